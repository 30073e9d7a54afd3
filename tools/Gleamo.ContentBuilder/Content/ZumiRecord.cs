/*
 * Carries one character's data, much of it as references that are resolved elsewhere. Skill,
 * ZumiClass and SeedType are looked up through ContentSet, and the template names lead to models.
 * Loading does not follow these references, so a wrong one shows when a picture needs it.
 */
using System.Text.Json.Serialization;

namespace Gleamo.ContentBuilder.Content;

/// <summary>One Zumi record of Characters/Zumis, every field required.</summary>
public sealed class ZumiRecord
{
    public required string Id { get; init; }
    /// <summary>
    /// A language-table key, not the text itself; CardPainter looks up the printed name.
    /// </summary>
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required string Template { get; init; }
    /// <summary>
    /// Model used in place of Template on colouring cards.
    /// </summary>
    public required string ColoringTemplate { get; init; }
    public required string CollectionImageUnlocked { get; init; }
    public required int SeedsPerDay { get; init; }
    public required int PointsPerSeed { get; init; }
    public required string Skill { get; init; }
    public required string BioIconImage { get; init; }
    public required int ZumiClass { get; init; }
    public required int SeedType { get; init; }
    public required bool Legendary { get; init; }
    public required int Number { get; init; }
    public required float SpawnTalkDelay { get; init; }

    [JsonPropertyName("spawnVFX")]
    public required string SpawnVFX { get; init; }

    public required string TalkClip { get; init; }

    [JsonPropertyName("spawnSFX")]
    public required string SpawnSFX { get; init; }

    [JsonPropertyName("tapSFX")]
    public required string TapSFX { get; init; }
}

namespace Gleamo.ContentBuilder.Content;

/// <summary>A seed colour: its enum value and its colour.</summary>
public sealed class SeedArt
{
    public required int SeedType { get; init; }
    public required string Color { get; init; }
}

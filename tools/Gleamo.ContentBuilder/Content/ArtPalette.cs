/*
 * Supplies colour strings that painters convert with ColorMath.Parse when they need them; strict
 * loading checks that the keys are present, not that the strings are colours.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>The shared colours of generated art, as "#RRGGBB".</summary>
public sealed class ArtPalette
{
    public required string SkyTop { get; init; }
    public required string SkyBottom { get; init; }
    public required string Panel { get; init; }
    public required string Text { get; init; }
    public required string TextMuted { get; init; }
    public required string TextOnDark { get; init; }
    public required string Primary { get; init; }
    public required string Secondary { get; init; }
    public required string Danger { get; init; }
    public required string Legendary { get; init; }
}

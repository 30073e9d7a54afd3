namespace Gleamo.ContentBuilder.Content;

/// <summary>Art/Art.json: what the content builder needs beyond the game's own records.</summary>
public sealed class ArtConfig
{
    public required ArtPalette Palette { get; init; }
    public required List<SeedArt> Seeds { get; init; }
    public required List<ClassArt> Classes { get; init; }
    public required List<SkillGlyph> SkillGlyphs { get; init; }
    public required ArtSizes Sizes { get; init; }
    public required List<LogoArt> Logos { get; init; }
}

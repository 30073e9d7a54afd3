namespace Gleamo.ContentBuilder.Content;

/// <summary>The icon glyph and colour of a skill effect.</summary>
public sealed class SkillGlyph
{
    public required int Effect { get; init; }
    public required string Glyph { get; init; }
    public required string Color { get; init; }
}

namespace Gleamo.ContentBuilder.Content;

/// <summary>A Zumi class: its enum value, its name in picture names, its icon glyph and its colour.</summary>
public sealed class ClassArt
{
    public required int ZumiClass { get; init; }
    public required string Name { get; init; }
    public required string Glyph { get; init; }
    public required string Color { get; init; }
}

using Quillmoor.Engine.UI;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Text;

/// <summary>Text sizes from the loaded fonts' own glyph advances, so layout matches what the window draws.</summary>
public sealed class RaylibFontMetrics(FontLibrary fonts) : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) =>
        Measure(fonts.ForName(fontName), text, pixelSize);

    public float LineHeight(string fontName, float pixelSize) => pixelSize * fonts.LineHeight;

    /// <summary>Width in pixels of one line of <paramref name="text"/> drawn at <paramref name="pixelSize"/>.</summary>
    internal static unsafe float Measure(Font font, ReadOnlySpan<char> text, float pixelSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(font, RL.GetGlyphIndex(font, rune.Value));
        }

        return width * pixelSize / font.BaseSize;
    }

    /// <summary>A glyph's advance at the atlas size; glyphs without one advance by their width.</summary>
    internal static unsafe float Advance(Font font, int glyphIndex)
    {
        var advance = font.Glyphs[glyphIndex].AdvanceX;
        return advance != 0 ? advance : font.Recs[glyphIndex].Width;
    }
}

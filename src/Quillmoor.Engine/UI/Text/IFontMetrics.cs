namespace Quillmoor.Engine.UI;

/// <summary>Sizes of text in a named font at a pixel size; the window backend answers from the real fonts.</summary>
public interface IFontMetrics
{
    float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize);

    /// <summary>Distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(string fontName, float pixelSize);
}

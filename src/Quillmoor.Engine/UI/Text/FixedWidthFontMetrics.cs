namespace Quillmoor.Engine.UI;

/// <summary>
/// The headless metric: every character is half the pixel size wide and a line is 1.25 times
/// the size high, whatever the font, so wrapping is predictable in tests.
/// </summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public const float CharacterWidth = 0.5f;

    public const float LineHeightFactor = 1.25f;

    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) => text.Length * pixelSize * CharacterWidth;

    public float LineHeight(string fontName, float pixelSize) => pixelSize * LineHeightFactor;
}

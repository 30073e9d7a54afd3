using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A text label: the engine breaks it into lines with the host's font metrics and aligns them,
/// so the backend only draws finished lines. Lines are cached and laid out again only when the
/// text, font, size, rectangle or metrics change. With <see cref="BestFit"/> the size shrinks
/// step by step down to <see cref="MinFontSize"/> until the text fits (longer translations).
/// Labels do not catch the pointer unless asked, so text on a button never gets in its way.
/// </summary>
public sealed class Label : Graphic, ILayoutSizeSource
{
    public const string DefaultFont = "DejaVuSans";

    private readonly List<TextLine> lines = [];
    private readonly List<string> lineTexts = [];
    private readonly List<TextLine> scratch = [];
    private LayoutKey cached;
    private string text = string.Empty;
    private string fontName = DefaultFont;
    private float fontSize = 44;
    private bool wrap = true;
    private float lineSpacing = 1;
    private float usedPixelSize;
    private float lineHeight;

    public Label()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    /// <summary>The text; null (a missing translation, say) shows nothing rather than failing the frame.</summary>
    public string Text
    {
        get => text;
        set => SetLayoutInput(ref text, value ?? string.Empty);
    }

    public string FontName
    {
        get => fontName;
        set => SetLayoutInput(ref fontName, string.IsNullOrEmpty(value) ? DefaultFont : value);
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutInput(ref fontSize, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap
    {
        get => wrap;
        set => SetLayoutInput(ref wrap, value);
    }

    public TextOverflow VerticalOverflow { get; set; }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutInput(ref lineSpacing, value);
    }

    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>The size last drawn, in canvas units (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>The lines of the latest layout, as drawn.</summary>
    public IReadOnlyList<string> Lines => lineTexts;

    /// <summary>Caret drawn before this character index, or -1; set by a text input on its label.</summary>
    internal int CaretIndex { get; set; } = -1;

    public Vector2 GetPreferredSize(Rect current)
    {
        var metrics = Host.UI.FontMetrics;
        TextLayout.BreakLines(Text, metrics, FontName, FontSize, float.MaxValue, wrap: false, scratch);
        var width = Widest(scratch);
        if (Wrap && current.Width > 0)
        {
            TextLayout.BreakLines(Text, metrics, FontName, FontSize, current.Width, wrap: true, scratch);
        }

        var height = BlockHeight(scratch.Count, metrics.LineHeight(FontName, FontSize));
        return new Vector2(width, height);
    }

    internal override void Populate(UiDrawList list, in GraphicEntry entry)
    {
        var rect = entry.Rect;
        Refresh(rect, entry.PixelScale.Y);
        var color = DrawColor(entry.Alpha);
        var advance = lineHeight * LineSpacing;
        var shown = lines.Count;
        if (VerticalOverflow == TextOverflow.Truncate && shown > 1)
        {
            shown = Math.Clamp((int)MathF.Floor(((rect.Height - lineHeight) / advance) + 1e-4f) + 1, 1, shown);
        }

        var block = BlockHeight(shown, lineHeight);
        var top = rect.Y + block + ((rect.Height - block) * Alignment.Vertical());
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            var x = rect.X + ((rect.Width - line.Width) * Alignment.Horizontal());
            var lineTop = top - (i * advance);
            if (line.Length > 0)
            {
                list.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Text,
                    Rect = new Rect(x, lineTop - lineHeight, line.Width, lineHeight),
                    Clip = entry.Clip,
                    Color = color,
                    Text = lineTexts[i],
                    FontName = FontName,
                    FontSize = usedPixelSize,
                });
            }

            if (CaretIndex >= line.Start && CaretIndex <= line.Start + line.Length && (i == shown - 1 || CaretIndex < lines[i + 1].Start))
            {
                var caretX = x + Host.UI.FontMetrics.MeasureWidth(Text.AsSpan(line.Start, CaretIndex - line.Start), FontName, usedPixelSize);
                var caretWidth = MathF.Max(1, 2 * entry.PixelScale.X);
                list.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Quad,
                    Rect = new Rect(caretX, lineTop - lineHeight, caretWidth, lineHeight),
                    Clip = entry.Clip,
                    Color = color,
                    Uv = new Rect(0, 0, 1, 1),
                    FillAmount = 1,
                });
            }
        }
    }

    /// <summary>The character index nearest to a screen point, in the latest layout (where a click puts a caret).</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var rt = RectTransform;
        var drawnRect = rt.ScreenRect;
        Refresh(drawnRect, rt.PixelScale.Y);
        if (lines.Count == 0)
        {
            return 0;
        }

        var advance = lineHeight * LineSpacing;
        var block = BlockHeight(lines.Count, lineHeight);
        var top = drawnRect.Y + block + ((drawnRect.Height - block) * Alignment.Vertical());
        var row = advance <= 0 ? 0 : Math.Clamp((int)MathF.Floor((top - screenPoint.Y) / advance), 0, lines.Count - 1);
        var line = lines[row];
        var x = drawnRect.X + ((drawnRect.Width - line.Width) * Alignment.Horizontal());
        var metrics = Host.UI.FontMetrics;
        for (var i = 0; i < line.Length; i++)
        {
            var before = metrics.MeasureWidth(Text.AsSpan(line.Start, i), FontName, usedPixelSize);
            var after = metrics.MeasureWidth(Text.AsSpan(line.Start, i + 1), FontName, usedPixelSize);
            if (screenPoint.X < x + ((before + after) / 2))
            {
                return line.Start + i;
            }
        }

        return line.Start + line.Length;
    }

    private void Refresh(Rect rect, float scale)
    {
        var metrics = Host.UI.FontMetrics;
        var key = new LayoutKey(Text, FontName, FontSize, BestFit, MinFontSize, Wrap, LineSpacing, rect.Width, rect.Height, scale, metrics, Host.UI.MetricsVersion);
        if (key == cached)
        {
            return;
        }

        cached = key;
        var size = FontSize;
        while (true)
        {
            usedPixelSize = size * scale;
            lineHeight = metrics.LineHeight(FontName, usedPixelSize);
            TextLayout.BreakLines(Text, metrics, FontName, usedPixelSize, rect.Width, Wrap, lines);
            var fits = Widest(lines) <= rect.Width + 1e-3f && BlockHeight(lines.Count, lineHeight) <= rect.Height + 1e-3f;
            if (!BestFit || fits || size - 1 < MathF.Max(1, MinFontSize))
            {
                break;
            }

            size -= 1;
        }

        UsedFontSize = size;
        lineTexts.Clear();
        foreach (var line in lines)
        {
            lineTexts.Add(line.Start == 0 && line.Length == Text.Length ? Text : Text.Substring(line.Start, line.Length));
        }
    }

    private float BlockHeight(int count, float height) => count == 0 ? 0 : height + ((count - 1) * height * LineSpacing);

    private static float Widest(List<TextLine> list)
    {
        var widest = 0f;
        foreach (var line in list)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return widest;
    }

    private readonly record struct LayoutKey(
        string? Text, string? Font, float Size, bool BestFit, float MinSize, bool Wrap, float Spacing,
        float Width, float Height, float Scale, IFontMetrics? Metrics, int MetricsVersion);
}

/*
 * Checks how label text becomes lines and draw commands. Tests create a label through AddLabel,
 * build the shared draw list, then compare the label's lines and the commands' text, rectangles
 * and font sizes. Layout need not be requested first, because building the draw list breaks the
 * text. One test swaps in wider metrics to prove that cached lines are dropped.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>Labels on an unscaled canvas with the headless metric: a character is half the size wide, a line 1.25 sizes high.</summary>
public sealed class LabelTests : UiTestBase
{
    private readonly UiDrawList list = new();

    public LabelTests()
    {
        // With scaling off, one canvas unit is one pixel, so the expected rectangles and font
        // sizes follow straight from the metric.
        Canvas.GetComponent<CanvasScaler>()!.Enabled = false;
    }

    /// <summary>
    /// At size 20 a character is 10 wide. "one two" takes 70 and fits in 100 but not in 60, and
    /// adding " three" would take 130. A width of 40 cuts a long word after four characters.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, true, new[] { "one two", "three" })]
    [InlineData("one two three", 60, true, new[] { "one", "two", "three" })]
    [InlineData("one  two", 1000, true, new[] { "one  two" })]
    [InlineData("abcdefghij", 40, true, new[] { "abcd", "efgh", "ij" })]
    [InlineData("first\nsecond\r\n\nlast", 1000, true, new[] { "first", "second", "", "last" })]
    [InlineData("one two three", 60, false, new[] { "one two three" })]
    [InlineData("", 100, true, new[] { "" })]
    public void BreaksLinesAtSpacesLineBreaksAndInsideLongWords(string text, float width, bool wrap, string[] expected)
    {
        var label = AddLabel(text, width, 500, 20);
        label.Wrap = wrap;

        Host.UI.BuildDrawList(list);

        Assert.Equal(expected, label.Lines);
    }

    /// <summary>
    /// The block is 50 high and y grows upwards. Centred, it spans 75 to 125, so the first line's
    /// bottom is 100 and its x is (130 - 40) / 2 = 45.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 175)]
    [InlineData(TextAnchor.MiddleCenter, 45, 100)]
    [InlineData(TextAnchor.LowerRight, 90, 25)]
    public void AlignsTheBlockAndEachLine(TextAnchor alignment, float firstX, float firstBottom)
    {
        // Two lines, "aaaa" (40 wide) and "bb" (20), each 25 high, in a 130 x 200 box.
        var label = AddLabel("aaaa\nbb", 130, 200, 20);
        label.Alignment = alignment;

        Host.UI.BuildDrawList(list);

        Assert.Equal(2, list.Count);
        Assert.Equal(new Rect(firstX, firstBottom, 40, 25), list[0].Rect);
        Assert.Equal(firstBottom - 25, list[1].Rect.Y);
        Assert.Equal("DejaVuSans", list[0].FontName);
        Assert.Equal(20, list[0].FontSize);
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsButNotBelowTheMinimum()
    {
        // Ten characters at size s are 5s wide, so width 100 allows size 20, whose 25-high line
        // also fits in 30.
        var label = AddLabel("Почати гру", 100, 30, 40);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 12;

        Host.UI.BuildDrawList(list);
        Assert.Equal(20, label.UsedFontSize);
        Assert.Equal(20, list[0].FontSize);

        // These 26 characters would need a size below 8 to fit in 100, so the minimum of 12 wins
        // and the text overflows.
        label.Text = "Почати нову гру з цим Зумі";
        Host.UI.BuildDrawList(list);
        Assert.Equal(12, label.UsedFontSize);
    }

    [Fact]
    public void TruncateDropsLinesBeyondTheHeight()
    {
        // The width holds one letter, giving four lines of 25. Two fit in 60; the rest are not
        // drawn but stay in Lines.
        var label = AddLabel("a b c d", 10, 60, 20);
        label.VerticalOverflow = TextOverflow.Truncate;
        label.Alignment = TextAnchor.UpperLeft;

        Host.UI.BuildDrawList(list);

        Assert.Equal(2, list.Count);
        Assert.Equal(4, label.Lines.Count);
    }

    [Fact]
    public void UnchangedLabelsReuseTheirLinesAndNewMetricsLayThemOutAgain()
    {
        var label = AddLabel("one two three", 100, 500, 20);
        Host.UI.BuildDrawList(list);
        var first = list[0].Text;

        Host.UI.BuildDrawList(list);
        // Same compares references, so breaking the text again into equal strings would fail here.
        Assert.Same(first, list[0].Text);

        // A character is now 20 wide: "one two" needs 140, while "three" needs exactly 100 and
        // still fits.
        Host.UI.FontMetrics = new WideMetrics();
        Host.UI.BuildDrawList(list);
        Assert.Equal(["one", "two", "three"], label.Lines);
    }

    [Fact]
    public void FitterSizesALabelToItsText()
    {
        var label = AddLabel("one two three", 100, 10, 20);
        label.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        Host.UI.UpdateLayout();

        Assert.Equal(50, label.RectTransform.Rect.Height);
    }

    private Label AddLabel(string text, float width, float height, float size)
    {
        var rt = Element("Label", 0, 0, width, height);
        return rt.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
        });
    }

    private sealed class WideMetrics : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) => text.Length * pixelSize;

        public float LineHeight(string fontName, float pixelSize) => pixelSize;
    }
}

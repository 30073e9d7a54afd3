/*
 * Pins down the layout arithmetic: canvas scaling, anchors and offsets, local scale, stacking
 * groups and the grid. Tests build a small tree under the canvas, run UpdateLayout, and compare
 * rectangles with values worked out by hand. Rect is in canvas units with y growing upwards, while
 * ScreenRect is in pixels and includes scaling. Unless a test resizes the screen, the canvas is
 * 1080 x 1920 units shown at scale 0.5.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class LayoutTests : UiTestBase
{
    /// <summary>
    /// The reference is 1080 x 1920. A 1080 x 960 screen has ratios 1 and 0.5; match 0 takes the
    /// width's, match 1 the height's, and 0.5 gives the geometric mean, sqrt(1 * 0.5) = 0.7071, not
    /// the average 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    [InlineData(1536, 2048, 1f, 1.0666667f)]
    public void ScaleFactorBlendsWidthAndHeightRatios(int width, int height, float match, float expected)
    {
        Host.Screen.SetSize(width, height);
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;

        Host.UI.UpdateLayout();

        Assert.Equal(expected, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector3(expected, expected, 1), Canvas.Transform.LocalScale, new Vector3Comparer(1e-4f));
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 960, 0f)]
    [InlineData(1080, 960, 1f)]
    public void AnchoredRectanglesFollowTheScreen(int width, int height, float match)
    {
        Host.Screen.SetSize(width, height);
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var bar = Host.UI.CreateElement("TopBar", Canvas.Transform);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // With the anchors at both sides, the size is relative to the canvas width: -96 leaves a
        // margin of 48 at either end. Height 200 hung 24 below the top puts the bottom edge 224
        // below it.
        bar.SizeDelta = new Vector2(-96, 200);
        bar.AnchoredPosition = new Vector2(0, -24);
        var button = Host.UI.CreateElement("Corner", bar.Transform);
        // Anchored to the bar's lower right corner, so its right edge is 10 inside the bar's and
        // its bottom 10 above. Both are measured from the bar, not the canvas.
        button.Place(new Vector2(1, 0), new Vector2(120, 120), new Vector2(-10, 10));

        Host.UI.UpdateLayout();

        var scale = Canvas.ScaleFactor;
        // The canvas size varies with the match: 1080 x 960 pixels give 1080 x 960 units at match
        // 0 but 2160 x 1920 at match 1.
        var canvasWidth = width / scale;
        var canvasHeight = height / scale;
        Assert.Equal(new Rect(48, canvasHeight - 224, canvasWidth - 96, 200), bar.Rect);
        Assert.Equal(new Rect(48 * scale, height - (224 * scale), width - (96 * scale), 200 * scale), bar.ScreenRect);
        Assert.Equal(new Rect(canvasWidth - 48 - 10 - 120, canvasHeight - 224 + 10, 120, 120), button.Rect);
    }

    [Fact]
    public void OffsetsMoveEdgesIndependently()
    {
        var panel = Host.UI.CreateElement("Panel", Canvas.Transform);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(10, 20);
        panel.OffsetMax = new Vector2(-30, -40);

        Host.UI.UpdateLayout();

        // Positive minimum offsets and negative maximum offsets both move edges inwards, so the
        // width loses 10 + 30 and the height 20 + 40.
        Assert.Equal(new Rect(10, 20, 1080 - 40, 1920 - 60), panel.Rect);
        Assert.Equal(new Vector2(10, 20), panel.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), panel.OffsetMax);
    }

    [Fact]
    public void LocalScaleShrinksTheSubtreeAboutThePivot()
    {
        var popup = Element("Popup", 100, 100, 400, 200);
        popup.Pivot = new Vector2(0.5f, 0.5f);
        popup.AnchoredPosition = new Vector2(300, 200);
        var child = Host.UI.CreateElement("Child", popup.Transform);
        child.Stretch();
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        Host.UI.UpdateLayout();

        // Centre stays at (300, 200) canvas units; the size halves; the screen is at scale 0.5.
        Assert.Equal(new Rect(200 * 0.5f, 150 * 0.5f, 100, 50), popup.ScreenRect);
        // The stretched child has no scale of its own, so matching its parent on screen proves
        // that the scale is inherited.
        Assert.Equal(popup.ScreenRect, child.ScreenRect);
        // Rect leaves local scale out, so it keeps the full 400 x 200.
        Assert.Equal(new Rect(100, 100, 400, 200), popup.Rect);
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopAndFitsItsContent()
    {
        var list = Host.UI.CreateElement("List", Canvas.Transform);
        list.AnchorMin = new Vector2(0, 1);
        list.AnchorMax = new Vector2(1, 1);
        list.Pivot = new Vector2(0.5f, 1);
        list.SizeDelta = new Vector2(0, 0);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            // The order is left, right, top, bottom, as the results show: x starts at 10, the
            // width is 1080 - 10 - 20, and the first child begins 30 below the top.
            g.Padding = new Padding(10, 20, 30, 40);
            g.Spacing = 5;
        });
        list.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var a = Element("A", 0, 0, 100, 100, list.Transform);
        var hidden = Element("Hidden", 0, 0, 100, 500, list.Transform);
        hidden.SceneObject.SetActive(false);
        var b = Element("B", 0, 0, 100, 50, list.Transform);
        // The preferred height of 60 takes the place of the element's own 50.
        b.SceneObject.AddComponent<LayoutElement>(e => e.PreferredHeight = 60);

        Host.UI.UpdateLayout();

        // The height is 30 + 100 + 5 + 60 + 40 = 235. The hidden child adds neither its 500 nor a
        // second gap.
        Assert.Equal(new Rect(0, 1920 - 235, 1080, 235), list.Rect);
        Assert.Equal(new Rect(10, 1920 - 130, 1050, 100), a.Rect);
        Assert.Equal(new Rect(10, 1920 - 195, 1050, 60), b.Rect);
        Assert.True(a.IsDrivenByLayout);
        Assert.False(group.ChildForceExpandMain);
    }

    [Fact]
    public void HorizontalGroupAlignsAndExpands()
    {
        var row = Element("Row", 0, 0, 400, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildAlignment = TextAnchor.MiddleRight;
            g.ChildForceExpandCross = false;
        });
        var a = Element("A", 0, 0, 100, 40, row.Transform);
        var b = Element("B", 0, 0, 50, 60, row.Transform);

        Host.UI.UpdateLayout();
        // Children and gap take 160 of 400, so aligning right starts them at 240. Each is centred
        // on its own height: (100 - 40) / 2 = 30 and (100 - 60) / 2 = 20.
        Assert.Equal(new Rect(240, 30, 100, 40), a.Rect);
        Assert.Equal(new Rect(350, 20, 50, 60), b.Rect);

        group.ChildForceExpandMain = true;
        Host.UI.UpdateLayout();
        // The 240 left over is split equally, 120 to each child, rather than in proportion to
        // width. Nothing remains for the alignment to shift.
        Assert.Equal(new Rect(0, 30, 220, 40), a.Rect);
        Assert.Equal(new Rect(230, 20, 170, 60), b.Rect);
    }

    [Fact]
    public void GridFillsRowsFromTheUpperLeft()
    {
        var grid = Element("Grid", 0, 0, 350, 400);
        grid.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Three columns need 3 * 100 + 2 * 20 = 340 and fit in 350, so the fourth cell wraps.
            // Its bottom is 400 - 150 - 10 - 150 = 90. The cell size replaces the elements' own 1
            // x 1.
            g.CellSize = new Vector2(100, 150);
            g.Spacing = new Vector2(20, 10);
        });
        var cells = new RectTransform[4];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = Element($"Cell{i}", 0, 0, 1, 1, grid.Transform);
        }

        Host.UI.UpdateLayout();

        Assert.Equal(new Rect(0, 250, 100, 150), cells[0].Rect);
        Assert.Equal(new Rect(240, 250, 100, 150), cells[2].Rect);
        Assert.Equal(new Rect(0, 90, 100, 150), cells[3].Rect);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}

/*
 * Checks what the UI writes into a draw list, the flat series of commands that a backend paints in
 * order. The tests place elements in canvas units, build the list and compare rectangles, clips,
 * colours and texture coordinates in screen pixels. The canvas is 1080 by 1920 units on a 540 by
 * 960 screen, so each expected size is half of the one given. Further tests cover the outline of
 * radial fills and check that steady frames allocate nothing.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class DrawListTests : UiTestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty each time.
    /// Within a test, the same list is filled again by each build.
    /// </summary>
    private readonly UiDrawList list = new();

    [Fact]
    public void CommandsComeInDrawOrderInScreenPixels()
    {
        // Created first but with sort order 5, so its button must come last in the list.
        var top = Host.UI.CreateCanvas("Top", sortOrder: 5);
        Widget<Button>("OnTop", 0, 0, 100, 100, top.Transform).TargetGraphic!.Color = Color.Red;
        var panel = Widget<Button>("Panel", 200, 400, 600, 300);
        var inner = Element("Inner", 10, 10, 50, 50, panel.Transform);
        inner.SceneObject.AddComponent<Image>(i => i.Color = Color.Blue.WithAlpha(0.7f));

        Host.UI.BuildDrawList(list);

        Assert.Equal(3, list.Count);
        Assert.Equal(new Rect(100, 200, 300, 150), list[0].Rect);
        // Positions add up through the parents before scaling: (200 + 10) / 2 = 105 and (400 + 10)
        // / 2 = 205.
        Assert.Equal(new Rect(105, 205, 25, 25), list[1].Rect);
        Assert.Equal(0.7f, list[1].Color.A);
        Assert.Equal(Color.Red, list[2].Color);
        // Without a mask, the clip is the whole screen.
        Assert.Equal(new Rect(0, 0, 540, 960), list[2].Clip);
    }

    [Fact]
    public void MaskClipsAndGroupFadesTheSubtree()
    {
        var viewport = Element("Viewport", 0, 0, 200, 200);
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var child = Element("Child", 100, 100, 400, 400, viewport.Transform);
        child.SceneObject.AddComponent<Image>();

        Host.UI.BuildDrawList(list);

        // The viewport has no graphic of its own, so the first command is the child. Its rectangle
        // runs from 50 to 250 pixels, but the mask cuts it at 100.
        var command = list[0];
        Assert.Equal(new Rect(0, 0, 100, 100), command.Clip);
        Assert.Equal(0.5f, command.Color.A);
        Host.Step(Frame);
        // The point (150, 150) is inside the child's rectangle but outside the mask, so it must
        // not count; (75, 75) is inside both.
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(150, 150)));
        Assert.True(Host.UI.IsPointerOverUI(new Vector2(75, 75)));
    }

    [Fact]
    public void BackdropCanvasesDrawSeparatelyAndTakeNoPointer()
    {
        var backdrop = Host.UI.CreateCanvas("Backdrop");
        backdrop.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Widget<Button>("Picture", 0, 0, 1080, 1920, backdrop.Transform);
        Widget<Button>("Overlay", 0, 0, 100, 100);
        var backdropList = new UiDrawList();

        Host.UI.BuildDrawList(list);
        Host.UI.BuildBackdropDrawList(backdropList);

        Assert.Equal(new Rect(0, 0, 50, 50), Assert.Single(list.AsSpan().ToArray()).Rect);
        // The picture fills the screen in the backdrop list only. The pointer at (300, 300) is
        // over it but outside the 50-pixel overlay button, so no UI is reported.
        Assert.Equal(new Rect(0, 0, 540, 960), Assert.Single(backdropList.AsSpan().ToArray()).Rect);
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(300, 300)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 100, 200, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 300, 0, 100, 200, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 400, 50, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 150, 400, 50, 0, 0.75f, 1, 0.25f)]
    public void LinearFillsArriveCut(FillMethod method, FillOrigin origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // On screen the bar is 400 by 200 pixels, so a quarter is 100 wide or 50 high. From the
        // right it starts at 300, from the top at 150, and the texture coordinates are cut by the
        // same share so the picture isn't squeezed.
        var rt = Element("Bar", 0, 0, 800, 400);
        rt.SceneObject.AddComponent<Image>(i =>
        {
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = 0.25f;
        });

        Host.UI.BuildDrawList(list);

        Assert.Equal(new Rect(x, y, w, h), list[0].Rect);
        Assert.Equal(new Rect(u, v, uw, vh), list[0].Uv);
        // The rectangle is already cut, so the command asks for no fill; otherwise a backend would
        // cut it a second time.
        Assert.Equal(FillMethod.None, list[0].FillMethod);
    }

    [Fact]
    public void EmptyFillDrawsNothingAndPreserveAspectCentres()
    {
        Element("Empty", 0, 0, 100, 100).SceneObject.AddComponent<Image>(i =>
        {
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0;
        });
        Element("Picture", 0, 0, 800, 400).SceneObject.AddComponent<Image>(i =>
        {
            i.Texture = new Texture2D("card", 10, 20);
            i.PreserveAspect = true;
        });

        Host.UI.BuildDrawList(list);

        Assert.Equal(1, list.Count);
        // The area is 400 by 200 pixels and the texture is half as wide as it is high, so the
        // picture gets the full height, a width of 100 and a margin of (400 - 100) / 2 = 150.
        Assert.Equal(new Rect(150, 0, 100, 200), list[0].Rect);
        Assert.IsType<Texture2D>(list[0].Texture);
        Assert.Null(list[0].TextureSource);
    }

    [Fact]
    public void RenderTargetsTravelAsTheBackendsOwnPictures()
    {
        var preview = new RenderTexture("photo preview", 270, 480);
        Element("Preview", 0, 0, 540, 960).SceneObject.AddComponent<Image>(i => i.Texture = preview);

        Host.UI.BuildDrawList(list);

        // A command carries either a Texture2D in Texture or a render target in TextureSource; the
        // test above checks the opposite pairing.
        Assert.Null(list[0].Texture);
        Assert.Same(preview, list[0].TextureSource);
    }

    [Theory]
    [InlineData(0.25f, FillOrigin.Bottom, true, 4, 0, 100)]
    [InlineData(0.5f, FillOrigin.Bottom, true, 5, 100, 200)]
    [InlineData(0.5f, FillOrigin.Top, false, 5, 100, 0)]
    [InlineData(1f, FillOrigin.Right, true, 7, 200, 100)]
    public void RadialOutlineFollowsTheRectangleEdge(float amount, FillOrigin origin, bool clockwise, int count, float endX, float endY)
    {
        // The method writes into the caller's span and returns the count, so only the first
        // entries, up to that count, are valid.
        Span<Vector2> points = stackalloc Vector2[ImageFill.RadialOutlineCapacity];

        var written = ImageFill.RadialOutline(new Rect(0, 0, 200, 200), amount, origin, clockwise, points);

        // The count is the centre, the start, the corners passed and the end. A quarter clockwise
        // from the bottom passes only (0, 0) and makes 4; a full turn passes four corners and
        // returns to its start, making 7.
        Assert.Equal(count, written);
        Assert.Equal(new Vector2(100, 100), points[0]);
        Assert.True(Vector2.Distance(new Vector2(endX, endY), points[written - 1]) < 1e-3f, $"{points[written - 1]}");
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var list2 = Element("List", 0, 0, 800, 1600);
        list2.SceneObject.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 20; i++)
        {
            var row = Widget<Button>($"Row{i}", 0, 0, 800, 80, list2.Transform);
            var text = Element("Text", 0, 0, 800, 80, row.Transform);
            text.SceneObject.AddComponent<Label>(l => l.Text = $"Row number {i} with a long caption that wraps");
        }

        var scroll = list2.SceneObject.AddComponent<ScrollRect>(s => s.Content = list2);
        var field = Widget<InputField>("Field", 900, 0, 100, 50);
        field.TextComponent = Element("FieldText", 0, 0, 100, 50, field.Transform).SceneObject.AddComponent<Label>();
        Widget<Toggle>("Toggle", 900, 100, 50, 50);
        Widget<Slider>("Slider", 900, 200, 100, 50);
        Widget<Dropdown>("Dropdown", 900, 300, 100, 50).AddOptions(["a", "b"]);
        Host.Input.Next.MouseWheel = -1;
        // Warm-up: the middle frame holds the button and the last releases it, so the press,
        // release and first-use work happen before memory is counted.
        for (var i = 0; i < 3; i++)
        {
            MoveMouse(new Vector2(100, 700 + i), held: i == 1);
            Host.UI.BuildDrawList(list);
        }

        // Focus after the warm-up press, which took it away; one frame for the caret to settle.
        field.ActivateInputField();
        MoveMouse(new Vector2(100, 700), held: false);
        Host.UI.BuildDrawList(list);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            MoveMouse(new Vector2(100, 700), held: false);
            Host.UI.BuildDrawList(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the counted frames ran with a focused field, and below that no drag was left
        // over from the warm-up press.
        Assert.True(field.IsFocused);
        Assert.False(scroll.IsDragging);
    }
}

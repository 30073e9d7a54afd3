/*
 * Drives sliders and dropdowns with a scripted mouse and checks their values, their listeners and
 * where their parts land. Widgets are placed in canvas units while the mouse is aimed in screen
 * pixels at half that scale, so canvas x 400 is screen x 200. Tests that read a rectangle run the
 * layout first, so that it reflects the latest change.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class SliderAndDropdownTests : UiTestBase
{
    [Fact]
    public void SliderFollowsAPressAndDragAlongItsTrack()
    {
        var slider = Widget<Slider>("Volume", 100, 100, 800, 80);
        slider.MinValue = -80;
        slider.MaxValue = 0;
        var fillArea = Host.UI.CreateElement("Fill Area", slider.Transform);
        fillArea.Stretch();
        var fill = Host.UI.CreateElement("Fill", fillArea.Transform);
        fill.Stretch();
        fill.SceneObject.AddComponent<Image>();
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Track: x 50..450 on screen (canvas 100..900 at scale 0.5).
        Drag(new Vector2(150, 70), new Vector2(500, 70), steps: 2);

        // The press at x 150 lies (150 - 50) / 400 = 0.25 along the range, so -60. The midpoint
        // 325 gives 0.6875, so -25, and 500 is past the end and clamps to 0. The release at the
        // same spot adds no fourth entry.
        Assert.Equal([-60f, -25f, 0f], values);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);

        slider.SetValueWithoutNotify(-40);
        Assert.Equal(3, values.Count);
        Assert.Equal(0.5f, fill.AnchorMax.X);
        // The value -40 is half of -80..0, so the fill spans half of the 800-unit track once
        // layout has run.
        Host.UI.UpdateLayout();
        Assert.Equal(400, fill.Rect.Width);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 150, 60, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, false, 150, 60, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, false, 150, 60, 0.5f)]
    [InlineData(SliderDirection.LeftToRight, true, 160, 60, 3f)]
    public void SliderDirectionAndWholeNumbers(SliderDirection direction, bool whole, float x, float y, float expected)
    {
        // On screen the track covers x 50..450 and y 50..70. A click at x 150 is a quarter along,
        // or three quarters counted from the right, and y 60 is halfway up. With whole numbers, x
        // 160 gives 0.275 * 10 = 2.75, which rounds to 3.
        var slider = Widget<Slider>("Slider", 100, 100, 800, 40);
        slider.Direction = direction;
        slider.WholeNumbers = whole;
        slider.MaxValue = whole ? 10 : 1;

        Click(new Vector2(x, y));

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void DropdownOpensAListAndTakesTheChoice()
    {
        var dropdown = Widget<Dropdown>("Seeds", 100, 1000, 600, 100);
        var caption = Host.UI.CreateElement("Caption", dropdown.Transform);
        caption.Stretch();
        dropdown.CaptionText = caption.SceneObject.AddComponent<Label>();
        dropdown.ClearOptions();
        dropdown.AddOptions(["Green", "Purple", "Blue", "Red"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Assert.Equal("Green", dropdown.CaptionText.Text);

        Click(new Vector2(200, 525));
        Assert.True(dropdown.IsExpanded);

        // Items of 100 units open below: "Blue" is the third, canvas y 700..800.
        Click(new Vector2(200, 375));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("Blue", dropdown.Options[dropdown.Value].Text);
        Assert.Equal("Blue", dropdown.CaptionText.Text);
    }

    [Fact]
    public void ClickOutsideTheOpenListClosesItWithoutAChangeOrAClickBelow()
    {
        var dropdown = Widget<Dropdown>("Choice", 100, 100, 600, 100);
        dropdown.AddOptions(["One", "Two"]);
        var below = Widget<Button>("Below", 0, 1500, 1080, 400);
        var belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var chosen = 0;
        dropdown.OnValueChanged.AddListener(_ => chosen++);

        Click(new Vector2(200, 75));
        Assert.True(dropdown.IsExpanded);
        Host.UI.UpdateLayout();
        var list = dropdown.ListCanvas!.Transform.Find("List")!.SceneObject.GetComponent<RectTransform>()!;
        // Two 100-unit rows do not fit in the 100 units under the dropdown, so the list opens
        // upwards from its top edge at y 200.
        Assert.Equal(200, list.Rect.Y);
        // Canvas (1000, 1700) is outside the list but inside the Below button, which would count a
        // click if the open list let it through.
        Click(new Vector2(500, 850));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, chosen);
        Assert.Equal(0, belowClicks);
    }

    [Fact]
    public void LongListStaysOnScreenOpensAtTheChoiceAndScrolls()
    {
        var dropdown = Widget<Dropdown>("Long", 100, 1000, 600, 100);
        dropdown.AddOptions(Enumerable.Range(0, 40).Select(i => $"Option {i}"));
        dropdown.SetValueWithoutNotify(30);

        Click(new Vector2(200, 525));
        Host.UI.UpdateLayout();
        var panel = dropdown.ListCanvas!.Transform.Find("List")!.SceneObject.GetComponent<RectTransform>()!;
        // Forty rows need 4000 units, so the panel is cut to the 1000 between the screen's bottom
        // edge and the dropdown.
        Assert.Equal(new Rect(100, 0, 600, 1000), panel.Rect);

        // Opened centred on option 30: its row is canvas y 450..550, screen 225..275.
        Host.Input.Next.MousePosition = new Vector2(200, 250);
        Host.Input.Next.MouseWheel = -1;
        Host.Step(Frame);
        // One notch moves the list up 120 units: option 31 now lies at canvas y 470..570.
        Click(new Vector2(200, 260));

        // Without the scroll, canvas y 520 would still fall in option 30's row, so 31 shows that
        // the wheel took effect.
        Assert.Equal(31, dropdown.Value);
    }

    [Fact]
    public void DropdownSetWithoutNotifyShowsTheOptionSilently()
    {
        var dropdown = Widget<Dropdown>("Choice", 0, 0, 600, 100);
        dropdown.AddOptions(["One", "Two"]);
        var raised = 0;
        dropdown.OnValueChanged.AddListener(_ => raised++);

        // Index 5 is past the two options and clamps to the last one, 1.
        dropdown.SetValueWithoutNotify(5);

        Assert.Equal(1, dropdown.Value);
        Assert.Equal(0, raised);
    }
}

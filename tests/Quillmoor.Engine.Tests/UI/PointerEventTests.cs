/*
 * Drives the UI with simulated mouse and touch input and checks which widget reacts. Tests place
 * widgets in canvas units but point in pixels, at half that scale, so a 400 x 200 button covers
 * 200 x 100 pixels. Input is applied by stepping the host, after which listeners have run and
 * widget states can be read. The cases cover stacking order, disabled widgets, press and release,
 * visual states, failing listeners, and how widgets keep the pointer from the 3D scene.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class PointerEventTests : UiTestBase
{
    [Fact]
    public void ClickThroughOverlappingWidgetsReachesTheTopOne()
    {
        var back = Widget<Button>("Back", 0, 0, 400, 400);
        var front = Widget<Button>("Front", 100, 100, 400, 400);
        var backClicks = 0;
        var frontClicks = 0;
        back.OnClick.AddListener(() => backClicks++);
        front.OnClick.AddListener(() => frontClicks++);

        // Unit (150, 150) lies in both buttons and goes to the later sibling; (50, 50) lies
        // outside Front, which starts at 100.
        Click(new Vector2(150, 150) * 0.5f);
        Click(new Vector2(50, 50) * 0.5f);

        Assert.Equal(1, frontClicks);
        Assert.Equal(1, backClicks);
    }

    [Fact]
    public void ChildrenAndLaterSiblingsAreOnTop()
    {
        var card = Widget<Button>("Card", 0, 0, 400, 400);
        var skill = Widget<Button>("Skill", 0, 0, 100, 100, card.Transform);
        var cover = Widget<Button>("Cover", 0, 0, 400, 400);
        var clicks = new List<string>();
        card.OnClick.AddListener(() => clicks.Add("card"));
        skill.OnClick.AddListener(() => clicks.Add("skill"));
        cover.OnClick.AddListener(() => clicks.Add("cover"));

        // The point is inside all three widgets, and the last sibling wins.
        Click(new Vector2(25, 25));
        // Moving the cover behind the card exposes the skill, which lies above its own parent.
        cover.Transform.SetAsFirstSibling();
        Click(new Vector2(25, 25));
        // This is unit (300, 300), beyond the 100-unit skill, so the card itself is hit, still in
        // front of the cover.
        Click(new Vector2(150, 150));

        Assert.Equal(["cover", "skill", "card"], clicks);
    }

    [Fact]
    public void HigherSortOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        // The popup canvas gets its button first, so creation order alone would put Under on top.
        var popupCanvas = Host.UI.CreateCanvas("Popup", sortOrder: 10);
        var popup = Widget<Button>("PopupButton", 0, 0, 400, 400, popupCanvas.Transform);
        var under = Widget<Button>("Under", 0, 0, 400, 400);
        var underClicks = 0;
        var popupClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        popup.OnClick.AddListener(() => popupClicks++);

        Click(new Vector2(100, 100));

        Assert.Equal((0, 1), (underClicks, popupClicks));
    }

    [Fact]
    public void LabelOnAButtonDoesNotStealTheClick()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        var label = Host.UI.CreateElement("Label", button.Transform);
        label.Stretch();
        var text = label.SceneObject.AddComponent<Label>(l => l.Text = "Play");
        // Makes the label a hit target covering the whole button, so the click has to pass from
        // the label up to its parent.
        text.RaycastTarget = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(new Vector2(100, 50));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NonInteractableButtonIgnoresClicksAndShowsDisabled()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;

        Click(new Vector2(100, 50));

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.StateTint);

        // The same click now counts, which shows that the earlier zero came from the flag and not
        // from a missed position.
        button.Interactable = true;
        Click(new Vector2(100, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CanvasGroupSwitchesOffTheWidgetsBelowIt()
    {
        var panel = Element("Panel", 0, 0, 500, 500);
        // The group sits on the parent; the button's own Interactable is left alone, yet the
        // button must still report Disabled.
        var group = panel.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var button = Widget<Button>("Button", 0, 0, 400, 200, panel.Transform);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(new Vector2(100, 50));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        // The button is usable again, but the pointer now passes through it, so the click fails
        // for a different reason and the UI no longer claims the point.
        group.BlocksRaycasts = false;
        Click(new Vector2(100, 50));
        Assert.Equal(0, clicks);
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(100, 50)));
    }

    [Fact]
    public void ReleasingElsewhereIsNotAClickButStillReachesTheUpHandler()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        // Sits on the button's own object, so it records the release sent to the pressed widget
        // even when the pointer is elsewhere.
        var recorder = button.SceneObject.AddComponent<PointerRecorder>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The press is inside the button, while the later points are at unit x 600, beyond its
        // 400. The recorder must see the press position together with the final release position.
        MoveMouse(new Vector2(20, 20), held: true);
        MoveMouse(new Vector2(300, 400), held: true);
        MoveMouse(new Vector2(300, 420), held: false);

        Assert.Equal(0, clicks);
        Assert.Equal([(new Vector2(20, 20), new Vector2(300, 420))], recorder.Ups);
    }

    [Fact]
    public void HoverAndPressChangeTheLook()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);

        MoveMouse(new Vector2(100, 50), held: false);
        Assert.Equal(SelectionState.Highlighted, button.State);
        MoveMouse(new Vector2(100, 50), held: true);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(ColorBlock.Default.Pressed, button.TargetGraphic!.StateTint);
        // Moves away and releases in one step, so both the pressed and the hovered look must clear
        // together.
        MoveMouse(new Vector2(400, 400), held: false);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void SpriteSwapShowsThePressedPictureOnlyWhilePressed()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        var normal = new Texture2D("normal", 4, 4);
        var pressed = new Texture2D("pressed", 4, 4);
        ((Image)button.TargetGraphic!).Texture = normal;
        button.Transition = SelectableTransition.SpriteSwap;
        button.PressedTexture = pressed;
        var list = new UiDrawList();

        MoveMouse(new Vector2(100, 50), held: true);
        Host.UI.BuildDrawList(list);
        Assert.Same(pressed, list[0].Texture);
        // White shows that swapping pictures replaces the colour tint instead of adding to it.
        Assert.Equal(Color.White, list[0].Color);

        // The pointer stays over the button, so the release alone brings the normal picture back.
        MoveMouse(new Vector2(100, 50), held: false);
        Host.UI.BuildDrawList(list);
        Assert.Same(normal, list[0].Texture);
    }

    [Fact]
    public void TouchDrivesTheSamePointer()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var finger = new Input.MouseTouchEmulator();

        finger.Report(Host.Input.Next, new Vector2(50, 50), held: true);
        Host.Step(Frame);
        // The finger drifts two pixels between press and release, which must still count as a
        // click.
        finger.Report(Host.Input.Next, new Vector2(52, 50), held: false);
        Host.Step(Frame);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WidgetsBlockThreeDInputUnderThemOnly()
    {
        Widget<Button>("Button", 0, 0, 400, 200);
        var hidden = Widget<Button>("Hidden", 600, 600, 200, 200);
        hidden.SceneObject.SetActive(false);
        Host.Step(Frame);

        Assert.True(Host.UI.IsPointerOverUI(new Vector2(100, 50)));
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(250, 50)));
        // The point lies in the middle of the hidden button, 300 to 400 pixels on both axes; an
        // inactive widget blocks nothing.
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(350, 350)));

        MoveMouse(new Vector2(100, 50), held: true);
        // A press begun on a widget stays captured after leaving it, so being over the UI and
        // being captured are separate answers.
        MoveMouse(new Vector2(250, 300), held: true);
        Assert.True(Host.UI.IsPointerCaptured);
        Assert.False(Host.UI.IsPointerOverUI());
        MoveMouse(new Vector2(250, 300), held: false);
        // Capture lasts through the frame of the release and ends one frame later, so code that
        // reacts to the release can still tell that it belonged to the UI.
        Assert.True(Host.UI.IsPointerCaptured);
        MoveMouse(new Vector2(250, 300), held: false);
        Assert.False(Host.UI.IsPointerCaptured);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillRun()
    {
        var button = Widget<Button>("Button", 0, 0, 400, 200);
        var after = 0;
        // Registered first, so the counter below increases only if the exception does not stop the
        // remaining listeners.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken view"));
        button.OnClick.AddListener(() => after++);

        Click(new Vector2(100, 50));
        Click(new Vector2(100, 50));

        Assert.Equal(2, after);
        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("broken view", StringComparison.Ordinal)));
        // The pointer still rests on the button, so Highlighted is the normal state after a click;
        // the exception must not leave it Pressed.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void WidgetOverAColliderBlocksTheThreeDHit()
    {
        var camera = Host.CreateObject("Main Camera").AddComponent<Camera>();
        var box = Host.CreateObject("Garbage");
        box.Transform.Position = new Vector3(0, 0, 5);
        box.AddComponent<BoxCollider>();
        var centre = new Vector2(270, 480);
        // Covers units 440 to 640 by 860 to 1060, around the screen centre, where the ray also
        // meets the box.
        var panel = Widget<Button>("Panel", 440, 860, 200, 200);
        Host.Step(Frame);

        Assert.False(Host.UI.RaycastWorld(camera, centre, out _));

        // The panel stays visible but stops catching the pointer, which alone lets the ray through
        // to the box.
        panel.TargetGraphic!.RaycastTarget = false;
        Host.Step(Frame);
        Assert.True(Host.UI.RaycastWorld(camera, centre, out var hit));
        Assert.Same(box, hit.SceneObject);
    }

    private sealed class PointerRecorder : Component, IPointerUpHandler
    {
        public List<(Vector2 Press, Vector2 Position)> Ups { get; } = [];

        public void OnPointerUp(PointerEventData eventData) => Ups.Add((eventData.PressPosition, eventData.Position));
    }
}

/*
 * Guards the shortcut that skips unneeded layout work. The constructor builds a panel holding a
 * row of images and a fitted caption, with enough components for each named change to have a
 * target. The theory lays the tree out, applies one change, and compares the text snapshot taken
 * after an ordinary step with one taken after a forced full pass. A second test covers hit testing
 * after a layout update without a frame step. The tree is built anew for each case, because xUnit
 * creates a new instance per test.
 */
using System.Numerics;
using System.Text;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>
/// A layout pass is skipped when nothing it reads has changed, so every change made after a
/// pass must be seen by the next one exactly as a full pass would see it.
/// </summary>
public sealed class LayoutInvalidationTests : UiTestBase
{
    private readonly RectTransform panel;
    private readonly CanvasGroup group;
    private readonly HorizontalLayoutGroup row;
    private readonly RectTransform first;
    private readonly RectTransform second;
    private readonly RectTransform hidden;
    private readonly Label caption;

    public LayoutInvalidationTests()
    {
        panel = Element("Panel", 100, 100, 600, 600);
        panel.SceneObject.AddComponent<Image>();
        group = panel.SceneObject.AddComponent<CanvasGroup>();
        var rowRect = Element("Row", 0, 300, 100, 120, panel.Transform);
        // Without cross expansion the children keep their own heights, so alignment and height
        // differences show up in the snapshot.
        row = rowRect.SceneObject.AddComponent<HorizontalLayoutGroup>(g => g.ChildForceExpandCross = false);
        rowRect.SceneObject.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        first = Element("First", 0, 0, 80, 80, rowRect.Transform);
        first.SceneObject.AddComponent<Image>();
        // Nothing is set on it here; the "element width" and "ignore layout" cases change it after
        // the first pass.
        first.SceneObject.AddComponent<LayoutElement>();
        second = Element("Second", 0, 0, 60, 60, rowRect.Transform);
        second.SceneObject.AddComponent<Image>();
        hidden = Element("Hidden", 0, 0, 40, 40, rowRect.Transform);
        hidden.SceneObject.AddComponent<Image>();
        // Inactive from the start, so the "activate" case can bring a child into a row that was
        // laid out without it.
        hidden.SceneObject.SetActive(false);
        var captionRect = Element("Caption", 10, 10, 100, 50, panel.Transform);
        caption = captionRect.SceneObject.AddComponent<Label>(l => l.Text = "Hi");
        captionRect.SceneObject.AddComponent<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
    }

    /// <summary>
    /// Each name must have a case in Change, whose default branch throws, so a name added only here
    /// fails its test.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "anchor", "position", "size", "pivot", "scale", "activate", "deactivate", "disable graphic",
        "add graphic", "text", "font size", "group alpha", "group blocks", "spacing", "padding",
        "alignment", "element width", "ignore layout", "fit", "sibling order", "reparent", "destroy",
        "new element", "screen", "scaler", "driven child scale", "fitted child position", "nested moves",
        "move and resize", "move then hide",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_pass_is_laid_out_as_a_full_pass_would(string change)
    {
        // The first step must come before the change, since it leaves a finished layout that a
        // later pass could wrongly reuse.
        Host.Step(Frame);
        var before = Snapshot();

        Change(change);
        Host.Step(Frame);
        var seen = Snapshot();
        // Forces the full pass that serves as the reference. The snapshot in seen must be taken
        // before this, or a missed change would be repaired before it was compared.
        Host.UI.InvalidateLayout();
        Host.UI.UpdateLayout();

        // Guards against an empty test: a change that altered nothing in the snapshot would make
        // the comparison below pass without proving anything.
        Assert.NotEqual(before, seen);
        Assert.Equal(Snapshot(), seen);
    }

    [Fact]
    public void A_moved_anchor_is_seen_by_the_next_hit_test()
    {
        Host.Step(Frame);
        // In pixels, at scale 0.5, the panel covers 50 to 350 on both axes, so this point lies
        // just inside its lower left corner.
        var corner = new Vector2(60, 60);
        var hit = Host.UI.Raycast(corner);

        // Centred on the 1080 x 1920 canvas, the panel covers x 120 to 420 and y 330 to 630 in
        // pixels. It leaves the old corner and now contains the screen centre.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = Vector2.Zero;
        Host.UI.UpdateLayout();

        Assert.Equal(panel.SceneObject, hit?.SceneObject);
        Assert.Null(Host.UI.Raycast(corner));
        Assert.Equal(panel.SceneObject, Host.UI.Raycast(new Vector2(270, 480))?.SceneObject);
    }

    /// <summary>
    /// Applies one named change and runs no layout itself, so the caller's next step has to notice
    /// it.
    /// </summary>
    private void Change(string change)
    {
        switch (change)
        {
            // Pulling the anchors apart adds the canvas size to SizeDelta: the width goes from 600
            // to 600 + 1080 = 1680.
            case "anchor": panel.AnchorMax = new Vector2(1, 1); break;
            case "position": panel.AnchoredPosition += new Vector2(30, 0); break;
            case "size": panel.SizeDelta = new Vector2(500, 500); break;
            // The anchored position now places the upper right corner, so the panel moves from
            // 100..700 to -500..100 on both axes.
            case "pivot": panel.Pivot = new Vector2(1, 1); break;
            case "scale": panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1); break;
            case "activate": hidden.SceneObject.SetActive(true); break;
            case "deactivate": second.SceneObject.SetActive(false); break;
            // The object stays active and keeps its place in the row; what must go is its picture.
            case "disable graphic": first.SceneObject.GetComponent<Image>()!.Enabled = false; break;
            case "add graphic": Canvas.SceneObject.AddComponent<Image>(); break;
            case "text": caption.Text = "A longer caption"; break;
            case "font size": caption.FontSize = 80; break;
            case "group alpha": group.Alpha = 0.5f; break;
            // Moves no rectangle, so the snapshot needs its raycast results to notice this case.
            case "group blocks": group.BlocksRaycasts = false; break;
            case "spacing": row.Spacing = 25; break;
            case "padding": row.Padding = Padding.All(12); break;
            case "alignment": row.ChildAlignment = TextAnchor.LowerRight; break;
            case "element width": first.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth = 150; break;
            case "ignore layout": first.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true; break;
            case "fit": caption.SceneObject.GetComponent<ContentSizeFitter>()!.HorizontalFit = FitMode.Unconstrained; break;
            case "sibling order": first.Transform.SetAsLastSibling(); break;
            case "reparent": second.Transform.SetParent(panel.Transform, keepWorldPosition: false); break;
            case "destroy": Host.Destroy(second.SceneObject); break;
            case "new element": Element("Late", 0, 0, 30, 30, row.Transform).SceneObject.AddComponent<Image>(); break;
            // Doubles the screen against an unchanged reference resolution, taking the canvas
            // scale from 0.5 to 1.
            case "screen": Host.Screen.SetSize(1080, 1920); break;
            // Reaches the same scale of 1 from the other side, by halving the reference while the
            // screen stays as it is.
            case "scaler": Canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(540, 960); break;
            case "driven child scale": first.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1); break;
            case "fitted child position": caption.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0, 40); break;
            // Changes a child before its parent, so one pass has to combine a scaled caption, a
            // moved panel and a new alpha.
            case "nested moves":
                caption.Transform.LocalScale = new Vector3(2, 2, 1);
                panel.AnchoredPosition += new Vector2(-20, 15);
                group.Alpha = 0.25f;
                break;
            case "move and resize":
                caption.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(25, 0);
                panel.SizeDelta = new Vector2(400, 300);
                break;
            // The scale change is followed by deactivation before any pass runs, so the row must
            // close up around a child that changed and then left.
            case "move then hide":
                first.Transform.LocalScale = new Vector3(2, 2, 1);
                first.SceneObject.SetActive(false);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>Every draw command, every rectangle and what catches the pointer at a few points, as a draw would see them.</summary>
    private string Snapshot()
    {
        // Rectangles alone would miss colours and pointer blocking, so the text joins three views:
        // the element tree, the draw commands and the hits. Comparing strings also makes a failure
        // show the first line that differs.
        var text = new StringBuilder();
        var list = new UiDrawList();
        Host.UI.BuildDrawList(list);
        Describe(Canvas.Transform, text);
        foreach (var command in list.AsSpan())
        {
            text.AppendLine(command.ToString());
        }

        // The points lie near the panel's lower left corner, in the row, and on the bare panel
        // above the row. A miss is written as "-", so losing a hit changes the text too.
        foreach (var point in new[] { new Vector2(60, 60), new Vector2(90, 220), new Vector2(200, 300) })
        {
            text.AppendLine(Host.UI.Raycast(point)?.SceneObject.Name ?? "-");
        }

        return text.ToString();
    }

    /// <summary>
    /// Walks parents before children in sibling order, so reordering shows up as well. Inactive
    /// children are not filtered out, and objects without a RectTransform add no line but are still
    /// descended into.
    /// </summary>
    private static void Describe(Transform transform, StringBuilder text)
    {
        if (transform.SceneObject.GetComponent<RectTransform>() is { } rt)
        {
            text.AppendLine($"{transform.SceneObject.Name} {rt.Rect} {rt.ScreenRect} {rt.PixelScale} {rt.IsDrivenByLayout}");
        }

        foreach (var child in transform.Children)
        {
            Describe(child, text);
        }
    }
}

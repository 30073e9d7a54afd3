/*
 * Tests scrolling by wheel, by drag and by setting a normalized position, and how it affects
 * clicks on the cards. The constructor builds a masked viewport with a fitted vertical list and
 * steps once, so content size and limits are known before a test acts. The content hangs from the
 * viewport's top edge, so its anchored Y is the distance scrolled, from 0 to 2000 - 600 = 1400.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>A 600-unit viewport over a list of ten 200-unit cards (2000 units of content).</summary>
public sealed class ScrollRectTests : UiTestBase
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    /// <summary>
    /// Card indices in click order; it stays empty when a gesture was taken as a drag or hit no
    /// card.
    /// </summary>
    private readonly List<int> clicked = [];

    public ScrollRectTests()
    {
        var viewport = Element("Collection", 0, 200, 1080, 600);
        viewport.SceneObject.AddComponent<Image>();
        viewport.SceneObject.AddComponent<RectMask>();
        content = Host.UI.CreateElement("Content", viewport.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent<VerticalLayoutGroup>();
        content.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (var i = 0; i < 10; i++)
        {
            var card = Widget<Button>($"Card{i}", 0, 0, 1080, 200, content.Transform);
            // The loop variable is shared by the closures, so without this copy every card would
            // report 10.
            var index = i;
            card.OnClick.AddListener(() => clicked.Add(index));
        }

        scroll = viewport.SceneObject.AddComponent<ScrollRect>(s => s.Content = content);
        Host.Step(Frame);
    }

    [Fact]
    public void WheelScrollsDownTowardsLaterCardsAndStopsAtTheEnd()
    {
        Wheel(-1);
        // One notch moves 120 units, so the 21 notches in total ask for 2520 and are held at 1400.
        Assert.Equal(120, content.AnchoredPosition.Y);

        for (var i = 0; i < 20; i++)
        {
            Wheel(-1);
        }

        Assert.Equal(1400, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, scroll.NormalizedPosition.Y, 3);

        // Asks for 3600 units back and stops at 0. The normalized value runs the other way: 1 is
        // the top and 0 the end.
        Wheel(30);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void DragMovesTheContentWithTheFingerAndIsNotAClick()
    {
        // Screen scale 0.5: dragging up by 100 pixels moves the content up 200 units.
        Drag(new Vector2(300, 250), new Vector2(300, 350));

        Assert.Equal(200, content.AnchoredPosition.Y, 3);
        Assert.Empty(clicked);
        Assert.False(scroll.IsDragging);

        // Dragging 300 pixels down asks for 600 units, but only 200 were scrolled, so the content
        // stops at the top.
        Drag(new Vector2(300, 350), new Vector2(300, 50));
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TapOnAScrolledCardClicksThatCardAndHiddenCardsCannotBeHit()
    {
        // At the top card 3 lies just below the viewport (screen y 0..100): clipped, so not hit.
        Click(new Vector2(300, 50));
        Assert.Empty(clicked);

        scroll.NormalizedPosition = new Vector2(0, 0);
        Host.Step(Frame);

        // Scrolled to the end: the last three cards fill the viewport, card 9 at the bottom.
        Click(new Vector2(300, 150));
        Assert.Equal([9], clicked);
    }

    [Fact]
    public void ShrinkingContentIsPulledBackWithinBounds()
    {
        scroll.NormalizedPosition = new Vector2(0, 0);
        Host.Step(Frame);
        // Leaves two cards, 400 units, which is shorter than the viewport; no scrolling is
        // possible, so the old offset of 1400 must fall to 0. Deactivated cards remain children,
        // so the indices stay valid.
        for (var i = 9; i >= 2; i--)
        {
            content.Transform.GetChild(i).SceneObject.SetActive(false);
        }

        Host.StepFrames(2);

        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    private void Wheel(float notches)
    {
        // The pointer must be over the viewport, which covers y 100 to 400 in pixels, for the
        // wheel to reach it. A negative value scrolls towards the end.
        Host.Input.Next.MousePosition = new Vector2(300, 300);
        Host.Input.Next.MouseWheel = notches;
        Host.Step(Frame);
    }
}

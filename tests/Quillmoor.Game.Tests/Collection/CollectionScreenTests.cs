/*
 * Tests the collection list: its order, the look of its cards, moving between views and scrolling.
 * StartWith saves the Zumis, OpenCollection pushes the screen over the main menu, and the shared
 * Views stack shows which view is on top. Input goes through Host.Input.Next and takes effect when
 * the host is stepped, so gestures are played frame by frame.
 */
using System.Numerics;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using UI.Views.CollectionScreen;

namespace Quillmoor.Tests.Collection;

public sealed class CollectionScreenTests : CollectionTestBase
{
    // Built-in class ranks: Forest 0, Water 1, Air 2, City 3.
    private const int Air = 0, City = 1, Forest = 2, Water = 3;

    [Fact]
    public void The_menu_opens_the_collection_in_place_of_itself_with_unlocked_Zumis_first_by_class_rank_then_number()
    {
        StartWith(
            true,
            ("air1", Air, 1, true),
            ("water5", Water, 5, true),
            ("water2", Water, 2, false),
            ("city3", City, 3, true),
            ("water4", Water, 4, true),
            ("forest9", Forest, 9, false));
        var main = Views.current!;

        var screen = OpenCollection();

        // The unlocked group comes first by rank: Water 4 and 5, then Air, then City. The locked
        // ones follow in the same way, so forest9 comes after city3 although Forest has the lowest
        // rank.
        Assert.Equal("water4 water5 air1 city3 forest9 water2", Names(screen));
        // The main menu stays on the stack below the collection and is only made inactive, so
        // closing can bring it back.
        Assert.Equal(2, Views.views.Count);
        Assert.False(main.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_shows_its_locked_band_and_a_faded_picture_and_an_unlocked_one_neither()
    {
        StartWith(true, ("owl", Air, 1, true), ("fox", Air, 2, false));

        // "is var" matches any value, so it only names the screen within the expression. The cards
        // come in sorted order, with the unlocked owl before the locked fox.
        var cards = OpenCollection() is var screen ? Cards(screen) : [];

        var (owl, fox) = (cards[0], cards[1]);
        Assert.False(Assert.Single(owl.lockedZumiUI).ActiveSelf);
        Assert.Equal(1f, owl.image!.Color.A, 3);
        Assert.True(Assert.Single(fox.lockedZumiUI).ActiveSelf);
        Assert.Equal(CollectionCard.LOCKED_ALPHA, fox.image!.Color.A, 3);
        Assert.Equal(("1", "Air"), (owl.numberLabel!.Text, owl.classLabel!.Text));
        Assert.Equal(3, owl.seedsPanel!.SceneObject.GetComponentsInChildren<Seeds.Seed>().Count);
    }

    [Fact]
    public void A_Zumi_met_since_the_last_showing_moves_up_when_its_biography_is_closed_and_the_cards_are_built_afresh()
    {
        StartWith(true, ("owl", Air, 1, true), ("fox", Air, 2, false), ("cat", Air, 3, false));
        var screen = OpenCollection();
        var before = Cards(screen);
        OpenBio(screen, "owl");
        // The unlock is written straight to the preferences while the biography covers the list,
        // so only a rebuild on return can show it.
        PlayerPreferencesExtended.SetBool("cat_Unlocked", true);

        PressKey(Key.Escape);

        Assert.Same(screen.SceneObject, Views.current);
        // The newly unlocked cat, number 3, passes the locked fox, number 2, because unlocking
        // counts before the number.
        Assert.Equal("owl cat fox", Names(screen));
        Assert.DoesNotContain(Cards(screen), before.Contains);
        // The children are counted a frame later, so that the replaced cards have time to leave.
        // Three means that no old card remains beside the new ones.
        Host.Step(Frame);
        Assert.Equal(3, screen.cardsParent!.ChildCount);
    }

    [Fact]
    public void Escape_closes_only_the_top_view_each_time_back_to_the_main_menu()
    {
        StartWith(true, ("owl", Air, 1, true));
        var main = Views.current!;
        OpenBio(OpenCollection(), "owl");

        PressKey(Key.Escape);
        // Three views were open: menu, collection and biography. Each press must remove one,
        // leaving two and then one.
        Assert.Equal(2, Views.views.Count);
        PressKey(Key.Escape);

        Assert.Same(main, Assert.Single(Views.views));
        Assert.True(main.ActiveSelf);
    }

    [Fact]
    public void A_long_list_scrolls_with_the_wheel_and_by_dragging_and_stops_at_its_ends()
    {
        // Twelve cards are more than the view can show at once, which gives the list something to
        // scroll.
        StartWith(true, Enumerable.Range(1, 12).Select(i => ($"z{i}", Air, i, true)).ToArray());
        var screen = OpenCollection();
        var cards = screen.cardsParent!.SceneObject.GetComponent<RectTransform>()!;
        var scroll = screen.GetComponentInChildren<ScrollRect>()!;
        var middle = new Vector2(270, 480);
        // The pointer is placed over the list a frame ahead, so the wheel turn that follows has a
        // target under it.
        Host.Input.Next.MousePosition = middle;
        Host.Step(Frame);

        Host.Input.Next.MouseWheel = -1;
        Host.Step(Frame);
        var afterWheel = cards.AnchoredPosition.Y;
        Assert.True(afterWheel > 0, $"the wheel left the list at {afterWheel}");

        Drag(middle, middle + new Vector2(0, 150));
        // The drag covers 150 units and the check asks for more than 100, which leaves room for
        // movement spent before dragging begins.
        Assert.True(cards.AnchoredPosition.Y > afterWheel + 100, $"the drag left the list at {cards.AnchoredPosition.Y}");

        // Two drags of 600 units push past the end of the list, where the normalized position must
        // rest at 0, the bottom.
        Drag(middle + new Vector2(0, -300), middle + new Vector2(0, 300));
        Drag(middle + new Vector2(0, -300), middle + new Vector2(0, 300));
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
        // Still two views, so pressing and releasing over the cards while dragging did not open a
        // biography.
        Assert.Equal(2, Views.views.Count);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.Next.MousePosition = from;
        Host.Input.Next.SetMouseButton(0, true);
        Host.Step(Frame);
        for (var i = 1; i <= 4; i++)
        {
            // The pointer moves in quarters, one per frame, so the screen sees a drag and not a
            // jump. From y = 480 to 630 it passes 517.5, 555 and 592.5.
            Host.Input.Next.MousePosition = Vector2.Lerp(from, to, i / 4f);
            Host.Step(Frame);
        }

        Host.Input.Next.SetMouseButton(0, false);
        Host.Step(Frame);
    }
}

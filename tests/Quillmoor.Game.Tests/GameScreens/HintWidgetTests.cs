/*
 * Checks two hint widgets: a one-time hint that remembers its dismissal in the preferences, and a
 * pair of hints of which one is shown at a time.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class HintWidgetTests : GameLifecycle.Support.StoredGameTestBase
{
    /// <summary>
    /// Each call builds a separate hint under the same preference key, so a second one stands for a
    /// later start that finds what the first one stored.
    /// </summary>
    private HintController Hint()
    {
        var root = Host.CreateObject("Hint");
        var container = Host.CreateObject("Data", root.Transform);
        return root.AddComponent<HintController>(h =>
        {
            h.dataContainer = container;
            h.preferenceKey = "Hint_Test";
        });
    }

    [Fact]
    public void A_one_time_hint_once_dismissed_stays_hidden_at_every_later_start()
    {
        var first = Hint();
        Step();
        Assert.True(first.dataContainer!.ActiveSelf);

        first.HideHint();
        Assert.False(first.dataContainer.ActiveSelf);
        // The dismissal has to be in the flushed preferences as the value 1, not just in the state
        // of this hint object.
        Assert.True(Flushed.GetInt("Hint_Test") == 1);

        var later = Hint();
        Step();
        Assert.False(later.dataContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_pair_shows_exactly_one_of_its_hints(bool pointedAtGround)
    {
        var root = Host.CreateObject("Pair");
        var pair = root.AddComponent<UI.Views.HintContainer>(c =>
        {
            c.tapHint = Host.CreateObject("Tap", root.Transform);
            c.positionHint = Host.CreateObject("Position", root.Transform);
        });

        // True shows the tap hint and hides the position hint; false does the reverse.
        pair.UpdateHint(pointedAtGround);

        Assert.Equal(pointedAtGround, pair.tapHint!.ActiveSelf);
        Assert.Equal(!pointedAtGround, pair.positionHint!.ActiveSelf);
    }
}

/*
 * Plays a real game on the test table and checks that the game screen's seed bar follows the day's
 * score and the seed count.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.GameScreens;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

public sealed class GameScreenSeedBarTests : StoredGameTestBase
{
    [Fact]
    public void The_game_screens_bar_follows_the_days_points_and_fills_a_marker_per_seed()
    {
        var table = new GameTable(Host);
        table.StartAndPlay();
        var bar = ScreenGame.Screen.seedsSlider!;
        Assert.Equal(5, bar.seeds.Count);
        Assert.Equal(250f, bar.slider!.MaxValue);
        Assert.All(bar.seeds, s => Assert.False(s.fillSeedImage!.SceneObject.ActiveSelf));
        var width = bar.GetComponent<RectTransform>()!.SizeDelta.X;
        // The fifth and last marker sits exactly at the bar's right end.
        Assert.Equal(width, bar.seeds[4].GetComponent<RectTransform>()!.AnchoredPosition.X, 3);

        for (var i = 0; i < 5; i++)
        {
            table.Hit();
        }

        Step();
        Assert.Equal(table.Manager.scoring!.dailyScore, (int)bar.slider.Value);
        // A maximum of 250 over five markers is 50 points each, so the five hits must total 50 to
        // 99 points to fill just the first.
        Assert.Equal(1, table.Manager.seedScoring!.currentSeeds);
        Assert.True(bar.seeds[0].fillSeedImage!.SceneObject.ActiveSelf);
        Assert.False(bar.seeds[1].fillSeedImage!.SceneObject.ActiveSelf);
    }
}

/*
 * Plays short games to their end and checks what the result popup shows: score, record ribbon,
 * seeds earned or daily limit, and what its share and replay calls lead to. PlayAndEnd does the
 * common part by starting the game, scoring the hits, running the clock out and returning the open
 * popup. Anything the result depends on, such as a stored high score or the points per seed, has
 * to be set before that call or through its duringGame callback.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Media;
using Quillmoor.Seeds;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class GameOverPopupTests : StoredGameTestBase
{
    /// <summary>
    /// Runs duringGame once play has begun but before the first hit, then takes 60 seconds off the
    /// clock and steps so that the ending can open the popup. Throws if no result popup is open,
    /// which keeps the callers free of null checks.
    /// </summary>
    private GameOverPopup PlayAndEnd(GameTable table, int hits, Action? duringGame = null)
    {
        table.StartAndPlay();
        duringGame?.Invoke();
        for (var i = 0; i < hits; i++)
        {
            table.Hit();
        }

        DependencyManager.Require<DevTool>().SubtractGameTime(60f);
        Step();
        return ScreenGame.Open<GameOverPopup>() ?? throw new InvalidOperationException("no result popup");
    }

    /// <summary>
    /// Two hits score 20. Against a stored 20 that only equals the record, so there is no ribbon;
    /// against a stored 10 it beats it.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(10, true)]
    public void The_record_ribbon_shows_only_above_the_stored_high_score(int stored, bool ribbon)
    {
        var table = new GameTable(Host);
        DependencyManager.Require<ZumisPreferences>().SaveHighScore(table.Zumi.id, stored);
        var popup = PlayAndEnd(table, hits: 2);

        Assert.Equal("20", popup.scoreLabel!.Text);
        Assert.Equal(ribbon, popup.newHighScorePanel!.ActiveSelf);
    }

    [Fact]
    public void Seeds_earned_show_as_an_amount_beside_the_colours_filled_seed_picture()
    {
        var table = new GameTable(Host);
        // At 10 points per seed, three hits make 30 points and so 3 seeds, shown as x3.
        table.Zumi.pointsPerSeed = 10;
        var popup = PlayAndEnd(table, hits: 3);

        Assert.True(popup.scorePanel!.ActiveSelf);
        Assert.False(popup.reachedDailyLimitPanel!.ActiveSelf);
        Assert.Equal("x3", popup.scoreText!.Text);
        var mark = popup.scorePanel.GetComponentInChildren<SeedEarnedMark>()!;
        Assert.Equal(SeedType.Blue, mark.shown);
        var picture = DependencyManager.Require<GameConfig>().seedTypeConfig.GetSeedConfig(SeedType.Blue).seedFill;
        Assert.NotNull(picture);
        Assert.Same(picture, mark.GetComponent<Engine.UI.Image>()!.Texture);
    }

    [Fact]
    public void No_seeds_show_as_x0()
    {
        var table = new GameTable(Host);
        var popup = PlayAndEnd(table, hits: 0);

        Assert.True(popup.scorePanel!.ActiveSelf);
        Assert.Equal("x0", popup.scoreText!.Text);
    }

    [Fact]
    public void A_day_already_full_shows_the_daily_limit_panel_instead_of_an_amount()
    {
        var table = new GameTable(Host);
        // The day's allowance is refreshed when the game starts, so it is used up during the game.
        var popup = PlayAndEnd(table, hits: 1, () => DependencyManager.Require<SeedManager>().SaveSeedsProgress(table.Zumi, table.Zumi.seedsPerDay));

        // The one hit has no allowance left to earn from, so the two panels swap places, and the
        // seed mark is looked up below the limit panel instead of the score panel.
        Assert.False(popup.scorePanel!.ActiveSelf);
        Assert.True(popup.reachedDailyLimitPanel!.ActiveSelf);
        Assert.Equal(SeedType.Blue, popup.reachedDailyLimitPanel.GetComponentInChildren<SeedEarnedMark>()!.shown);
    }

    [Fact]
    public void Share_opens_the_share_dialog_with_the_game_post_and_replay_starts_a_new_game()
    {
        var table = new GameTable(Host);
        table.Config.shareConfig.shareLink = "https://gleamo.example.org/play";
        var popup = PlayAndEnd(table, hits: 1);

        popup.Share();
        Step();
        var dialog = ScreenGame.Open<ShareDialog>()!;
        Assert.EndsWith("beat my score? https://gleamo.example.org/play", dialog.text, StringComparison.Ordinal);
        Assert.Equal(dialog.text, dialog.textLabel!.Text);

        // Replay has to close the result popup as well as open the game screen, and the 10 points
        // of the finished game must not carry over.
        popup.Replay();
        Step();
        Assert.NotNull(ScreenGame.Open<GameScreen>());
        Assert.Null(ScreenGame.Open<GameOverPopup>());
        Assert.Equal(0, table.Scoring.currentScore);
    }
}

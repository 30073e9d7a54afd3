/*
 * Follows a whole game on a test table, from the optional tutorial through the loading wait to the
 * clock, the game over and a replay. The clock's inner timer does not exist until the loading wait
 * ends, so its being null tells the two phases apart. Developer commands stand in for play: they
 * add score, and subtracting the full 60 seconds ends the game at once. Handlers on GameOver read
 * the flushed preferences, which shows what was already on disk when the event was raised.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.InputProcessing;
using Quillmoor.Tutorial;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class GameManagerTests : GameTableTestBase
{
    private GameScreen Screen => Host.FindFirst<GameScreen>()!;

    private string? TopView => DependencyManager.Require<ViewManager>().current?.Name;

    [Fact]
    public void The_first_game_shows_the_tutorial_then_the_loading_wait_and_gives_tutorial_seeds_before_marking_it_done()
    {
        // Without the finished mark the manager treats this as a first game and opens the
        // tutorial.
        PlayerPreferencesExtended.DeleteKey(TutorialController.FINISHED_GAME_TUTORIAL);
        var started = 0;
        GameManager.GameStarted += () => started++;
        Table.Start();
        Assert.Equal(1, started);
        Assert.True(Table.Manager.showingTutorial);
        // Five seconds outlast the loading wait of about three, so the missing timer shows that
        // the wait begins only when the tutorial is hidden.
        StepSeconds(5f);
        Assert.Null(Table.Manager.gameTimer!.timer);

        Screen.HideTutorial();
        Assert.False(DependencyManager.Require<InputListener>().Enabled);
        StepSeconds(3.1f);
        Assert.True(DependencyManager.Require<InputListener>().Enabled);
        Assert.NotNull(Table.Manager.gameTimer!.timer);

        (int Held, bool Done)? atGameOver = null;
        // Captured inside the event to fix the order: the 10 seeds are on disk by then, while the
        // tutorial is not yet marked done. The mark is there once the call has returned.
        GameManager.GameOver += _ => atGameOver = (Flushed.GetInt("TotalSeeds_Blue"), TutorialController.HasFinishedGameTutorial());
        DevTool.SubtractGameTime(60f);

        Assert.Equal((10, false), atGameOver);
        Assert.Equal(1, Flushed.GetInt("FinishedGameTutorial"));
        Assert.Contains("GameOverPopup", TopView, StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_game_goes_straight_to_the_loading_wait_and_adds_no_tutorial_seeds()
    {
        Table.Start();
        Assert.False(Table.Manager.showingTutorial);
        StepSeconds(3.1f);

        DevTool.SubtractGameTime(60f);

        Assert.Equal(0, Flushed.GetInt("TotalSeeds_Blue"));
    }

    /// <summary>
    /// Equalling the best is no record, and neither is a score of 0 against a best of 0. The stored
    /// best is the larger of the two and is written before the event.
    /// </summary>
    [Theory]
    [InlineData(100, 100, GameResult.None)]
    [InlineData(90, 100, GameResult.BeatHighScore)]
    [InlineData(0, 0, GameResult.None)]
    public void The_result_is_a_new_record_only_above_the_old_best(int best, int score, GameResult expected)
    {
        PlayerPreferencesExtended.SetInt("owl_HighScore", best);
        Table.StartAndPlay();
        var results = new List<(GameResult Result, int Stored)>();
        GameManager.GameOver += r => results.Add((r, Flushed.GetInt("owl_HighScore")));
        DevTool.AddGameScore(score);

        DevTool.SubtractGameTime(60f);

        Assert.Equal([(expected, Math.Max(best, score))], results);
    }

    [Fact]
    public void A_replay_plays_the_same_zumi_against_the_new_best()
    {
        Table.StartAndPlay();
        DevTool.AddGameScore(100);
        DevTool.SubtractGameTime(60f);
        var results = new List<GameResult>();
        GameManager.GameOver += results.Add;

        Table.Manager.Replay();
        // Replay goes through the loading wait again, and the game counts as finished until that
        // is over.
        Assert.True(Table.Manager.gameFinished);
        StepSeconds(3.1f);
        Assert.False(Table.Manager.gameFinished);
        DevTool.AddGameScore(100);
        DevTool.SubtractGameTime(60f);

        // The first game set the best to 100, so 100 again only equals it. The zumi's points still
        // add up over both games to 200.
        Assert.Equal([GameResult.None], results);
        Assert.Equal(200, Flushed.GetInt("owl_Points"));
    }

    [Fact]
    public void A_freeze_that_ends_while_the_tutorial_popup_pauses_the_game_keeps_the_clock_stopped()
    {
        Table.StartAndPlay();
        var pauses = new List<bool>();
        GameManager.GamePaused += pauses.Add;
        Table.Manager.FreezeTime(true);
        Screen.ShowTutorialAndPause();

        // The clock has two reasons to stand still, the freeze and the popup. Ending one must not
        // restart it while the other holds.
        Table.Manager.FreezeTime(false);
        var stoppedAt = Table.Clock.current;
        StepSeconds(2f);
        Assert.Equal(stoppedAt, Table.Clock.current);

        Screen.HideTutorialAndUnpause();
        StepSeconds(1f);
        Assert.True(Table.Clock.current < stoppedAt);
        // Only the popup reports a pause and its end; the freeze raises no GamePaused event.
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void The_loading_wait_stands_still_while_the_time_scale_is_zero()
    {
        Table.Start();
        // The loading wait counts game time, so ten seconds at scale zero bring it no closer.
        Host.Time.TimeScale = 0f;
        StepSeconds(10f);
        Assert.Null(Table.Manager.gameTimer!.timer);

        Host.Time.TimeScale = 1f;
        StepSeconds(3.1f);
        Assert.NotNull(Table.Manager.gameTimer!.timer);
    }

    [Fact]
    public void A_start_during_a_running_game_is_refused()
    {
        Table.StartAndPlay();
        var scoring = Table.Scoring;

        Table.Start();

        // A new game would have brought a new scoring object, so the same instance shows that the
        // running game was left alone.
        Assert.Same(scoring, Table.Scoring);
    }

    [Fact]
    public void Leaving_the_table_mid_game_drops_the_game_unsaved_and_a_self_sorting_skill_gives_input_back()
    {
        Table.Skill.points = 10f;
        Table.Skill.effects = [SkillEffectType.FastSort, SkillEffectType.TimeFreeze];
        Table.StartAndPlay();
        DevTool.AddGameScore(10);
        // Applying the skill switches player input off. Destroying the manager before the skill
        // has finished must switch it on again, or the next screen would ignore the player.
        Table.Manager.skill!.Apply();
        var scoring = Table.Scoring;
        Assert.False(DependencyManager.Require<InputListener>().Enabled);

        Host.Destroy(Table.Manager.SceneObject);
        Step(2);
        // The game is gone, so these points go nowhere: its score stays at 10 and no high score is
        // stored.
        DevTool.AddGameScore(50);

        Assert.True(DependencyManager.Require<InputListener>().Enabled);
        Assert.Equal(10, scoring.currentScore);
        Assert.False(Flushed.HasKey("owl_HighScore"));
        Assert.Equal(0, LogSink.Count(Engine.Logging.LogLevel.Error));
    }
}

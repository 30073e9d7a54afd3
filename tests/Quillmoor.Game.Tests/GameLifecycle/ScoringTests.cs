/*
 * Plays throws on a running game table and checks the score, the combo, the events and the stored
 * best. Tests start with Table.StartAndPlay, which steps through the loading wait, and then use
 * Table.Hit or Table.Miss, which return once the piece has landed. Exact amounts are added or
 * taken through DevTool instead. Listen writes score and combo events into one list, so the
 * asserts cover their order as well as their values.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class ScoringTests : GameTableTestBase
{
    private readonly List<string> events = [];

    /// <summary>
    /// Reads Table.Scoring, which belongs to the started game, so it has to be called after
    /// StartAndPlay. Events from before the call are not in the list.
    /// </summary>
    private void Listen()
    {
        Table.Scoring.ScoreChanged += s => events.Add($"score {s}");
        Table.Scoring.HighScoreChanged += s => events.Add($"high {s}");
        Table.Scoring.comboCalculator.MultiplierChanged += m => events.Add($"x{m}");
        Table.Scoring.comboCalculator.MultiplierRemoved += () => events.Add("removed");
    }

    [Fact]
    public void The_hit_that_reaches_a_step_is_scored_with_the_previous_multiplier()
    {
        // A best of 1000 lies far above the 120 points made here, which keeps high score events
        // out of the expected list.
        PlayerPreferencesExtended.SetInt("owl_HighScore", 1000);
        Table.StartAndPlay();
        Listen();

        var gains = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            var before = Table.Scoring.currentScore;
            Table.Hit();
            gains.Add(Table.Scoring.currentScore - before);
        }

        // With 10 points a hit and steps at 3 and 6, the third hit raises the multiplier to 2 but
        // still earns 10; the fourth earns 20. The sixth raises it to 3, and the seventh earns 30.
        Assert.Equal([10, 10, 10, 20, 20, 20, 30], gains);
        Assert.Equal(["score 10", "score 20", "score 30", "x2", "score 50", "score 70", "score 90", "x3", "score 120"], events);
    }

    [Fact]
    public void A_miss_or_a_long_pause_loses_the_combo_and_the_next_hit_scores_the_base_again()
    {
        Table.StartAndPlay();
        for (var i = 0; i < 3; i++)
        {
            Table.Hit();
        }

        Listen();
        Table.Miss();
        Assert.Equal(["removed"], events);
        Table.Hit();
        // A counter of 1 after this hit shows that the miss had set it back to zero.
        Assert.Equal(1, Table.Scoring.comboCalculator.counter);

        Table.Hit();
        Table.Hit();
        Assert.Equal(2, Table.Scoring.comboCalculator.multiplier);
        events.Clear();
        // At multiplier 2 the idle delay is 3 s, so 3.1 s without a throw is just enough to lose
        // the combo.
        StepSeconds(3.1f);
        Assert.Equal(["removed"], events);
        Assert.Equal((0, 1), (Table.Scoring.comboCalculator.counter, Table.Scoring.comboCalculator.multiplier));
    }

    [Fact]
    public void A_miss_at_multiplier_one_still_announces_the_lost_combo()
    {
        Table.StartAndPlay();
        Listen();

        Table.Miss();

        Assert.Equal(["removed"], events);
        Assert.Equal(0, Table.Scoring.currentScore);
    }

    [Fact]
    public void The_high_score_event_follows_every_addition_above_the_starting_best_but_not_an_equal_score()
    {
        PlayerPreferencesExtended.SetInt("owl_HighScore", 20);
        Table.StartAndPlay();
        Listen();
        var devTool = DependencyManager.Require<DevTool>();

        devTool.AddGameScore(20);
        devTool.AddGameScore(5);
        devTool.AddGameScore(5);
        // Taking 100 from 30 stops at 0. BeatHighScore then goes by the present score, so it is
        // false although 30 had passed the best of 20.
        devTool.SubtractGameScore(100);

        Assert.Equal(["score 20", "score 25", "high 25", "score 30", "high 30", "score 0"], events);
        Assert.False(Table.Scoring.BeatHighScore());
    }

    [Fact]
    public void Double_items_at_multiplier_three_add_sixty()
    {
        Table.StartAndPlay();
        for (var i = 0; i < 6; i++)
        {
            Table.Hit();
        }

        // ChangeGarbage leaves everything as it is while a spawn is pending, so the next piece
        // must have arrived before it can be rebuilt with two items. The hit then gives 2 items x
        // 10 points x multiplier 3 = 60.
        Table.StepUntil(() => Table.PieceWaiting);
        Table.Game.garbageSpawner!.spawnAmount = 2;
        Table.Game.garbageSpawner.ChangeGarbage();
        var before = Table.Scoring.currentScore;
        Table.Hit();

        Assert.Equal(60, Table.Scoring.currentScore - before);
    }

    /// <summary>
    /// In both rows the day already holds 150 points and the game adds 100, giving 250. The best
    /// becomes 100 in place of 40, but stays 500 when the game scored less.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 250)]
    [InlineData(500, 500, 250)]
    public void Saving_stores_a_better_score_and_adds_the_game_to_todays_points(int stored, int expectedHigh, int expectedDaily)
    {
        PlayerPreferencesExtended.SetInt("owl_HighScore", stored);
        var seeds = DependencyManager.Require<SeedManager>();
        Table.StartAndPlay();
        seeds.SaveDailyPoints(Table.Zumi, 150);
        DependencyManager.Require<DevTool>().AddGameScore(100);

        Table.Scoring.SaveScore();

        Assert.Equal(expectedHigh, Flushed.GetInt("owl_HighScore"));
        Assert.Equal(expectedDaily, Flushed.GetInt("owl_Points"));
    }

    [Fact]
    public void After_game_over_the_scoring_no_longer_follows_hits_or_cheats()
    {
        Table.StartAndPlay();
        Table.Hit();
        // Takes off the whole 60 s of the game, which ends it with the 10 points of the single
        // hit.
        DependencyManager.Require<DevTool>().SubtractGameTime(60f);
        var final = Table.Scoring.currentScore;

        DependencyManager.Require<DevTool>().AddGameScore(50);

        Assert.Equal(10, final);
        Assert.Equal(final, Table.Scoring.currentScore);
    }
}

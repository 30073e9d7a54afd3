/*
 * Runs 200 short games in a row on one host, with random throws and skill effects, and checks that
 * the object count stays bounded, no error is logged and the store agrees with the games. The
 * GameOver handler ties it together: it adds one result per game to a list, whose growth tells
 * Autoplay that the current game has ended and whose sums are compared with the disk at the end.
 * The random generator has a fixed seed, so its choices start from the same sequence in each run.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.Seeds;
using Quillmoor.SkillManagement;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class SoakTests : StoredGameTestBase
{
    private const int Games = 200;

    private int skillsApplied;

    [Fact]
    public void Two_hundred_autoplayed_games_with_random_skills_stay_bounded_and_store_consistent_results()
    {
        // The clock stands still, so all the games fall on one day and the daily points and seeds
        // can be compared with plain sums over the results.
        var clock = new LocalClock(new DateTime(2026, 3, 10, 12, 0, 0));
        DependencyManager.Replace<SeedManager>(new InstanceFactory(new SeedManager(clock)));
        var table = new GameTable(Host, tutorialFinished: false);
        table.Config.gameDuration = 5f;
        table.Config.gameLoadingScreenMinTime = 0.5f;
        table.Skill.points = 30f;
        table.Skill.duration = 1.5f;
        table.Zumi.seedsPerDay = 1000;
        table.Zumi.pointsPerSeed = 40;
        var random = new Random(11);
        var results = new List<(int Score, int Seeds)>();
        var objectsAfterWarmUp = 0;
        GameManager.GameOver += _ => results.Add((table.Scoring.currentScore, table.Manager.seedScoring!.amountGained));

        table.Start();
        for (var game = 0; game < Games; game++)
        {
            // Each effect is kept with a chance of one half, so a game may also run with an empty
            // list. The list is set before Replay so that the coming game can use it.
            table.Skill.effects = [.. Enum.GetValues<SkillEffectType>().Where(_ => random.Next(2) == 0)];
            if (game > 0)
            {
                table.Manager.Replay();
            }

            table.Manager.PauseTime(false);
            Screen()?.HideTutorial();
            Autoplay(table, random, () => results.Count > game);
            if (game == 10)
            {
                // Taken after eleven games, when pools have had time to fill. Later games may add
                // at most 20 components to this number.
                objectsAfterWarmUp = CountObjects();
            }
        }

        Assert.Equal(Games, results.Count);
        Assert.InRange(skillsApplied, Games / 4, int.MaxValue);
        Assert.Equal(0, LogSink.Count(LogLevel.Error));
        Assert.InRange(CountObjects(), 0, objectsAfterWarmUp + 20);
        var disk = Flushed;
        Assert.Equal(results.Max(r => r.Score), disk.GetInt("owl_HighScore"));
        Assert.Equal(results.Sum(r => r.Score), disk.GetInt("owl_Points"));
        // A negative gain counts as no seeds. The total also holds the tutorial reward once, since
        // the table was made with the tutorial unfinished; the zumi's own count below leaves that
        // reward out.
        Assert.Equal(results.Sum(r => Math.Max(r.Seeds, 0)) + table.Config.tutorialSeedsAmount, disk.GetInt("TotalSeeds_Blue"));
        Assert.Equal(results.Sum(r => Math.Max(r.Seeds, 0)), disk.GetInt("owl_Seed"));
    }

    private UI.Views.GameScreen? Screen() => Host.FindFirst<UI.Views.GameScreen>();

    /// <summary>Plays until the game is over: mostly right throws, some wrong, the skill spent now and then.</summary>
    private void Autoplay(GameTable table, Random random, Func<bool> over)
    {
        // At most 3600 frames, or 60 s of game time against a game length of 5 s, so a game that
        // hangs fails at the assert below and does not loop forever.
        for (var frame = 0; frame < 60 * 60 && !over(); frame++)
        {
            if (table.PieceWaiting && random.Next(20) == 0)
            {
                // A wrong throw is tried about one time in five. If every bin accepts the piece,
                // TryThrowWrong returns false without swiping and the piece goes to its correct
                // bin.
                if (random.Next(5) != 0 || !table.TryThrowWrong())
                {
                    table.Game.ThrowGarbageToCorrectBin();
                }
            }

            if (table.Manager.skill?.state is Skill.SkillStateCharged && random.Next(30) == 0)
            {
                table.Manager.skill.Apply();
                skillsApplied++;
            }

            Step();
        }

        Assert.True(over(), "a game did not end");
    }

    /// <summary>
    /// Inactive components count too, so objects resting in a pool are part of the limit.
    /// </summary>
    private int CountObjects() => Host.FindAll<Component>(includeInactive: true).Count;
}

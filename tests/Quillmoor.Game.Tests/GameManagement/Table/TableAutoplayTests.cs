/*
 * Plays the real scan scene with an automatic player, through one whole game and into its replay,
 * and checks the content that the game is configured with. The long test loads the scene, attaches
 * the player, counts the game's events and then steps enough frames for both games in one go. Its
 * checks use lower limits rather than exact scores, and the log must hold no warning at the end.
 * The second test only reads the garbage configuration.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.Scenes;
using Quillmoor.SkillManagement;
using Quillmoor.Tools;

namespace Quillmoor.Tests.GameManagement.Table;

public sealed class TableAutoplayTests : GameTestBase
{
    [Fact]
    public void The_scan_scene_table_plays_a_seeded_game_from_the_shipped_content_and_replays_from_the_result_popup()
    {
        // The game's draws and the player's choices have seeds of their own; both are fixed so
        // that the run repeats.
        GameRandom.Seed(11);
        // Finished before the scene loads, so the tutorial does not hold up the automatic game.
        Quillmoor.Tutorial.TutorialController.FinishGameTutorial();
        Host.Scenes.LoadSceneImmediate(ScanScene.NAME);

        // No content bundle is loaded here, so the cards link to no Zumi.
        Host.FindFirst<ImageTargetsSpawner>()!.databaseLinker = new DatabaseLinker();
        var manager = Host.FindFirst<GameManager>()!;
        var player = manager.SceneObject.AddComponent<TableAutoplayer>(p => p.Seed(3));
        int hits = 0, misses = 0, swaps = 0, starts = 0, replayHits = 0;
        Quillmoor.GameManagement.Game.Hit += _ =>
        {
            hits++;
            // Only hits after the second start count here, which separates the replay from the
            // first game.
            replayHits += starts > 1 ? 1 : 0;
        };
        Quillmoor.GameManagement.Game.Miss += () => misses++;
        Quillmoor.GameManagement.Game.Swap += () => swaps++;
        GameManager.GameStarted += () => starts++;
        var zumi = new ZumiConfig { id = "owl", seedsPerDay = 5, pointsPerSeed = 50, skill = new SkillConfig { id = "test", points = 40f, duration = 2f } };
        Host.Step(Frame);
        manager.StartGame(new ImageZumiLink { imageName = "owl card", zumiConfig = zumi });

        var config = DependencyManager.Require<GameConfig>();
        // One game costs its loading screen plus its playing time.
        var oneGame = config.gameLoadingScreenMinTime + config.gameDuration;
        // The budget covers the first game, the wait before the replay, the second loading screen
        // and 10 s of play, at 60 frames a second.
        Host.StepFrames((int)((oneGame + player.replayDelay + config.gameLoadingScreenMinTime + 10f) * 60f), Frame);

        // One game is finished while two were started, so the run ends in the middle of the
        // replay.
        Assert.Equal(1, player.gamesPlayed);
        Assert.Equal(2, starts);
        Assert.True(hits > 25, $"{hits} hits");
        Assert.True(misses > 0);
        Assert.True(swaps > 3);
        Assert.True(player.skillsApplied > 0);

        // The replayed game plays on: a piece landing while the clock has not restarted would stall it.
        Assert.True(replayHits > 5, $"{replayHits} hits in the replayed game");
        Assert.False(manager.gameFinished, "the replayed game's clock is running");
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_bin_and_garbage_path_of_the_configuration_resolves_to_a_built_template()
    {
        var garbage = DependencyManager.Require<GameConfig>().garbageConfig;

        Assert.NotNull(garbage.garbageTemplate);
        Assert.NotNull(garbage.hitVFX);
        Assert.NotNull(garbage.tutorialLine);
        Assert.All(garbage.garbageItems, item => Assert.Equal(3, item.garbage.templates.Length));
        // Compares the order as well: one row for each bin type, in the order of the enum, with
        // none missing or doubled.
        Assert.Equal(Enum.GetValues<TrashBinType>(), garbage.trashBinItems.Select(i => i.trashBinType));
        Assert.All(garbage.trashBinItems, item => Assert.NotNull(item.template));
    }
}

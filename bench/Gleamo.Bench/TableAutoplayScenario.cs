using System.Diagnostics;
using Quillmoor;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.Preferences;
using Quillmoor.Scenes;
using Quillmoor.Tools;
using Quillmoor.Tutorial;

namespace Gleamo.Bench;

/// <summary>
/// A seeded autoplayer plays full games on the scan scene's table, headless at 60 frames a
/// second: the first games warm the pools and let the JIT reach its optimised tier (one game
/// is over in a fraction of a second, well before tiering settles), the next ones are measured.
/// </summary>
public sealed class TableAutoplayScenario : IBenchScenario
{
    private const float FrameSeconds = 1f / 60f;
    private const int WarmupGames = 4;
    private const int MeasuredGames = 5;

    public string Name => "table-autoplay";

    public void Run(BenchReport report)
    {
        var preferences = Directory.CreateTempSubdirectory("gleamo-bench-");
        try
        {
            EngineStatics.ResetAll();
            DevicePreferences.Use(PreferenceStore.Open(preferences.FullName));
            GameRandom.Seed(1);
            var host = new EngineHost();
            GameBootstrap.Install(host);
            TutorialController.FinishGameTutorial();
            host.Scenes.LoadSceneImmediate(ScanScene.NAME);
            var owner = host.FindFirst<GameManager>() ?? throw new InvalidOperationException("The scan scene has no game table.");
            var player = owner.SceneObject.AddComponent<TableAutoplayer>(p =>
            {
                p.Seed(1);
                p.skillChancePerSecond = 0f;
            });

            // A plain Zumi with no skill effects: this scenario measures the table's rules.
            host.Step(FrameSeconds);
            owner.StartGame(new ImageZumiLink { imageName = "bench", zumiConfig = new ZumiConfig { id = "bench", skill = new SkillConfig() } });
            var frames = (int)MathF.Ceiling(DependencyManager.Require<GameConfig>().gameDuration / FrameSeconds) + 2;

            host.StepFrames(frames * WarmupGames, FrameSeconds);
            var throwsBefore = player.throws;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.StepFrames(frames * MeasuredGames, FrameSeconds);
            watch.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            report.Figure("game-time-per-wall-time", frames * MeasuredGames * FrameSeconds / watch.Elapsed.TotalSeconds, "x");
            report.Figure("alloc-bytes-per-frame", (double)allocated / (frames * MeasuredGames), "bytes");
            report.Figure("throws-per-game", (player.throws - throwsBefore) / (double)MeasuredGames, "throws");
        }
        finally
        {
            EngineStatics.ResetAll();
            preferences.Delete(recursive: true);
        }
    }
}

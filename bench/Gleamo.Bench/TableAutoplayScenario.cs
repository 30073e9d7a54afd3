using System.Diagnostics;
using Quillmoor;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.Preferences;
using Quillmoor.Scenes;
using Quillmoor.Tools;
using Quillmoor.Tutorial;

namespace Gleamo.Bench;

/// <summary>
/// A seeded autoplayer plays full games on the scan scene's table, headless at 60 frames a
/// second: the first game warms the pools, the second is measured.
/// </summary>
public sealed class TableAutoplayScenario : IBenchScenario
{
    private const float FrameSeconds = 1f / 60f;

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
            var owner = host.FindFirst<TableGameOwner>() ?? throw new InvalidOperationException("The scan scene has no game table.");
            var player = owner.SceneObject.AddComponent<TableAutoplayer>(p => p.Seed(1));
            var frames = (int)MathF.Ceiling(DependencyManager.Require<GameConfig>().gameDuration / FrameSeconds) + 2;

            host.StepFrames(frames, FrameSeconds);
            var throwsBefore = player.throws;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.StepFrames(frames, FrameSeconds);
            watch.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            report.Figure("game-time-per-wall-time", frames * FrameSeconds / watch.Elapsed.TotalSeconds, "x");
            report.Figure("alloc-bytes-per-frame", (double)allocated / frames, "bytes");
            report.Figure("throws-per-game", player.throws - throwsBefore, "throws");
        }
        finally
        {
            EngineStatics.ResetAll();
            preferences.Delete(recursive: true);
        }
    }
}

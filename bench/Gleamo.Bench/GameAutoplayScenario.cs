using System.Diagnostics;
using Gleamo.Running;
using Quillmoor;
using Quillmoor.Backend;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.Preferences;
using Quillmoor.Tools;
using Quillmoor.Tracking;

namespace Gleamo.Bench;

/// <summary>
/// Whole games as the executable's --play --autoplay runs them, headless at 60 frames a second:
/// start-up from the built content host, the scan scene's table owned by the game manager, the
/// game screen, the tutorial of the first game, random skill use, the result popup and replay.
/// The first games let the JIT reach its optimised tier; the next ones are measured, once over
/// every frame and once over the frames in which a game's clock runs on both sides.
/// </summary>
public sealed class GameAutoplayScenario : IBenchScenario
{
    private const float FrameSeconds = 1f / 60f;
    private const int WarmupGames = 4;
    private const int MeasuredGames = 5;
    private const int MaxFramesPerGame = 60 * 120;

    public string Name => "game-autoplay";

    public void Run(BenchReport report)
    {
        var folder = Directory.CreateTempSubdirectory("gleamo-bench-");
        try
        {
            EngineStatics.ResetAll();
            DevicePreferences.Use(PreferenceStore.Open(Path.Combine(folder.FullName, "preferences")));
            ContentHost.UseCacheFolder(Path.Combine(folder.FullName, "cache"));
            GameRandom.Seed(1);
            var host = new EngineHost();
            GameBootstrap.Install(host);
            TrackingPlatform.Use(TrackingPlatform.SIMULATED);
            if (!GameLaunch.Start(host, "mossy", autoplaySeed: 1))
            {
                throw new InvalidOperationException("No game could be started; see the log.");
            }

            var player = host.FindFirst<TableAutoplayer>()!;
            var manager = host.FindFirst<GameManager>()!;
            PlayUntil(host, player, WarmupGames);

            var gamesBefore = player.gamesPlayed;
            var throwsBefore = player.throws;
            var skillsBefore = player.skillsApplied;
            long frames = 0, steadyFrames = 0, steadyAllocated = 0;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            while (player.gamesPlayed < gamesBefore + MeasuredGames && frames < MaxFramesPerGame * MeasuredGames)
            {
                var running = ClockRuns(manager);
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(FrameSeconds);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (running && ClockRuns(manager))
                {
                    steadyFrames++;
                    steadyAllocated += allocated;
                }

                frames++;
            }

            watch.Stop();
            var allocatedTotal = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var games = player.gamesPlayed - gamesBefore;

            report.Figure("game-time-per-wall-time", frames * FrameSeconds / watch.Elapsed.TotalSeconds, "x");
            report.Figure("alloc-bytes-per-frame", (double)steadyAllocated / Math.Max(steadyFrames, 1), "bytes");
            report.Figure("alloc-bytes-per-frame-with-transitions", (double)allocatedTotal / Math.Max(frames, 1), "bytes");
            report.Figure("games", games, "games");
            report.Figure("frames-per-game", frames / (double)Math.Max(games, 1), "frames");
            report.Figure("throws-per-game", (player.throws - throwsBefore) / (double)Math.Max(games, 1), "throws");
            report.Figure("skills-per-game", (player.skillsApplied - skillsBefore) / (double)Math.Max(games, 1), "skills");
        }
        finally
        {
            EngineStatics.ResetAll();
            folder.Delete(recursive: true);
        }
    }

    private static bool ClockRuns(GameManager manager) => manager.gameTimer is { timer: not null, timeIsUp: false };

    private static void PlayUntil(EngineHost host, TableAutoplayer player, int games)
    {
        for (var frame = 0; player.gamesPlayed < games && frame < MaxFramesPerGame * games; frame++)
        {
            host.Step(FrameSeconds);
        }
    }
}

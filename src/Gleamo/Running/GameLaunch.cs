using Quillmoor;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.Scenes;
using Quillmoor.UI;

namespace Gleamo.Running;

/// <summary>
/// Starts a game straight away, for testing and for players without cards: the usual start-up
/// brings the content bundle and configuration, then the scan scene's table starts a game with
/// the chosen Zumi as if its card had been scanned.
/// </summary>
public static class GameLaunch
{
    private const float FrameSeconds = 1f / 60f;

    // The start-up scenes wait on the content loaders; a minute of frames is far more than they need.
    private const int MaxStartUpFrames = 60 * 60;

    /// <summary>
    /// Plays <paramref name="zumiId"/> (the catalogue's first Zumi when null); with
    /// <paramref name="autoplaySeed"/> a seeded player plays and replays by itself.
    /// </summary>
    public static bool Start(EngineHost host, string? zumiId, int? autoplaySeed)
    {
        host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        for (var frame = 0; frame < MaxStartUpFrames && host.Scenes.ActiveScene.Name != MainScene.NAME; frame++)
        {
            host.StepFrames(1, FrameSeconds);
        }

        if (host.Scenes.ActiveScene.Name != MainScene.NAME)
        {
            Log.Error("The content did not finish loading; no game can be started.");
            return false;
        }

        var zumis = DependencyManager.Require<ZumisConfigsCollection>().GetAllZumis();
        var zumi = zumiId is null ? zumis.FirstOrDefault() : zumis.Find(z => z.id == zumiId);
        if (zumi is null)
        {
            var known = zumis.Count == 0 ? "the catalogue is empty" : "Zumis: " + string.Join(", ", zumis.Select(z => z.id));
            Log.Error($"There is no Zumi '{zumiId}'; {known}.");
            return false;
        }

        host.Scenes.LoadSceneImmediate(ScanScene.NAME);

        // One frame first, so the scan screen the scene opens lies under the game screen.
        host.StepFrames(1, FrameSeconds);
        if (host.FindFirst<GameManager>() is not { } manager)
        {
            Log.Error("The scan scene has no game table.");
            return false;
        }

        if (autoplaySeed is { } seed)
        {
            manager.SceneObject.AddComponent<TableAutoplayer>(player => player.Seed(seed));
            Log.Info($"Autoplay with seed {seed}");
        }

        GameManager.GameOver += result => Log.Info($"Game over with {zumi.id}: {manager.scoring?.currentScore ?? 0} points ({result})");
        DependencyManager.Require<ViewManager>().CloseAll();
        manager.StartGame(new ImageZumiLink { imageName = zumi.id, zumiConfig = zumi });
        Log.Info($"Game started with {zumi.id}");
        return true;
    }
}

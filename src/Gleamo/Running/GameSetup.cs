using Gleamo.CommandLine;
using Gleamo.Demo;
using Quillmoor;
using Quillmoor.Backend;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Device;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Time;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.Platform;
using Quillmoor.Preferences;
using Quillmoor.Scenes;
using Quillmoor.Tools;
using Quillmoor.Tracking;

namespace Gleamo.Running;

/// <summary>Builds the engine host the same way for the window and the headless loop, and loads the first scene.</summary>
public static class GameSetup
{
    public static EngineHost CreateHost(IClock clock, GameOptions options, GameFolders folders)
    {
        var device = new DeviceInfo();
        if (options.Language is { Length: > 0 } language)
        {
            device.SystemLanguage = language;
        }

        var host = new EngineHost(clock, device);
        Log.Info($"Language {device.SystemLanguage}; preferences in {folders.Preferences}");
        DevicePreferences.Use(PreferenceStore.Open(folders.Preferences));
        ContentHost.UseCacheFolder(folders.Cache);
        if (options.ContentHost is { } contentHost)
        {
            ContentHost.UseHost(contentHost);
        }

        Log.Info($"Content host {ContentHost.Host}");

        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        GameBootstrap.Install(host);
        TrackingPlatform.Use(options.Tracker);
        return host;
    }

    /// <summary>Loads the first scene (or the one asked for); false, with an error logged, when no scene has that name.</summary>
    public static bool Start(EngineHost host, GameOptions options)
    {
        var name = options.Scene ?? (options.AutoplaySeed is null ? GameBootstrap.FIRST_SCENE : ScanScene.NAME);
        if (!host.Scenes.Exists(name))
        {
            Log.Error($"There is no scene '{name}'; scenes: {string.Join(", ", host.Scenes.SceneNames.Order(StringComparer.Ordinal))}");
            return false;
        }

        if (options.AutoplaySeed is { } seed)
        {
            GameRandom.Seed(seed);
        }

        host.Scenes.LoadSceneImmediate(name);
        return options.AutoplaySeed is not { } autoplaySeed || StartAutoplay(host, autoplaySeed);
    }

    private static bool StartAutoplay(EngineHost host, int seed)
    {
        if (host.FindFirst<TableGameOwner>() is not { } owner)
        {
            Log.Error("--autoplay needs a scene with the game table; this one has none.");
            return false;
        }

        owner.SceneObject.AddComponent<TableAutoplayer>(player => player.Seed(seed));
        Log.Info($"Autoplay with seed {seed}");
        return true;
    }
}

using Gleamo.CommandLine;
using Gleamo.Demo;
using Quillmoor;
using Quillmoor.Backend;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Device;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Time;
using Quillmoor.Media;
using Quillmoor.Platform;
using Quillmoor.Preferences;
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
        MediaPlatform.UseFolders(folders);
        if (options.ContentHost is { } contentHost)
        {
            ContentHost.UseHost(contentHost);
        }

        Log.Info($"Content host {ContentHost.Host}");

        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        GameBootstrap.Install(host);
        TrackingPlatform.Use(options.Tracker);
        DevToolAccess.enabled = options.Dev;
        return host;
    }

    /// <summary>
    /// Loads the first scene (or the one asked for), or with --play or --autoplay starts a game in
    /// the scan scene; false, with an error logged, when the scene or the Zumi is unknown.
    /// </summary>
    public static bool Start(EngineHost host, GameOptions options)
    {
        if (options.AutoplaySeed is { } seed)
        {
            GameRandom.Seed(seed);
        }

        if (options.PlayZumiId is not null || options.AutoplaySeed is not null)
        {
            return GameLaunch.Start(host, options.PlayZumiId, options.AutoplaySeed);
        }

        var name = options.Scene ?? GameBootstrap.FIRST_SCENE;
        if (!host.Scenes.Exists(name))
        {
            Log.Error($"There is no scene '{name}'; scenes: {string.Join(", ", host.Scenes.SceneNames.Order(StringComparer.Ordinal))}");
            return false;
        }

        host.Scenes.LoadSceneImmediate(name);
        return true;
    }
}

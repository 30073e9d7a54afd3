using Gleamo.CommandLine;
using Gleamo.Demo;
using Quillmoor;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Device;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Time;
using Quillmoor.Platform;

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
        if (options.ContentHost is { } contentHost)
        {
            Log.Info($"Content host {contentHost}");
        }

        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        GameBootstrap.Install(host);
        return host;
    }

    /// <summary>Loads the first scene (or the one asked for); false, with an error logged, when no scene has that name.</summary>
    public static bool Start(EngineHost host, GameOptions options)
    {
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

/*
 * Lays the command line's window options over the configuration file, then builds the host,
 * window, renderer and sound output before starting a scene or game and handing over to
 * WindowLoop.
 */
using Gleamo.CommandLine;
using Quillmoor.Engine.Raylib.Audio;
using Quillmoor.Engine.Raylib.Drawing;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.Raylib.Window;
using Quillmoor.Engine.Time;
using Quillmoor.Platform;

namespace Gleamo.Running;

/// <summary>The game in its window, in real time, until it closes or the requested frames have run.</summary>
public static class WindowRun
{
    public static int Run(GameOptions options, GameFolders folders)
    {
        var settings = WindowConfigFile.Load(WindowConfigFile.DefaultPath);
        // Width and height are overridden separately; full screen is on if either source asks for
        // it.
        settings = settings with
        {
            Width = options.Window?.Width ?? settings.Width,
            Height = options.Window?.Height ?? settings.Height,
            FullScreen = options.FullScreen || settings.FullScreen,
        };

        var clock = new StopwatchClock();
        var host = GameSetup.CreateHost(clock, options, folders);
        // Opened before the renderer because using variables are disposed in reverse, so GPU
        // resources are freed while the GL context still exists.
        using var window = RaylibWindow.Open(settings, host);
        using var renderer = new FrameRenderer(host, FontLibrary.Load(settings.Fonts), Path.Combine(AppContext.BaseDirectory, "content", "Shaders"));
        using var audio = RaylibAudioDevice.TryOpen();
        // Without a sound device the run goes on silent.
        if (audio is not null)
        {
            host.Audio.UseOutput(audio);
        }

        if (!GameSetup.Start(host, options))
        {
            return GameRunner.UsageExitCode;
        }

        return new WindowLoop(host, clock, window, renderer, audio).Run(options.Frames, options.ScreenshotPath);
    }
}

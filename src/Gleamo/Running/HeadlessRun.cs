/*
 * Starts the requested scene or game on a stepped clock, then advances it by a fixed number of
 * frames.
 */
using Gleamo.CommandLine;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Time;
using Quillmoor.Platform;

namespace Gleamo.Running;

/// <summary>The frame loop with no window and no sound device, on a stepped clock.</summary>
public static class HeadlessRun
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(GameOptions options, GameFolders folders)
    {
        // Thrown before any host exists; GameRunner logs it and returns 1.
        var frames = options.Frames ?? throw new ArgumentException("A headless run needs a frame count.", nameof(options));
        var host = GameSetup.CreateHost(new SteppedClock(), options, folders);
        if (!GameSetup.Start(host, options))
        {
            return GameRunner.UsageExitCode;
        }

        // Frames that GameLaunch stepped during start-up are not counted here.
        host.StepFrames(frames, FrameSeconds);
        Log.Info($"Headless run finished after {frames} frames");
        return 0;
    }
}

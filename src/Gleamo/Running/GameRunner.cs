using Gleamo.CommandLine;
using Gleamo.Logging;
using Quillmoor.Engine.Logging;
using Quillmoor.Platform;

namespace Gleamo.Running;

/// <summary>One run of the game: folders and logging, then the headless or the window loop.</summary>
public static class GameRunner
{
    /// <summary>The exit code of a run refused for what was asked on the command line.</summary>
    public const int UsageExitCode = 2;

    public static int Run(GameOptions options)
    {
        var folders = options.DataDir is { } dir ? GameFolders.Under(Path.GetFullPath(dir)) : GameFolders.Default();
        folders.CreateAll();
        var console = new ConsoleLogSink();
        using var file = new FileLogSink(folders.Logs);
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            Log.Info($"Gleamo starting ({(options.Headless ? "headless" : "window")}); log file {file.Path}");
            return options.Headless ? HeadlessRun.Run(options, folders) : WindowRun.Run(options, folders);
        }
        catch (Exception e)
        {
            Log.Error($"Gleamo stopped on an unexpected error: {e}");
            return 1;
        }
        finally
        {
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }
}

using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Quillmoor.Media;

/// <summary>
/// One ffmpeg run with its error output read as it comes (a full pipe would stall ffmpeg), the
/// last lines kept for the message when it fails.
/// </summary>
internal sealed class FfmpegProcess : IDisposable
{
    private const int KeptLines = 12;

    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = new();

    private FfmpegProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                errors.Enqueue(line);
                while (errors.Count > KeptLines && errors.TryDequeue(out string? _))
                {
                }
            }
        };
        process.BeginErrorReadLine();
    }

    public Stream Input => process.StandardInput.BaseStream;

    /// <summary>Starts <paramref name="program"/>; with <paramref name="input"/> its standard input is a pipe to write into.</summary>
    public static FfmpegProcess Start(string program, IEnumerable<string> arguments, bool input)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = input,
            RedirectStandardError = true,
            RedirectStandardOutput = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            return new FfmpegProcess(Process.Start(start) ?? throw new RecorderException($"{program} did not start"));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            throw new RecorderException($"{program} could not be started: {e.Message}", e);
        }
    }

    /// <summary>Waits for the end of the run; throws with ffmpeg's own words when it failed.</summary>
    public async Task Finish(string what)
    {
        await process.WaitForExitAsync().ConfigureAwait(false);
        if (process.ExitCode != 0)
        {
            throw new RecorderException($"{what} failed (ffmpeg exit code {process.ExitCode}): {string.Join(" | ", errors)}");
        }
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }

        process.Dispose();
    }
}

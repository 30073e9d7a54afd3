using System.Diagnostics;

namespace Quillmoor.Game.Tests.Foundation.Preferences;

/// <summary>
/// One run of the Gleamo.PrefsTorture helper: a real process storing preferences in a loop,
/// which the test kills with SIGKILL. Tracks the last round whose Store() had returned.
/// </summary>
internal sealed class TortureProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int lastStored = -1;

    public TortureProcess(string folder, string run)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Gleamo.PrefsTorture.dll"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(run);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => Errors += e.Data;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Errors { get; private set; } = string.Empty;

    /// <summary>The last round reported stored; final once <see cref="Kill"/> has returned.</summary>
    public int LastStored => Volatile.Read(ref lastStored);

    public async Task WaitReadyAsync()
    {
        var finished = await Task.WhenAny(ready.Task, Task.Delay(StartLimit));
        Assert.True(finished == ready.Task, $"The helper did not start: {Errors}");
    }

    /// <summary>SIGKILL, then waits until the process is gone and all its output has been read.</summary>
    public void Kill()
    {
        Assert.False(process.HasExited, $"The helper ended by itself: {Errors}");
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void OnLine(string? line)
    {
        if (line == "ready")
        {
            ready.TrySetResult();
        }
        else if (line is not null && line.StartsWith("stored ", StringComparison.Ordinal))
        {
            Volatile.Write(ref lastStored, int.Parse(line.AsSpan(7), System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

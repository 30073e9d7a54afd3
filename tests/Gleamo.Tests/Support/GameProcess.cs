/*
 * Launches the game through the dotnet host and hands its exit code, console output and log to the
 * tests. The constructor creates a fresh temporary folder, Run passes it to the game as its data
 * folder, LogLines reads the log from it, and Dispose deletes it. Tests must therefore read what
 * they need before disposal.
 */
using System.Diagnostics;

namespace Gleamo.Tests.Support;

/// <summary>Runs the built game executable as its own process, with a temporary data folder.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public GameProcess()
    {
        DataDir = Directory.CreateTempSubdirectory("gleamo-test-").FullName;
    }

    public string DataDir { get; }

    public string LogFile => Path.Combine(DataDir, "state", "gleamo", "gleamo.log");

    /// <summary>Runs the game with <paramref name="args"/> plus --data-dir; <paramref name="environment"/> entries with a null value are removed.</summary>
    public (int ExitCode, string Output) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Gleamo.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        // The child starts with a copy of this process's environment, and the entries given here
        // change that copy alone; the test process keeps its own variables.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        // Both pipes are drained while the game runs. If they were read after the wait, a game
        // that filled a pipe's buffer would block on writing and run into the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The whole tree is killed so that no process started by the game outlives the test
            // and keeps files in the data folder open.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within " + Timeout);
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Throws if the game wrote no log, so a run that died before logging fails the test instead of
    /// passing on an empty list.
    /// </summary>
    public string[] LogLines() => File.ReadAllLines(LogFile);

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}

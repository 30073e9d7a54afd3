using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmoor.Engine.Raylib.Tests.Support;

/// <summary>
/// A private PulseAudio server whose only sink plays into nothing in real time, so sound timing
/// can be tested on a machine without a sound card. Stopped by its process id on dispose.
/// </summary>
public sealed partial class PulseNullSink : IDisposable
{
    private readonly Process process;
    private readonly string folder;

    private PulseNullSink(Process process, string folder, string server)
    {
        this.process = process;
        this.folder = folder;
        Server = server;
    }

    /// <summary>The PULSE_SERVER address of this server.</summary>
    public string Server { get; }

    public const string Executable = "/usr/bin/pulseaudio";

    public static PulseNullSink Start()
    {
        var folder = Directory.CreateTempSubdirectory("gleamo-pulse-").FullName;
        var socket = Path.Combine(folder, "native");
        var start = new ProcessStartInfo(Executable)
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1", "--realtime=no", "--disable-shm=yes",
                "-L", "module-null-sink sink_name=nullsink rate=48000",
                "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
            },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        var process = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start");
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!SpinWait.SpinUntil(() => File.Exists(socket) || process.HasExited, TimeSpan.FromSeconds(20)) || process.HasExited)
        {
            process.Dispose();
            throw new InvalidOperationException("pulseaudio did not open its socket");
        }

        return new PulseNullSink(process, folder, "unix:" + socket);
    }

    /// <summary>Points this process's sound clients at the server (natively: libpulse reads the C environment).</summary>
    public void UseForThisProcess() => _ = SetEnv("PULSE_SERVER", Server, 1);

    public void Dispose()
    {
        _ = UnsetEnv("PULSE_SERVER");
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}

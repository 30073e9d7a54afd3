/*
 * Runs the file log sink twice over one temporary folder to check the line format, immediate
 * flushing and the keeping of the previous run's log.
 */
using Gleamo.Logging;
using Quillmoor.Engine.Logging;

namespace Gleamo.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gleamo-log-").FullName;

    [Fact]
    public void Lines_are_written_verbatim_with_their_level_and_the_previous_run_is_kept()
    {
        // Closed before the second sink opens, as one run ends before the next begins.
        using (var first = new FileLogSink(folder))
        {
            first.Write(LogLevel.Info, "first run");
        }

        using (var second = new FileLogSink(folder))
        {
            second.Write(LogLevel.Warning, "Failed download Global config file");
            // Letters outside ASCII show that the encoding survives the round trip.
            second.Write(LogLevel.Error, "Їжак: ґанок");

            // Flushed per line: readable while the game still runs.
            Assert.Equal(["[warning] Failed download Global config file", "[error] Їжак: ґанок"], ReadShared(second.Path));
        }

        Assert.Equal(["[info] first run"], File.ReadAllLines(Path.Combine(folder, FileLogSink.PreviousFileName)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string[] ReadShared(string path)
    {
        // Sharing must allow writing, because the sink still holds the file open and Windows would
        // otherwise refuse the read.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

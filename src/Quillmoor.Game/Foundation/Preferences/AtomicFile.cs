using System.Diagnostics;

namespace Quillmoor.Preferences;

/// <summary>
/// Replaces a file so that a reader, or the file after a crash or power cut, sees either the
/// old content or the new, never a mix: write a temporary file beside it, flush it to the
/// disk, rename it over the target, then flush the folder so the rename itself is durable.
/// </summary>
public static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = TempPath(path, Environment.ProcessId);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes temporary files left by processes that were killed before their rename. Files of
    /// a process that still runs are left alone: it may be about to rename its own.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        var prefix = Path.GetFileName(path) + TempMarker;
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(file).AsSpan(prefix.Length), out var pid) && !IsRunning(pid))
            {
                TryDelete(file);
            }
        }
    }

    // One temporary per process, so two game processes never write into the same one.
    private static string TempPath(string path, int pid) => path + TempMarker + pid;

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
            // Left for the next clean-up; it is never read as the real file.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}

using System.Diagnostics;

namespace Quillmoor.Engine.Raylib.Text;

/// <summary>Finds a font file through fontconfig, the way the desktop itself resolves font names.</summary>
public static class FontLocator
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The file of the font matching <paramref name="pattern"/> (e.g. "DejaVu Sans:bold"), or null
    /// when fontconfig is missing or only offers a different family as a substitute.
    /// </summary>
    public static string? Find(string pattern)
    {
        var family = pattern.Split(':')[0];
        string output;
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{family}\n%{file}", pattern },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var reading = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                return null;
            }

            output = reading.GetAwaiter().GetResult();
            if (process.ExitCode != 0)
            {
                return null;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        return Parse(output, family);
    }

    /// <summary>Reads fc-match's "families\nfile" answer; fontconfig lists aliases comma-separated.</summary>
    internal static string? Parse(string output, string family)
    {
        var lines = output.Split('\n', 2);
        if (lines.Length != 2)
        {
            return null;
        }

        var matches = lines[0].Split(',').Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase));
        var file = lines[1].Trim();
        return matches && file.Length > 0 && File.Exists(file) ? file : null;
    }
}

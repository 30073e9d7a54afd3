/*
 * Loads the two typefaces the painters share by asking the fc-match program for a font file and
 * opening it with Skia. Load runs Match and then Open's file read once per weight, and a failure
 * at either step becomes a ContentException. The instance owns both typefaces, so dispose it only
 * after the drawing that uses them is done.
 */
using System.Diagnostics;
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>DejaVu Sans, regular and bold, found through fontconfig as on every machine we run on.</summary>
internal sealed class Fonts : IDisposable
{
    private const string Family = "DejaVu Sans";

    private Fonts(SKTypeface regular, SKTypeface bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    public static Fonts Load() => new(Open(Family), Open(Family + ":bold"));

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private static SKTypeface Open(string pattern)
    {
        var file = Match(pattern);
        return SKTypeface.FromFile(file) ?? throw new ContentException($"The font file '{file}' for '{pattern}' could not be opened.");
    }

    private static string Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start) ?? throw new ContentException("fc-match could not be started.");
            // Output is read to its end before waiting, because a child blocked on a full pipe
            // would never exit.
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            // The path is checked on disk too, since a zero exit code alone does not prove that a
            // usable file was named.
            if (process.ExitCode != 0 || !File.Exists(file))
            {
                throw new ContentException($"fontconfig found no file for '{pattern}' (fc-match said '{file}'); install fontconfig and fonts-dejavu-core.");
            }

            return file;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new ContentException("fc-match is not installed; install fontconfig and fonts-dejavu-core.", e);
        }
    }
}

/*
 * Holds a window size and converts it to and from the WxH text of the command line; only TryParse
 * checks the range, so a size built directly may hold any numbers.
 */
using System.Globalization;

namespace Gleamo.CommandLine;

/// <summary>A window size given as "WxH".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Parses "540x960"; both sides must be positive whole numbers.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        // NumberStyles.None allows digits only, so signs and spaces fail, as do overflowing
        // numbers; "540x" and "1x2x3" fail too.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 1 || h < 1)
        {
            return false;
        }

        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}

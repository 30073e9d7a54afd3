namespace Quillmoor.Platform;

/// <summary>
/// Reads the user's own folder names from "user-dirs.dirs" in the config home, the file
/// xdg-user-dirs keeps (lines such as XDG_PICTURES_DIR="$HOME/Bilder").
/// </summary>
public static class UserDirs
{
    public const string FILE_NAME = "user-dirs.dirs";

    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeVariable = "$HOME";

    /// <summary>The pictures folder named in the file; null when the file or the line is missing, or names the home folder itself.</summary>
    public static string? PicturesFolder(string configHome, string home)
    {
        var file = Path.Combine(configHome, FILE_NAME);
        string[] lines;
        try
        {
            lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var line in lines)
        {
            if (Parse(line, home) is { } folder)
            {
                return folder;
            }
        }

        return null;
    }

    /// <summary>The folder of one XDG_PICTURES_DIR line: "$HOME/..." or an absolute path, in double quotes.</summary>
    public static string? Parse(string line, string home)
    {
        var text = line.Trim();
        if (!text.StartsWith(PicturesKey + "=", StringComparison.Ordinal))
        {
            return null;
        }

        var value = text[(PicturesKey.Length + 1)..].Trim('"');
        if (value.StartsWith(HomeVariable, StringComparison.Ordinal))
        {
            value = home + value[HomeVariable.Length..];
        }

        // A pictures folder set to the home folder itself is how the tool says "none".
        var full = Path.TrimEndingDirectorySeparator(value);
        return Path.IsPathRooted(full) && full != Path.TrimEndingDirectorySeparator(home) ? full : null;
    }
}

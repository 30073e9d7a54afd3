namespace Gleamo.ContentBuilder.Building;

/// <summary>
/// Turns picture names from content into files of the output folder. A name is a path of
/// plain segments (letters, digits, space, '_', '-'); anything else, such as ".." or a
/// rooted path, is refused so that content can never write outside the output folder.
/// </summary>
internal static class OutputPaths
{
    public static string File(string outRoot, string name)
    {
        var segments = name.Split('/');
        if (name.Length == 0 || segments.Any(s => s.Length == 0 || !s.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-')))
        {
            throw new Content.ContentException($"The picture name '{name}' is not a plain relative path.");
        }

        return Path.Combine([outRoot, .. segments]) + ".png";
    }
}

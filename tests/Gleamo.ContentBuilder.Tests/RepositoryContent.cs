/*
 * Finds the content folder and loads it on first use, for all tests to share, so no test may
 * change the set.
 */
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>The repository's own content folder, found upwards from the test binaries, read once.</summary>
internal static class RepositoryContent
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// Lazy lets tests that need only Folder run without loading the content.
    /// </summary>
    private static readonly Lazy<ContentSet> Set = new(() => ContentSet.Load(Folder));

    public static ContentSet Content => Set.Value;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            // Asking for the solution file too keeps an unrelated content folder lower down from
            // being taken.
            if (File.Exists(Path.Combine(dir.FullName, "Gleamo.sln")) && Directory.Exists(content))
            {
                return content;
            }
        }

        throw new InvalidOperationException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}

/*
 * Walks up from the folder of the running tests to the one that holds the solution file, then
 * resolves the JSON suite in the shared folder beside it. Missing or empty data fails the calling
 * test with an assertion, so a theory never runs over an empty list unnoticed.
 */
namespace Quillmoor.Game.Tests;

/// <summary>Finds the read-only test data kept beside the repository, in ../shared/testdata.</summary>
internal static class SharedTestData
{
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Gleamo.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new InvalidOperationException($"No Gleamo.sln above '{AppContext.BaseDirectory}'.");
        }
    }

    /// <summary>The test_parsing files of the public JSON parsing suite.</summary>
    public static string[] JsonSuiteFiles()
    {
        var folder = Path.GetFullPath(Path.Combine(RepositoryRoot, "..", "shared", "testdata", "json-test-suite", "test_parsing"));
        Assert.True(Directory.Exists(folder), $"The JSON parsing suite is missing: expected it at '{folder}' (the shared folder beside the repository).");
        // GetFiles promises no order; the ordinal sort gives the same sequence on every machine
        // and culture.
        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(files);
        return files;
    }
}

using Gleamo.ContentBuilder.Building;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>One build of the repository's content into a temporary folder, shared by the output tests.</summary>
public sealed class BuiltContent : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public BuiltContent() => Report = ContentBuild.Run(RepositoryContent.Folder, Output, TextWriter.Null);

    public string Output => folder.Path;

    public BuildReport Report { get; }

    public void Dispose() => folder.Dispose();
}

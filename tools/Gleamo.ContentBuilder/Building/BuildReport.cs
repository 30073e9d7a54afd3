namespace Gleamo.ContentBuilder.Building;

/// <summary>What a build did: the files it is responsible for, how many it (re)wrote, and whether it found everything up to date.</summary>
public sealed record BuildReport(IReadOnlyList<string> Files, int Written, bool UpToDate);

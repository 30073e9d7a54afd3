/*
 * Loads one set of card targets from a JSON file and answers name lookups on it. Load gets the
 * path from FileFor, lets Read check the whole list, and only then fills the instance.
 * SimulatedCardTracker activates a set only when IsLoaded is true and Owner is that same tracker,
 * so a successful Load must come before ActivateDataSet. SimulatedTrackingSdk also uses FileFor,
 * to test whether a set's file exists without loading it.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Tracking.Simulated;

/// <summary>A data set read from "{name}.json" of the data-set folder: the card names and printed sizes.</summary>
public sealed class SimulatedDataSet(SimulatedCardTracker owner, string folder) : ICardDataSet
{
    private readonly List<CardTargetInfo> targets = [];

    public SimulatedCardTracker Owner => owner;

    public string name { get; private set; } = string.Empty;

    public bool IsLoaded { get; private set; }

    IReadOnlyList<CardTargetInfo> ICardDataSet.targets => targets;

    /// <summary>A name that could be a data-set file of <paramref name="folder"/>: no path and no hidden file.</summary>
    public static string? FileFor(string folder, string dataSetName)
    {
        // The leading-dot test also stops "..", and both slash styles are refused on every system:
        // "a/b" gives null, "forest" gives "forest.json" inside the folder.
        if (string.IsNullOrWhiteSpace(dataSetName) || dataSetName.StartsWith('.') || dataSetName.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
        {
            return null;
        }

        return Path.Combine(folder, dataSetName + ".json");
    }

    public bool Load(string dataSetName)
    {
        // A set loads once: after a success, another call returns false and leaves the targets as
        // they are.
        if (IsLoaded || FileFor(folder, dataSetName) is not { } file)
        {
            return false;
        }

        try
        {
            // Read returns a complete list or throws, so a bad entry leaves targets empty and
            // IsLoaded false, and Load can be called again.
            var read = Read(ConfigJson.ParseObject(File.ReadAllText(file)));
            targets.AddRange(read);
        }
        catch (Exception e) when (e is ConfigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Card data set '{dataSetName}' is unreadable: {e.Message}");
            return false;
        }

        name = dataSetName;
        IsLoaded = true;
        return true;
    }

    public bool Contains(string targetName)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (string.Equals(targets[i].name, targetName, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static List<CardTargetInfo> Read(System.Text.Json.Nodes.JsonObject json)
    {
        var read = new List<CardTargetInfo>();
        foreach (var item in ContentReader.Objects(json, "targets"))
        {
            var targetName = ConfigJson.ReadString(item, "name");
            var size = new Vector2(ConfigJson.ReadFloat(item, "width"), ConfigJson.ReadFloat(item, "height"));
            // The negated comparisons also refuse NaN, which a test for size.X <= 0f would let
            // through.
            if (string.IsNullOrEmpty(targetName) || !(size.X > 0f) || !(size.Y > 0f))
            {
                throw new ConfigFormatException("every target needs a name and a positive width and height.");
            }

            // Lookups by card name stop at the first match, so the size in a second entry would
            // never be reached.
            if (read.Exists(t => t.name == targetName))
            {
                throw new ConfigFormatException($"target \"{targetName}\" is listed twice.");
            }

            read.Add(new CardTargetInfo(targetName, size));
        }

        return read.Count > 0 ? read : throw new ConfigFormatException("it has no targets.");
    }
}

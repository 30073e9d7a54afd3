using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.InputProcessing;

/// <summary>The angle ranges that turn a swipe into a <see cref="Direction"/>.</summary>
public sealed class SwipeConfig
{
    public List<SwipeRange> ranges = [];

    public void ToJson(JsonObject json) => json[Keys.RANGES] = ConfigJson.WriteRecords(ranges);

    /// <summary>Replaces the ranges; a missing "ranges" gives none, a null element a range of zeros.</summary>
    public void FromJson(JsonObject json) =>
        ranges = ConfigJson.ReadArray(json, Keys.RANGES) is { } array ? ConfigJson.ReadRecords<SwipeRange>(array, Keys.RANGES) : [];

    public static class Keys
    {
        public const string RANGES = "ranges";
    }
}

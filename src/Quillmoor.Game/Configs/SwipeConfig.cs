using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.InputProcessing;

/// <summary>The angle ranges that turn a swipe into a <see cref="Direction"/>.</summary>
public sealed class SwipeConfig
{
    public List<SwipeRange> ranges = [];

    public void ToJson(JsonObject json)
    {
        var array = new JsonArray();
        foreach (var range in ranges)
        {
            var item = new JsonObject();
            range.ToJson(item);
            array.Add(item);
        }

        json[Keys.RANGES] = array;
    }

    /// <summary>Replaces the ranges; a missing "ranges" gives none, a null element a range of zeros.</summary>
    public void FromJson(JsonObject json)
    {
        var read = new List<SwipeRange>();
        if (ConfigJson.ReadArray(json, Keys.RANGES) is { } array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                var range = default(SwipeRange);
                range.FromJson(ConfigJson.ElementObject(array, i, Keys.RANGES));
                read.Add(range);
            }
        }

        ranges = read;
    }

    public static class Keys
    {
        public const string RANGES = "ranges";
    }
}

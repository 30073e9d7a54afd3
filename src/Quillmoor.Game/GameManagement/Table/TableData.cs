/*
 * Wraps the parsed table JSON and turns its parts into engine values. Load parses the text once,
 * and callers then take a Section and pass it to the static readers Vector, Colour and Curve. A
 * missing colour or a non-numeric entry ends in a ConfigFormatException, not in a default.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.GameManagement.Table;

/// <summary>The layout and look of the game table: content/Table/Table.json, read once.</summary>
public sealed class TableData
{
    private TableData(JsonObject json)
    {
        Json = json;
    }

    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "Table", "Table.json");

    public JsonObject Json { get; }

    public static TableData Load(string file) => new(ConfigJson.ParseObject(File.ReadAllText(file)));

    public JsonObject Section(string key) => ConfigJson.RequireObject(Json, key);

    public static Vector3 Vector(JsonObject json, string key)
    {
        var array = ConfigJson.RequireArray(json, key);
        return new Vector3(Number(array, 0), Number(array, 1), Number(array, 2));
    }

    public static Color Colour(JsonObject json, string key) =>
        Color.FromHex(ConfigJson.ReadString(json, key) ?? throw new ConfigFormatException($"\"{key}\" is missing."));

    /// <summary>An evenly spaced curve through the listed values over <paramref name="length"/> seconds.</summary>
    public static AnimationCurve Curve(JsonObject json, string key, float length)
    {
        // Keys are spread from 0 to length: three values over 0.6 seconds land at 0, 0.3 and 0.6.
        // Max keeps the divisor at 1 for a single value, which then sits at time 0.
        var array = ConfigJson.RequireArray(json, key);
        var keys = new List<Keyframe>();
        for (var i = 0; i < array.Count; i++)
        {
            keys.Add(new Keyframe(length * i / Math.Max(1, array.Count - 1), Number(array, i)));
        }

        return new AnimationCurve(keys);
    }

    /// <summary>
    /// Both Vector and Curve read through here, so a null, a string or a nested array is refused
    /// alike.
    /// </summary>
    private static float Number(JsonArray array, int index) =>
        array[index] is JsonValue value && value.TryGetValue<double>(out var d) ? (float)d : throw new ConfigFormatException("A vector holds a value that is not a number.");
}

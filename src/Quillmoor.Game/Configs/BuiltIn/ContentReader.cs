using System.Text.Json.Nodes;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Configs;

/// <summary>
/// Reads the parts of a built-in configuration file that only the game's own content holds:
/// references to templates, pictures and sounds by resource path, and enum lists.
/// </summary>
internal sealed class ContentReader(ResourceRegistry resources)
{
    public ObjectTemplate? Template(JsonObject json, string key) =>
        ConfigJson.ReadString(json, key) is { } path ? resources.Load<ObjectTemplate>(path) : null;

    public Texture2D? Picture(JsonObject json, string key) =>
        ConfigJson.ReadString(json, key) is { } path ? resources.Load<Texture2D>(path) : null;

    public AudioClip? Sound(JsonObject json, string key) =>
        ConfigJson.ReadString(json, key) is { } path ? resources.Load<AudioClip>(path) : null;

    /// <summary>Every element of an optional array of template paths; missing templates are left out.</summary>
    public List<ObjectTemplate> Templates(JsonObject json, string key)
    {
        var result = new List<ObjectTemplate>();
        foreach (var path in Strings(json, key))
        {
            if (resources.Load<ObjectTemplate>(path) is { } template)
            {
                result.Add(template);
            }
        }

        return result;
    }

    public static List<string> Strings(JsonObject json, string key)
    {
        var result = new List<string>();
        if (ConfigJson.ReadArray(json, key) is { } array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                result.Add(ConfigJson.ReadString(ElementHolder(array, i, key), key) ?? string.Empty);
            }
        }

        return result;
    }

    /// <summary>A number key naming a value of <typeparamref name="T"/>; an undefined number is refused.</summary>
    public static T Enum<T>(JsonObject json, string key)
        where T : struct, Enum
    {
        var number = ConfigJson.ReadInt(json, key);
        if (!System.Enum.IsDefined(typeof(T), number))
        {
            throw new ConfigFormatException($"\"{key}\" is {number}, not a {typeof(T).Name}.");
        }

        return (T)(object)number;
    }

    /// <summary>An optional array of enum numbers.</summary>
    public static List<T> Enums<T>(JsonObject json, string key)
        where T : struct, Enum
    {
        var result = new List<T>();
        if (ConfigJson.ReadArray(json, key) is { } array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                result.Add(Enum<T>(ElementHolder(array, i, key), key));
            }
        }

        return result;
    }

    /// <summary>Every element of an optional array of objects.</summary>
    public static List<JsonObject> Objects(JsonObject json, string key)
    {
        var result = new List<JsonObject>();
        if (ConfigJson.ReadArray(json, key) is { } array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                result.Add(ConfigJson.ElementObject(array, i, key));
            }
        }

        return result;
    }

    // Wraps one array element under its array's key so the typed readers, which read keys,
    // can check it and name it in their messages.
    private static JsonObject ElementHolder(JsonArray array, int index, string key) =>
        new() { [key] = array[index]?.DeepClone() };
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>
/// Reads and writes the typed values of configuration records. Every way a value can be
/// unusable ends in <see cref="ConfigFormatException"/>, so callers catch one type only.
/// </summary>
public static class ConfigJson
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        // A key given twice has no single meaning, so the document is refused at parse time
        // instead of failing later on first access to the object.
        AllowDuplicateProperties = false,
        MaxDepth = 64,
    };

    /// <summary>Parses <paramref name="text"/>; the root must be a JSON object.</summary>
    public static JsonObject ParseObject(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: ParseOptions);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new ConfigFormatException($"Not a JSON document: {e.Message}", e);
        }

        var obj = root as JsonObject ?? throw new ConfigFormatException("The document root is not a JSON object.");
        Guard(() => Validate(obj));
        return obj;
    }

    /// <summary>A number key as an int: missing or null gives 0, halves round to the even integer.</summary>
    public static int ReadInt(JsonObject json, string key)
    {
        var value = ReadNumber(json, key);
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (rounded < int.MinValue || rounded > int.MaxValue)
        {
            throw new ConfigFormatException($"\"{key}\" is {value}, outside the range of an integer.");
        }

        return (int)rounded;
    }

    /// <summary>A number key as a float: missing or null gives 0.</summary>
    public static float ReadFloat(JsonObject json, string key)
    {
        var value = (float)ReadNumber(json, key);
        if (!float.IsFinite(value))
        {
            throw new ConfigFormatException($"\"{key}\" is outside the range of a float.");
        }

        return value;
    }

    /// <summary>A text key: missing or null gives no text.</summary>
    public static string? ReadString(JsonObject json, string key)
    {
        var node = Node(json, key);
        if (node is null)
        {
            return null;
        }

        if (node.GetValueKind() != JsonValueKind.String)
        {
            throw WrongKind(key, "text", node);
        }

        return Guard(node.GetValue<string>);
    }

    /// <summary>A required nested object.</summary>
    public static JsonObject RequireObject(JsonObject json, string key) => Node(json, key) switch
    {
        JsonObject obj => obj,
        null => throw new ConfigFormatException($"\"{key}\" is missing."),
        var other => throw WrongKind(key, "an object", other),
    };

    /// <summary>A required array.</summary>
    public static JsonArray RequireArray(JsonObject json, string key) => Node(json, key) switch
    {
        JsonArray array => array,
        null => throw new ConfigFormatException($"\"{key}\" is missing."),
        var other => throw WrongKind(key, "an array", other),
    };

    /// <summary>An optional array: missing or null gives null.</summary>
    public static JsonArray? ReadArray(JsonObject json, string key) => Node(json, key) switch
    {
        JsonArray array => array,
        null => null,
        var other => throw WrongKind(key, "an array", other),
    };

    /// <summary>An array element that must be an object; null stands for a record of zeros.</summary>
    public static JsonObject ElementObject(JsonArray array, int index, string key) => array[index] switch
    {
        JsonObject obj => obj,
        null => [],
        var other => throw WrongKind($"{key}[{index}]", "an object", other),
    };

    /// <summary>Writes each record into a fresh object of an array.</summary>
    public static JsonArray WriteRecords<T>(List<T> records)
        where T : struct, IJsonRecord
    {
        var array = new JsonArray();
        foreach (var record in records)
        {
            var item = new JsonObject();
            record.ToJson(item);
            array.Add(item);
        }

        return array;
    }

    /// <summary>A new list with one record per element; a null element is a record of zeros.</summary>
    public static List<T> ReadRecords<T>(JsonArray array, string key)
        where T : struct, IJsonRecord
    {
        var records = new List<T>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            var record = default(T);
            record.FromJson(ElementObject(array, i, key));
            records.Add(record);
        }

        return records;
    }

    /// <summary>Writes the nested record's fields into a fresh object under <paramref name="key"/>.</summary>
    public static void WriteObject(JsonObject json, string key, Action<JsonObject> write)
    {
        var nested = new JsonObject();
        write(nested);
        json[key] = nested;
    }

    /// <summary>
    /// The value at <paramref name="key"/>. A tree parsed elsewhere decodes its texts lazily, so
    /// a malformed one fails on first access; that failure is a refused document too.
    /// </summary>
    public static JsonNode? Node(JsonObject json, string key) => Guard(() => json[key]);

    private static double ReadNumber(JsonObject json, string key)
    {
        var node = Node(json, key);
        if (node is null)
        {
            return 0;
        }

        if (node.GetValueKind() != JsonValueKind.Number)
        {
            throw WrongKind(key, "a number", node);
        }

        // The literal's own text, so a value too large for a double is caught here rather than
        // by whatever CLR type happens to back this node.
        var value = double.Parse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!double.IsFinite(value))
        {
            throw new ConfigFormatException($"\"{key}\" is outside the range of a number.");
        }

        return value;
    }

    private static T Guard<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new ConfigFormatException($"Malformed JSON text: {e.Message}", e);
        }
    }

    // Decodes every name and text once, so a document that parses is also readable throughout.
    private static bool Validate(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                {
                    Validate(child);
                }

                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    Validate(child);
                }

                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                _ = value.GetValue<string>();
                break;
        }

        return true;
    }

    private static ConfigFormatException WrongKind(string key, string expected, JsonNode node) =>
        new($"\"{key}\" should be {expected}, not {node.GetValueKind()}.");
}

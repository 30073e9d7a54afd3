/*
 * Converts the preference store's dictionary to UTF-8 JSON bytes and back, without touching the
 * disk itself. PreferenceStore passes the result of Serialize to AtomicFile when saving, and gives
 * Parse the file's bytes when opening. Parse works downwards from the root to the entries and then
 * to each typed value, and a failure at any level surfaces as PreferenceFileException, on which
 * the store sets the file aside and starts empty. Writer and reader must change together, since a
 * form only one of them knows would make a saved file unreadable.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Preferences;

/// <summary>
/// The on-disk form of the preference store:
/// {"format": 1, "entries": {"key": {"int": 5}, "key2": {"float": 0.5}, "key3": {"string": "x"}}}.
/// Non-finite floats, which JSON numbers cannot hold, are written as the strings "NaN",
/// "Infinity" and "-Infinity". Reading is strict: anything else makes the whole file damaged.
/// </summary>
public static class PreferenceFile
{
    /// <summary>
    /// ParseRoot compares against the literal text 1, so a new number here needs the same change
    /// there.
    /// </summary>
    public const int FORMAT = 1;

    private const string FormatKey = "format";
    private const string EntriesKey = "entries";
    private const string IntKey = "int";
    private const string FloatKey = "float";
    private const string StringKey = "string";

    /// <summary>
    /// A repeated name fails the parse, rather than one value silently winning over the other.
    /// </summary>
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var entries = new JsonObject();
        // Ordinal order makes the output independent of insertion order, so equal contents give
        // equal bytes.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            entries[key] = value.Kind switch
            {
                PreferenceKind.Int => new JsonObject { [IntKey] = value.Int },
                PreferenceKind.Float => new JsonObject { [FloatKey] = FloatNode(value.Float) },
                _ => new JsonObject { [StringKey] = value.String },
            };
        }

        var root = new JsonObject { [FormatKey] = FORMAT, [EntriesKey] = entries };
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must close before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            root.WriteTo(writer);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a whole file's bytes; throws <see cref="PreferenceFileException"/> when they are not a preference document.</summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlySpan<byte> utf8)
    {
        JsonNode? root;
        try
        {
            // Empty input throws here, while the JSON text null parses to a null node that
            // ParseRoot refuses.
            root = JsonNode.Parse(utf8, documentOptions: ParseOptions);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new PreferenceFileException($"not JSON ({e.Message})", e);
        }

        try
        {
            return ParseRoot(root);
        }
        catch (InvalidOperationException e)
        {
            // Names and texts are decoded lazily; one that is not valid Unicode fails on first access.
            throw new PreferenceFileException($"malformed text ({e.Message})", e);
        }
    }

    private static Dictionary<string, PreferenceValue> ParseRoot(JsonNode? root)
    {
        if (root is not JsonObject obj)
        {
            throw new PreferenceFileException("the root is not an object");
        }

        // The number's raw text is compared, so 1 passes, while 1.0, the string "1" and a missing
        // member are refused.
        if (obj[FormatKey] is not JsonValue format || format.GetValueKind() != JsonValueKind.Number || format.ToJsonString() != "1")
        {
            throw new PreferenceFileException($"unknown \"{FormatKey}\"");
        }

        if (obj[EntriesKey] is not JsonObject entries)
        {
            throw new PreferenceFileException($"\"{EntriesKey}\" is not an object");
        }

        // Keys are case-sensitive, as in the store that takes over this dictionary.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, node) in entries)
        {
            // One bad entry throws and discards the entries already read, so a partial result is
            // never returned.
            values[key] = ParseEntry(key, node);
        }

        return values;
    }

    private static PreferenceValue ParseEntry(string key, JsonNode? node)
    {
        // Exactly one member is required, so the kind is unambiguous: {} and {"int": 5, "float":
        // 0.5} are both refused.
        if (node is not JsonObject entry || entry.Count != 1)
        {
            throw new PreferenceFileException($"entry \"{key}\" is not an object with one value");
        }

        var (kind, value) = entry.First();
        return kind switch
        {
            IntKey => PreferenceValue.Of(ReadInt(key, value)),
            FloatKey => PreferenceValue.Of(ReadFloat(key, value)),
            StringKey when value?.GetValueKind() == JsonValueKind.String => PreferenceValue.Of(value.GetValue<string>()),
            _ => throw new PreferenceFileException($"entry \"{key}\" has an unknown kind or value"),
        };
    }

    private static int ReadInt(string key, JsonNode? value)
    {
        // Parsing the raw text with only a leading sign allowed refuses fractions, exponents and
        // overflow: -5 is read, but 5.0, 1e3 and 2147483648 are not.
        if (value?.GetValueKind() == JsonValueKind.Number &&
            int.TryParse(value.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        throw new PreferenceFileException($"entry \"{key}\" is not a 32-bit integer");
    }

    private static float ReadFloat(string key, JsonNode? value)
    {
        switch (value?.GetValueKind())
        {
            case JsonValueKind.Number:
                // Parsed straight to float, so the shortest text written for a float reads back to the same bits.
                var number = float.Parse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
                // Text beyond the float range, such as 1e39, parses to infinity without an
                // exception, so it is refused here; infinity is accepted only in its string form.
                if (float.IsFinite(number))
                {
                    return number;
                }

                break;
            case JsonValueKind.String:
                // The match is exact, so "nan" or "+Infinity" falls through to the exception
                // below.
                switch (value.GetValue<string>())
                {
                    case "NaN":
                        return float.NaN;
                    case "Infinity":
                        return float.PositiveInfinity;
                    case "-Infinity":
                        return float.NegativeInfinity;
                }

                break;
        }

        throw new PreferenceFileException($"entry \"{key}\" is not a float");
    }

    /// <summary>
    /// The constant pattern does match NaN, which an == comparison would not. These three values
    /// need the string form because the JSON writer throws on non-finite numbers.
    /// </summary>
    private static JsonNode FloatNode(float value) => value switch
    {
        float.NaN => "NaN",
        float.PositiveInfinity => "Infinity",
        float.NegativeInfinity => "-Infinity",
        _ => JsonValue.Create(value),
    };
}

/*
 * Converts between a bundle's manifest text and an ordered list of asset rows. Parse and ToJson
 * share the names in Keys, so a renamed key changes both directions at once and stops older
 * manifests from parsing. ContentBundle.Open calls Parse and then checks that each row's entry is
 * in the archive, which is not checked here.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.Backend.Bundles;

/// <summary>The "manifest.json" of a bundle: its format version, name and every asset in bundle order.</summary>
public sealed class BundleManifest
{
    public const string ENTRY_NAME = "manifest.json";
    public const int FORMAT = 1;

    public BundleManifest(string name, List<BundleAsset> assets)
    {
        this.name = name;
        this.assets = assets;
    }

    public string name { get; }

    public List<BundleAsset> assets { get; }

    public static BundleManifest Parse(string text)
    {
        try
        {
            var json = ConfigJson.ParseObject(text);
            var format = ConfigJson.ReadInt(json, Keys.FORMAT);
            // Only an exact match is accepted, so raising FORMAT makes bundles already written
            // unreadable. This exception is not a ConfigFormatException, so it passes the catch
            // below unwrapped.
            if (format != FORMAT)
            {
                throw new BundleFormatException($"Bundle format {format} is not {FORMAT}.");
            }

            var assets = new List<BundleAsset>();
            foreach (var item in ContentReader.Objects(json, Keys.ASSETS))
            {
                assets.Add(new BundleAsset(
                    Required(item, Keys.NAME),
                    Required(item, Keys.TYPE),
                    Required(item, Keys.ENTRY)));
            }

            // The bundle's own name may be missing, unlike the three fields of an asset row.
            return new BundleManifest(ConfigJson.ReadString(json, Keys.NAME) ?? string.Empty, assets);
        }
        catch (ConfigFormatException e)
        {
            throw new BundleFormatException($"The bundle manifest is unreadable: {e.Message}", e);
        }
    }

    public string ToJson()
    {
        var array = new JsonArray();
        foreach (var asset in assets)
        {
            array.Add(new JsonObject { [Keys.NAME] = asset.name, [Keys.TYPE] = asset.type, [Keys.ENTRY] = asset.entry });
        }

        return new JsonObject { [Keys.FORMAT] = FORMAT, [Keys.NAME] = name, [Keys.ASSETS] = array }.ToJsonString();
    }

    /// <summary>
    /// A missing value and an empty one both fail; Parse rewraps the error, so its caller sees a
    /// BundleFormatException.
    /// </summary>
    private static string Required(JsonObject json, string key) =>
        ConfigJson.ReadString(json, key) is { Length: > 0 } value ? value : throw new ConfigFormatException($"An asset has no \"{key}\".");

    public static class Keys
    {
        public const string FORMAT = "format";
        public const string NAME = "name";
        public const string ASSETS = "assets";
        public const string TYPE = "type";
        public const string ENTRY = "entry";
    }
}

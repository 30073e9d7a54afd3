using System.Text;
using Quillmoor.Configs;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// The typed assets of an opened bundle, decoded on first request and kept. An asset that is
/// missing or cannot be decoded gives null (with a warning for the latter); the caller decides.
/// References a bundle record makes to skills, effects and sounds of the game itself are
/// looked up among the built-in resources.
/// </summary>
public sealed class BundleAssets
{
    private readonly Dictionary<(string Type, string Name), object?> decoded = [];

    public BundleAssets(ContentBundle bundle, ResourceRegistry builtIn)
    {
        this.bundle = bundle;
        this.builtIn = builtIn;
    }

    public ContentBundle bundle { get; }

    internal ResourceRegistry builtIn { get; }

    public AudioClip? GetAudioClip(string name) =>
        Decode(name, BundleAssetType.SOUND, (n, bytes) => WavReader.Read(bytes, n));

    public Texture2D? GetPicture(string name) =>
        Decode(name, BundleAssetType.PICTURE, (n, bytes) => BundlePicture.Read(n, bytes));

    public ObjectTemplate? GetTemplate(string name) =>
        Decode(name, BundleAssetType.MODEL, (n, bytes) => ModelTemplateReader.Read(n, Encoding.UTF8.GetString(bytes)));

    public ZumiConfig? GetZumiConfig(string name) =>
        Decode(name, BundleAssetType.ZUMI_CONFIG, (n, bytes) =>
        {
            var config = ZumiConfigReader.Read(Encoding.UTF8.GetString(bytes), this);
            config.assetName = n;
            return config;
        });

    /// <summary>Every Zumi record of the bundle in bundle order; records that cannot be read are left out.</summary>
    public List<ZumiConfig> GetZumiConfigs()
    {
        var all = new List<ZumiConfig>();
        foreach (var name in bundle.GetAssetNames(BundleAssetType.ZUMI_CONFIG))
        {
            if (GetZumiConfig(name) is { } config)
            {
                all.Add(config);
            }
        }

        return all;
    }

    /// <summary>The text of a data asset such as the "DatabaseLinker", for the Part that reads it.</summary>
    public string? GetText(string name, string type) =>
        Decode(name, type, (_, bytes) => Encoding.UTF8.GetString(bytes));

    private T? Decode<T>(string name, string type, Func<string, byte[], T> decode)
        where T : class
    {
        if (decoded.TryGetValue((type, name), out var held))
        {
            return held as T;
        }

        T? value = null;
        try
        {
            if (bundle.GetAssetBytes(name, type) is { } bytes)
            {
                value = decode(name, bytes);
            }
        }
        catch (Exception e) when (e is ConfigFormatException or BundleFormatException or InvalidDataException)
        {
            Log.Warning($"Bundle asset '{name}' ({type}) could not be read: {e.Message}");
        }

        decoded[(type, name)] = value;
        return value;
    }
}

namespace Quillmoor.Backend.Bundles;

/// <summary>The asset types a content bundle's manifest names.</summary>
public static class BundleAssetType
{
    public const string ZUMI_CONFIG = "ZumiConfig";
    public const string MODEL = "ObjectTemplate";
    public const string PICTURE = "Texture2D";
    public const string SOUND = "AudioClip";
    public const string DATABASE_LINKER = "DatabaseLinker";
}

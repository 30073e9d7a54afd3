namespace Quillmoor.Backend.Bundles;

/// <summary>One manifest row: an asset's name and type, and the archive entry that holds it.</summary>
public sealed record BundleAsset(string name, string type, string entry);

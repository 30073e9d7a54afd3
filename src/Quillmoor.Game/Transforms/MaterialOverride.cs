namespace Quillmoor.Tools;

/// <summary>Which material parameter an override sets, and whether it does so as soon as it is created.</summary>
public record struct MaterialOverride(string shaderProperty, bool playOnAwake);

using Quillmoor.Engine.Rendering;

namespace Quillmoor.Configs;

/// <summary>The logo picture shown for one language.</summary>
public record struct LocalizedLogoParameter(string language, Texture2D? image);

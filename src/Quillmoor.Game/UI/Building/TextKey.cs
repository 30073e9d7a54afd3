using Quillmoor.Engine.Core;

namespace Quillmoor.UI.Building;

/// <summary>Remembers which text a label shows, so a translation can find and replace it.</summary>
public sealed class TextKey : Component
{
    public string key { get; set; } = string.Empty;
}

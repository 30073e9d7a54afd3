using Quillmoor.Engine.Templates;

namespace Quillmoor.Configs;

/// <summary>The visual variants of one kind of garbage.</summary>
public sealed class GarbageVisualConfig
{
    public ObjectTemplate[] templates = [];
}

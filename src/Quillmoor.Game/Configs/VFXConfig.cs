using Quillmoor.Engine.Templates;

namespace Quillmoor.Configs;

/// <summary>An effect and the name of the anchor point where it is shown.</summary>
public record struct VFXConfig(string spawnPointName, ObjectTemplate? effect);

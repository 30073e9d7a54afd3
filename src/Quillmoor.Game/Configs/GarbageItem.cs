using Quillmoor.Configs;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>A garbage type on offer and the look-alike visuals it is drawn with.</summary>
public record struct GarbageItem(GarbageType type, GarbageVisualConfig garbage);

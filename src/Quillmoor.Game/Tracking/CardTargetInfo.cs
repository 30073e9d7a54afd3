using System.Numerics;

namespace Quillmoor.Tracking;

/// <summary>One card picture of a data set: its target name and its printed size in metres.</summary>
public sealed record CardTargetInfo(string name, Vector2 printedSize);

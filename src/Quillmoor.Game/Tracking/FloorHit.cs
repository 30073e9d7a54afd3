using System.Numerics;

namespace Quillmoor.Tracking;

/// <summary>Where a ray from the screen met the floor, and on which frame.</summary>
public readonly record struct FloorHit(Vector3 position, int frame);

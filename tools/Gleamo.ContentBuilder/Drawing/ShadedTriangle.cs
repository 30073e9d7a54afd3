using System.Numerics;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>A triangle in view space with its flat-shaded colour and the part it belongs to.</summary>
internal readonly record struct ShadedTriangle(Vector3 A, Vector3 B, Vector3 C, uint Rgba, int Part);

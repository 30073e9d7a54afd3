namespace Quillmoor.Engine.Rendering.Primitives;

/// <summary>A point of a profile turned around the Y axis: radius, height and the normal in that plane.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);

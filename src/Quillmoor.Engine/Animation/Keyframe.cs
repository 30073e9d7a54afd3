namespace Quillmoor.Engine.Animation;

/// <summary>A key of a curve: time, value and the tangents on its incoming and outgoing sides.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

using System.Numerics;

namespace Quillmoor.Engine.Input;

/// <summary>One finger in one frame. Screen positions are in pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

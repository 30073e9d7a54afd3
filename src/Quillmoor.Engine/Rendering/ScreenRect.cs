namespace Quillmoor.Engine.Rendering;

/// <summary>A rectangle in pixels, origin bottom-left, y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);

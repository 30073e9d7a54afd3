namespace Quillmoor.Engine.Rendering;

/// <summary>A rectangle in fractions (0..1) of a camera's target, origin bottom-left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

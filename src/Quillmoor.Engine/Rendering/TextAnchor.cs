namespace Quillmoor.Engine.Rendering;

/// <summary>Nine-way alignment: of a text mesh around its position, of text in its rectangle, of children in a layout group.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

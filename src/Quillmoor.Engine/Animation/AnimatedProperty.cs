namespace Quillmoor.Engine.Animation;

/// <summary>
/// What a curve of a clip drives: a local transform component, or a channel of the colour of
/// the object's renderer's own material (so animating one object never recolours another).
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}

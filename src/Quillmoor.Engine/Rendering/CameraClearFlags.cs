namespace Quillmoor.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (to the background colour) and depth.</summary>
    SolidColor,

    /// <summary>Depth only, so the camera draws over the cameras before it.</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}

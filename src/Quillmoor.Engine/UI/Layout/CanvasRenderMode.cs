namespace Quillmoor.Engine.UI;

/// <summary>Where a canvas is drawn relative to the 3D scene.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything else; takes pointer input and blocks 3D input under its widgets.</summary>
    ScreenSpaceOverlay,

    /// <summary>Behind the 3D scene, as a backdrop; it neither takes pointer input nor blocks 3D input.</summary>
    ScreenSpaceCamera,
}

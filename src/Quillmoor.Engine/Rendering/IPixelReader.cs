namespace Quillmoor.Engine.Rendering;

/// <summary>Copies what the GPU drew into a render texture back to the CPU; the window backend provides it.</summary>
public interface IPixelReader
{
    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/> (same size, rows from the top).</summary>
    bool TryReadPixels(RenderTexture source, Texture2D destination);
}

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// A picture the window backend renders a camera into; it lives on the GPU only. The backend
/// creates it on first use and drops and recreates it whenever <see cref="Texture.Version"/>
/// changes. Reading its pixels back goes through <see cref="RenderRegistry.ReadPixels"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height)
        : base(name, width, height)
    {
    }

    public void Resize(int width, int height)
    {
        if (ChangeSize(width, height))
        {
            Version++;
        }
    }

    /// <summary>Frees the GPU memory now; the backend recreates it if the texture is used again.</summary>
    public void Release() => Version++;
}

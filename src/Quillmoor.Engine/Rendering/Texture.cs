namespace Quillmoor.Engine.Rendering;

/// <summary>A picture a material can sample: a CPU <see cref="Texture2D"/> or a GPU <see cref="RenderTexture"/>.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        Name = name;
        ChangeSize(width, height);
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Bumped on every change the backend must upload or recreate.</summary>
    public int Version { get; protected set; }

    /// <summary>Sets a size of at least 1x1; true when it differs from the old one.</summary>
    protected bool ChangeSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var changed = width != Width || height != Height;
        Width = width;
        Height = height;
        return changed;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

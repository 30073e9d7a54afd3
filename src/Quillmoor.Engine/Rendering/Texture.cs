namespace Quillmoor.Engine.Rendering;

/// <summary>A picture a material can sample: a CPU <see cref="Texture2D"/> or a GPU <see cref="RenderTexture"/>.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Bumped on every change the backend must upload or recreate.</summary>
    public int Version { get; protected set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

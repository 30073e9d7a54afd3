namespace Quillmoor.Engine.Rendering;

/// <summary>
/// A picture held on the CPU as RGBA bytes, rows from the top. The window backend uploads it
/// and uploads again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, int width, int height, byte[]? rgba = null)
        : base(name, width, height)
    {
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }

        pixels = rgba;
    }

    /// <summary>A picture of a known size whose bytes <paramref name="decode"/> makes when they are first read.</summary>
    public Texture2D(string name, int width, int height, Func<byte[]> decode)
        : base(name, width, height)
    {
        this.decode = decode;
    }

    private byte[]? pixels;
    private Func<byte[]>? decode;

    /// <summary>RGBA bytes, rows from the top; call <see cref="Apply"/> after changing them.</summary>
    public byte[] Pixels => pixels ?? Decode();

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = ((y * Width) + x) * 4;
        (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = color.ToBytes();
    }

    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }

        Apply();
    }

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply() => Version++;

    private byte[] Decode()
    {
        var rgba = decode!();
        if (rgba.Length != Width * Height * 4)
        {
            throw new InvalidDataException($"Picture '{Name}' decoded to {rgba.Length} bytes, not {Width * Height * 4}.");
        }

        decode = null;
        return pixels = rgba;
    }
}

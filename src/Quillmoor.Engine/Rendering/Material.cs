namespace Quillmoor.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader name and named float, colour and texture parameters.
/// <see cref="Color"/> and <see cref="MainTexture"/> are the parameters named
/// <see cref="ColorName"/> and <see cref="MainTextureName"/>, the ones the built-in shaders use.
/// </summary>
public sealed class Material
{
    public const string LitShader = "Lit";
    public const string UnlitShader = "Unlit";
    public const string ColorName = "_BaseColor";
    public const string MainTextureName = "_BaseMap";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private string shader;

    public Material(string shader = LitShader, string name = "Material")
    {
        this.shader = shader;
        Name = name;
        colors[ColorName] = Rendering.Color.White;
    }

    /// <summary>An independent copy: same shader and parameters; textures are shared, not copied.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        Name = source.Name;
        foreach (var (key, value) in source.floats)
        {
            floats[key] = value;
        }

        foreach (var (key, value) in source.colors)
        {
            colors[key] = value;
        }

        foreach (var (key, value) in source.textures)
        {
            textures[key] = value;
        }
    }

    public string Name { get; set; }

    /// <summary>The shader the backend draws with ("Lit" or "Unlit"; an unknown name falls back to "Lit").</summary>
    public string Shader
    {
        get => shader;
        set
        {
            shader = value;
            Version++;
        }
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>Bumped on every change, so a backend can cache what it derives from the material.</summary>
    public int Version { get; private set; }

    public ParameterView<float> Floats => new(floats);

    public ParameterView<Color> Colors => new(colors);

    public ParameterView<Texture?> Textures => new(textures);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public bool HasColor(string name) => colors.ContainsKey(name);

    public bool HasTexture(string name) => textures.ContainsKey(name);

    public bool HasProperty(string name) => HasFloat(name) || HasColor(name) || HasTexture(name);

    /// <summary>The float, or 0 when the material has none of that name.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>The colour, or white when the material has none of that name.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Rendering.Color.White;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Version++;
    }

    public override string ToString() => $"{Name} ({shader})";
}

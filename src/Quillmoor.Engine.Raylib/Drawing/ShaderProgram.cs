using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>A compiled shader with the raylib material that carries it and its uniform locations by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly bool ownsShader;
    private RlMaterial material;

    public ShaderProgram(Shader shader, bool ownsShader)
    {
        Shader = shader;
        this.ownsShader = ownsShader;
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
        Ambient = Location("ambientColor");
        LightCount = Location("lightCount");
        LightDirections = Location("lightDirections");
        LightColors = Location("lightColors");
        ViewPosition = Location("viewPosition");
    }

    public Shader Shader { get; }

    public int Ambient { get; }

    public int LightCount { get; }

    public int LightDirections { get; }

    public int LightColors { get; }

    public int ViewPosition { get; }

    public ref RlMaterial Material => ref material;

    /// <summary>The uniform's location, or -1 when the shader has no such uniform (it is then skipped).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = RL.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }

        return location;
    }

    public void Dispose()
    {
        // The material's maps are ours; the shader is unloaded only if this program compiled it.
        RL.MemFree(material.Maps);
        if (ownsShader)
        {
            RL.UnloadShader(Shader);
        }
    }
}

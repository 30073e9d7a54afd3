using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Shader = Raylib_cs.Shader;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// Shaders by the names materials give: NAME.fs (and NAME.vs, else the lit vertex shader) from
/// the shader folder, compiled on first use. A missing or broken shader is replaced by the lit
/// one with one warning, and a broken lit shader by raylib's own, so drawing always goes on.
/// </summary>
internal sealed class ShaderLibrary(string folder) : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> programs = new(StringComparer.Ordinal);
    private ShaderProgram? fallback;

    public ShaderProgram Get(string name)
    {
        if (programs.TryGetValue(name, out var program))
        {
            return program;
        }

        program = Compile(name) ?? Fallback(name);
        programs[name] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values.Distinct())
        {
            program.Dispose();
        }

        programs.Clear();
    }

    private ShaderProgram? Compile(string name)
    {
        var fragmentFile = Path.Combine(folder, name + ".fs");
        var vertexFile = Path.Combine(folder, name + ".vs");
        if (!File.Exists(vertexFile))
        {
            vertexFile = Path.Combine(folder, Material.LitShader + ".vs");
        }

        if (!File.Exists(fragmentFile) || !File.Exists(vertexFile))
        {
            Log.Warning($"Shader '{name}' was not found in {folder}; drawing with the lit shader");
            return null;
        }

        var shader = RL.LoadShaderFromMemory(File.ReadAllText(vertexFile), File.ReadAllText(fragmentFile));
        if (!RL.IsShaderValid(shader))
        {
            Log.Warning($"Shader '{name}' did not compile; drawing with the lit shader");
            return null;
        }

        return new ShaderProgram(shader, ownsShader: true);
    }

    private ShaderProgram Fallback(string failedName)
    {
        if (failedName != Material.LitShader)
        {
            return Get(Material.LitShader);
        }

        Log.Error("The lit shader is unusable; drawing unlit with raylib's default shader");
        var builtIn = new Shader { Id = Rlgl.GetShaderIdDefault() };
        unsafe
        {
            builtIn.Locs = Rlgl.GetShaderLocsDefault();
        }

        return fallback ??= new ShaderProgram(builtIn, ownsShader: false);
    }
}

/*
 * Checks game-supplied shaders by pointing the renderer at a temporary shader folder. The
 * constructor fills it with the built-in shaders plus one that takes named floats and one that
 * cannot compile. Each test opens a WindowScene on that folder, draws a cube with one of them and
 * reads the middle pixel or the log. xUnit creates a new instance per test, so each gets its own
 * folder, which Dispose deletes.
 */
using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Raylib.Tests.Support;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Tests.Drawing;

public sealed class ShaderParameterTests : IDisposable
{
    private const int Mid = WindowScene.Size / 2;

    private readonly string folder = Directory.CreateTempSubdirectory("gleamo-shaders-").FullName;

    public ShaderParameterTests()
    {
        foreach (var file in Directory.GetFiles(WindowScene.BuiltInShaders))
        {
            // The folder replaces the built-in one rather than adding to it, so the lit shader
            // that the fallback needs has to be copied in.
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        // A game shader in the style of the Earth's zones: one named float per channel.
        File.WriteAllText(Path.Combine(folder, "Zones.fs"), """
            #version 330
            uniform float _Red;
            uniform float _Green;
            out vec4 finalColor;
            void main() { finalColor = vec4(_Red, _Green, 0.0, 1.0); }
            """);
        File.WriteAllText(Path.Combine(folder, "Broken.fs"), "#version 330\nvoid main() { this is not glsl }\n");
    }

    [WindowFact]
    public void Named_floats_reach_the_shader_of_the_same_name_and_changes_show_next_frame()
    {
        using var scene = new WindowScene(folder);
        var cube = scene.Cube(Vector3.Zero, Color.White, shader: "Zones");
        cube.SharedMaterial!.SetFloat("_Red", 1f);
        cube.SharedMaterial.SetFloat("_Green", 0f);

        // With _Red 1 and _Green 0 the shader outputs (1, 0, 0, 1), which is pure red; the cube's
        // own white plays no part.
        Assert.Equal(Color.Red, scene.Frame().GetPixel(Mid, Mid));
        // Same material, new values: this fails if the floats are sent just once, when the shader
        // is first used.
        cube.SharedMaterial.SetFloat("_Red", 0f);
        cube.SharedMaterial.SetFloat("_Green", 1f);
        Assert.Equal(Color.Green, scene.Frame().GetPixel(Mid, Mid));
    }

    [WindowFact]
    public void A_shader_that_does_not_compile_is_replaced_by_the_lit_one_with_a_warning()
    {
        using var scene = new WindowScene(folder);
        scene.Cube(Vector3.Zero, Color.White, shader: "Broken");

        var picture = scene.Frame();

        // Any colour but the blue background shows that the cube was still drawn.
        Assert.NotEqual(Color.Blue, picture.GetPixel(Mid, Mid));
        Assert.Contains(scene.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message == "Shader 'Broken' did not compile; drawing with the lit shader");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

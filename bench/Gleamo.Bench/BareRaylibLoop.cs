/*
 * Draws the benchmark's picture through direct raylib calls, as the baseline the engine's frame
 * time is divided by. The constructor does the slow work once: it loads the shader, sets its light
 * uniforms, uploads the two meshes and builds the label texts. Run then only draws, taking
 * positions from DrawLayout and mirroring their Z. A raylib window must be open from construction
 * until Dispose, because the shader and meshes live in its graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gleamo.Bench;

/// <summary>
/// What a hand-written raylib program would do for the draw benchmark's picture: uploaded models
/// with the same lit shader, drawn with DrawModel, and DrawTextEx labels.
/// </summary>
internal sealed unsafe class BareRaylibLoop : IDisposable
{
    private readonly Font font;
    private readonly Shader shader;
    private readonly Model cube;
    private readonly Model sphere;
    private readonly Camera3D camera;
    private readonly Color body = new(0x52, 0xB7, 0x88, 255);
    private readonly Color sky = new(0xBF, 0xE9, 0xFF, 255);
    private readonly Color ink = new(0x1F, 0x3A, 0x4D, 255);
    private readonly string[] labels = new string[DrawLayout.Labels];

    public BareRaylibLoop(Font font, string shaderFolder)
    {
        this.font = font;
        shader = RL.LoadShader(Path.Combine(shaderFolder, "Lit.vs"), Path.Combine(shaderFolder, "Lit.fs"));
        SetLights();
        cube = Load(RL.GenMeshCube(0.6f, 0.6f, 0.6f));
        // Radius 0.3 gives the sphere the same 0.6 extent as the cube, so both leave a 0.3 gap on
        // the 0.9 grid.
        sphere = Load(RL.GenMeshSphere(0.3f, 16, 24));

        // raylib's own right-handed view of the same scene: the engine's +Z is raylib's -Z.
        camera = new Camera3D(new Vector3(DrawLayout.Eye.X, DrawLayout.Eye.Y, -DrawLayout.Eye.Z), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        // The texts are formatted here, so no timed frame pays for building strings.
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = DrawLayout.LabelText(i);
        }
    }

    /// <summary>Draws <paramref name="frames"/> frames, adding each frame's milliseconds to <paramref name="times"/> when given.</summary>
    public void Run(int frames, List<double>? times)
    {
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(sky);
            RL.BeginMode3D(camera);
            for (var i = 0; i < DrawLayout.Primitives; i++)
            {
                var p = DrawLayout.Primitive(i);
                RL.DrawModel(i % 2 == 0 ? cube : sphere, new Vector3(p.X, p.Y, -p.Z), 1f, body);
            }

            RL.EndMode3D();
            // Labels are drawn after EndMode3D because their positions are window pixels, not
            // points in the camera's world.
            for (var i = 0; i < labels.Length; i++)
            {
                RL.DrawTextEx(font, labels[i], DrawLayout.LabelTopLeft(i), DrawLayout.LabelPixels, 0, ink);
            }

            // EndDrawing flushes the batched draws and swaps the buffers, so it has to stay inside
            // the timed span.
            RL.EndDrawing();
            times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        RL.UnloadModel(cube);
        RL.UnloadModel(sphere);
    }

    private Model Load(Mesh mesh)
    {
        var model = RL.LoadModelFromMesh(mesh);
        // Materials is a pointer, so this write reaches the material that the returned copy of the
        // struct also points to.
        model.Materials[0].Shader = shader;
        return model;
    }

    private void SetLights()
    {
        var ambient = new Vector3(0.4f, 0.4f, 0.45f);
        // One light matches the single Vec3 passed for each of lightDirections and lightColors
        // below; a higher count would need arrays of values uploaded there too.
        var count = 1;
        var direction = Vector3.Normalize(new Vector3(0.4f, -0.7f, -0.6f));
        var colour = Vector3.One;
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambientColor"), &ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightCount"), &count, ShaderUniformDataType.Int);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDirections"), &direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColors"), &colour, ShaderUniformDataType.Vec3);
    }
}

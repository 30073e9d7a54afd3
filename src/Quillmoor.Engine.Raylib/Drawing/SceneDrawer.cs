/*
 * Runs the drawing passes for each camera in the registry, in the order the registry lists them.
 * Draw sends a camera to its render texture through DrawInto, or straight to the window, and
 * DrawFeed draws a camera an extra time into a given texture. Both routes end in DrawCamera, which
 * fixes the order of the passes.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Draws every enabled camera in depth order, each into its render texture or the window.</summary>
internal sealed class SceneDrawer(GpuMeshes meshes, GpuTextures textures, ShaderLibrary shaders, FontLibrary fonts, uint particleSprite)
{
    private readonly MeshPass meshPass = new(meshes, textures, shaders);

    /// <summary>Whether any enabled camera draws into the window rather than a texture.</summary>
    public static bool AnyDrawsToScreen(RenderRegistry registry)
    {
        foreach (var camera in registry.Cameras)
        {
            if (camera.TargetTexture is null)
            {
                return true;
            }
        }

        return false;
    }

    public void Draw(EngineHost host, int frame)
    {
        var registry = host.Rendering;
        foreach (var camera in registry.Cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                DrawInto(camera, texture, registry, frame);
            }
            else
            {
                DrawCamera(camera, registry, frame, RL.GetRenderWidth(), RL.GetRenderHeight());
            }
        }
    }

    /// <summary>Draws <paramref name="camera"/> once more, into <paramref name="feed"/> at the feed's size (a camera feed).</summary>
    public void DrawFeed(Camera camera, RenderTexture feed, RenderRegistry registry, int frame)
    {
        var own = camera.TargetTexture;
        // The camera's target is swapped for the length of the draw, so code that reads it sees
        // the feed; the finally block restores it even if a pass throws.
        camera.TargetTexture = feed;
        try
        {
            DrawInto(camera, feed, registry, frame);
        }
        finally
        {
            camera.TargetTexture = own;
        }
    }

    private void DrawInto(Camera camera, RenderTexture texture, RenderRegistry registry, int frame)
    {
        // raylib does not nest texture modes: EndTextureMode goes back to the window, so this must
        // not run inside another one.
        RL.BeginTextureMode(textures.Target(texture));
        DrawCamera(camera, registry, frame, texture.Width, texture.Height);
        RL.EndTextureMode();
    }

    private void DrawCamera(Camera camera, RenderRegistry registry, int frame, int targetWidth, int targetHeight)
    {
        CameraPass.Begin(camera);
        meshPass.Draw(camera, registry, frame);
        // Meshes are drawn with culling on, while the batched quads after them need it off.
        // ParticlePass flushes the batch at its end, so the quads are drawn before culling
        // returns.
        Rlgl.DisableBackfaceCulling();
        LinePass.Draw(camera, registry, textures);
        TextMeshPass.Draw(camera, registry, fonts);
        ParticlePass.Draw(camera, registry, textures, particleSprite);
        CameraPass.End(targetWidth, targetHeight);
        Rlgl.EnableBackfaceCulling();
    }
}

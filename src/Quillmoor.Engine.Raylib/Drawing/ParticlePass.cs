/*
 * Draws each visible effect's particles as quads spanned by the camera's right and up vectors,
 * with batch flushes on both sides so that the depth-mask change touches nothing else.
 */
using System.Numerics;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Draws live particles as camera-facing squares, blended over the scene without writing depth.</summary>
internal static class ParticlePass
{
    /// <summary>
    /// The top-left corner gets v = 1 and the bottom-right v = 0, since uploaded pictures hold
    /// their bottom row first.
    /// </summary>
    private static readonly Vector4 WholeTexture = new(0, 1, 1, 0);

    public static void Draw(Camera camera, RenderRegistry registry, GpuTextures textures, uint defaultSprite)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // Geometry still waiting in the batch, such as lines and text, must be drawn while depth
        // writing is on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var effect in registry.ParticleEffects)
        {
            if (effect.ParticleCount == 0 || !camera.Sees(effect.SceneObject.Layer))
            {
                continue;
            }

            var toWorld = effect.SimulationSpace == ParticleSimulationSpace.Local ? effect.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
            var texture = textures.Id(effect.Texture);
            Immediate.BeginQuads(texture == 0 ? defaultSprite : texture);
            var positions = effect.Positions;
            var sizes = effect.Sizes;
            var colors = effect.Colors;
            for (var i = 0; i < positions.Length; i++)
            {
                // Only the centre goes through the matrix; a scaled or turned object moves its
                // particles but does not resize or turn the squares.
                var centre = Vector3.Transform(positions[i], toWorld);
                var r = right * (0.5f * sizes[i]);
                var u = up * (0.5f * sizes[i]);
                RlColor.Emit(colors[i]);
                Immediate.Quad(centre - r + u, centre - r - u, centre + r - u, centre + r + u, WholeTexture);
            }

            Immediate.EndQuads();
        }

        // The particles are only queued until here, so they must be flushed before depth writing
        // returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}

using System.Numerics;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// Camera-facing geometry (lines, particles, text) sent through rlgl's batch in the mirrored
/// world. The batch is drawn later, with whatever culling is set then, so the camera pass turns
/// culling off around all of it: these quads have no back, and their winding depends on the view.
/// </summary>
internal static class Immediate
{
    /// <summary>Starts a batch of textured quads; 0 draws untextured.</summary>
    public static void BeginQuads(uint texture)
    {
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad in engine world coordinates, corners in order, with uvs (u0, v0) at <paramref name="a"/> to (u1, v1) at <paramref name="c"/>.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 uv)
    {
        // A full batch is flushed first, so a long text or many particles never overflow it.
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, uv.X, uv.Y);
        Vertex(b, uv.X, uv.W);
        Vertex(c, uv.Z, uv.W);
        Vertex(d, uv.Z, uv.Y);
    }

    public static void Vertex(Vector3 engine, float u, float v)
    {
        var p = GlSpace.Point(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

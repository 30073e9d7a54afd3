/*
 * Turns each line renderer into one quad per segment, written to rlgl's batch through Immediate.
 * Draw works out the segment's ends, widths and colours, Side gives the direction in which to
 * widen it, and Quad emits the four corners.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Draws line renderers as strips of quads that turn their width towards the camera.</summary>
internal static class LinePass
{
    public static void Draw(Camera camera, RenderRegistry registry, GpuTextures textures)
    {
        var eye = camera.Transform.Position;
        foreach (var line in registry.LineRenderers)
        {
            var count = line.PositionCount;
            if (count < 2 || !camera.Sees(line.SceneObject.Layer))
            {
                continue;
            }

            // Four points give three segments, or four when looped; the last one then runs from
            // point 3 to point (3 + 1) % 4 = 0.
            var segments = line.Loop ? count : count - 1;
            Immediate.BeginQuads(textures.Id(line.SharedMaterial?.MainTexture));
            for (var i = 0; i < segments; i++)
            {
                // Width and colour follow the segment index, not the distance: segment 1 of 4
                // covers 0.25 to 0.5 however long it is.
                var t0 = (float)i / segments;
                var t1 = (float)(i + 1) / segments;
                var p0 = line.GetWorldPosition(i);
                var p1 = line.GetWorldPosition((i + 1) % count);
                var side = Side(p0, p1, eye);
                // Half the width goes to each side of the point, so a StartWidth of 2 moves the
                // corners 1 unit either way.
                var w0 = side * (0.5f * float.Lerp(line.StartWidth, line.EndWidth, t0));
                var w1 = side * (0.5f * float.Lerp(line.StartWidth, line.EndWidth, t1));
                var c0 = Color.Lerp(line.StartColor, line.EndColor, t0);
                var c1 = Color.Lerp(line.StartColor, line.EndColor, t1);
                Rlgl.CheckRenderBatchLimit(4);
                Quad(p0 - w0, p0 + w0, p1 + w1, p1 - w1, c0, c1);
            }

            Immediate.EndQuads();
        }
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color start, Color end)
    {
        // rlgl gives the current colour to each vertex that follows, so the start colour must
        // precede a and b, and the end colour c and d.
        RlColor.Emit(start);
        Immediate.Vertex(a, 0, 0);
        Immediate.Vertex(b, 0, 1);
        RlColor.Emit(end);
        Immediate.Vertex(c, 1, 1);
        Immediate.Vertex(d, 1, 0);
    }

    /// <summary>The unit vector across the segment as seen from the eye.</summary>
    private static Vector3 Side(Vector3 p0, Vector3 p1, Vector3 eye)
    {
        var along = p1 - p0;
        var across = Vector3.Cross(along, eye - ((p0 + p1) * 0.5f));
        var length = across.Length();
        // The cross product vanishes when the points coincide or the segment points straight at
        // the eye; a fixed axis then avoids dividing by zero.
        return length > 1e-6f ? across / length : Vector3.UnitY;
    }
}

/*
 * Builds the flat meshes by adding rectangular grids to a MeshBuilder, which then turns them into
 * a Mesh. A patch's two half-axes fix its size, its winding and, through their cross product, the
 * side it faces.
 */
using System.Numerics;

namespace Quillmoor.Engine.Rendering.Primitives;

/// <summary>The flat primitives: cube, plane and quad, built from rectangular patches.</summary>
internal static class BoxShapes
{
    /// <summary>
    /// Faces share no vertices, since each corner needs a different normal per face: 6 x 4 = 24
    /// vertices. U is mirrored between opposite sides to turn their normals outwards.
    /// </summary>
    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        var h = 0.5f;
        AddPatch(b, new Vector3(0, 0, -h), Vector3.UnitX * h, Vector3.UnitY * h, 1);
        AddPatch(b, new Vector3(0, 0, h), -Vector3.UnitX * h, Vector3.UnitY * h, 1);
        AddPatch(b, new Vector3(h, 0, 0), Vector3.UnitZ * h, Vector3.UnitY * h, 1);
        AddPatch(b, new Vector3(-h, 0, 0), -Vector3.UnitZ * h, Vector3.UnitY * h, 1);
        AddPatch(b, new Vector3(0, h, 0), Vector3.UnitX * h, Vector3.UnitZ * h, 1);
        AddPatch(b, new Vector3(0, -h, 0), Vector3.UnitX * h, -Vector3.UnitZ * h, 1);
        return b.Build("Cube");
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        AddPatch(b, Vector3.Zero, Vector3.UnitX * 5f, Vector3.UnitZ * 5f, 10);
        return b.Build("Plane");
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        AddPatch(b, Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, 1);
        return b.Build("Quad");
    }

    /// <summary>A square patch spanning center ± halfU ± halfV, cut into cells × cells.</summary>
    private static void AddPatch(MeshBuilder b, Vector3 center, Vector3 halfU, Vector3 halfV, int cells)
    {
        // Its length varies with the patch size; AddVertex normalizes it. For the quad, Y x X
        // gives -Z.
        var normal = Vector3.Cross(halfV, halfU);
        // Indices are offset by the vertices already in the builder. The cube's second face starts
        // at 4, so its cell is 4, 6, 7, 5.
        var first = b.VertexCount;
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                float s = (float)i / cells, t = (float)j / cells;
                var position = center + (halfU * ((2f * s) - 1f)) + (halfV * ((2f * t) - 1f));
                b.AddVertex(position, normal, new Vector2(s, t));
            }
        }

        var row = cells + 1;
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var bottomLeft = first + (j * row) + i;
                b.AddCell(bottomLeft, bottomLeft + row, bottomLeft + row + 1, bottomLeft + 1);
            }
        }
    }
}

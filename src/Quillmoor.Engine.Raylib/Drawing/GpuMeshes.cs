using System.Runtime.InteropServices;
using Quillmoor.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies of the engine's meshes, uploaded on first draw and again only when the mesh's
/// version changes. Meshes not drawn for a while are unloaded, so meshes made and dropped at
/// run time do not pile up on the GPU.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly GpuCache<Mesh, RlMesh> cache = new(Upload, RL.UnloadMesh);

    public RlMesh Get(Mesh mesh, int frame) => cache.Get(mesh, mesh.Version, frame);

    public void Sweep(int frame) => cache.Sweep(frame);

    public void Dispose() => cache.Dispose();

    private static RlMesh Upload(Mesh source)
    {
        // raylib indexes with 16 bits; bigger meshes are sent as plain triangle lists.
        var indexed = source.VertexCount <= ushort.MaxValue;
        var tris = source.Triangles;
        var count = indexed ? source.VertexCount : tris.Length;
        var mesh = new RlMesh(count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (source.HasColors)
        {
            mesh.AllocColors();
        }

        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : tris[ReversedCorner(i)];
            Write(mesh, i, source, v);
        }

        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (var i = 0; i < tris.Length; i++)
            {
                indices[i] = (ushort)tris[ReversedCorner(i)];
            }
        }

        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The corner read for slot <paramref name="i"/>: each triangle's last two corners swap (see <see cref="GlSpace"/>).</summary>
    private static int ReversedCorner(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    private static void Write(RlMesh mesh, int i, Mesh source, int v)
    {
        var p = source.Vertices[v];
        var n = source.Normals[v];
        var uv = source.Uv[v];
        mesh.Vertices[(3 * i) + 0] = p.X;
        mesh.Vertices[(3 * i) + 1] = p.Y;
        mesh.Vertices[(3 * i) + 2] = p.Z;
        mesh.Normals[(3 * i) + 0] = n.X;
        mesh.Normals[(3 * i) + 1] = n.Y;
        mesh.Normals[(3 * i) + 2] = n.Z;
        mesh.TexCoords[(2 * i) + 0] = uv.X;
        mesh.TexCoords[(2 * i) + 1] = uv.Y;
        if (source.HasColors)
        {
            var (r, g, b, a) = source.Colors[v].ToBytes();
            mesh.Colors[(4 * i) + 0] = r;
            mesh.Colors[(4 * i) + 1] = g;
            mesh.Colors[(4 * i) + 2] = b;
            mesh.Colors[(4 * i) + 3] = a;
        }
    }
}

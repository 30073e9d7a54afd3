using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// Triangle mesh data kept on the CPU; the window backend uploads it and uploads again
/// whenever <see cref="Version"/> changes.
/// Conventions: triangles wind clockwise seen from their front side in the engine's
/// left-handed world (a backend that mirrors Z into a right-handed world sees them
/// counter-clockwise, OpenGL's default front face); uv (0, 0) is the bottom-left of a picture.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] triangles = [];

    public Mesh(string name)
    {
        Name = name;
    }

    /// <summary>A writable copy of <paramref name="source"/> (for example of a shared primitive).</summary>
    public Mesh(Mesh source)
        : this(source.Name)
    {
        SetData(source.vertices, source.normals, source.uv, source.triangles, source.colors);
    }

    public string Name { get; set; }

    /// <summary>Shared meshes (the primitives) refuse changes; copy them to edit.</summary>
    public bool IsReadOnly { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uv => uv;

    /// <summary>Per-vertex colours, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors is not null;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces all the data at once, checking that it fits together.</summary>
    public void SetData(
        ReadOnlySpan<Vector3> newVertices,
        ReadOnlySpan<Vector3> newNormals,
        ReadOnlySpan<Vector2> newUv,
        ReadOnlySpan<int> newTriangles,
        ReadOnlySpan<Color> newColors = default)
    {
        ThrowIfReadOnly();
        var n = newVertices.Length;
        if (newNormals.Length != n || newUv.Length != n || (newColors.Length != 0 && newColors.Length != n))
        {
            throw new ArgumentException($"Mesh '{Name}': normals, uvs and colours must have one entry per vertex ({n}).");
        }

        if (newTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {newTriangles.Length} indices is not a whole number of triangles.");
        }

        foreach (var index in newTriangles)
        {
            if ((uint)index >= (uint)n)
            {
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside the {n} vertices.");
            }
        }

        vertices = newVertices.ToArray();
        normals = newNormals.ToArray();
        uv = newUv.ToArray();
        triangles = newTriangles.ToArray();
        colors = newColors.Length == 0 ? null : newColors.ToArray();
        RecalculateBounds();
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        ThrowIfReadOnly();
        Array.Clear(normals);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];

            // Clockwise winding in a left-handed world: (b - a) x (c - a) points to the front.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }

        Version++;
    }

    internal void MakeReadOnly() => IsReadOnly = true;

    private void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh '{Name}' is shared and read-only; edit a copy made with new Mesh(mesh).");
        }
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

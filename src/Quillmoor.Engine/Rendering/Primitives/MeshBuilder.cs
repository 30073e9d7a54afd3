using System.Numerics;

namespace Quillmoor.Engine.Rendering.Primitives;

/// <summary>
/// Collects vertices and clockwise-front triangles for the primitives. Patches are laid out
/// with u to the right and v up as seen from their front, so Cross(v, u) is the front normal.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Two triangles over a patch cell given by its corners as seen from the front.</summary>
    public void AddCell(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return mesh;
    }

    private void AddTriangle(int a, int b, int c)
    {
        // Cells touching a pole or a cone's tip have a zero-area half; it would only waste a draw.
        var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared();
        if (area < 1e-14f)
        {
            return;
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}

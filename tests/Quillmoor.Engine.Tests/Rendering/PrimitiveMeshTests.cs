/*
 * Checks the built-in primitive meshes and the rules for mesh data. Sizes and Types drive tests of
 * each shape's bounds, winding and normals, and a separate test fixes the facing of the quad and
 * the plane. The remaining tests show that Create hands out one read-only mesh per type, that a
 * copy can be changed, and that SetData refuses arrays that don't fit together. No engine host is
 * needed, since meshes are plain data here.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Full extents in x, y and z, not half sizes. The capsule is 2 tall, the plane lies flat in
    /// xz, and the quad stands in xy.
    /// </summary>
    public static TheoryData<PrimitiveType, float, float, float> Sizes => new()
    {
        { PrimitiveType.Cube, 1, 1, 1 },
        { PrimitiveType.Sphere, 1, 1, 1 },
        { PrimitiveType.Cylinder, 1, 1, 1 },
        { PrimitiveType.Capsule, 1, 2, 1 },
        { PrimitiveType.Cone, 1, 1, 1 },
        { PrimitiveType.Plane, 10, 0, 10 },
        { PrimitiveType.Quad, 1, 1, 0 },
        { PrimitiveType.Torus, 1, 0.3f, 1 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_have_their_documented_size_centred_on_the_origin(PrimitiveType type, float x, float y, float z)
    {
        var bounds = PrimitiveMesh.Create(type).Bounds;

        Assert.True(Vector3.Distance(new Vector3(x, y, z), bounds.Size) < 1e-3f, $"{type}: {bounds.Size}");
        Assert.True(bounds.Center.Length() < 1e-3f, $"{type}: centre {bounds.Center}");
    }

    /// <summary>
    /// Taken from the enum itself, so a new primitive gets the winding test without an edit here;
    /// its size still has to be added to Sizes by hand.
    /// </summary>
    public static TheoryData<PrimitiveType> Types => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Triangles_wind_clockwise_seen_from_the_side_their_normals_face(PrimitiveType type)
    {
        var mesh = PrimitiveMesh.Create(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        Assert.True(mesh.TriangleCount > 0);

        for (var i = 0; i < t.Length; i += 3)
        {
            // In a left-handed world a clockwise triangle's (b - a) x (c - a) points to its front.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Summing the three corner normals gives the side the triangle should face, even on
            // curved shapes where the corners differ. For corners (0,0,0), (0,1,0), (1,0,0) the
            // cross product is (0,0,-1), which agrees with a quad normal of -Z.
            var vertexNormals = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            // The comparison is strict, so a triangle without area, whose cross product is zero,
            // fails as well.
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{type}: triangle {i / 3} faces inwards");
        }

        foreach (var normal in n)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Fact]
    public void Quad_faces_a_default_camera_and_plane_faces_up()
    {
        Assert.All(PrimitiveMesh.Create(PrimitiveType.Quad).Normals.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(PrimitiveMesh.Create(PrimitiveType.Plane).Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Shared_primitives_refuse_changes_but_copies_take_them()
    {
        var cube = PrimitiveMesh.Create(PrimitiveType.Cube);
        Assert.Same(cube, PrimitiveMesh.Create(PrimitiveType.Cube));
        // Since Create returns the same instance to each caller, a change made through one would
        // show up for the others; the mesh throws instead.
        Assert.Throws<InvalidOperationException>(cube.RecalculateNormals);

        var copy = new Mesh(cube);
        // Version is the sign that mesh data has changed, so it has to rise with the recalculation
        // even though the vertex count stays the same.
        var version = copy.Version;
        copy.RecalculateNormals();

        Assert.False(copy.IsReadOnly);
        Assert.True(copy.Version > version);
        Assert.Equal(cube.VertexCount, copy.VertexCount);
    }

    [Fact]
    public void Mesh_data_that_does_not_fit_together_is_refused()
    {
        var mesh = new Mesh("bad");
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector2[] uv = [default, default, default];

        // The three calls fail for different reasons: index 3 points past the last of three
        // vertices, two indices don't make a whole triangle, and the second array is shorter than
        // the first.
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uv, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uv, [0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three[..2], uv, [0, 1, 2]));
        // A refused call must leave the mesh as it was, here empty, and not half filled.
        Assert.Equal(0, mesh.VertexCount);
    }
}

/*
 * Checks raycasts against box and sphere colliders placed in a small scene. Each test builds its
 * objects with Box and Sphere, casts a ray through Host.Physics and compares the collider,
 * distance, point or normal it gets back with values worked out by hand. Many tests share a ray
 * that starts at z = -5 and runs along +Z, so a front face at z is hit at distance z + 5. The last
 * tests cover world bounds, a ray built from the main camera, and the memory used by a cast.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Physics;

public sealed class RaycastTests : EngineTestBase
{
    /// <summary>
    /// Starts at z = -5 with a unit direction, so distances are in world units: a unit box at the
    /// origin has its front at z = -0.5 and is hit at 4.5.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0, 0, -5), Vector3.UnitZ);

    /// <summary>
    /// Size is nullable because Vector3.One is not a compile-time constant and so can't be a
    /// default argument; null gives a unit cube. The callback sets the size as the component is
    /// added.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, Vector3? size = null)
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>(b => b.Size = size ?? Vector3.One);
    }

    private SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f)
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<SphereCollider>(s => s.Radius = radius);
    }

    [Fact]
    public void Nearest_of_overlapping_colliders_wins_whatever_their_order()
    {
        // The big box's front face (z = -2) lies behind the sphere's front (z = -2.5), though the shapes overlap.
        var far = Box("far", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        // The sphere is created second and its centre lies on the box's front face, so neither
        // creation order nor centre distance decides the result, only the entry distance: 2.5 for
        // the sphere against 3 for the box.
        var near = Sphere("near", new Vector3(0, 0, -2), 0.5f);

        Assert.True(Host.Physics.Raycast(AlongZ, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
        AssertClose(new Vector3(0, 0, -2.5f), hit.Point);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.SceneObject, hit.SceneObject);
        Assert.NotSame(far, hit.Collider);
    }

    /// <summary>
    /// Each string selects a case in the switch below, which has no default branch. A name added
    /// here without a matching case would leave the blocker in place, and the test would fail
    /// because the blocker is hit first.
    /// </summary>
    public static TheoryData<string> IgnoredCases => ["inactive object", "disabled collider", "layer outside mask", "Ignore Raycast layer", "beyond max distance", "destroyed"];

    [Theory]
    [MemberData(nameof(IgnoredCases))]
    public void Colliders_that_do_not_take_part_are_passed_through(string why)
    {
        // Untouched, the blocker would be hit at 1.5 and the box behind it at 7.5. A hit on the
        // second box therefore shows that the first was skipped and did not stop the ray.
        var blocker = Box("blocker", new Vector3(0, 0, -3));
        var behind = Box("behind", new Vector3(0, 0, 3));
        var mask = PhysicsWorld.DefaultRaycastLayers;
        var maxDistance = float.PositiveInfinity;
        switch (why)
        {
            case "inactive object": blocker.SceneObject.SetActive(false); break;
            case "disabled collider": blocker.Enabled = false; break;
            // The blocker moves to layer 8 while the mask keeps only the bit of the default layer,
            // where the box behind stays.
            case "layer outside mask": blocker.SceneObject.Layer = 8; mask = 1 << Layers.Default; break;
            // The mask is left at DefaultRaycastLayers, so this case depends on that default
            // leaving out layer 2.
            case "Ignore Raycast layer": blocker.SceneObject.Layer = 2; break;
            // Both boxes have to move: the ray ends at z = 5, and the box behind would otherwise
            // still be hit at 7.5. With centres at 20 and 30 the nearest face is 24.5 away, beyond
            // the limit of 10.
            case "beyond max distance": blocker.Transform.Position = new Vector3(0, 0, 20); behind.Transform.Position = new Vector3(0, 0, 30); maxDistance = 10; break;
            case "destroyed": Host.DestroyImmediate(blocker.SceneObject); break;
        }

        var hitSomething = Host.Physics.Raycast(AlongZ, out var hit, maxDistance, mask);

        if (why == "beyond max distance")
        {
            Assert.False(hitSomething);
        }
        else
        {
            Assert.True(hitSomething);
            Assert.Same(behind, hit.Collider);
        }
    }

    [Fact]
    public void Collider_takes_part_again_when_reactivated()
    {
        var box = Box("box", Vector3.Zero);
        box.SceneObject.SetActive(false);
        // Going inactive and active again must put the collider back into the world, not just flip
        // a flag on the object.
        box.SceneObject.SetActive(true);

        Assert.True(Host.Physics.Raycast(AlongZ, out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void Rotated_box_is_hit_on_its_turned_face()
    {
        var box = Box("box", Vector3.Zero);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // At x = 0 the ray would meet the edge between two turned faces, where the normal is
        // ambiguous. Moving it to x = 0.2 picks a single face.
        var ray = new Ray(new Vector3(0.2f, 0, -5), Vector3.UnitZ);

        Assert.True(Host.Physics.Raycast(ray, out var hit));

        // Local +X now faces (√½, 0, -√½); that face lies 0.5 from the centre: √½·0.2 - √½·z = 0.5.
        var z = 0.2f - (0.5f / MathF.Sqrt(0.5f));
        // With the numbers put in, z = 0.2 - 0.7071 = -0.5071, so the distance is about 4.4929. An
        // unrotated box would give 4.5 and a normal of -Z.
        AssertClose(new Vector3(0.2f, 0, z), hit.Point);
        AssertClose(Vector3.Normalize(new Vector3(1, 0, -1)), hit.Normal);
        Assert.Equal(5f + z, hit.Distance, 4);
    }

    /// <summary>
    /// Expected distances along each case's ray; NaN means that no hit is expected. The names must
    /// match the switch labels in Shapes_follow_their_transform.
    /// </summary>
    public static TheoryData<string, float> ShapedCases => new()
    {
        { "box stood up by rotation", 4.5f },
        { "box thickened by scale", 3.5f },
        { "box with offset centre", 4f },
        { "sphere scaled by its largest axis", 3.5f },
        { "ray starting inside", float.NaN },
    };

    [Theory]
    [MemberData(nameof(ShapedCases))]
    public void Shapes_follow_their_transform(string shape, float expectedDistance)
    {
        // A height of 1.5 passes over a unit box, whose top is at 0.5, so the box cases hit only
        // if rotation, scale or centre is applied.
        var ray = new Ray(new Vector3(0, 1.5f, -5), Vector3.UnitZ);
        switch (shape)
        {
            case "box stood up by rotation":
                // A quarter turn about Z stands the 4-unit side upright, so the box reaches y = 2
                // and its front stays at z = -0.5, giving 4.5.
                Box("b", Vector3.Zero, new Vector3(4, 1, 1)).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
            case "box thickened by scale":
                // Scaling makes the half extents 2 in y and 1.5 in z, so the front is at z = -1.5
                // and the distance is 3.5.
                Box("b", Vector3.Zero).Transform.LocalScale = new Vector3(1, 4, 3);
                break;
            case "box with offset centre":
                var offset = Box("b", Vector3.Zero);
                // The offset lifts the box onto the ray and moves its front to z = -0.5 - 0.5 =
                // -1, giving 4.
                offset.Center = new Vector3(0, 1.5f, -0.5f);
                break;
            case "sphere scaled by its largest axis":
                // Only y is stretched, yet the radius becomes 0.5 · 3 = 1.5 in every direction, so
                // a ray along Z hits at 3.5 and not 4.5.
                Sphere("s", Vector3.Zero).Transform.LocalScale = new Vector3(1, 3f, 1);
                ray = AlongZ;
                break;
            case "ray starting inside":
                // The box reaches 10 units from the origin in each direction, so it contains the
                // ray's start; a collider is not hit from within.
                Box("b", Vector3.Zero, new Vector3(20, 20, 20));
                break;
        }

        var hitSomething = Host.Physics.Raycast(ray, out var hit);

        Assert.Equal(!float.IsNaN(expectedDistance), hitSomething);
        if (hitSomething)
        {
            Assert.Equal(expectedDistance, hit.Distance, 3);
        }
    }

    [Fact]
    public void Moving_a_collider_or_its_parent_moves_its_hits()
    {
        var parent = Host.CreateObject("parent");
        var box = Host.CreateObject("box", parent.Transform).AddComponent<BoxCollider>();
        Assert.True(Host.Physics.Raycast(AlongZ, out var first));

        // A cast before and after each change shows that a collider used once still follows later
        // moves. Here the front goes from z = -0.5 to 1.5, giving 6.5.
        box.Transform.LocalPosition = new Vector3(0, 0, 2);
        Assert.True(Host.Physics.Raycast(AlongZ, out var moved));
        // The parent's scale stretches both the child's offset and its size: the centre goes to z
        // = 6 and the half depth to 1.5, so the front is at 4.5 and the distance is 9.5.
        parent.Transform.LocalScale = new Vector3(1, 1, 3);
        Assert.True(Host.Physics.Raycast(AlongZ, out var scaled));
        parent.Transform.Position = new Vector3(5, 0, 0);
        Assert.False(Host.Physics.Raycast(AlongZ, out _));
        // With keepWorldPosition false the local position (0, 0, 2) is kept under the new,
        // unscaled parent at the origin, so the distance returns to 6.5.
        box.Transform.SetParent(Host.CreateObject("other").Transform, keepWorldPosition: false);

        Assert.Equal(4.5f, first.Distance, 4);
        Assert.Equal(6.5f, moved.Distance, 4);
        Assert.Equal(9.5f, scaled.Distance, 4);
        Assert.True(Host.Physics.Raycast(AlongZ, out var reparented));
        Assert.Equal(6.5f, reparented.Distance, 4);
    }

    [Fact]
    public void World_bounds_enclose_turned_and_scaled_shapes()
    {
        var box = Box("box", new Vector3(1, 2, 3), new Vector3(2, 1, 1));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var sphere = Sphere("sphere", Vector3.Zero, 0.5f);
        sphere.Transform.LocalScale = new Vector3(1, 4, 2);

        AssertClose(new Vector3(1, 2, 3), box.WorldBounds.Center);
        // A quarter turn about Y swaps the x and z extents, so (2, 1, 1) becomes (1, 1, 2).
        AssertClose(new Vector3(1, 1, 2), box.WorldBounds.Size);
        // The bounds use the same largest-axis rule as the cast: a diameter of 1 times 4, equal on
        // each axis.
        AssertClose(new Vector3(4, 4, 4), sphere.WorldBounds.Size);
    }

    [Fact]
    public void Ray_from_the_main_camera_through_an_objects_screen_point_hits_it()
    {
        var cameraObject = Host.CreateObject("camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 4, -8);
        cameraObject.Transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        Box("left", new Vector3(-2, 0, 0));
        var target = Sphere("right", new Vector3(2, 0.5f, 1));

        // The screen point's Z is dropped when the ray is made, so the ray must find the sphere
        // from pixel coordinates alone. It aims at the sphere's centre, while the box on the left
        // gives it something wrong to hit.
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        var ray = Host.Rendering.MainCamera!.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(Host.Physics.Raycast(ray, out var hit));
        Assert.Same(target, hit.Collider);
    }

    [Fact]
    public void Casting_does_not_allocate()
    {
        for (var i = 0; i < 50; i++)
        {
            Box($"box{i}", new Vector3(i, 0, 0));
            Sphere($"sphere{i}", new Vector3(i, 2, 0));
        }

        // One cast before the count starts keeps one-time costs, such as buffers made on first
        // use, out of the measurement.
        Host.Physics.Raycast(AlongZ, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Host.Physics.Raycast(AlongZ, out _);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Compares the length of the difference, not each component, so rounding may be spread over
    /// the axes but must stay below 1e-4 in total.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

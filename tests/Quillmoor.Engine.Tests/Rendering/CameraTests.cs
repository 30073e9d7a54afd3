/*
 * Checks how a camera converts between world, viewport and screen coordinates, and how the
 * registry orders cameras and picks the main one. MakeCamera builds a tilted camera with fixed
 * settings, and Setups runs the conversion tests for perspective and orthographic views, each with
 * and without a render texture. Round trips show that the conversions undo each other, while
 * hand-worked pixel positions and the matrices pin them to absolute values. The last two tests
 * change depth, enabled state and activity, and read the camera list after each change.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTestBase
{
    /// <summary>
    /// Each point lies in front of the camera that MakeCamera builds. Depth is therefore positive,
    /// and the perspective divide can be undone.
    /// </summary>
    private static readonly Vector3[] WorldPoints =
    [
        new(0, 0, 0),
        new(1.5f, -2, 3),
        new(-4, 1, 12),
        new(0.25f, 3, -1),
    ];

    /// <summary>
    /// The camera is off-centre and looks down at an angle, so a swapped axis or a missing rotation
    /// shows up in the results. A null target leaves the camera drawing to the screen.
    /// </summary>
    private Camera MakeCamera(bool orthographic, RenderTexture? target = null, string name = "camera")
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = new Vector3(2, 3, -10);
        obj.Transform.LookAt(new Vector3(0, 0, 2));
        return obj.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.FieldOfView = 50;
            c.OrthographicSize = 4;
            c.TargetTexture = target;
        });
    }

    public static TheoryData<bool, bool> Setups => new()
    {
        { false, false },
        { false, true },
        { true, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void World_to_screen_and_back_returns_the_point(bool orthographic, bool withTarget)
    {
        var camera = MakeCamera(orthographic, withTarget ? new RenderTexture("rt", 256, 128) : null);

        foreach (var world in WorldPoints)
        {
            var screen = camera.WorldToScreenPoint(world);
            // This works only because the screen point carries the depth in Z; X and Y alone name
            // a whole line of world points.
            AssertClose(world, camera.ScreenToWorldPoint(screen));

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Projects the point onto the ray and asks whether it lands on itself, which is true
            // only for points on the line. The dot product serves as a distance because the ray's
            // direction has unit length.
            var alongRay = Vector3.Dot(world - ray.Origin, ray.Direction);
            AssertClose(world, ray.GetPoint(alongRay));
        }
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void Screen_points_are_pixels_of_the_target_from_the_bottom_left(bool orthographic, bool withTarget)
    {
        Host.Screen.SetSize(540, 960);
        var camera = MakeCamera(orthographic, withTarget ? new RenderTexture("rt", 256, 128) : null);
        // Undoes the tilt from MakeCamera, so forward is +Z and the points below can be worked out
        // by hand.
        camera.Transform.Rotation = Quaternion.Identity;
        float width = withTarget ? 256 : 540, height = withTarget ? 128 : 960;

        // Straight ahead is the centre; half the visible height above it is the top edge.
        var ahead = camera.Transform.Position + new Vector3(0, 0, 8);
        // An orthographic size of 4 is already half the visible height. In perspective, half of
        // the 50 degree field of view at depth 8 gives 8 · tan 25° ≈ 3.73.
        var halfHeight = orthographic ? 4f : 8f * MathF.Tan(25f * MathF.PI / 180f);
        var topRight = ahead + new Vector3(halfHeight * width / height, halfHeight, 0);

        AssertClose(new Vector3(width / 2, height / 2, 8), camera.WorldToScreenPoint(ahead));
        // The top right corner maps to the full width and height, which shows that y grows
        // upwards. The third value is the depth in world units, not a 0 to 1 range.
        AssertClose(new Vector3(width, height, 8), camera.WorldToScreenPoint(topRight));
        Assert.Equal(width / height, camera.Aspect, 4);
    }

    [Fact]
    public void Viewport_rect_places_the_picture_in_part_of_the_screen()
    {
        Host.Screen.SetSize(800, 600);
        var camera = MakeCamera(orthographic: false);
        camera.Rect = new ViewportRect(0.5f, 0.25f, 0.5f, 0.5f);
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 5);

        // The rect covers x from 400 to 800 and y from 150 to 450, so its centre is (600, 300).
        // Screen points count from the corner of the whole screen, while Aspect and PixelWidth
        // describe the rect alone: 400 / 300.
        AssertClose(new Vector3(600, 300, 5), camera.WorldToScreenPoint(ahead));
        Assert.Equal(4f / 3f, camera.Aspect, 4);
        Assert.Equal(400, camera.PixelWidth);
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void Matrices_agree_with_the_conversions(bool orthographic, bool withTarget)
    {
        var camera = MakeCamera(orthographic, withTarget ? new RenderTexture("rt", 256, 128) : null);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 50f;
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first;
        // the other order would give a different transform.
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;

        foreach (var world in WorldPoints)
        {
            var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
            var viewport = camera.WorldToViewportPoint(world);
            // After the divide by W, clip space runs from -1 to 1 and the viewport from 0 to 1,
            // hence the half scale and half offset.
            Assert.Equal(viewport.X, 0.5f + (0.5f * clip.X / clip.W), 4);
            Assert.Equal(viewport.Y, 0.5f + (0.5f * clip.Y / clip.W), 4);
        }

        // OpenGL's depth range: the near plane at -1, the far plane at +1.
        var near = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, 0.5f)), 1), viewProjection);
        var far = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, 50f)), 1), viewProjection);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_tagged_one_in_depth_order()
    {
        Assert.Null(Host.Rendering.MainCamera);
        var untagged = MakeCamera(false, name: "untagged");
        // The lowest depth puts this camera first in the list, yet it must not become the main
        // one, because it lacks the tag.
        untagged.Depth = -5;
        var late = MakeCamera(false, name: "late");
        late.SceneObject.Tag = Camera.MainCameraTag;
        late.Depth = 3;
        var early = MakeCamera(false, name: "early");
        early.SceneObject.Tag = Camera.MainCameraTag;
        early.Depth = 1;

        Assert.Same(early, Host.Rendering.MainCamera);
        Assert.Equal([untagged, early, late], Host.Rendering.Cameras.ToArray());

        // The next tagged camera by depth takes over at once, without a frame being stepped in
        // between.
        early.Enabled = false;
        Assert.Same(late, Host.Rendering.MainCamera);

        late.SceneObject.SetActive(false);
        Assert.Null(Host.Rendering.MainCamera);
        Assert.Equal([untagged], Host.Rendering.Cameras.ToArray());
    }

    [Fact]
    public void Cameras_of_equal_depth_keep_the_order_they_were_enabled_in()
    {
        var a = MakeCamera(false, name: "a");
        var b = MakeCamera(false, name: "b");
        var c = MakeCamera(false, name: "c");
        c.Depth = -1;
        // The depths are set in the order c, b, but the list gives b before c: ties follow the
        // order of enabling, not the order in which Depth was assigned.
        b.Depth = -1;

        Assert.Equal([b, c, a], Host.Rendering.Cameras.ToArray());

        b.Enabled = false;
        // Enabling again counts as a new entry, so b now comes after c although their depths are
        // still equal.
        b.Enabled = true;
        Assert.Equal([c, b, a], Host.Rendering.Cameras.ToArray());
    }

    /// <summary>
    /// The tolerance covers world units as well as pixel coordinates up to 960, where float
    /// rounding is coarser than near zero.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}

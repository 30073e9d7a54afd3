using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+Z) axis and draws the renderers on the layers of its
/// <see cref="CullingMask"/>, into its <see cref="TargetTexture"/> or the screen, after the
/// cameras of lower <see cref="Depth"/>. Screen points are pixels of the target, origin
/// bottom-left; their z is the distance in front of the camera along its forward axis.
/// Matrices use System.Numerics' row-vector convention (v * M) and ignore the object's scale;
/// see <see cref="CameraProjection"/> for the clip space.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float depth;
    private float fieldOfView = 60f;
    private float orthographicSize = 5f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, 180f);
            fieldOfView = value;
        }
    }

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = Positive(value);
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = Positive(value);
    }

    /// <summary>The far plane; one not beyond the near plane is taken as just past it.</summary>
    public float FarClipPlane
    {
        get => farClipPlane;
        set => farClipPlane = Positive(value);
    }

    /// <summary>Cameras draw in increasing depth; equal depths keep the order they were enabled in.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (EnableHookActive)
            {
                Host.Rendering.MarkCamerasUnsorted();
            }
        }
    }

    /// <summary>Bit set of the layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draws into this texture instead of the screen; its size then sets the pixel size and aspect.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into, in fractions of it.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    public int TargetWidth => TargetTexture?.Width ?? Host.Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Host.Screen.Height;

    /// <summary>The drawn part of the target in pixels, clipped to the target.</summary>
    public ScreenRect PixelRect
    {
        get
        {
            var r = Rect;
            float w = TargetWidth, h = TargetHeight;
            var x0 = Math.Clamp(r.X, 0f, 1f);
            var y0 = Math.Clamp(r.Y, 0f, 1f);
            var x1 = Math.Clamp(r.X + r.Width, 0f, 1f);
            var y1 = Math.Clamp(r.Y + r.Height, 0f, 1f);
            return new ScreenRect(x0 * w, y0 * h, MathF.Max(1f, (x1 - x0) * w), MathF.Max(1f, (y1 - y0) * h));
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.Width / p.Height;
        }
    }

    /// <summary>World to camera space (+Z forward, left-handed).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var far = MathF.Max(farClipPlane, nearClipPlane * 1.001f);
            return Orthographic
                ? CameraProjection.Orthographic(orthographicSize, Aspect, nearClipPlane, far)
                : CameraProjection.Perspective(fieldOfView, Aspect, nearClipPlane, far);
        }
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => Layers.Contains(CullingMask, layer);

    /// <summary>
    /// (0, 0) bottom-left to (1, 1) top-right of the camera's rect; z is the distance in front.
    /// A negative z means the point is behind the camera and x, y say nothing useful.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var scale = ViewScale(v.Z);
        return new Vector3(0.5f + (0.5f * v.X / scale.X), 0.5f + (0.5f * v.Y / scale.Y), v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at screen (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var scale = ViewScale(viewport.Z);
        var local = new Vector3(((2f * viewport.X) - 1f) * scale.X, ((2f * viewport.Y) - 1f) * scale.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var p = PixelRect;
        return new Vector3(p.X + (viewport.X * p.Width), p.Y + (viewport.Y * p.Height), viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var p = PixelRect;
        return new Vector3((screen.X - p.X) / p.Width, (screen.Y - p.Y) / p.Height, screen.Z);
    }

    /// <summary>A ray from the near plane through a screen point (pixels, bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, nearClipPlane));
        var direction = Orthographic
            ? Transform.Forward
            : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);

    private static float Positive(float value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
        return value;
    }

    /// <summary>Half the visible width and height at distance <paramref name="z"/>.</summary>
    private Vector2 ViewScale(float z)
    {
        var aspect = Aspect;
        if (Orthographic)
        {
            return new Vector2(orthographicSize * aspect, orthographicSize);
        }

        var halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f) * z;

        // A point in the camera's own plane has no screen position; keep the division finite.
        if (MathF.Abs(halfHeight) < 1e-12f)
        {
            halfHeight = 1e-12f;
        }

        return new Vector2(halfHeight * aspect, halfHeight);
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>A polyline of camera-facing width drawn through its points, optionally closed.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = [];

    /// <summary>Points are world positions when true, else local to the object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int PositionCount
    {
        get => points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != points.Length)
            {
                Array.Resize(ref points, value);
            }
        }
    }

    public ReadOnlySpan<Vector3> Positions => points;


    /// <summary>Sets the same width at both ends.</summary>
    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>A point in world space whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    protected override Material CreateDefaultMaterial() => new(Material.UnlitShader, "Line");

    internal override void Register(RenderRegistry registry) => registry.Add(registry.LineRendererList, this);

    internal override void Unregister(RenderRegistry registry) => registry.LineRendererList.Remove(this);
}

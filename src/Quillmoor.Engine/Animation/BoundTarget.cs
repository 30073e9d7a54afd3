using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Animation;

/// <summary>An object a clip drives, with the range of its curves and which parts of it they touch.</summary>
internal sealed class BoundTarget(Transform transform, Renderer? renderer)
{
    public Transform Transform { get; } = transform;

    /// <summary>The renderer whose own material colour clips drive.</summary>
    public Renderer? Renderer { get; } = renderer;

    /// <summary>Angles taken when bound; axes no curve drives keep them, so rotation does not drift.</summary>
    public Vector3 BaseEuler { get; } = transform.LocalEulerAngles;

    public int FirstCurve { get; set; }

    public int CurveCount { get; set; }

    public bool HasPosition { get; set; }

    public bool HasRotation { get; set; }

    public bool HasScale { get; set; }

    public bool HasColor { get; set; }
}

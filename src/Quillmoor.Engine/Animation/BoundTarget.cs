using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Animation;

/// <summary>An object a clip drives, with the range of its curves and which parts of it they touch.</summary>
internal sealed class BoundTarget(Transform transform, IMaterialColor? color)
{
    public Transform Transform { get; } = transform;

    public IMaterialColor? Color { get; } = color;

    /// <summary>Angles taken when bound; axes no curve drives keep them, so rotation does not drift.</summary>
    public Vector3 BaseEuler { get; } = transform.LocalEulerAngles;

    public int FirstCurve { get; set; }

    public int CurveCount { get; set; }

    public bool HasPosition { get; set; }

    public bool HasRotation { get; set; }

    public bool HasScale { get; set; }

    public bool HasColor { get; set; }
}

using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Transforms;

/// <summary>Turns an object about an axis of its own frame.</summary>
public static class TransformRotation
{
    private const float Deg2Rad = MathF.PI / 180f;

    public static void RotateLocal(Transform transform, Vector3 localAxis, float degrees)
    {
        transform.LocalRotation = Quaternion.Normalize(
            transform.LocalRotation * Quaternion.CreateFromAxisAngle(localAxis, degrees * Deg2Rad));
    }
}

/*
 * Draws one angle per axis from the shared ranges and replaces the local rotation, started by the
 * pool through OnSpawned or, for objects not marked poolable, by the base class on enabling.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Pooling;
using Quillmoor.Tools;

namespace Quillmoor.Transforms;

/// <summary>Gives its object a random local rotation within the configured ranges.</summary>
public sealed class TransformRotationProvider : TransformBehaviour, IPoolable
{
    public TransformRotationConfig? rotationConfig { get; set; }

    public override void Play()
    {
        if (rotationConfig?.rotation is not { } rotation)
        {
            return;
        }

        var x = Draw(rotation.xAxis);
        var y = Draw(rotation.yAxis);
        var z = Draw(rotation.zAxis);
        Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));
    }

    public void OnSpawned()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    public void OnDespawned()
    {
    }

    /// <summary>
    /// Interpolates between the ends: a draw of 0.25 on (10, 30) gives 10 + 20 × 0.25 = 15.
    /// </summary>
    private static float Draw(Vector2 range) => range.X + ((range.Y - range.X) * GameRandom.Global.NextSingle());
}

/*
 * Turns the object while isPlaying is set; a delayed Play clears that flag and leaves a countdown,
 * stepped in OnUpdate, to set it again.
 */
using System.Numerics;
using Quillmoor.Tools;

namespace Quillmoor.Transforms;

/// <summary>Spins its object about one of its own axes at a steady speed, optionally after a delay.</summary>
public sealed class TransformRotationLoopProvider : TransformBehaviour
{
    public float speed { get; set; } = 1f;

    public Axis axis { get; set; } = Axis.Y;

    public Vector3 currentAxis { get; private set; }

    public CountDownTimer? timer { get; private set; }

    public bool isPlaying { get; private set; }

    public override void Play() => isPlaying = true;

    public void Play(float delay)
    {
        isPlaying = false;
        timer = new CountDownTimer(delay);
        timer.OnTimeExpired += Play;
    }

    public void Stop()
    {
        isPlaying = false;
        // Dropping the timer cancels a delayed start that is still pending.
        timer = null;
    }

    protected override void OnCreate()
    {
        // The axis is resolved only here, so changing it later does not alter the spin.
        currentAxis = axis switch
        {
            Axis.X => Vector3.UnitX,
            Axis.Y => Vector3.UnitY,
            Axis.Z => Vector3.UnitZ,
            _ => currentAxis,
        };
        isPlaying = playOnAwake;
    }

    protected override void OnUpdate()
    {
        timer?.Update(Time.DeltaTime);
        if (isPlaying)
        {
            // Speed is in degrees per second: 90 over a 0.02 s frame turns the object 1.8 degrees.
            TransformRotation.RotateLocal(Transform, currentAxis, Time.DeltaTime * speed);
        }
    }
}

using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking.Simulated;

/// <summary>Lets the virtual camera drift a little around where it was put, as a hand holding a phone does.</summary>
public sealed class HandHeldCamera : Component
{
    private Vector3 rest;
    private Vector3 target;

    /// <summary>How far it drifts, in card widths.</summary>
    public float sway { get; set; }

    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 lookAt { get; set; }

    protected override void OnStart()
    {
        rest = Transform.Position;
        target = lookAt;
    }

    protected override void OnUpdate()
    {
        // Unrelated frequencies keep the drift from looking like a loop.
        var t = (float)Time.TimeSinceStart;
        var drift = new Vector3(MathF.Sin(t * 0.9f), MathF.Sin(t * 1.3f + 1f) * 0.6f, MathF.Sin(t * 0.7f + 2f) * 0.5f) * sway;
        Transform.Position = rest + drift;
        Transform.LookAt(target + (drift * 0.3f));
    }
}

using System.Numerics;
using Quillmoor.Engine.Core;

namespace Gleamo.Demo;

/// <summary>Sways its object gently about the vertical axis, so the lighting visibly moves.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = 40f;
    private const float Amplitude = 25f;

    protected override void OnUpdate() =>
        Transform.LocalEulerAngles = new Vector3(0, Amplitude * MathF.Sin((float)Time.TimeSinceStart * DegreesPerSecond * MathF.PI / 180f), 0);
}

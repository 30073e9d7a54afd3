/*
 * Polls a seed marker's two triggers each frame, switches the filled picture on and drives the
 * marker's scale from elapsed. Nothing here switches the picture off again.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>Answers a seed marker's animator: "SeedFill" fills it at once, "SeedShow" fills it with a pop.</summary>
public sealed class SeedMarkerLook : Component
{
    private float elapsed = float.MaxValue;

    public Animator? animator { get; set; }

    public Image? fill { get; set; }

    public float popSeconds { get; set; }

    public float popScale { get; set; }

    public bool popping => elapsed < popSeconds;

    protected override void OnUpdate()
    {
        if (ParameterAnimator.Consume(animator, Seeds.Seed.SEED_FILL))
        {
            fill?.SceneObject.SetActive(true);
        }

        // A trigger that arrives during a pop restarts it from zero.
        if (ParameterAnimator.Consume(animator, Seeds.Seed.SEED_SHOW))
        {
            fill?.SceneObject.SetActive(true);
            elapsed = 0f;
        }
        else if (popping)
        {
            elapsed += Time.DeltaTime;
        }

        var t = popSeconds > 0f ? Math.Clamp(elapsed / popSeconds, 0f, 1f) : 1f;
        // Half a sine wave: with popScale 0.3 the scale runs from 1 to 1.3 at half time and back
        // to 1.
        var scale = 1f + (popScale * MathF.Sin(MathF.PI * t));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

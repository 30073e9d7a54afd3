/*
 * Plays the badge's motion by scale alone, driven by triggers that ComboPanel sets on the shared
 * animator. Two countdowns hold the state, and starting one zeroes the other. If both triggers
 * arrive in one frame, the end wins because it is read second.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>The combo badge's motion: it pops in on "Start" and shrinks away on "End", then hides.</summary>
public sealed class ComboLook : Component
{
    private float popLeft;
    private float fadeLeft;

    public Animator? animator { get; set; }

    /// <summary>The badge; its scale and fade are animated.</summary>
    public SceneObject? badge { get; set; }

    public float popSeconds { get; set; }

    public float fadeSeconds { get; set; }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (ParameterAnimator.Consume(animator, ComboPanel.START))
        {
            popLeft = popSeconds;
            fadeLeft = 0f;
        }

        // The trigger is tested before the badge, so it is consumed even while the badge is
        // hidden.
        if (ParameterAnimator.Consume(animator, ComboPanel.END) && badge is { ActiveSelf: true })
        {
            fadeLeft = fadeSeconds;
            popLeft = 0f;
        }

        if (badge is null || !badge.ActiveSelf)
        {
            return;
        }

        var scale = 1f;
        if (popLeft > 0f)
        {
            popLeft = Math.Max(0f, popLeft - dt);
            // Half a sine wave: halfway through, the scale is 1 + 0.35 = 1.35, and at the end it
            // is back to 1.
            scale = 1f + (0.35f * MathF.Sin((1f - (popLeft / popSeconds)) * MathF.PI));
        }
        else if (fadeLeft > 0f)
        {
            fadeLeft = Math.Max(0f, fadeLeft - dt);
            scale = fadeLeft / fadeSeconds;
            if (fadeLeft <= 0f)
            {
                badge.SetActive(false);
            }
        }

        badge.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

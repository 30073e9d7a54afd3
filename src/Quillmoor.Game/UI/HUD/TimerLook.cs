/*
 * Drives the countdown's look from two animator parameters named by TimerPanel: the END_TIME bool
 * and the WRONG_SHOT trigger. Each frame OnUpdate sets colours and the label's scale from the
 * bool, then spends the trigger and lets Shake move the frame. The two motions keep separate
 * state, phase and shakeLeft, so they can run together.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>
/// The countdown's motion: below the breakpoint the seconds pulse in the danger colour, and a
/// wrong shot shakes the panel. Runs on game time, so the exit popup holds it too.
/// </summary>
public sealed class TimerLook : Component
{
    private float phase;
    private float shakeLeft;
    private Vector2 restPosition;

    public Animator? animator { get; set; }

    public Label? label { get; set; }

    public Image? fill { get; set; }

    public RectTransform? frame { get; set; }

    public Color normal { get; set; }

    public Color fillNormal { get; set; }

    public Color danger { get; set; }

    public float pulsesPerSecond { get; set; }

    public float pulseScale { get; set; }

    public float shakeSeconds { get; set; }

    public float shakeDistance { get; set; }

    public bool shaking => shakeLeft > 0f;

    protected override void OnStart() => restPosition = frame?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var endTime = animator?.GetBool(TimerPanel.END_TIME) ?? false;
        // Going back to zero makes the next pulse start from normal size.
        phase = endTime ? phase + (dt * pulsesPerSecond) : 0f;
        var pulse = endTime ? 0.5f - (0.5f * MathF.Cos(phase * 2f * MathF.PI)) : 0f;
        var colour = endTime ? danger : normal;
        if (label is not null)
        {
            label.Color = colour;
            var scale = 1f + (pulseScale * pulse);
            label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (fill is not null)
        {
            fill.Color = endTime ? danger : fillNormal;
        }

        if (ParameterAnimator.Consume(animator, TimerPanel.WRONG_SHOT))
        {
            // Another wrong shot restarts the shake at full length instead of adding to it.
            shakeLeft = shakeSeconds;
        }

        Shake(dt);
    }

    private void Shake(float dt)
    {
        if (frame is null)
        {
            return;
        }

        shakeLeft = Math.Max(0f, shakeLeft - dt);
        var strength = shakeSeconds > 0f ? shakeLeft / shakeSeconds : 0f;
        // Swing and strength both come from the time left, so the shake dies down and ends exactly
        // at rest. With shakeSeconds 0.5, shakeDistance 10 and 0.25 left, strength is 0.5 and the
        // offset is sin(15) * 10 * 0.5, about 3.3.
        var offset = MathF.Sin(shakeLeft * 60f) * shakeDistance * strength;
        frame.AnchoredPosition = restPosition + new Vector2(offset, 0f);
    }
}

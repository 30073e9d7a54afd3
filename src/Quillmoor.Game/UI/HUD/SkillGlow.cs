using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>The skill button's glow: a halo that breathes while the skill can be pressed. Runs on real time, like a button's own look.</summary>
public sealed class SkillGlow : Component
{
    private float phase;

    public Button? button { get; set; }

    public Image? halo { get; set; }

    public float pulsesPerSecond { get; set; }

    public float pulseScale { get; set; }

    protected override void OnUpdate()
    {
        if (halo is null)
        {
            return;
        }

        var ready = button is { Interactable: true };
        phase = ready ? phase + (Time.UnscaledDeltaTime * pulsesPerSecond) : 0f;
        var breath = 0.5f - (0.5f * MathF.Cos(phase * 2f * MathF.PI));
        halo.Color = halo.Color.WithAlpha(ready ? 0.45f + (0.55f * breath) : 0f);
        var scale = 1f + (pulseScale * breath);
        halo.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Motion;

/// <summary>
/// Shows a toggle's state beyond its check graphic: slides a switch's knob to the on or off end,
/// and gives a choice's label the text colour that reads on its face.
/// </summary>
public sealed class ToggleLook : Component
{
    private Toggle? toggle;
    private float shown;

    public RectTransform? knob { get; set; }

    /// <summary>Gap between the knob and the end it rests at.</summary>
    public float inset { get; set; }

    public float slideSeconds { get; set; }

    public Label? label { get; set; }

    public Color onText { get; set; }

    public Color offText { get; set; }

    protected override void OnCreate() => toggle = GetComponent<Toggle>();

    /// <summary>A switch shown again starts at its state rather than sliding from where it was left.</summary>
    protected override void OnEnable()
    {
        shown = Target;
        Show();
    }

    protected override void OnLateUpdate()
    {
        var step = slideSeconds > 0 ? Time.UnscaledDeltaTime / slideSeconds : 1;
        shown = shown < Target ? MathF.Min(Target, shown + step) : MathF.Max(Target, shown - step);
        Show();
    }

    private float Target => toggle is { IsOn: true } ? 1 : 0;

    private void Show()
    {
        if (knob is not null)
        {
            knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(shown, 0.5f);
            knob.AnchoredPosition = new Vector2(inset * (1 - (2 * shown)), 0);
        }

        if (label is not null)
        {
            label.Color = toggle is { IsOn: true } ? onText : offText;
        }
    }
}

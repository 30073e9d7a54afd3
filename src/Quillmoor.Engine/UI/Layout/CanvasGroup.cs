using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>Fades, blocks or disables a whole subtree at once (popup fades, views that must not take input).</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;
    private bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => SetSubtreeInput(ref alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>When false, nothing below is hit by pointer tests.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => SetLayoutInput(ref blocksRaycasts, value);
    }

    /// <summary>When false, no widget below reacts, whatever its own flag says.</summary>
    public bool Interactable { get; set; } = true;
}

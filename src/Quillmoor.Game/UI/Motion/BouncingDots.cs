/*
 * Collects its child rects once at start, then sets their height each frame from one shared clock,
 * each dot 0.15 of a period behind the one before.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Motion;

/// <summary>A row of dots hopping one after another: the game's "working on it" sign. Runs on real frame time.</summary>
public sealed class BouncingDots : Component
{
    private readonly List<RectTransform> dots = [];
    private float elapsed;

    public float height { get; set; } = 36f;

    public float period { get; set; } = 0.9f;

    protected override void OnStart()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } dot)
            {
                dots.Add(dot);
            }
        }
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        for (var i = 0; i < dots.Count; i++)
        {
            // At elapsed 0.45 and period 0.9, dot 1 has phase 0.35 and is about 0.81 of height up.
            // The remainder keeps its sign, so dots whose turn has not come have a negative phase
            // and stay down.
            var phase = ((elapsed / period) - (i * 0.15f)) % 1f;
            var hop = phase is > 0 and < 0.5f ? MathF.Sin(phase * 2 * MathF.PI) : 0f;
            var position = dots[i].AnchoredPosition;
            dots[i].AnchoredPosition = new Vector2(position.X, hop * height);
        }
    }
}

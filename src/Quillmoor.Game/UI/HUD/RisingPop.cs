/*
 * Polls an animator trigger every frame and, when it was set, moves the object up by rise while
 * fading it out over seconds. OnUpdate resets or advances elapsed, and Apply turns that one clock
 * into position and alpha. OnStart has to record the rest position before Apply first moves the
 * rect.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>Shows its object for a moment when its animator's trigger is set: it rises and fades, then hides.</summary>
public sealed class RisingPop : Component
{
    /// <summary>
    /// Starts past the duration, so the object stays hidden until a trigger resets it.
    /// </summary>
    private float elapsed = float.MaxValue;
    private Vector2 restPosition;

    public Animator? animator { get; set; }

    public string trigger { get; set; } = string.Empty;

    public float seconds { get; set; }

    public float rise { get; set; }

    public bool playing => elapsed < seconds;

    protected override void OnStart()
    {
        restPosition = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (ParameterAnimator.Consume(animator, trigger))
        {
            elapsed = 0f;
        }
        else if (playing)
        {
            elapsed += Time.DeltaTime;
        }

        Apply();
    }

    private void Apply()
    {
        var t = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        if (GetComponent<CanvasGroup>() is { } group)
        {
            // The fade is quadratic: at t = 0.5 alpha is still 0.75.
            group.Alpha = playing ? 1f - (t * t) : 0f;
        }

        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = restPosition + new Vector2(0f, rise * t);
        }
    }
}

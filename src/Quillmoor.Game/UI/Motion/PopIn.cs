using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Motion;

/// <summary>
/// Scales a popup in with a slight overshoot and fades it in each time it is shown. Runs on
/// real frame time, so popups that stop the game clock still animate.
/// </summary>
public sealed class PopIn : Component
{
    private float elapsed;

    public float fromScale { get; set; } = 0.85f;

    public float scaleSeconds { get; set; } = 0.25f;

    public float fadeSeconds { get; set; } = 0.2f;

    /// <summary>The part that scales (the panel); the object itself fades.</summary>
    public Transform? target { get; set; }

    public bool IsPlaying => elapsed < Math.Max(scaleSeconds, fadeSeconds);

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            elapsed += Time.UnscaledDeltaTime;
            Apply();
        }
    }

    private void Apply()
    {
        var t = scaleSeconds > 0 ? Math.Clamp(elapsed / scaleSeconds, 0f, 1f) : 1f;
        var scale = fromScale + ((1 - fromScale) * BackOut(t));
        (target ?? Transform).LocalScale = new Vector3(scale, scale, 1);
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = fadeSeconds > 0 ? Math.Clamp(elapsed / fadeSeconds, 0f, 1f) : 1f;
        }
    }

    /// <summary>An ease that passes its end a little and settles back.</summary>
    private static float BackOut(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1;
        return 1 + (u * u * (((overshoot + 1) * u) + overshoot));
    }
}

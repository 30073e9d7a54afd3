/*
 * Times one message: Show sets the text, restarts the elapsed time and activates the object, and
 * OnUpdate adds unscaled time until the duration is reached, then deactivates it. A new message
 * during an old one starts over.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Media;

/// <summary>Shows one message for <see cref="seconds"/> of real time (a paused game still gets its message), fading at both ends.</summary>
public sealed class ToastView : Component
{
    private float shown;

    public Label? label { get; set; }

    public CanvasGroup? group { get; set; }

    public float seconds { get; set; }

    public float fadeSeconds { get; set; }

    public bool isShowing => SceneObject.ActiveSelf;

    public void Show(string message)
    {
        if (label is not null)
        {
            label.Text = message;
        }

        shown = 0f;
        SceneObject.SetActive(true);
        Fade();
    }

    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        shown += Time.UnscaledDeltaTime;
        if (shown >= seconds)
        {
            SceneObject.SetActive(false);
            return;
        }

        Fade();
    }

    private void Fade()
    {
        if (group is not null && fadeSeconds > 0f)
        {
            // The nearer end decides the alpha: with 3 seconds and a fade of 0.5, it is 0.5 at
            // 0.25, 1 at 1.5 and 0.5 again at 2.75.
            group.Alpha = Math.Clamp(MathF.Min(shown, seconds - shown) / fadeSeconds, 0f, 1f);
        }
    }
}

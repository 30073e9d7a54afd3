using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>
/// Fits the interface to the height on squat screens and to the width on tall ones. A desktop
/// window can be resized at any time, so the choice is made again after every resize.
/// </summary>
public sealed class ScreenScaleAdjustor : Component
{
    private const float TallRatio = 1.5f;

    public CanvasScaler? canvasScaler { get; set; }

    protected override void OnStart()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        Adjust(Host.Screen.Width, Host.Screen.Height);
    }

    protected override void OnEnable() => Host.Screen.Resized += Adjust;

    protected override void OnDisable() => Host.Screen.Resized -= Adjust;

    private void Adjust(int width, int height)
    {
        if (canvasScaler is null)
        {
            return;
        }

        var ratio = (float)height / width;
        canvasScaler.MatchWidthOrHeight = ratio < TallRatio ? 1f : 0f;
    }
}

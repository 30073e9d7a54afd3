using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>Fits the interface to the height on squat screens and to the width on tall ones.</summary>
public sealed class ScreenScaleAdjustor : Component
{
    private const float TallRatio = 1.5f;

    public CanvasScaler? canvasScaler { get; set; }

    protected override void OnStart()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        if (canvasScaler is null)
        {
            return;
        }

        var ratio = (float)Host.Screen.Height / Host.Screen.Width;
        canvasScaler.MatchWidthOrHeight = ratio < TallRatio ? 1f : 0f;
    }
}

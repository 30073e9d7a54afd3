using Quillmoor.Engine.Core;
using Quillmoor.UI.Building;

namespace Quillmoor.Tools;

/// <summary>
/// Measures the frame rate as a moving average of the real frame time (weight 0.1 for the newest
/// frame), read out at most every <see cref="UPDATE_INTERVAL"/> seconds; it also sets the app's target frame rate.
/// </summary>
public sealed class FPSTracker : Component
{
    public const float UPDATE_INTERVAL = 0.5f;

    private const float Weight = 0.1f;

    public int currentFPS { get; private set; }

    public float deltaTime { get; private set; }

    public float timeleft { get; private set; }

    protected override void OnStart()
    {
        var layout = Host.Resources.Load<MenuLayout>(MenuLayout.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The menu layout is not registered.");
        Host.Time.TargetFrameRate = layout.TargetFrameRate;
    }

    /// <summary>Real time, so a paused game still shows how fast frames are drawn.</summary>
    protected override void OnUpdate()
    {
        var frame = Time.UnscaledDeltaTime;
        timeleft -= frame;
        deltaTime += (frame - deltaTime) * Weight;
        if (timeleft > 0)
        {
            return;
        }

        // A zero average (only zero-length frames so far) has no rate to show.
        if (deltaTime > 0)
        {
            currentFPS = (int)(1 / deltaTime);
        }

        timeleft = UPDATE_INTERVAL;
    }
}

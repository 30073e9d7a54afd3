using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tools;

/// <summary>
/// A named countdown on game time, advanced by the frame loop. It reports progress every
/// running frame and raises <see cref="TimerExpired"/> once when it runs out; while the time
/// scale is 0 it stands still but keeps reporting.
/// </summary>
public sealed class Timer : Component
{
    public float max;
    public bool pause;

    /// <summary>Raised once when the remaining time reaches 0.</summary>
    public event Action? TimerExpired;

    /// <summary>Raised every frame the timer runs without running out: (normalized remaining, seconds remaining).</summary>
    public event Action<float, float>? TimerTick;

    /// <summary>Remaining seconds.</summary>
    public float current { get; set; }

    /// <summary>True for a timer that ran out, was stopped or never started.</summary>
    public bool IsExpired => current == 0f && max >= 0f;

    /// <summary>The remaining fraction; 0 for a timer of no length, whose fraction is undefined.</summary>
    public float normalized => max > 0f ? current / max : 0f;

    /// <summary>A new idle timer on an empty object named <paramref name="name"/> in the active scene of the game's host.</summary>
    public static Timer CreateTimer(string name) => CreateTimer(DependencyManager.CurrentHost, name);

    /// <summary>A new idle timer on an empty object named <paramref name="name"/> in the active scene.</summary>
    public static Timer CreateTimer(EngineHost host, string name) => host.CreateObject(name).AddComponent<Timer>();

    /// <summary>Removes the timer at the end of the frame; its holder object stays until its scene ends.</summary>
    public static void DestroyTimer(Timer timer) => timer.Host.Destroy(timer);

    public void StartTimer(float time)
    {
        current = time;
        max = time;
    }

    public void Stop()
    {
        current = 0f;
        max = 0f;
    }

    /// <summary>Gives time back, never beyond the length the timer was started with.</summary>
    public void AddCurrent(float delta) => current = Math.Min(current + delta, max);

    /// <summary>Takes time off; reaching 0 raises <see cref="TimerExpired"/> at once, also on a timer that had run out.</summary>
    public void SubtractCurrent(float delta)
    {
        current = Math.Max(0f, current - delta);
        if (current <= 0f)
        {
            TimerExpired?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (pause || !(current > 0f))
        {
            return;
        }

        current = Math.Clamp(current - Time.DeltaTime, 0f, max);
        if (current <= 0f)
        {
            TimerExpired?.Invoke();
        }
        else
        {
            TimerTick?.Invoke(current / max, current);
        }
    }
}

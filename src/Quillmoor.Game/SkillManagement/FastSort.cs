using Quillmoor.DependencyManagement;
using Quillmoor.InputProcessing;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.SkillManagement;

/// <summary>
/// Sorts by itself: each piece is thrown into its correct bin half a second after it appears,
/// through the game's normal throw, while the player's input is off.
/// </summary>
public sealed class FastSort : SkillEffect
{
    public const float VISAUAL_DELAY_FOR_GARBAGE_SPAWN = 0.5f;
    public const string TIMER_NAME = "FastSortTimer";

    private Timer? timer;
    private InputListener? inputListener;

    public override void Apply()
    {
        timer = Timer.CreateTimer(DependencyManager.CurrentHost, TIMER_NAME);
        timer.TimerExpired += OnTimerExpired;
        garbageSpawner!.GarbageSpawned += OnGarbageSpawned;
        inputListener = DependencyManager.Get<InputListener>();
        if (inputListener is not null)
        {
            inputListener.Enabled = false;
        }

        OnGarbageSpawned();
    }

    /// <summary>A countdown still running is dropped with its timer, so nothing is thrown after the skill.</summary>
    public override void Remove()
    {
        garbageSpawner!.GarbageSpawned -= OnGarbageSpawned;
        if (inputListener is not null)
        {
            inputListener.Enabled = true;
        }

        if (timer is not null)
        {
            timer.TimerExpired -= OnTimerExpired;
            timer.Host.Destroy(timer.SceneObject);
            timer = null;
        }
    }

    private void OnGarbageSpawned() => timer!.StartTimer(VISAUAL_DELAY_FOR_GARBAGE_SPAWN);

    private void OnTimerExpired() => game!.ThrowGarbageToCorrectBin();
}

using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.GameManagement;

/// <summary>
/// The game clock: one countdown per game, either active (counting down, misses cost time) or
/// paused (stopped, misses free). Expiry, by time or by a miss penalty, ends the game.
/// </summary>
public sealed partial class GameTimer : Component
{
    public const string TIMER_NAME = "GameTimer";

    private DevTool? _devTool;

    public event Action? GameTimerExpired;

    public event Action<float, float>? GameTimerTick;

    /// <summary>Raised with the whole penalty, even when less time was left.</summary>
    public event Action<float>? TimeSubtracted;

    public Timer? timer { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public GameTimerState? state { get; private set; }

    public DevTool devTool => _devTool ??= DependencyManager.Require<DevTool>();

    public bool timeIsUp => timer is { current: 0f, max: >= 0f };

    public void StartGameTimer(GameConfig gameConfig)
    {
        this.gameConfig = gameConfig;
        ReleaseTimer();
        timer = Timer.CreateTimer(Host, TIMER_NAME);
        timer.TimerExpired += OnTimerExpired;
        timer.TimerTick += OnTimerTick;
        timer.StartTimer(gameConfig.gameDuration);
        TransitionTo(new GameTimerStateActive());
    }

    public void FreezeTimer(bool freeze) => TransitionTo(freeze ? new GameTimerStatePaused() : new GameTimerStateActive());

    public void TransitionTo(GameTimerState next)
    {
        if (timer is null)
        {
            return;
        }

        state?.Clear();
        state = next;
        next.SetGameTimer(this);
    }

    protected override void OnCreate()
    {
        _devTool = DependencyManager.Get<DevTool>();
    }

    protected override void OnDestroy()
    {
        state?.Clear();
        ReleaseTimer();
    }

    // An expired countdown is kept until the next game so timeIsUp stays true in between.
    private void ReleaseTimer()
    {
        if (timer is null)
        {
            return;
        }

        timer.TimerExpired -= OnTimerExpired;
        timer.TimerTick -= OnTimerTick;
        Host.Destroy(timer.SceneObject);
    }

    private void OnTimerExpired() => GameTimerExpired?.Invoke();

    private void OnTimerTick(float normalized, float timeLeft) => GameTimerTick?.Invoke(normalized, timeLeft);

    // A clock that has run out stays out: a late penalty must not end the game a second time.
    private void SubtractTime(float time)
    {
        if (timeIsUp)
        {
            return;
        }

        timer!.SubtractCurrent(time);
        TimeSubtracted?.Invoke(time);
    }

    private void AddTime(float time) => timer!.AddCurrent(time);
}

namespace Quillmoor.GameManagement;

public sealed partial class GameTimer
{
    /// <summary>One state of the clock; a transition clears the old one and initialises the new.</summary>
    public abstract class GameTimerState
    {
        protected GameTimer? gameTimer { get; private set; }

        public void SetGameTimer(GameTimer owner)
        {
            gameTimer = owner;
            Init();
        }

        public virtual void Init()
        {
        }

        public virtual void Clear()
        {
        }
    }

    /// <summary>Counting down; misses and the developer tool change the time.</summary>
    public sealed class GameTimerStateActive : GameTimerState
    {
        public override void Init()
        {
            gameTimer!.timer!.pause = false;
            Game.Miss += OnMiss;
            gameTimer.devTool.GameTimeAdded += OnGameTimeAdded;
            gameTimer.devTool.GameTimeSubtracted += OnGameTimeSubtracted;
        }

        public override void Clear()
        {
            Game.Miss -= OnMiss;
            gameTimer!.devTool.GameTimeAdded -= OnGameTimeAdded;
            gameTimer.devTool.GameTimeSubtracted -= OnGameTimeSubtracted;
        }

        public void OnMiss() => SubtractTime(gameTimer!.gameConfig!.timeDecreaseOnMiss);

        /// <summary>Never beyond the game's start duration.</summary>
        public void OnGameTimeAdded(float time) => gameTimer!.AddTime(time);

        public void OnGameTimeSubtracted(float time) => SubtractTime(time);

        /// <summary>Reaching 0 ends the game at once, inside the miss handling.</summary>
        public void SubtractTime(float time) => gameTimer!.SubtractTime(time);
    }

    /// <summary>Stopped: nothing is subscribed, so misses cost nothing.</summary>
    public sealed class GameTimerStatePaused : GameTimerState
    {
        public override void Init()
        {
            gameTimer!.timer!.pause = true;
        }
    }
}

using System.Globalization;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;

namespace Quillmoor.UI.Views;

/// <summary>The countdown of a game: remaining fraction, whole seconds left, the end-time look and the penalty pop.</summary>
public sealed class TimerPanel : Component
{
    public const string END_TIME = "endTime";
    public const string WRONG_SHOT = "wrongShot";
    public const string PLAY = "Play";
    public const string PENALTY_FORMAT = "-{0}";

    private int shownSeconds = int.MinValue;
    private float shownPenalty;
    private string? shownPenaltyText;

    public Image? progress { get; set; }

    public Animator? animator { get; set; }

    /// <summary>Seconds left at and below which the panel takes its end-time look.</summary>
    public float breakpoint { get; set; }

    public Label? label { get; set; }

    public Animator? timeDecreaseAnimator { get; set; }

    public Label? timeDecreaseLabel { get; set; }

    public GameTimer? timer { get; private set; }

    public void Init(GameTimer gameTimer)
    {
        Unsubscribe();
        timer = gameTimer;
        timer.GameTimerTick += OnTick;
        timer.TimeSubtracted += OnTimeSubtracted;

        // The clock starts after the tutorial or the loading wait; until then the panel shows a full game.
        if (timer.timer is null && DependencyManager.Get<GameConfig>() is { } config)
        {
            OnTick(1f, config.gameDuration);
        }
    }

    /// <summary>Whole seconds shown for <paramref name="timeLeft"/>: the nearest, exact halves to the even neighbour.</summary>
    public static int ShownSeconds(float timeLeft) => (int)MathF.Round(timeLeft, MidpointRounding.ToEven);

    /// <summary>The penalty text in the short invariant number format: 5 is "-5", 2.5 is "-2.5".</summary>
    public static string PenaltyText(float time) => string.Format(CultureInfo.InvariantCulture, PENALTY_FORMAT, time);

    protected override void OnDestroy() => Unsubscribe();

    private void OnTick(float normalized, float timeLeft)
    {
        if (progress is not null)
        {
            progress.FillAmount = normalized;
        }

        // The label's text is rebuilt only when the shown second changes, so ticks allocate nothing.
        var seconds = ShownSeconds(timeLeft);
        if (seconds != shownSeconds && label is not null)
        {
            shownSeconds = seconds;
            label.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }

        animator?.SetBool(END_TIME, timeLeft <= breakpoint);
    }

    private void OnTimeSubtracted(float time)
    {
        animator?.SetTrigger(WRONG_SHOT);
        timeDecreaseAnimator?.SetTrigger(PLAY);
        if (timeDecreaseLabel is not null)
        {
            // The penalty is nearly always the same value: format it again only when it changes.
            if (time != shownPenalty || shownPenaltyText is null)
            {
                shownPenalty = time;
                shownPenaltyText = PenaltyText(time);
            }

            timeDecreaseLabel.Text = shownPenaltyText;
        }
    }

    private void Unsubscribe()
    {
        if (timer is null)
        {
            return;
        }

        timer.GameTimerTick -= OnTick;
        timer.TimeSubtracted -= OnTimeSubtracted;
    }
}

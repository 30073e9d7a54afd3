/*
 * Connects the widgets of the game screen to the running game. OnCreate looks up the view
 * services, and Init takes the game manager, subscribes to its scoring and passes the combo,
 * seeds, timer and skill on to their widgets. From then on score events write the labels, until
 * another Init or OnDestroy removes the handlers. The tutorial methods keep showingTutorial in
 * step with the popup, and the exit hotkey reads that flag before it leaves the game.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;
using Quillmoor.Seeds;
using Quillmoor.SkillManagement;

namespace Quillmoor.UI.Views;

/// <summary>
/// The screen of a running game: score and high score, combo badge, countdown, skill button, the
/// tutorial popup (during which swipes are ignored) and the way out through the exit popup.
/// </summary>
public sealed class GameScreen : ViewBehaviour
{
    public const string HIGH_SCORE_FORMAT = "{0}";

    private static readonly NumberTexts ScoreTexts = new(HIGH_SCORE_FORMAT);

    /// <summary>
    /// The scoring whose events are currently handled. It is kept apart from the scoring property,
    /// which follows gameManager and may already point to another object when the handlers have to
    /// be removed.
    /// </summary>
    private Scoring? subscribed;

    /// <summary>The tutorial popup was closed.</summary>
    public event Action? HidTutorial;

    public Label? scoreLabel { get; set; }

    public Label? highScoreLabel { get; set; }

    public ComboPanel? comboPanel { get; set; }

    public TimerPanel? timerPanel { get; set; }

    public SeedsSlider? seedsSlider { get; set; }

    public SkillButton? skillButton { get; set; }

    public SceneObject? tutorialPopup { get; set; }

    public ViewManager? viewManager { get; private set; }

    public ViewCollection? viewCollection { get; private set; }

    public GameManager? gameManager { get; private set; }

    public ZumiConfig? zumiConfig { get; private set; }

    public bool showingTutorial { get; private set; }

    public GameTimer? timer => gameManager?.gameTimer;

    public Scoring? scoring => gameManager?.scoring;

    public void Init(GameManager manager, ZumiConfig zumi, Skill gameSkill)
    {
        gameManager = manager;
        zumiConfig = zumi;
        // Makes a repeated Init harmless to the labels: the old handlers go first, so one score
        // change is not handled twice.
        Unsubscribe();
        if (scoring is { } current)
        {
            subscribed = current;
            current.ScoreChanged += OnScoreChanged;
            current.HighScoreChanged += OnHighScoreChanged;
            // The event reports later changes only, so the present high score is written here by
            // hand.
            OnHighScoreChanged(current.highScore);
            comboPanel?.Init(current.comboCalculator);
            if (manager.seedScoring is { } seeds)
            {
                seedsSlider?.Init(current, seeds, zumi);
            }
        }

        if (timer is { } gameTimer)
        {
            timerPanel?.Init(gameTimer);
        }

        skillButton?.Init(gameSkill);
    }

    public void ShowTutorial()
    {
        showingTutorial = true;
        tutorialPopup?.SetActive(true);
    }

    public void HideTutorial()
    {
        showingTutorial = false;
        tutorialPopup?.SetActive(false);
        // Raised last, so listeners find the flag cleared and the popup hidden.
        HidTutorial?.Invoke();
    }

    public void ShowTutorialAndPause()
    {
        gameManager?.PauseTime(true);
        ShowTutorial();
    }

    public void HideTutorialAndUnpause()
    {
        // Time resumes before the popup closes, so listeners of HidTutorial already run with the
        // game unpaused.
        gameManager?.PauseTime(false);
        HideTutorial();
    }

    /// <summary>
    /// Needs the two services from OnCreate, and throws if it is called before they are set.
    /// </summary>
    public void LeaveGame() => viewManager!.Show(viewCollection!.gameExitPopup);

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnScoreChanged(int score) => SetNumber(scoreLabel, score);

    private void OnHighScoreChanged(int score) => SetNumber(highScoreLabel, score);

    private static void SetNumber(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = ScoreTexts.Get(value);
        }
    }

    /// <summary>
    /// Clearing the field makes a second call do nothing, so Init and OnDestroy can both call it
    /// freely.
    /// </summary>
    private void Unsubscribe()
    {
        if (subscribed is null)
        {
            return;
        }

        subscribed.ScoreChanged -= OnScoreChanged;
        subscribed.HighScoreChanged -= OnHighScoreChanged;
        subscribed = null;
    }
}

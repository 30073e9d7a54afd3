using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Media;
using Quillmoor.Tracking;
using Quillmoor.Tutorial;
using Quillmoor.Zumis;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.UI.Views;

/// <summary>
/// The scan screen: a prompt while no card is in view; the Zumi's name once a card is found,
/// with the start button as soon as the Zumi has said its line; photo mode in place of the
/// found panel; and a help prompt some seconds after the player stopped interacting.
/// </summary>
public sealed class ScanScreen : ViewBehaviour
{
    public const string HELP_TIMER_NAME = "InteractiveHelpTimer";

    public SceneObject? scanPanel { get; set; }

    public Label? zumiNameLabel { get; set; }

    public SceneObject? zumiFoundPanel { get; set; }

    public SceneObject? startGameButton { get; set; }

    public SceneObject? interactionHelp { get; set; }

    public MediaPanel? photoPanel { get; set; }

    public SceneObject? backButton { get; set; }

    public SceneObject? gameHint { get; set; }

    public bool photoMode { get; private set; }

    public ImageTargetsSpawner? imageTargetsSpawner { get; private set; }

    public GameManager? gameManager { get; private set; }

    public CardTarget? currentTrackable { get; private set; }

    public ZumisPreferences? zumisPreferences { get; private set; }

    public Timer? helpTimer { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public MediaManager? mediaManager { get; private set; }

    public void Init(ImageTargetsSpawner spawner, GameManager? manager)
    {
        zumisPreferences = DependencyManager.Require<ZumisPreferences>();
        gameConfig = DependencyManager.Require<GameConfig>();
        helpTimer = Timer.CreateTimer(Host, HELP_TIMER_NAME);
        helpTimer.TimerExpired += OnHelpTimerExpired;
        imageTargetsSpawner = spawner;
        spawner.Found += OnFound;
        spawner.Lost += OnLost;
        gameManager = manager;
        GameManager.GameStarted += OnGameStarted;
    }

    public void OnFound(CardTarget target)
    {
        if (imageTargetsSpawner?.GetLinkedZumiConfig(target) is not { } zumi)
        {
            return;
        }

        var talked = ZumiAlreadyTalked(zumi);
        scanPanel?.SetActive(false);
        zumiFoundPanel?.SetActive(true);
        if (zumiNameLabel is not null)
        {
            zumiNameLabel.Text = zumi.Name;
        }

        startGameButton?.SetActive(talked);
        gameHint?.SetActive(!TutorialController.HasFinishedGameTutorial() && talked);
        currentTrackable = target;
    }

    /// <summary>A Zumi met before, or one with nothing to say, lets the player start at once.</summary>
    public bool ZumiAlreadyTalked(ZumiConfig config) =>
        zumisPreferences!.IsUnlocked(config.id) || string.IsNullOrEmpty(config.talkClip);

    /// <summary>Only a line of the Zumi on the card in view counts: other screens make Zumis talk too.</summary>
    public void OnZumiStoppedTalking()
    {
        if (currentTrackable is null)
        {
            return;
        }

        gameHint?.SetActive(!TutorialController.HasFinishedGameTutorial());
        startGameButton?.SetActive(true);
        if (!photoMode)
        {
            RestartHelpTimer();
        }
    }

    public void OnHelpTimerExpired() => interactionHelp?.SetActive(true);

    public void OnZumiTap()
    {
        if (photoMode)
        {
            return;
        }

        RestartHelpTimer();
        interactionHelp?.SetActive(false);
    }

    public void OnLost(CardTarget target)
    {
        ExitPhotoMode();
        scanPanel?.SetActive(true);
        zumiFoundPanel?.SetActive(false);
        currentTrackable = null;
        helpTimer?.Stop();
        interactionHelp?.SetActive(false);
        gameHint?.SetActive(false);
    }

    public void EnterPhotoMode()
    {
        photoMode = true;
        photoPanel?.ShowPanel();
        zumiFoundPanel?.SetActive(false);
        backButton?.SetActive(false);
        helpTimer?.Stop();
        interactionHelp?.SetActive(false);
    }

    public void ExitPhotoMode()
    {
        if (!photoMode)
        {
            return;
        }

        photoMode = false;
        photoPanel?.HidePanel();
        zumiFoundPanel?.SetActive(true);
        backButton?.SetActive(true);
        RestartHelpTimer();
    }

    public void OnStartedScreenshotCapture() => photoPanel?.SceneObject.SetActive(false);

    /// <summary>Only back into photo mode: a card lost during the capture has ended it.</summary>
    public void OnEndedScreenshotCapture() => photoPanel?.SceneObject.SetActive(photoMode);

    public void StartGame()
    {
        helpTimer?.Stop();
        if (currentTrackable is null || imageTargetsSpawner is null)
        {
            return;
        }

        if (imageTargetsSpawner.GetZumiLink(currentTrackable) is { } link)
        {
            gameManager?.StartGame(link);
        }

        ARManager.StopTracking();
    }

    protected override void OnEnable()
    {
        ZumiSFXBehaviour.StopTalking += OnZumiStoppedTalking;
        ZumiTapEventHandler.ZumiTap += OnZumiTap;
        mediaManager ??= DependencyManager.Get<MediaManager>();
        if (mediaManager is not null)
        {
            mediaManager.StartedScreenshotCapture += OnStartedScreenshotCapture;
            mediaManager.EndedScreenshotCapture += OnEndedScreenshotCapture;
        }
    }

    protected override void OnDisable()
    {
        ZumiSFXBehaviour.StopTalking -= OnZumiStoppedTalking;
        ZumiTapEventHandler.ZumiTap -= OnZumiTap;
        if (mediaManager is not null)
        {
            mediaManager.StartedScreenshotCapture -= OnStartedScreenshotCapture;
            mediaManager.EndedScreenshotCapture -= OnEndedScreenshotCapture;
        }
    }

    protected override void OnDestroy()
    {
        GameManager.GameStarted -= OnGameStarted;
        if (imageTargetsSpawner is not null)
        {
            imageTargetsSpawner.Found -= OnFound;
            imageTargetsSpawner.Lost -= OnLost;
        }

        if (helpTimer is not null)
        {
            helpTimer.TimerExpired -= OnHelpTimerExpired;
            Timer.DestroyTimer(helpTimer);
        }
    }

    // The game screen has no background of its own: the scan screen's panels and buttons would
    // show through it and take clicks meant for the game.
    private void OnGameStarted() => SceneObject.SetActive(false);

    private void RestartHelpTimer() => helpTimer?.StartTimer(gameConfig?.interactionHelpTimer ?? 0f);
}

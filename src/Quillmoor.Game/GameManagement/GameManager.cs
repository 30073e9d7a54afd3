using System.Collections;
using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Waiting;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;
using Quillmoor.Seeds;
using Quillmoor.SkillManagement;
using Quillmoor.Tutorial;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.GameManagement;

/// <summary>
/// Owns one game on the table from start to game over: starts the participants, makes the
/// game's scoring, seeds and skill, opens its screen, runs the tutorial or the loading wait,
/// starts the clock, and on expiry stops everything, saves the results and announces the end.
/// </summary>
public sealed partial class GameManager : Component, IGameState
{
    private readonly List<IGameBehaviour> behaviours = [];
    private readonly List<IScoring> scorings = [];
    private bool started;
    private bool running;
    private ImageZumiLink zumiLink;
    private GameScreen? gameScreen;
    private bool frozen;
    private bool paused;
    private GameConfig? gameConfig;
    private SeedManager? seedManager;
    private ViewCollection? viewCollection;
    private ViewManager? viewManager;

    public Scoring? scoring { get; private set; }

    public SeedScoring? seedScoring { get; private set; }

    public Skill? skill { get; private set; }

    public GameTimer? gameTimer { get; private set; }

    /// <summary>From the expiry of a game's clock until the next clock starts.</summary>
    public bool gameFinished => gameTimer is { timeIsUp: true };

    public bool showingTutorial => gameScreen is { showingTutorial: true };

    /// <summary>
    /// Starts a game with the card's Zumi. A request while a game is already under way is
    /// refused: a second set of scorings would save the same game twice.
    /// </summary>
    public void StartGame(ImageZumiLink link)
    {
        EnsureStarted();
        if (running)
        {
            Log.Warning("A game is already running; the new start is ignored.");
            return;
        }

        if (link.zumiConfig is not { } zumi)
        {
            Log.Warning($"Card '{link.imageName}' has no Zumi; no game is started.");
            return;
        }

        running = true;
        zumiLink = link;
        foreach (var behaviour in behaviours)
        {
            behaviour.StartGame(link);
        }

        InitScoring(zumi);
        skill = new Skill(zumi.skill ?? new SkillConfig(), this);
        ARManager.ToggleARFromPrefs(ARSceneType.Game);
        InitUI(zumi, skill);
        GameStarted?.Invoke();
    }

    public void Replay()
    {
        viewManager!.CloseAll();
        StartGame(zumiLink);
    }

    public void StopGame()
    {
        foreach (var behaviour in behaviours)
        {
            behaviour.StopGame();
        }

        SaveProgress();
        viewManager!.CloseAll();
        AddTutorialSeeds();
    }

    public void SaveProgress()
    {
        foreach (var entry in scorings)
        {
            entry.SaveScore();
        }
    }

    public void AddTutorialSeeds()
    {
        if (!TutorialController.HasFinishedGameTutorial() && zumiLink.zumiConfig is { } zumi)
        {
            seedManager!.AddSeedsByType(zumi.seedType, gameConfig!.tutorialSeedsAmount);
        }
    }

    public GameResult GetGameResult() => scoring is not null && scoring.BeatHighScore() ? GameResult.BeatHighScore : GameResult.None;

    public void FreezeTime(bool freeze)
    {
        frozen = freeze;
        UpdateTimer();
    }

    public void PauseTime(bool pause)
    {
        paused = pause;
        GamePaused?.Invoke(pause);
        UpdateTimer();
    }

    protected override void OnStart() => EnsureStarted();

    protected override void OnDestroy()
    {
        // Leaving the scene mid-game drops the game unsaved; its skill must give input back.
        if (running)
        {
            running = false;
            skill?.Abandon();
            scoring?.StopListening();
            scoring?.comboCalculator.Stop();
        }

        if (gameTimer is not null)
        {
            gameTimer.GameTimerExpired -= OnGameTimerExpired;
        }

        if (gameScreen is not null)
        {
            gameScreen.HidTutorial -= OnHidTutorial;
        }
    }

    // The scan screen may start a game in the frame the table appears, before its first update.
    private void EnsureStarted()
    {
        if (started)
        {
            return;
        }

        started = true;
        SceneObject.GetComponents(behaviours);
        gameConfig = DependencyManager.Require<GameConfig>();
        seedManager = DependencyManager.Require<SeedManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        viewManager = DependencyManager.Require<ViewManager>();
        gameTimer = SceneObject.AddComponent<GameTimer>();
        gameTimer.GameTimerExpired += OnGameTimerExpired;
    }

    private void InitScoring(ZumiConfig zumi)
    {
        scoring = new Scoring(gameConfig!, zumi);
        seedScoring = new SeedScoring(zumi, scoring);
        scorings.Clear();
        scorings.Add(scoring);
        scorings.Add(seedScoring);
        seedManager!.RefreshDailyLimits(zumi);
    }

    private void InitUI(ZumiConfig zumi, Skill gameSkill)
    {
        viewManager!.Show(viewCollection!.gameScreen);
        var view = viewManager.current!;

        gameScreen = view.GetComponent<GameScreen>() ?? view.AddComponent<GameScreen>();
        gameScreen.Init(this, zumi, gameSkill);
        if (TutorialController.HasFinishedGameTutorial())
        {
            StartRoutine(ShowLoadingScreen());
            return;
        }

        gameScreen.HidTutorial += OnHidTutorial;
        gameScreen.ShowTutorial();
    }

    private void OnHidTutorial()
    {
        gameScreen!.HidTutorial -= OnHidTutorial;
        StartRoutine(ShowLoadingScreen());
    }

    // Runs on game time, so the exit popup's time scale of 0 holds the wait too.
    private IEnumerator ShowLoadingScreen()
    {
        var input = DependencyManager.Get<InputListener>();
        if (input is not null)
        {
            input.Enabled = false;
        }

        viewManager!.Show(viewCollection!.gameLoadingScreen);
        yield return Wait.Seconds(gameConfig!.gameLoadingScreenMinTime);
        viewManager.Close();
        if (input is not null)
        {
            input.Enabled = true;
        }

        gameTimer!.StartGameTimer(gameConfig);

        // A pause asked for during the wait holds the new clock as well.
        if (frozen || paused)
        {
            UpdateTimer();
        }
    }

    private void UpdateTimer()
    {
        if (gameTimer is { Exists: true })
        {
            gameTimer.FreezeTimer(frozen || paused);
        }
    }

    private void OnGameTimerExpired()
    {
        running = false;
        StopGame();
        GameOver?.Invoke(GetGameResult());
        viewManager!.Show(viewCollection!.gameOverPopup);
        viewManager.current?.GetComponent<GameOverPopup>()?.Init(scoring!, seedScoring!, this);
        TutorialController.FinishGameTutorial();
    }
}

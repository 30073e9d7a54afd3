using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Seeds;

namespace Quillmoor.GameManagement;

/// <summary>
/// The score of one game: points per correct throw times the items on the piece times the combo
/// multiplier in force before the throw. Follows the game only until it is over.
/// </summary>
public sealed class Scoring : IScoring
{
    private readonly GameConfig gameConfig;
    private readonly DevTool devTool;
    private readonly ZumisPreferences zumisPreferences;
    private readonly ZumiConfig zumiConfig;
    private readonly int previousHighScore;
    private SeedManager? _seedManager;
    private int _currentScore;

    public Scoring(GameConfig gameConfig, ZumiConfig zumiConfig)
    {
        this.gameConfig = gameConfig;
        this.zumiConfig = zumiConfig;
        devTool = DependencyManager.Require<DevTool>();
        zumisPreferences = DependencyManager.Require<ZumisPreferences>();
        comboCalculator = new ComboCalculator(gameConfig.comboConfig);
        previousHighScore = highScore;

        Game.Hit += OnSuccessfulHit;
        Game.Miss += OnMiss;
        GameManager.GameOver += OnGameOver;
        devTool.GameScoreAdded += AddScore;
        devTool.GameScoreSubstracted += SubstractScore;
    }

    public event Action<int>? ScoreChanged;

    /// <summary>Raised on every addition that leaves the score above the high score this game started with.</summary>
    public event Action<int>? HighScoreChanged;

    public ComboCalculator comboCalculator { get; }

    public int currentScore
    {
        get => _currentScore;
        private set
        {
            _currentScore = value;
            ScoreChanged?.Invoke(value);
        }
    }

    /// <summary>The Zumi's stored best, read afresh each time.</summary>
    public int highScore => zumisPreferences.GetHighScore(zumiConfig.id);

    /// <summary>Today's stored points of the Zumi plus this game's score.</summary>
    public int dailyScore => seedManager.GetDailyPoints(zumiConfig) + currentScore;

    private SeedManager seedManager => _seedManager ??= DependencyManager.Require<SeedManager>();

    public void AddScore(int score)
    {
        currentScore += score;
        if (currentScore > previousHighScore)
        {
            HighScoreChanged?.Invoke(currentScore);
        }
    }

    public void SubstractScore(int score) => currentScore = Math.Max(currentScore - score, 0);

    public void SaveScore()
    {
        if (currentScore > highScore)
        {
            zumisPreferences.SaveHighScore(zumiConfig.id, currentScore);
        }

        seedManager.SaveDailyPoints(zumiConfig, dailyScore);
    }

    public bool BeatHighScore() => previousHighScore < currentScore;

    private void OnSuccessfulHit(int garbageCount)
    {
        AddScore(garbageCount * gameConfig.pointsPerHit * comboCalculator.multiplier);
        comboCalculator.IncrementCounter();
    }

    private void OnMiss() => comboCalculator.ResetCounter();

    /// <summary>Lets go of the game's events; also when the table goes away before the game is over.</summary>
    public void StopListening()
    {
        Game.Hit -= OnSuccessfulHit;
        Game.Miss -= OnMiss;
        GameManager.GameOver -= OnGameOver;
        devTool.GameScoreAdded -= AddScore;
        devTool.GameScoreSubstracted -= SubstractScore;
    }

    private void OnGameOver(GameResult result) => StopListening();
}

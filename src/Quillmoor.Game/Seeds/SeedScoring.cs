using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.GameManagement;

namespace Quillmoor.Seeds;

/// <summary>
/// Turns the day's points with a Zumi into seeds of its colour. The count is not capped while
/// the game runs; the daily allowance applies only when the game's seeds are credited.
/// </summary>
public sealed class SeedScoring : IScoring
{
    private SeedManager? _seedManager;
    private int _currentSeeds;

    public SeedScoring(ZumiConfig currentZumi, Scoring scoring)
    {
        this.currentZumi = currentZumi;
        this.scoring = scoring;
        scoring.ScoreChanged += OnScoreChanged;
    }

    /// <summary>Raised whenever <see cref="currentSeeds"/> changes value.</summary>
    public event Action? SeedsGained;

    public ZumiConfig currentZumi { get; }

    public Scoring scoring { get; }

    public int currentSeeds
    {
        get => _currentSeeds;
        private set
        {
            if (_currentSeeds == value)
            {
                return;
            }

            _currentSeeds = value;
            SeedsGained?.Invoke();
        }
    }

    /// <summary>Result of the last save: -1 when the day was already full, else the seeds credited.</summary>
    public int amountGained { get; private set; }

    public int maxSeeds => currentZumi.seedsPerDay;

    public SeedType seedType => currentZumi.seedType;

    public int pointsPerSeed => currentZumi.pointsPerSeed;

    public int savedSeeds => seedManager.GetSeed(currentZumi);

    public int totalSeeds => savedSeeds + currentSeeds;

    private SeedManager seedManager => _seedManager ??= DependencyManager.Require<SeedManager>();

    public void OnScoreChanged(int newScore)
    {
        var earnedToday = pointsPerSeed == 0 ? 0 : scoring.dailyScore / pointsPerSeed;
        currentSeeds = earnedToday - savedSeeds;
    }

    public void SaveScore() => amountGained = seedManager.SaveSeedsProgress(currentZumi, currentSeeds);
}

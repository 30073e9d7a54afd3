using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.GameManagement;

/// <summary>
/// Counts consecutive correct throws and turns the count into a score multiplier. After each
/// throw the player has the reached step's idle delay for the next one, or the combo is lost.
/// </summary>
public sealed class ComboCalculator
{
    public const string TIMER_NAME = "ComboCalculatorTimer";

    private readonly ComboConfig comboConfig;
    private readonly Timer idleTimer;
    private int _counter;

    public ComboCalculator(ComboConfig comboConfig)
    {
        this.comboConfig = comboConfig;
        idleTimer = Timer.CreateTimer(DependencyManager.CurrentHost, TIMER_NAME);
        idleTimer.TimerExpired += ResetCounter;
        GameManager.GameOver += OnGameOver;
    }

    /// <summary>A combo step other than 1 was reached.</summary>
    public event Action<int>? MultiplierChanged;

    /// <summary>The combo was lost (raised on every reset, shown or not).</summary>
    public event Action? MultiplierRemoved;

    public int multiplier { get; private set; } = 1;

    public int counter
    {
        get => _counter;
        private set
        {
            _counter = value;
            var delay = GetDelay(value);
            if (delay > 0f)
            {
                idleTimer.StartTimer(delay);
            }

            var reached = GetMultiplier();
            if (reached >= 2 && reached != multiplier)
            {
                MultiplierChanged?.Invoke(reached);
            }

            multiplier = reached;
        }
    }

    public void IncrementCounter() => counter++;

    public void ResetCounter()
    {
        counter = 0;
        idleTimer.Stop();
        MultiplierRemoved?.Invoke();
    }

    public int GetMultiplier() => GetMultiplier(counter);

    /// <summary>The multiplier of the highest step reached; the steps are ascending, so the scan runs from the end.</summary>
    public int GetMultiplier(int counter)
    {
        var items = comboConfig.comboItems;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].correctMatchesCount <= _counter)
            {
                return items[i].multiplier;
            }
        }

        return 1;
    }

    /// <summary>
    /// The idle delay of the highest step reached, or of the first step below it. An empty table
    /// gives 0, which leaves the timer alone, so a configuration without steps plays with no combo
    /// instead of failing.
    /// </summary>
    public float GetDelay(int matches)
    {
        var items = comboConfig.comboItems;
        if (items.Count == 0)
        {
            return 0f;
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].correctMatchesCount <= matches)
            {
                return items[i].idleDelay;
            }
        }

        return items[0].idleDelay;
    }

    /// <summary>Stops the idle timer for good and lets go of the game's events.</summary>
    public void Stop()
    {
        GameManager.GameOver -= OnGameOver;
        idleTimer.TimerExpired -= ResetCounter;
        idleTimer.Stop();
        idleTimer.Host.Destroy(idleTimer.SceneObject);
    }

    private void OnGameOver(GameResult result) => Stop();
}

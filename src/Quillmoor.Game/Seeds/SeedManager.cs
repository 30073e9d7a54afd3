using System.Globalization;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.ImageTargets;

namespace Quillmoor.Seeds;

/// <summary>
/// Every seed counter of the player. Nothing is kept in memory: each operation reads the store
/// and each change is written back and flushed at once, so a crash loses no seed.
/// </summary>
public sealed class SeedManager
{
    public const string SEED_EXT = "_Seed";
    public const string LAST_COLLECT_DATE_EXT = "_CollectDate";
    public const string POINTS_EXT = "_Points";
    public const string TOTAL_SEED_AMOUNT_KEY = "TotalSeeds_{0}";
    public const string PLANTED_SEED_AMOUNT_KEY = "PlantedSeeds_{0}";
    public const int HOURS_OFFSET = 7;
    public const int AMOUNT_TO_ADD = 1;

    private static readonly SeedType[] AllSeedTypes = Enum.GetValues<SeedType>();

    // Keys are built once, so the score handlers that read them during play allocate nothing.
    private static readonly string[] TotalKeys = [.. AllSeedTypes.Select(t => string.Format(CultureInfo.InvariantCulture, TOTAL_SEED_AMOUNT_KEY, t))];
    private static readonly string[] PlantedKeys = [.. AllSeedTypes.Select(t => string.Format(CultureInfo.InvariantCulture, PLANTED_SEED_AMOUNT_KEY, t))];
    private readonly Dictionary<(string Id, string Suffix), string> zumiKeys = [];

    private readonly TimeProvider clock;
    private GameConfig? _gameConfig;
    private DatabaseLinker? _databaseLinker;

    public SeedManager()
        : this(TimeProvider.System)
    {
    }

    /// <summary>A manager whose local date and time come from <paramref name="clock"/>, so the daily reset can be tested.</summary>
    public SeedManager(TimeProvider clock)
    {
        this.clock = clock;
    }

    public GameConfig gameConfig => _gameConfig ??= DependencyManager.Require<GameConfig>();

    private DateTime LocalNow => clock.GetLocalNow().DateTime;

    /// <summary>Starts the Zumi's new day once its stored reset moment has passed.</summary>
    public void RefreshDailyLimits(ZumiConfig zumi)
    {
        var key = ZumiKey(zumi.id, LAST_COLLECT_DATE_EXT);
        if (LocalNow <= ReadResetMoment(key))
        {
            return;
        }

        PlayerPreferencesExtended.SetString(key, GetNextDate().ToString(CultureInfo.CurrentCulture));
        PlayerPreferencesExtended.SetInt(ZumiKey(zumi.id, SEED_EXT), 0);
        PlayerPreferencesExtended.SetInt(ZumiKey(zumi.id, POINTS_EXT), 0);
        PlayerPreferencesExtended.Store();
    }

    /// <summary>The next 07:00 local time strictly after now (today's when it is still before seven).</summary>
    public DateTime GetNextDate()
    {
        var now = LocalNow;
        var todayReset = now.Date.AddHours(HOURS_OFFSET);
        return now < todayReset ? todayReset : todayReset.AddDays(1);
    }

    /// <summary>
    /// Credits up to <paramref name="amount"/> seeds within the Zumi's daily allowance. Returns -1
    /// when the allowance was already used up, otherwise the seeds credited (0 or less: none).
    /// </summary>
    public int SaveSeedsProgress(ZumiConfig zumi, int amount)
    {
        var saved = GetSeed(zumi);
        if (saved == zumi.seedsPerDay)
        {
            return -1;
        }

        var granted = Math.Min(amount, zumi.seedsPerDay - saved);
        if (granted <= 0)
        {
            return granted;
        }

        var heldKey = TotalKey(zumi.seedType);
        var held = GetSeedByKey(heldKey);
        PlayerPreferencesExtended.SetInt(ZumiKey(zumi.id, SEED_EXT), saved + granted);
        PlayerPreferencesExtended.SetInt(heldKey, held + granted);
        PlayerPreferencesExtended.Store();
        return granted;
    }

    public void AddSeedsByType(SeedType seedType, int amount)
    {
        var key = TotalKey(seedType);
        PlayerPreferencesExtended.SetInt(key, GetSeedByKey(key) + amount);
        PlayerPreferencesExtended.Store();
    }

    /// <summary>Moves one held seed of the colour to the planted ones; 1 when it did, 0 when nothing may be planted.</summary>
    public int PlantSeeds(SeedType seedType, int maxCount)
    {
        var held = GetTotalSeed(seedType);
        var planted = GetPlantedSeed(seedType);
        if (Math.Min(held, maxCount - planted) < 1)
        {
            return 0;
        }

        PlayerPreferencesExtended.SetInt(PlantedKey(seedType), planted + AMOUNT_TO_ADD);
        PlayerPreferencesExtended.SetInt(TotalKey(seedType), held - AMOUNT_TO_ADD);
        PlayerPreferencesExtended.Store();
        return AMOUNT_TO_ADD;
    }

    public int GetTotalSeed(SeedType seedType) => GetSeedByKey(TotalKey(seedType));

    public int GetPlantedSeed(SeedType seedType) => GetSeedByKey(PlantedKey(seedType));

    public int GetPlantedSeeds()
    {
        var sum = 0;
        foreach (var seedType in AllSeedTypes)
        {
            sum += GetPlantedSeed(seedType);
        }

        return sum;
    }

    public int GetDailyPoints(ZumiConfig zumi) => GetSeedByKey(ZumiKey(zumi.id, POINTS_EXT));

    public void SaveDailyPoints(ZumiConfig zumi, int points)
    {
        PlayerPreferencesExtended.SetInt(ZumiKey(zumi.id, POINTS_EXT), points);
        PlayerPreferencesExtended.Store();
    }

    public int GetSeed(ZumiConfig zumi) => GetSeed(zumi.id);

    public int GetSeed(string id) => GetSeedByKey(ZumiKey(id, SEED_EXT));

    public int GetSeedByKey(string key) => PlayerPreferencesExtended.GetInt(key);

    public bool CanPlant()
    {
        foreach (var seedType in AllSeedTypes)
        {
            if (GetTotalSeed(seedType) > 0 && GetPlantedSeed(seedType) < gameConfig.maxPlantedSeeds)
            {
                return true;
            }
        }

        return false;
    }

    public void ClearTotalSeedAmount() => DeleteForAllTypes(TotalKeys);

    public void ClearPlantedSeeds() => DeleteForAllTypes(PlantedKeys);

    /// <summary>The card links, whose Zumis are the ones the player can have counters for.</summary>
    public DatabaseLinker? databaseLinker => _databaseLinker ??= DependencyManager.Get<DatabaseLinker>();

    /// <summary>Forgets the day counters of every linked Zumi, keeping their reset moments.</summary>
    public void ClearSeedsForAllZumis()
    {
        if (databaseLinker is null)
        {
            return;
        }

        foreach (var link in databaseLinker.links)
        {
            if (link.zumiConfig is { } zumi)
            {
                ClearSeedsForZumi(zumi.id);
            }
        }
    }

    /// <summary>Forgets the Zumi's day counters but keeps its reset moment, so it is not reset early.</summary>
    public void ClearSeedsForZumi(string id)
    {
        // Built here rather than cached: the id may be typed on the developer screen.
        PlayerPreferencesExtended.DeleteKey(id + SEED_EXT);
        PlayerPreferencesExtended.DeleteKey(id + POINTS_EXT);
        PlayerPreferencesExtended.Store();
    }

    private static string TotalKey(SeedType seedType) => TotalKeys[(int)seedType];

    private static string PlantedKey(SeedType seedType) => PlantedKeys[(int)seedType];

    private static void DeleteForAllTypes(string[] keys)
    {
        foreach (var key in keys)
        {
            PlayerPreferencesExtended.DeleteKey(key);
        }

        PlayerPreferencesExtended.Store();
    }

    private string ZumiKey(string id, string suffix)
    {
        if (!zumiKeys.TryGetValue((id, suffix), out var key))
        {
            key = id + suffix;
            zumiKeys.Add((id, suffix), key);
        }

        return key;
    }

    /// <summary>
    /// The stored reset moment; none stored means the start of time. A text that no longer parses
    /// (say, after the device's culture changed) counts as passed, so the day resets and a
    /// readable moment replaces it.
    /// </summary>
    private static DateTime ReadResetMoment(string key)
    {
        var text = PlayerPreferencesExtended.GetString(key);
        if (text.Length == 0)
        {
            return DateTime.MinValue;
        }

        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment))
        {
            return moment;
        }

        Log.Warning($"Stored reset moment '{text}' of '{key}' cannot be read; the day is reset now.");
        return DateTime.MinValue;
    }
}

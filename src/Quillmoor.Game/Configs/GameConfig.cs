/*
 * Holds the game's tunable numbers and nested records and maps them to and from one JSON object,
 * with both directions sharing the names in Keys. ConfigJson checks each value's kind and range,
 * and every nested record reads and writes its own sub-object. FromJson works in place with no
 * rollback, so a document refused partway leaves new values before the failure and old ones after
 * it. The settings defaults and class table declared in the other partial files take no part in
 * either method.
 */
using System.Text.Json.Nodes;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

/// <summary>
/// The game's tunable values: the built-in resource "Configs/GameConfig", whose numbers the
/// downloaded configuration document replaces at start-up. Records that the document does not
/// carry (settings defaults, class and seed tables) are added by their owners in further
/// partial files.
/// </summary>
public sealed partial class GameConfig
{
    public float gameDuration;
    /// <summary>
    /// The initial values here hold only until FromJson runs: a document without
    /// "interactionHelpTimer" sets 0, not 5.
    /// </summary>
    public float interactionHelpTimer = 5f;
    public int pointsPerHit;
    public int tutorialSeedsAmount = 10;
    public float timeDecreaseOnMiss;
    public int maxPlantedSeeds;
    public float plantSpeed = 10f;
    public float sceneLoadingScreenMinTime = 1.2f;
    public float gameLoadingScreenMinTime = 3f;
    public float loadSceneDelay = 1f;
    public float arSwitchDelayTime = 2f;
    /// <summary>
    /// FromJson and ToJson call methods on the nested records rather than replacing them, so those
    /// created with new() here must not be set to null.
    /// </summary>
    public SwipeConfig swipeConfig = new();
    public GarbageConfig garbageConfig = new();
    public MoveConfig moveConfig;
    public ComboConfig comboConfig = new();
    public ShareConfig shareConfig = new();
    public TotalSeedsConfig totalSeedsConfig = new();

    public void ToJson(JsonObject json)
    {
        // Entries are set on the caller's object, so existing ones with the same name are
        // overwritten and others stay.
        json[Keys.GAME_DURATION] = gameDuration;
        json[Keys.INTERACTION_HELP_TIMER] = interactionHelpTimer;
        json[Keys.POINTS_PER_HIT] = pointsPerHit;
        json[Keys.TUTORIAL_SEEDS_AMOUNT] = tutorialSeedsAmount;
        json[Keys.TIME_DECREASE_ON_MISS] = timeDecreaseOnMiss;
        json[Keys.MAX_PLANTED_SEEDS] = maxPlantedSeeds;
        json[Keys.PLANT_SPEED] = plantSpeed;
        json[Keys.SCENE_LOADING_SCREEN_MIN_TIME] = sceneLoadingScreenMinTime;
        json[Keys.GAME_LOADING_SCREEN_MIN_TIME] = gameLoadingScreenMinTime;
        json[Keys.LOAD_SCENE_DELAY] = loadSceneDelay;
        json[Keys.AR_SWITCH_DELAY_TIME] = arSwitchDelayTime;
        // Each nested record writes into a fresh object, so its names cannot clash with the ones
        // above, and an object already under that key is replaced as a whole.
        ConfigJson.WriteObject(json, Keys.GARBAGE_CONFIG, garbageConfig.ToJson);
        ConfigJson.WriteObject(json, Keys.SWIPE_CONFIG, swipeConfig.ToJson);
        ConfigJson.WriteObject(json, Keys.MOVE_CONFIG, moveConfig.ToJson);
        ConfigJson.WriteObject(json, Keys.COMBO_CONFIG, comboConfig.ToJson);
        ConfigJson.WriteObject(json, Keys.SHARE_CONFIG, shareConfig.ToJson);
        ConfigJson.WriteObject(json, Keys.TOTAL_SEEDS_CONFIG, totalSeedsConfig.ToJson);
    }

    /// <summary>
    /// Reads every field in declared order; a missing number becomes 0. A missing or malformed
    /// nested object stops the read with <see cref="ConfigFormatException"/>, leaving the fields
    /// before it applied.
    /// </summary>
    public void FromJson(JsonObject json)
    {
        gameDuration = ConfigJson.ReadFloat(json, Keys.GAME_DURATION);
        interactionHelpTimer = ConfigJson.ReadFloat(json, Keys.INTERACTION_HELP_TIMER);
        // Integer fields accept fractions and round them, halves to even, so 2.5 points become 2;
        // a number beyond the int range throws.
        pointsPerHit = ConfigJson.ReadInt(json, Keys.POINTS_PER_HIT);
        tutorialSeedsAmount = ConfigJson.ReadInt(json, Keys.TUTORIAL_SEEDS_AMOUNT);
        timeDecreaseOnMiss = ConfigJson.ReadFloat(json, Keys.TIME_DECREASE_ON_MISS);
        maxPlantedSeeds = ConfigJson.ReadInt(json, Keys.MAX_PLANTED_SEEDS);
        plantSpeed = ConfigJson.ReadFloat(json, Keys.PLANT_SPEED);
        sceneLoadingScreenMinTime = ConfigJson.ReadFloat(json, Keys.SCENE_LOADING_SCREEN_MIN_TIME);
        gameLoadingScreenMinTime = ConfigJson.ReadFloat(json, Keys.GAME_LOADING_SCREEN_MIN_TIME);
        loadSceneDelay = ConfigJson.ReadFloat(json, Keys.LOAD_SCENE_DELAY);
        arSwitchDelayTime = ConfigJson.ReadFloat(json, Keys.AR_SWITCH_DELAY_TIME);
        // From here on a missing key throws instead of giving 0. The order decides what survives:
        // without "moveConfig", the numbers, garbage and swipe records are already updated, while
        // the move, combo, share and total seeds records keep their old values. Garbage is read
        // before swipe, although its field is declared after it.
        garbageConfig.FromJson(ConfigJson.RequireObject(json, Keys.GARBAGE_CONFIG));
        swipeConfig.FromJson(ConfigJson.RequireObject(json, Keys.SWIPE_CONFIG));
        moveConfig.FromJson(ConfigJson.RequireObject(json, Keys.MOVE_CONFIG));
        comboConfig.FromJson(ConfigJson.RequireObject(json, Keys.COMBO_CONFIG));
        shareConfig.FromJson(ConfigJson.RequireObject(json, Keys.SHARE_CONFIG));
        totalSeedsConfig.FromJson(ConfigJson.RequireObject(json, Keys.TOTAL_SEEDS_CONFIG));
    }

    /// <summary>
    /// Renaming a value changes reading and writing together, so documents already written under
    /// the old name would then read as 0, or be refused if it names a nested object.
    /// </summary>
    public static class Keys
    {
        public const string GAME_DURATION = "gameDuration";
        public const string INTERACTION_HELP_TIMER = "interactionHelpTimer";
        public const string POINTS_PER_HIT = "pointsPerHit";
        public const string TUTORIAL_SEEDS_AMOUNT = "tutorialSeedsAmount";
        public const string TIME_DECREASE_ON_MISS = "timeDecreaseOnMiss";
        public const string MAX_PLANTED_SEEDS = "maxPlantedSeeds";
        public const string PLANT_SPEED = "plantSpeed";
        public const string SCENE_LOADING_SCREEN_MIN_TIME = "sceneLoadingScreenMinTime";
        public const string GAME_LOADING_SCREEN_MIN_TIME = "gameLoadingScreenMinTime";
        public const string LOAD_SCENE_DELAY = "loadSceneDelay";
        public const string AR_SWITCH_DELAY_TIME = "arSwitchDelayTime";
        public const string SWIPE_CONFIG = "swipeConfig";
        /// <summary>
        /// GameConfigContent also uses this name, to read the garbage tables from the same object
        /// as the garbage numbers.
        /// </summary>
        public const string GARBAGE_CONFIG = "garbageConfig";
        public const string MOVE_CONFIG = "moveConfig";
        public const string COMBO_CONFIG = "comboConfig";
        public const string SHARE_CONFIG = "shareConfig";
        public const string TOTAL_SEEDS_CONFIG = "totalSeedsConfig";
    }
}

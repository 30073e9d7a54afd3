using Quillmoor.Configs;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Tracking.Simulated;

/// <summary>The simulated tracker's settings, read from "Tracking/SimulatedTracker.json" of the content folder.</summary>
public sealed class SimulatedTrackerConfig
{
    public const string FILE_NAME = "SimulatedTracker.json";

    /// <summary>Seconds a card must lie in view before it counts as tracked.</summary>
    public float recognitionDelay { get; init; } = 0.6f;

    /// <summary>Seconds of a running floor tracker before it has found the floor.</summary>
    public float floorFindDelay { get; init; } = 1.5f;

    /// <summary>The focus modes the virtual camera accepts.</summary>
    public IReadOnlyList<FocusMode> focusModes { get; init; } = [FocusMode.ContinuousAuto, FocusMode.SingleShotAuto];

    /// <summary>The folder of the data-set files, one "{name}.json" each.</summary>
    public string dataSetsFolder { get; init; } = string.Empty;

    /// <summary>How the virtual camera's desk looks and how much the hand holding it wobbles.</summary>
    public SimulatedDeskLook desk { get; init; } = new();

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Tracking");

    /// <summary>The settings of <paramref name="folder"/>; a missing or broken file gives the defaults, with an error.</summary>
    public static SimulatedTrackerConfig Load(string folder)
    {
        var file = Path.Combine(folder, FILE_NAME);
        var dataSets = Path.Combine(folder, "DataSets");
        try
        {
            var json = ConfigJson.ParseObject(File.ReadAllText(file));
            return new SimulatedTrackerConfig
            {
                recognitionDelay = NonNegative(ConfigJson.ReadFloat(json, nameof(recognitionDelay)), nameof(recognitionDelay)),
                floorFindDelay = NonNegative(ConfigJson.ReadFloat(json, nameof(floorFindDelay)), nameof(floorFindDelay)),
                focusModes = ContentReader.Enums<FocusMode>(json, nameof(focusModes)),
                dataSetsFolder = dataSets,
                desk = SimulatedDeskLook.Read(ConfigJson.RequireObject(json, nameof(desk))),
            };
        }
        catch (Exception e) when (e is ConfigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Simulated tracker settings could not be read from '{file}': {e.Message}");
            return new SimulatedTrackerConfig { dataSetsFolder = dataSets };
        }
    }

    private static float NonNegative(float value, string key) =>
        value >= 0f ? value : throw new ConfigFormatException($"\"{key}\" is {value}; it cannot be negative.");
}

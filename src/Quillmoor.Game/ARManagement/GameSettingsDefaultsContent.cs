/*
 * Turns the authored settings object into a GameSettingsDefaults and puts it on the configuration.
 * Apply reads the AR list first, then builds the whole value and assigns it in one step, so values
 * held before are replaced, not merged. SettingsPreferences copies the result when constructed
 * from the configuration, so Apply has to run before that.
 */
using System.Text.Json.Nodes;
using Quillmoor.ARManagement;
using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

/// <summary>Reads the first-run settings of the built-in GameConfig file; the downloaded document never carries them.</summary>
internal static class GameSettingsDefaultsContent
{
    public const string KEY = "gameSettingsDefaults";

    /// <summary>A file without the object keeps the record's defaults (AR on everywhere).</summary>
    public static void Apply(GameConfig config, JsonObject json)
    {
        if (ConfigJson.Node(json, KEY) is not JsonObject settings)
        {
            return;
        }

        var defaults = new ARDefaults();
        // File order is kept and matters: if a scene type is listed twice,
        // ARDefaults.GetDefaultValue returns the first entry.
        foreach (var item in ContentReader.Objects(settings, nameof(GameSettingsDefaults.ARDefaults)))
        {
            defaults.defaults.Add(new ARDefaultsItem(
                ContentReader.Enum<ARSceneType>(item, nameof(ARDefaultsItem.sceneType)),
                ReadBool(item, nameof(ARDefaultsItem.arValue), fallback: true)));
        }

        config.gameSettingsDefaults = new GameSettingsDefaults
        {
            musicVolume = ConfigJson.ReadFloat(settings, nameof(GameSettingsDefaults.musicVolume)),
            soundsVolume = ConfigJson.ReadFloat(settings, nameof(GameSettingsDefaults.soundsVolume)),
            musicMute = ReadBool(settings, nameof(GameSettingsDefaults.musicMute), fallback: false),
            soundsMute = ReadBool(settings, nameof(GameSettingsDefaults.soundsMute), fallback: false),
            language = ConfigJson.ReadString(settings, nameof(GameSettingsDefaults.language)) ?? string.Empty,
            ARDefaults = defaults,
        };
    }

    /// <summary>
    /// Accepts a JSON true or false; a missing key or another kind of value gives the fallback. The
    /// number 1 therefore yields the fallback here, while GameSettingsDefaults.FromJson reads 1 as
    /// true.
    /// </summary>
    private static bool ReadBool(JsonObject json, string key, bool fallback) =>
        ConfigJson.Node(json, key) is JsonValue value && value.TryGetValue(out bool read) ? read : fallback;
}

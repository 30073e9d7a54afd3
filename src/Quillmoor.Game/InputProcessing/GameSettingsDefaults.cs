using System.Text.Json.Nodes;
using Quillmoor.ARManagement;
using Quillmoor.Configs;

namespace Quillmoor.InputProcessing;

/// <summary>First-run values of the player's settings, authored with the built-in configuration.</summary>
public record struct GameSettingsDefaults
{
    public float musicVolume;
    public float soundsVolume;
    public bool musicMute;
    public bool soundsMute;
    public string? language;
    public ARDefaults? ARDefaults;

    /// <summary>Reads the authored object; a missing number is 0 and a missing flag false, as everywhere in the configuration.</summary>
    public static GameSettingsDefaults FromJson(JsonObject json) => new()
    {
        musicVolume = ConfigJson.ReadFloat(json, nameof(musicVolume)),
        soundsVolume = ConfigJson.ReadFloat(json, nameof(soundsVolume)),
        musicMute = ConfigJson.ReadInt(json, nameof(musicMute)) == 1,
        soundsMute = ConfigJson.ReadInt(json, nameof(soundsMute)) == 1,
        language = ConfigJson.ReadString(json, nameof(language)),
        ARDefaults = ReadARDefaults(json),
    };

    /// <summary>The per-scene AR defaults; a missing list gives none, so every scene starts with AR on.</summary>
    private static ARDefaults ReadARDefaults(JsonObject json)
    {
        var defaults = new ARDefaults();
        foreach (var item in ContentReader.Objects(json, nameof(ARDefaults)))
        {
            defaults.defaults.Add(new ARDefaultsItem(
                ContentReader.Enum<ARSceneType>(item, nameof(ARDefaultsItem.sceneType)),
                ConfigJson.ReadInt(item, nameof(ARDefaultsItem.arValue)) == 1));
        }

        return defaults;
    }
}

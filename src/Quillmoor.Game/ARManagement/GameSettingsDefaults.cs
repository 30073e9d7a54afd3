using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.InputProcessing;

/// <summary>The first-run values of the player's settings, authored with the built-in configuration.</summary>
public record struct GameSettingsDefaults
{
    public float musicVolume;
    public float soundsVolume;
    public bool musicMute;
    public bool soundsMute;
    public string language;
    public ARDefaults ARDefaults;

    /// <summary>Reads the authored object; a missing number is 0 and a missing flag false, as everywhere in the configuration.</summary>
    public static GameSettingsDefaults FromJson(JsonObject json) => new()
    {
        musicVolume = ConfigJson.ReadFloat(json, nameof(musicVolume)),
        soundsVolume = ConfigJson.ReadFloat(json, nameof(soundsVolume)),
        musicMute = ConfigJson.ReadInt(json, nameof(musicMute)) == 1,
        soundsMute = ConfigJson.ReadInt(json, nameof(soundsMute)) == 1,
        language = ConfigJson.ReadString(json, nameof(language)) ?? string.Empty,
        ARDefaults = new ARDefaults(),
    };
}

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
}

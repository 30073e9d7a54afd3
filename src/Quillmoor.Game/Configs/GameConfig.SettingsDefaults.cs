using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

public sealed partial class GameConfig
{
    /// <summary>First-run music and sound settings; only the built-in resource carries them.</summary>
    public GameSettingsDefaults gameSettingsDefaults;
}

/*
 * Starts with an empty AR list, for which GetDefaultValue returns true.
 */
using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

public sealed partial class GameConfig
{
    public GameSettingsDefaults gameSettingsDefaults = new() { language = string.Empty, ARDefaults = new ARDefaults() };
}

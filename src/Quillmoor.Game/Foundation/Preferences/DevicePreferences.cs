using Quillmoor.Engine.Core;
using Quillmoor.Platform;

namespace Quillmoor.Preferences;

/// <summary>
/// The one preference store of the running game. It opens the user's preferences folder on
/// first use unless the start-up (or a test) has installed another with <see cref="Use"/>.
/// </summary>
public static class DevicePreferences
{
    private static PreferenceStore? current;

    static DevicePreferences()
    {
        EngineStatics.RegisterReset(Reset);
    }

    public static PreferenceStore Current => current ??= PreferenceStore.Open(GameFolders.Default().Preferences);

    public static void Use(PreferenceStore store) => current = store;

    private static void Reset() => current = null;
}

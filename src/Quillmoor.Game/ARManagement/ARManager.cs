using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.InputProcessing;
using Quillmoor.Tracking;

namespace Quillmoor.ARManagement;

/// <summary>
/// Switches AR on and off, remembers the choice per scene type, and applies the remembered
/// choice (or the authored default, stored on the first visit) when a scene starts.
/// </summary>
public static class ARManager
{
    public const string AR_ENABLED_KEY_PREFIX = "AREnabled_";

    static ARManager()
    {
        EngineStatics.RegisterReset(() =>
        {
            ARToogled = null;
            platform = null;
        });
    }

    /// <summary>The player switched AR; raised after the change is applied and stored.</summary>
    public static event Action<bool>? ARToogled;

    /// <summary>The tracking layer; none installed means no tracker and no card recognition to stop.</summary>
    public static IARPlatform? platform { get; set; }

    public static bool CurrentlyAREnabled => FindCamera() is { Enabled: true };

    public static GameSettingsDefaults gameSettingsDefaults => DependencyManager.Require<GameConfig>().gameSettingsDefaults;

    public static void ToggleAR(bool enabled, ARSceneType sceneType)
    {
        if (FindCamera() is null || enabled == CurrentlyAREnabled)
        {
            return;
        }

        SaveTrackingEnabled(enabled, sceneType);
        ARToogled?.Invoke(enabled);
    }

    public static void SaveTrackingEnabled(bool enabled, ARSceneType sceneType)
    {
        SetTrackingEnabled(enabled);
        PlayerPreferencesExtended.SetBool(GetKey(sceneType), enabled);
        PlayerPreferencesExtended.Store();
    }

    public static void SetTrackingEnabled(bool enabled)
    {
        if (FindCamera() is not { } camera)
        {
            return;
        }

        camera.Enabled = enabled;
        if (enabled && camera.Sdk.CameraDevice is { } device)
        {
            device.SetFocusMode(FocusMode.SingleShotAuto);
        }
    }

    public static void ToggleARFromPrefs(ARSceneType sceneType)
    {
        var key = GetKey(sceneType);
        if (PlayerPreferencesExtended.HasKey(key))
        {
            SetTrackingEnabled(PlayerPreferencesExtended.GetBool(key));
        }
        else
        {
            SaveTrackingEnabled(GetDefaultValue(sceneType), sceneType);
        }
    }

    public static string GetKey(ARSceneType sceneType) => AR_ENABLED_KEY_PREFIX + sceneType;

    /// <summary>The authored default; a configuration without AR defaults turns AR on.</summary>
    public static bool GetDefaultValue(ARSceneType sceneType) => gameSettingsDefaults.ARDefaults?.GetDefaultValue(sceneType) ?? true;

    public static void StopTracking() => platform?.StopImageTracking();

    // Also on an inactive object: the camera switch deactivates the AR camera's object while AR is off.
    private static TrackingCamera? FindCamera() => DependencyManager.CurrentHost.FindFirst<TrackingCamera>(includeInactive: true);
}

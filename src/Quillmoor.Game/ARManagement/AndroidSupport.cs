namespace Quillmoor.ARManagement;

/// <summary>
/// The device check for AR. The desktop has no Android: its API level reads as the lowest one
/// that offers AR, and the AR services are present exactly when the tracking layer has a tracker.
/// </summary>
public static class AndroidSupport
{
    public const string ARServicesPackageName = "com.google.ar.core";

    public static int apiLevel = 24;

    public static int SDKVersion() => apiLevel;

    public static bool CheckARServices() => ARManager.platform?.IsTrackerAvailable() ?? false;

    public static bool IsSupported() => SDKVersion() >= apiLevel && CheckARServices();
}

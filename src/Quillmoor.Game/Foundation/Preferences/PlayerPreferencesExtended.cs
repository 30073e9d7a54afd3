using Quillmoor.Preferences;

namespace Quillmoor;

/// <summary>
/// Typed access to the device's preference store. A bool is the integer 1 or 0, and only 1
/// reads as true. Every write changes memory at once; <see cref="Store"/> makes it durable.
/// </summary>
public static class PlayerPreferencesExtended
{
    private static PreferenceStore Device => DevicePreferences.Current;

    public static void SetBool(string key, bool value) => Device.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key) => GetBool(key, false);

    public static bool GetBool(string key, bool value) => Device.HasKey(key) ? Device.GetInt(key) == 1 : value;

    public static void SetInt(string key, int value) => Device.SetInt(key, value);

    public static int GetInt(string key) => Device.GetInt(key);

    public static int GetInt(string key, int defaultValue) => Device.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Device.SetFloat(key, value);

    public static float GetFloat(string key) => Device.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => Device.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Device.SetString(key, value);

    public static string GetString(string key) => Device.GetString(key);

    public static string GetString(string key, string defaultValue) => Device.GetString(key, defaultValue);

    public static bool HasKey(string key) => Device.HasKey(key);

    public static void DeleteKey(string key) => Device.DeleteKey(key);

    public static void DeleteAll() => Device.DeleteAll();

    public static void Store() => Device.Save();
}

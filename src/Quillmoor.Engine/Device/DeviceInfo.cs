using System.Globalization;

namespace Quillmoor.Engine.Device;

/// <summary>Facts about the machine the game runs on, and its vibration motor.</summary>
public sealed class DeviceInfo
{
    public DeviceInfo()
        : this(DefaultPlatformName(), LanguageOf(CultureInfo.CurrentUICulture))
    {
    }

    public DeviceInfo(string platformName, string systemLanguage)
    {
        PlatformName = platformName;
        SystemLanguage = systemLanguage;
    }

    /// <summary>"Linux", "Windows" or "OSX".</summary>
    public string PlatformName { get; }

    /// <summary>The interface language as an English language name: "English", "Ukrainian", ….</summary>
    public string SystemLanguage { get; set; }

    public int VibrationRequests { get; private set; }

    public event Action? Vibrated;

    public void Vibrate()
    {
        VibrationRequests++;
        Vibrated?.Invoke();
    }

    /// <summary>English name of the neutral language of a culture; "English" for the invariant culture.</summary>
    public static string LanguageOf(CultureInfo culture)
    {
        var c = culture;
        while (!c.IsNeutralCulture && !Equals(c.Parent, CultureInfo.InvariantCulture) && !Equals(c, CultureInfo.InvariantCulture))
        {
            c = c.Parent;
        }

        return Equals(c, CultureInfo.InvariantCulture) ? "English" : c.EnglishName;
    }

    private static string DefaultPlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
}

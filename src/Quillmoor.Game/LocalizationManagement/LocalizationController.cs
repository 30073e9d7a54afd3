using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.LocalizationManagement;

/// <summary>
/// Picks the language at start-up (the saved choice, else the device language, else the
/// default), remembers the player's choice in the preference store and installs its table.
/// </summary>
public sealed class LocalizationController : Component
{
    public const string LANGUAGES_CONFIG_PATH = "LanguagesConfig";
    public const string SAVED_LANGUAGE = "SavedLanguage";

    private LanguagesConfig? languagesConfig;
    private string language = string.Empty;

    public LanguagesConfig LanguagesConfig
    {
        get
        {
            if (languagesConfig is null)
            {
                languagesConfig = Host.Resources.Load<LanguagesConfig>(LANGUAGES_CONFIG_PATH) ?? new LanguagesConfig();
                Localization.languagesConfig = languagesConfig;
            }

            return languagesConfig;
        }
    }

    /// <summary>The current language's ID; setting a configured ID saves it and installs its table.</summary>
    public string Language
    {
        get => language;
        set
        {
            if (string.Equals(value, language, StringComparison.Ordinal))
            {
                return;
            }

            if (GetSetup(value) is not { } setup)
            {
                Log.Warning($"Language '{value}' is not configured; keeping '{language}'.");
                return;
            }

            language = value;
            PlayerPreferencesExtended.SetString(SAVED_LANGUAGE, value);
            PlayerPreferencesExtended.Store();
            Localization.CurrentLanguage = setup.filename;
        }
    }

    /// <summary>The saved choice, else the device language, else the default; the first two only when configured.</summary>
    public string GetLanguage()
    {
        var saved = PlayerPreferencesExtended.GetString(SAVED_LANGUAGE);
        if (saved.Length > 0 && GetSetup(saved) is not null)
        {
            return saved;
        }

        var device = Host.Device.SystemLanguage;
        return GetSetup(device) is not null ? device : LanguagesConfig.defaultLanguage;
    }

    public LanguageSetup? GetSetup(string id)
    {
        foreach (var setup in LanguagesConfig.languages)
        {
            if (string.Equals(setup.ID, id, StringComparison.Ordinal))
            {
                return setup;
            }
        }

        return null;
    }

    public void Initialize() => Language = GetLanguage();

    public string Get(string key, bool warnIfMissing) => Localization.Localize(key, warnIfMissing);

    protected override void OnCreate() => Initialize();
}

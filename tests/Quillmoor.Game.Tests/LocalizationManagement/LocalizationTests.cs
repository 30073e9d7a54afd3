/*
 * Exercises the static Localization table and the LocalizationController that sets its language
 * from the device language and the saved preference. Because Localization is static, a test resets
 * it, assigns its config and language directly, or goes through StartWithDeviceLanguage, which
 * releases the dependencies and requires a controller anew to play the part of another launch.
 * Results are read back through lookups, the saved preference, label texts and the log entries in
 * LogSink.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Device;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;

namespace Quillmoor.Tests.LocalizationManagement;

public sealed class LocalizationTests : GameTestBase
{
    [Fact]
    public void A_lookup_before_any_table_logs_once_per_lookup_and_gives_no_text()
    {
        // The reset makes sure no table answers the lookups. The sink is added after it, so the
        // errors reach LogSink whatever the reset has cleared.
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);

        Assert.Equal(string.Empty, Localization.Localize("Main:Play", false));
        Assert.Equal(string.Empty, Localization.Localize(string.Empty, false));
        // Assert.Single demands exactly one match, so of the two lookups above only one may log
        // this error.
        Assert.Single(LogSink.Entries, e => e is { Level: LogLevel.Error, Message: "No localization data present" });
    }

    [Fact]
    public void First_launch_takes_a_configured_device_language_and_saves_it_and_later_launches_keep_it()
    {
        var first = StartWithDeviceLanguage("Ukrainian");
        Assert.Equal("Ukrainian", first.Language);
        Assert.Equal("ua", Localization.CurrentLanguage);
        Assert.Equal("Ukrainian", PlayerPreferencesExtended.GetString(LocalizationController.SAVED_LANGUAGE));

        // The helper leaves the saved preference alone, so this second launch finds Ukrainian
        // stored and has to prefer it to the new device language.
        var later = StartWithDeviceLanguage("English");
        Assert.Equal("Ukrainian", later.Language);
        Assert.Equal("Сканувати картку", Localization.Localize("Main:Play", false));
    }

    [Fact]
    public void An_unconfigured_device_language_gives_the_default_which_is_saved()
    {
        var controller = StartWithDeviceLanguage("Klingon");

        Assert.Equal("English", controller.Language);
        Assert.Equal("English", PlayerPreferencesExtended.GetString(LocalizationController.SAVED_LANGUAGE));
        Assert.Equal("Scan a card", Localization.Localize("Main:Play", false));
    }

    [Fact]
    public void A_key_missing_from_a_translation_shows_the_default_language_and_an_unknown_key_shows_itself()
    {
        // The xx table holds a single key: Main:Play comes from it, while Main:Collection has to
        // come from the English table.
        Host.Resources.Register("Languages/xx", () => "Main:Play = Xplay"u8.ToArray());
        Localization.languagesConfig = new LanguagesConfig { languages = [new("English", "en"), new("Xx", "xx")] };

        Localization.CurrentLanguage = "xx";

        Assert.Equal("Xplay", Localization.Localize("Main:Play", false));
        Assert.Equal("Collection", Localization.Localize("Main:Collection", false));
        Assert.Equal("No:SuchKey", Localization.Localize("No:SuchKey", false));
        Assert.Equal("fallback", Localization.Get("No:SuchKey", "fallback"));
    }

    [Fact]
    public void A_language_without_a_table_keeps_the_old_table_and_the_next_lookup_returns_to_it_with_a_warning()
    {
        StartWithDeviceLanguage("English");

        Localization.CurrentLanguage = "missing";

        // The property still reports the requested code here. The lookup on the next line is what
        // sets it back to en, so the order of these asserts matters.
        Assert.Equal("missing", Localization.CurrentLanguage);
        Assert.Equal("Scan a card", Localization.Localize("Main:Play", false));
        Assert.Equal("en", Localization.CurrentLanguage);
        Assert.Single(LogSink.Entries, e => e is { Level: LogLevel.Warning, Message: "Language not found: missing" });
    }

    [Fact]
    public void Labels_refresh_on_change_only_while_active_and_toggles_choose_their_language()
    {
        var controller = StartWithDeviceLanguage("English");
        var shown = MakeLabel("Main:Play");
        var hidden = MakeLabel("Main:Play");
        var toggleObject = Host.CreateObject("Toggle");
        var toggle = toggleObject.AddComponent<Toggle>();
        toggleObject.AddComponent<LanguageToggle>().language = "Ukrainian";
        // One step with both labels active lets them take their English text. After that only
        // shown is active when the language changes.
        Host.Step(Frame);
        hidden.SceneObject.SetActive(false);
        var changes = 0;
        Localization.localizationChanged += () => changes++;

        toggle.IsOn = true;
        // No frame is stepped after hidden is active again, so it is expected to hold its old
        // English text still.
        hidden.SceneObject.SetActive(true);

        Assert.Equal("Ukrainian", controller.Language);
        Assert.Equal("Сканувати картку", shown.Text);
        Assert.Equal("Scan a card", hidden.Text);
        Assert.Equal(1, changes);

        // Choosing the language that is already set must not raise the event again, so the count
        // stays at 1.
        controller.Language = "Ukrainian";
        Assert.Equal(1, changes);
    }

    private Label MakeLabel(string key)
    {
        var obj = Host.CreateObject("Label");
        var label = obj.AddComponent<Label>();
        obj.AddComponent<LocalizedLabel>().key = key;
        return label;
    }

    /// <summary>
    /// The device language is set and the old dependencies are released before Require, so the
    /// controller it returns starts from the new value. Clearing CurrentLanguage drops what the
    /// previous launch left in the static state.
    /// </summary>
    private LocalizationController StartWithDeviceLanguage(string language)
    {
        Host.Device.SystemLanguage = language;
        DependencyManager.Release();
        Localization.CurrentLanguage = string.Empty;
        return DependencyManager.Require<LocalizationController>();
    }
}

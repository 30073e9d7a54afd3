/*
 * Sets the image's texture to the logo configured for the current language, once at start and on
 * each localizationChanged event while enabled; the image, controller and configuration are
 * fetched at creation, and if one is absent nothing changes.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.LocalizationManagement;

/// <summary>Shows the logo of the current language on its object's picture; a language without one keeps the picture.</summary>
public sealed class LocalizedLogo : Component
{
    private LocalizedLogoConfig? config;
    private Image? image;
    private LocalizationController? localization;

    public void Localize()
    {
        if (image is null || config is null || localization is null)
        {
            return;
        }

        // The lookup uses the language ID, not the table's filename. LocalizationController stores
        // the new ID before it installs the table, so a handler run by that change already reads
        // the new language.
        if (config.GetLocalizedLogo(localization.Language) is { } logo)
        {
            image.Texture = logo;
        }
    }

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        localization = DependencyManager.Get<LocalizationController>();
        config = DependencyManager.Get<LocalizedLogoConfig>();
    }

    protected override void OnEnable() => Localization.localizationChanged += Localize;

    protected override void OnStart() => Localize();

    protected override void OnDisable() => Localization.localizationChanged -= Localize;
}

using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;

namespace Quillmoor;

/// <summary>A settings toggle for one language: on when that language is current; switching it on chooses it.</summary>
public sealed class LanguageToggle : Component
{
    private LocalizationController? localization;
    private Toggle? toggle;

    public string language { get; set; } = string.Empty;

    protected override void OnCreate()
    {
        localization = DependencyManager.Get<LocalizationController>();
        toggle = GetComponent<Toggle>();
    }

    protected override void OnEnable()
    {
        if (toggle is null || localization is null)
        {
            return;
        }

        if (language == localization.Language)
        {
            toggle.IsOn = true;
        }

        // Subscribed only after the switch above, so showing the current language chooses nothing.
        toggle.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(bool isOn)
    {
        if (isOn && localization is not null)
        {
            localization.Language = language;
        }
    }
}

/*
 * Keeps one label in step with the language: Localize runs once at start and then on each
 * localizationChanged event until the component is disabled.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.LocalizationManagement;

/// <summary>Fills its object's label with the text of <see cref="key"/>, and again on every language change while active.</summary>
public sealed class LocalizedLabel : Component
{
    private Label? label;
    private LocalizationController? localization;

    /// <summary>
    /// Setting this does not redraw the label; call Localize afterwards. A key the table lacks is
    /// shown as it stands.
    /// </summary>
    public string key { get; set; } = string.Empty;

    public void Localize()
    {
        label ??= GetComponent<Label>();
        if (label is not null && localization is not null)
        {
            label.Text = localization.Get(key, false);
        }
    }

    protected override void OnCreate() => localization = DependencyManager.Get<LocalizationController>();

    protected override void OnEnable() => Localization.localizationChanged += Localize;

    protected override void OnStart() => Localize();

    /// <summary>
    /// The event is static, so a handler left on it would keep this component reachable and called.
    /// </summary>
    protected override void OnDisable() => Localization.localizationChanged -= Localize;
}

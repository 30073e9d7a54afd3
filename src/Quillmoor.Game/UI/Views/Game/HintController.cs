using Quillmoor;
using Quillmoor.Engine.Core;

/// <summary>A hint panel shown until the player dismisses it once; the dismissal is remembered for good.</summary>
public sealed class HintController : Component
{
    public SceneObject? dataContainer { get; set; }

    /// <summary>The preference key that remembers the dismissal.</summary>
    public string preferenceKey { get; set; } = string.Empty;

    public void HideHint()
    {
        PlayerPreferencesExtended.SetBool(preferenceKey, true);
        PlayerPreferencesExtended.Store();
        dataContainer?.SetActive(false);
    }

    protected override void OnEnable() => dataContainer?.SetActive(!PlayerPreferencesExtended.GetBool(preferenceKey));
}

namespace Quillmoor.UI.Buttons;

/// <summary>Deletes every stored preference, on disk too, so the deletion outlives the session.</summary>
public sealed class ClearAllPrefsButton : BaseButton
{
    public override void OnClick()
    {
        PlayerPreferencesExtended.DeleteAll();
        PlayerPreferencesExtended.Store();
    }
}

namespace Quillmoor.UI.Buttons;

/// <summary>Saves the last screenshot once more, under a new time stamp.</summary>
public sealed class SaveScreenShotButton : MediaButton
{
    public override void OnClick() => mediaManager.SaveScreenshot();
}

namespace Quillmoor.UI.Buttons;

/// <summary>Shares the last screenshot.</summary>
public sealed class ShareScreenShotButton : MediaButton
{
    public override void OnClick() => mediaManager.ShareScreenshot();
}

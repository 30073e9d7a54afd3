namespace Quillmoor.UI.Buttons;

/// <summary>Takes a picture of the screen (after the capture delay).</summary>
public sealed class TakeScreenShotButton : MediaButton
{
    public override void OnClick() => mediaManager.CaptureScreenshot();
}

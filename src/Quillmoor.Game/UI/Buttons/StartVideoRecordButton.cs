using Quillmoor.LocalizationManagement;

namespace Quillmoor.UI.Buttons;

/// <summary>Starts a recording, or stops the one running; disabled while no encoder can record, and labelled for what a click does.</summary>
public sealed class StartVideoRecordButton : MediaButton
{
    public const string RECORD_KEY = "Media:Record";
    public const string STOP_KEY = "Media:Stop";

    private bool? shownRecording;

    public LocalizedLabel? label { get; set; }

    public override void OnClick()
    {
        if (mediaManager.isRecording)
        {
            mediaManager.StopVideoRecording();
        }
        else
        {
            mediaManager.StartVideoRecording();
        }
    }

    protected override void OnUpdate()
    {
        if (button is not null)
        {
            button.Interactable = mediaManager.videoAvailable;
        }

        var recording = mediaManager.isRecording;
        if (label is not null && shownRecording != recording)
        {
            shownRecording = recording;
            label.key = recording ? STOP_KEY : RECORD_KEY;
            label.Localize();
        }
    }
}

using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Media;

namespace Quillmoor.UI.Views;

/// <summary>
/// The photo mode's panel: the shutter of the current mode (photo or video), a preview of the
/// last screenshot with its save and share buttons, and the recording timer. While a video is
/// recorded, going back and switching to photos are disabled.
/// </summary>
public sealed class MediaPanel : Component
{
    private const string TimeFormat = @"mm\:ss";

    private long shownSecond = -1;

    public Image? previewButtonImage { get; set; }

    public Image? photoPreview { get; set; }

    public SceneObject? previewButton { get; set; }

    public SceneObject? screenshotPreviewPanel { get; set; }

    public Button? backButton { get; set; }

    public Button? switchToPhotoButton { get; set; }

    /// <summary>What the photo mode shows (its shutter and the switch to video).</summary>
    public SceneObject? photoControls { get; set; }

    /// <summary>What the video mode shows (the record button and the switch to photos).</summary>
    public SceneObject? videoControls { get; set; }

    public bool shouldHide { get; private set; }

    public bool previewingPhoto { get; private set; }

    public Label? timeLabel { get; set; }

    public MediaManager? mediaManager { get; private set; }

    /// <summary>The recording time as the timer shows it: minutes and seconds, the minutes wrapping after 59.</summary>
    public static string FormatTime(float seconds) => TimeSpan.FromSeconds(seconds).ToString(TimeFormat);

    public void OnAfterScreenshotCaptured()
    {
        var picture = mediaManager?.lastScreenshotSprite;
        if (previewButtonImage is not null)
        {
            previewButtonImage.Texture = picture;
        }

        if (photoPreview is not null)
        {
            photoPreview.Texture = picture;
        }

        // A failed capture leaves nothing to preview.
        previewButton?.SetActive(picture is not null);
    }

    public void OnStartedScreenshotShare() => HidePhotoPreview();

    public void OnStartedRecording()
    {
        shownSecond = -1;
        timeLabel?.SceneObject.SetActive(true);
        SetLocked(true);
    }

    public void OnStoppedRecording()
    {
        timeLabel?.SceneObject.SetActive(false);
        SetLocked(false);
    }

    public void ShowPhotoPreview()
    {
        screenshotPreviewPanel?.SetActive(true);
        previewingPhoto = true;
    }

    public void HidePhotoPreview()
    {
        screenshotPreviewPanel?.SetActive(false);
        previewingPhoto = false;
        if (shouldHide)
        {
            shouldHide = false;
            HidePanel();
        }
    }

    public void HidePanel()
    {
        if (previewingPhoto)
        {
            shouldHide = true;
            return;
        }

        if (mediaManager is { isRecording: true })
        {
            mediaManager.StopVideoRecording();
        }

        SceneObject.SetActive(false);
        previewButton?.SetActive(false);
    }

    public void ShowPanel()
    {
        SceneObject.SetActive(true);
        previewButton?.SetActive(false);
        SwitchToPhoto();
        if (mediaManager is { videoAvailable: false })
        {
            mediaManager.ShowNoVideoMessage();
        }
    }

    public void HidePreviewButton() => previewButton?.SetActive(false);

    public void ShowPreviewButtonIfPhotoExists() => previewButton?.SetActive(mediaManager?.lastScreenshot is not null);

    /// <summary>The switch to video mode: the record button in place of the shutter, no preview.</summary>
    public void SwitchToVideo()
    {
        photoControls?.SetActive(false);
        videoControls?.SetActive(true);
        HidePreviewButton();
    }

    public void SwitchToPhoto()
    {
        videoControls?.SetActive(false);
        photoControls?.SetActive(true);
        ShowPreviewButtonIfPhotoExists();
    }

    protected override void OnCreate()
    {
        mediaManager = DependencyManager.Require<MediaManager>();
        mediaManager.EndedScreenshotCapture += OnAfterScreenshotCaptured;
        mediaManager.StartScreenshotShare += OnStartedScreenshotShare;
        mediaManager.StartedRecording += OnStartedRecording;
        mediaManager.StoppedRecording += OnStoppedRecording;
        timeLabel?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // A new text only when the shown second changes: a text a frame would be garbage a frame.
        if (mediaManager is { isRecording: true } && timeLabel is not null && (long)mediaManager.recordingTime != shownSecond)
        {
            shownSecond = (long)mediaManager.recordingTime;
            timeLabel.Text = FormatTime(mediaManager.recordingTime);
        }
    }

    protected override void OnDestroy()
    {
        if (mediaManager is not null)
        {
            mediaManager.EndedScreenshotCapture -= OnAfterScreenshotCaptured;
            mediaManager.StartScreenshotShare -= OnStartedScreenshotShare;
            mediaManager.StartedRecording -= OnStartedRecording;
            mediaManager.StoppedRecording -= OnStoppedRecording;
        }
    }

    private void SetLocked(bool locked)
    {
        if (backButton is not null)
        {
            backButton.Interactable = !locked;
        }

        if (switchToPhotoButton is not null)
        {
            switchToPhotoButton.Interactable = !locked;
        }
    }
}

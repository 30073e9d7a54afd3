/*
 * Runs the capture features as routines on the game loop and tells the rest of the game about them
 * through events. A screenshot goes from Capture into lastScreenshot, which SaveScreenshot and
 * ShareScreenshot then use. A video begins in StartVideoRecording, which publishes mediaRecorder
 * and clock before it raises StartedRecording, since AudioInput picks both up in its handler. Stop
 * first detaches the sound and camera, then waits for the file and moves it into the gallery.
 * OnCreate must have run before a recording can start, because it loads the settings and looks for
 * the encoder.
 */
using System.Collections;
using System.Globalization;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Waiting;
using Quillmoor.ImageTargets;
using Quillmoor.LocalizationManagement;

namespace Quillmoor.Media;

/// <summary>
/// Screenshots and videos of the AR view: captures the screen, records MP4 with the game's own
/// sound, saves both into the gallery album and shares the last screenshot. Lives under the
/// service container for the whole run, so the last Zumi and picture survive scene changes.
/// </summary>
public sealed class MediaManager : Component
{
    public const string ZUMIS_GALLERY_FOLDER = "Gleamo";
    public const float SCREENSHOT_DELAY = 0.5f;
    public const string SAVED_MESSAGE_KEY = "Save:SavedToGallery";
    public const int VIDEO_WIDTH = 1080;
    public const int VIDEO_HEIGHT = 1920;
    public const int VIDEO_BITRATE = 5909760;
    public const int VIDEO_FRAMERATE = 30;

    /// <summary>The first part of a file name while no card has been scanned since the start.</summary>
    public const string NO_ZUMI_NAME = "Gleamo";

    /// <summary>The name of the picture file handed to the share dialog.</summary>
    public const string SHARED_FILE_NAME = "Image.png";

    public const string NO_VIDEO_MESSAGE_KEY = "Media:NoVideo";

    private const string NameFormat = "{0}_{1:dd_MM_yyyy_hh_mm_ss}";

    private LocalizationController? _localization;
    private GallerySaver? _gallery;
    private bool noVideoShown;

    public event Action? StartedScreenshotCapture;

    public event Action? EndedScreenshotCapture;

    public event Action? StartScreenshotShare;

    public event Action? StartedRecording;

    /// <summary>
    /// Raised before the recorder is finished, so that sources such as AudioInput can let go of it.
    /// </summary>
    public event Action? PreStoppedRecording;

    /// <summary>
    /// Raised last, when the video is in the gallery and lastSavedPath names it.
    /// </summary>
    public event Action? StoppedRecording;

    public ZumiConfig? currentZumi { get; private set; }

    public RecorderCameraInput? cameraInput { get; private set; }

    /// <summary>
    /// Stays set after a recording ends, until the next one replaces it; isRecording tells whether
    /// one is running.
    /// </summary>
    public IVideoRecorder? mediaRecorder { get; private set; }

    public RecorderClock? clock { get; private set; }

    public Texture2D? lastScreenshot { get; private set; }

    /// <summary>The picture the preview shows: the whole of <see cref="lastScreenshot"/>, drawn from its lower-left corner.</summary>
    public Texture2D? lastScreenshotSprite { get; private set; }

    public bool isRecording { get; private set; }

    public float recordingTime { get; private set; }

    public LocalizationController localization => _localization ??= DependencyManager.Require<LocalizationController>();

    public Toast? toast { get; private set; }

    public MediaSettings? settings { get; private set; }

    /// <summary>False when no ffmpeg can record; the record button is then disabled.</summary>
    public bool videoAvailable { get; private set; }

    /// <summary>Where pictures and videos are saved; the user's pictures folder unless set.</summary>
    public GallerySaver gallery
    {
        // Created on first use and then kept, so a later change of the MediaPlatform folder does
        // not reach an existing gallery.
        get => _gallery ??= new GallerySaver(MediaPlatform.PicturesFolder);
        set => _gallery = value;
    }

    /// <summary>The local time that names files; tests set their own.</summary>
    public TimeProvider timeProvider { get; set; } = TimeProvider.System;

    /// <summary>The file the recorder finished last; it is gone once the video is in the gallery.</summary>
    public string? lastVideoPath { get; private set; }

    /// <summary>The path of the last picture or video saved into the gallery.</summary>
    public string? lastSavedPath { get; private set; }

    /// <summary>
    /// The program set on MediaPlatform wins over the one in the settings, which are null until
    /// OnCreate loads them.
    /// </summary>
    private string RecorderProgram => MediaPlatform.RecorderProgram ?? settings?.RecorderProgram ?? string.Empty;

    public void OnZumiScanned(ZumiConfig zumiConfig) => currentZumi = zumiConfig;

    public string GenerateScreenShotName()
    {
        // A card without an asset name is named by its id. Two saves within one second get the
        // same name here; GallerySaver then numbers the second.
        var name = currentZumi is null ? NO_ZUMI_NAME
            : currentZumi.assetName.Length > 0 ? currentZumi.assetName
            : currentZumi.id;
        return string.Format(CultureInfo.InvariantCulture, NameFormat, name, timeProvider.GetLocalNow().DateTime);
    }

    /// <summary>
    /// Returns at once; the picture exists only after the delay and the capture, so callers should
    /// wait for EndedScreenshotCapture.
    /// </summary>
    public void CaptureScreenshot() => StartRoutine(Capture());

    public void SaveScreenshot()
    {
        if (lastScreenshot is null)
        {
            return;
        }

        try
        {
            lastSavedPath = gallery.SaveImage(lastScreenshot, ZUMIS_GALLERY_FOLDER, GenerateScreenShotName());
            Log.Info($"Screenshot saved to {lastSavedPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be saved into the gallery: {e.Message}");
        }

        ShowSavedMessage();
    }

    public void ShareScreenshot()
    {
        if (lastScreenshot is null)
        {
            return;
        }

        StartScreenshotShare?.Invoke();
        try
        {
            // Makes the folder if it is missing; the picture has to be on disk before its path
            // goes to ShareController.
            Directory.CreateDirectory(MediaPlatform.ShareFolder);
            var path = Path.Combine(MediaPlatform.ShareFolder, SHARED_FILE_NAME);
            PngWriter.Save(lastScreenshot, path);
            DependencyManager.Require<ShareController>().ShareFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be prepared for sharing: {e.Message}");
        }
    }

    public void StartVideoRecording()
    {
        if (isRecording)
        {
            return;
        }

        // This test also protects the use of settings below: videoAvailable turns true only in
        // OnCreate, after the settings have loaded.
        if (!videoAvailable)
        {
            ShowNoVideoMessage();
            return;
        }

        if (Host.Rendering.MainCamera is not { } camera)
        {
            Log.Warning("No main camera is drawing; there is nothing to record.");
            return;
        }

        // Rate and channel count come from the game's mixer, because AudioInput passes its blocks
        // on unconverted.
        var format = new RecorderFormat(VIDEO_WIDTH, VIDEO_HEIGHT, VIDEO_FRAMERATE, Host.Audio.SampleRate, Host.Audio.Channels, VIDEO_BITRATE, settings!.KeyFrameSeconds);
        FfmpegRecorder recorder;
        try
        {
            recorder = FfmpegRecorder.Start(RecorderProgram, format, settings);
        }
        catch (RecorderException e)
        {
            Log.Error($"Video recording could not start: {e.Message}");
            // IsInstalled only saw that a file exists; a failed start proves it unusable, so later
            // requests end at the check above without trying again.
            videoAvailable = false;
            ShowNoVideoMessage();
            return;
        }

        // Recorder, clock and isRecording must all be set before StartedRecording is raised:
        // AudioInput copies the first two in its handler and would hear nothing if they were null.
        mediaRecorder = recorder;
        clock = new RecorderClock(Time);
        cameraInput = new RecorderCameraInput(Host, recorder, clock, camera, VIDEO_WIDTH, VIDEO_HEIGHT);
        recordingTime = 0f;
        isRecording = true;
        Log.Info("Video recording started");
        StartedRecording?.Invoke();
    }

    public void StopVideoRecording()
    {
        // Stop clears isRecording, so a request after that does nothing and the recorder is not
        // finished twice.
        if (isRecording)
        {
            StartRoutine(Stop());
        }
    }

    public void SaveVideoToGallery(string path)
    {
        // The video is copied first and the recorder's file deleted last. If the copy throws, that
        // file is still there, and Stop logs where it is.
        lastSavedPath = gallery.SaveVideo(path, ZUMIS_GALLERY_FOLDER, GenerateScreenShotName());
        Log.Info($"Video saved to {lastSavedPath}");
        ShowSavedMessage();
        File.Delete(path);
    }

    protected override void OnCreate()
    {
        ImageTargetsSpawner.ZumiScanned += OnZumiScanned;
        // Settings come first: the toast takes them, and RecorderProgram falls back on them.
        settings = Host.Resources.Load<MediaSettings>(MediaSettings.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The media settings are not registered.");
        toast = new Toast(Transform, settings);
        videoAvailable = FfmpegRecorder.IsInstalled(RecorderProgram);
        if (!videoAvailable)
        {
            Log.Warning($"Video recording is off: the encoder '{RecorderProgram}' was not found (install ffmpeg).");
        }
    }

    protected override void OnUpdate()
    {
        if (isRecording)
        {
            // A running total of frame times, reset at each start. The sound is stamped from
            // clock, not from this.
            recordingTime += Time.DeltaTime;
        }
    }

    protected override void OnDestroy()
    {
        // The event belongs to the spawner type, not to an instance, so a handler left behind
        // would keep this component alive and called.
        ImageTargetsSpawner.ZumiScanned -= OnZumiScanned;
        // The camera input goes before the recorder it was given. Disposing the recorder kills an
        // encoder that is still running.
        cameraInput?.Dispose();
        (mediaRecorder as IDisposable)?.Dispose();
    }

    private IEnumerator Capture()
    {
        yield return Wait.Seconds(SCREENSHOT_DELAY);
        StartedScreenshotCapture?.Invoke();
        var request = Host.Capture.CaptureScreen();
        yield return request;
        // A request may end without a picture; the previous screenshot then stays, and nothing is
        // saved below. The fields are set before EndedScreenshotCapture, so its handlers find the
        // new picture.
        if (request.Picture is { } picture)
        {
            lastScreenshot = picture;
            lastScreenshotSprite = picture;
        }

        EndedScreenshotCapture?.Invoke();
        if (request.Picture is not null)
        {
            SaveScreenshot();
        }
    }

    private IEnumerator Stop()
    {
        // Sound and camera are detached before FinishWriting, which shuts the recorder to commits.
        PreStoppedRecording?.Invoke();
        isRecording = false;
        cameraInput?.Dispose();
        cameraInput = null;
        // Held in a local because a new recording may replace the field while this routine waits.
        var recorder = mediaRecorder!;
        Task<string> finishing;
        try
        {
            // Returns quickly with a task; it throws at once only when this recorder was finished
            // or disposed before.
            finishing = recorder.FinishWriting();
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"The video could not be finished: {e.Message}");
            yield break;
        }

        // Lets the game go on drawing while ffmpeg encodes and muxes.
        yield return Wait.Until(() => finishing.IsCompleted);
        if (!finishing.IsCompletedSuccessfully)
        {
            // The task wraps its error in an AggregateException; the base exception carries the
            // recorder's own message.
            Log.Error($"The video could not be finished: {finishing.Exception?.GetBaseException().Message}");
            (recorder as IDisposable)?.Dispose();
            yield break;
        }

        // The task has succeeded by now, so this takes the result without blocking.
        var path = lastVideoPath = finishing.GetAwaiter().GetResult();
        try
        {
            SaveVideoToGallery(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The video could not be saved into the gallery; it stays at {path}: {e.Message}");
            yield break;
        }

        StoppedRecording?.Invoke();
    }

    private void ShowSavedMessage() => toast?.Show(localization.Get(SAVED_MESSAGE_KEY, false));

    /// <summary>Tells the player, once a run, that videos need ffmpeg.</summary>
    public void ShowNoVideoMessage()
    {
        // Both a missing encoder and a failed start lead here; the flag is never cleared, so
        // repeated presses stay quiet.
        if (!noVideoShown)
        {
            noVideoShown = true;
            toast?.Show(localization.Get(NO_VIDEO_MESSAGE_KEY, false));
        }
    }
}

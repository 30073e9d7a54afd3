using System.Diagnostics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Media;

namespace Gleamo.Bench;

/// <summary>
/// A headless scene recorded at 1080x1920, 30 frames a second, through the real ffmpeg: what a
/// game frame costs while recording (frame read, pipe, encoder back-pressure) and how long the
/// file takes to finish.
/// </summary>
public sealed class RecordingScenario : IBenchScenario
{
    private const int Frames = 600;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "recording";

    public void Run(BenchReport report)
    {
        var host = new EngineHost();
        var camera = host.CreateObject("camera").AddComponent<Camera>();
        var settings = MediaSettings.Load(MediaSettings.DefaultFile);
        var format = new RecorderFormat(MediaManager.VIDEO_WIDTH, MediaManager.VIDEO_HEIGHT, MediaManager.VIDEO_FRAMERATE, 48000, 2, MediaManager.VIDEO_BITRATE, settings.KeyFrameSeconds);
        using var recorder = FfmpegRecorder.Start(settings.RecorderProgram, format, settings);
        using var input = new RecorderCameraInput(host, recorder, new RecorderClock(host.Time), camera, format.Width, format.Height);
        var silence = new float[1600];

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            // A colour change every frame, so the encoder has a picture to work on.
            camera.BackgroundColor = new Color(i % 60 / 60f, 0.5f, 1f - (i % 60 / 60f));
            host.Step(FrameSeconds);
            recorder.CommitSamples(silence, host.Time.RealTimeSinceStartup);
        }

        watch.Stop();
        var finish = Stopwatch.StartNew();
        var path = recorder.FinishWriting().GetAwaiter().GetResult();
        finish.Stop();
        var bytes = new FileInfo(path).Length;
        File.Delete(path);

        report.Figure("ms-per-game-frame-recording", watch.Elapsed.TotalMilliseconds / Frames, "ms");
        report.Figure("video-frames", recorder.FramesWritten, "frames");
        report.Figure("finish-ms", finish.Elapsed.TotalMilliseconds, "ms");
        report.Figure("file-kbytes", bytes / 1024.0, "KiB");
    }
}

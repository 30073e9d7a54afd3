/*
 * Records with the real ffmpeg and inspects the result with ffprobe, once for a normal take and
 * once for a take the gallery cannot store. The constructor runs after MediaTestBase has built the
 * scene; it counts StoppedRecording events and plays a looping tone so that there is sound to
 * encode. The tests let time pass with Seconds, stop the recording, then step frames until the
 * save has succeeded or logged an error.
 */
using System.Diagnostics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Media;
using Quillmoor.Tests;
using Quillmoor.Tests.Backend;
using Quillmoor.UI.Buttons;

namespace Quillmoor.Game.Tests.Photos;

public sealed class RecordingTests : MediaTestBase
{
    private int stopped;

    public RecordingTests()
    {
        Media.StoppedRecording += () => stopped++;

        // Something to hear: a tone on the scene's audio, mixed at the null output's pace.
        var tone = new float[48000];
        // One second of mono sound at 48000 samples per second. Exactly 440 cycles fit into it, so
        // the clip loops without a jump.
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] = 0.3f * MathF.Sin(i * 2f * MathF.PI * 440f / 48000f);
        }

        Host.CreateObject("Tone").AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioClip.Create("tone", tone, 1, 48000);
            s.Loop = true;
        }).Play();
    }

    private StartVideoRecordButton Record => Panel.videoControls!.GetComponentInChildren<StartVideoRecordButton>(includeInactive: true)!;

    [FfmpegFact]
    public void Pressing_record_twice_saves_one_H264_and_AAC_video_of_the_recorded_length_and_unlocks_the_panel()
    {
        Panel.SwitchToVideo();
        Host.StepFrames(2);
        Host.Click(Record.GetComponent<Engine.UI.Button>()!);
        Assert.True(Media.isRecording);
        Assert.False(Panel.backButton!.Interactable);
        Assert.False(Panel.switchToPhotoButton!.Interactable);
        Seconds(1.6f);
        Assert.Equal("00:01", Panel.timeLabel!.Text);

        Host.Click(Record.GetComponent<Engine.UI.Button>()!);
        Assert.False(Media.isRecording);
        // The wait also ends on an error entry, so a failed save shows up at the stopped count
        // below instead of being waited for further.
        Frames.StepUntil(Host, () => stopped > 0 || Logged(LogLevel.Error, "video"));

        Assert.Equal(1, stopped);
        var video = Assert.Single(Saved("*"));
        Assert.Equal("puffwing_03_02_2024_02_07_09.mp4", Path.GetFileName(video));
        // ffprobe prints one row per stream. Only the video row has a width and height; the audio
        // row is the codec name alone.
        Assert.Equal(["h264,1080,1920", "aac"], Probe(video, "stream=codec_name,width,height"));
        // ffprobe writes a decimal point whatever the machine's culture, hence the invariant
        // parse.
        var seconds = double.Parse(Probe(video, "format=duration")[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 1.5, 2.0);
        Assert.True(Panel.backButton.Interactable);
        Assert.False(Panel.timeLabel.SceneObject.ActiveSelf);
        Assert.Equal("Saved to your Gleamo pictures!", Media.toast!.lastMessage);
    }

    [FfmpegFact]
    public void A_video_that_cannot_be_saved_stays_where_the_recorder_left_it_and_the_panel_stays_locked()
    {
        // The path resolves to a sibling of the album. With a plain file at that place no album
        // folder can be created below it, so recording works and only the save fails.
        var blocked = Path.Combine(Album, "..", "not-a-folder");
        Directory.CreateDirectory(Path.GetDirectoryName(blocked)!);
        File.WriteAllText(blocked, "a file where the gallery should be");
        Media.gallery = new GallerySaver(blocked);
        Panel.SwitchToVideo();
        Media.StartVideoRecording();
        Seconds(0.5f);

        Media.StopVideoRecording();
        Frames.StepUntil(Host, () => Logged(LogLevel.Error, "could not be saved"));

        Assert.Equal(0, stopped);
        Assert.False(Panel.backButton!.Interactable);
        Assert.False(Panel.switchToPhotoButton!.Interactable);
        Assert.True(File.Exists(Media.lastVideoPath));
        // The failed save leaves the video where the recorder wrote it, so the test removes it
        // itself.
        File.Delete(Media.lastVideoPath!);
    }

    /// <summary>
    /// The p=0 option leaves out section names, so each returned line holds only values. The output
    /// is read to its end before WaitForExit, because a full pipe would otherwise block ffprobe
    /// while the test waits for it.
    /// </summary>
    private static List<string> Probe(string file, string entries)
    {
        var start = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-show_entries", entries, "-of", "csv=p=0", file })
        {
            start.ArgumentList.Add(a);
        }

        using var probe = Process.Start(start)!;
        var output = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}

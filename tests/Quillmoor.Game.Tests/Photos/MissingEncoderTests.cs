/*
 * Given a recorder program that does not exist, switching to video must disable the record button,
 * log the path and show a toast. MediaTestBase sets the path before it builds the scene.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.UI.Buttons;

namespace Quillmoor.Game.Tests.Photos;

public sealed class MissingEncoderTests() : MediaTestBase(recorderProgram: "/nonexistent/ffmpeg")
{
    [Fact]
    public void Without_an_encoder_the_record_button_is_disabled_the_player_is_told_and_nothing_records()
    {
        Panel.SwitchToVideo();
        Host.StepFrames(2);

        var record = Panel.videoControls!.GetComponentInChildren<StartVideoRecordButton>(includeInactive: true)!;
        Assert.False(record.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.True(Logged(LogLevel.Warning, "/nonexistent/ffmpeg"));
        Assert.Equal("Video recording needs ffmpeg, which is not installed.", Media.toast!.lastMessage);

        // This goes past the disabled button, so the manager itself has to refuse to record.
        Media.StartVideoRecording();
        Host.StepFrames(2);
        Assert.False(Media.isRecording);
        Assert.Equal(0, Host.Capture.FeedCount);
    }
}

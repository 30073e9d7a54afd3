/*
 * Checks video playback by stepping frames and reading the player's frame number, state and target
 * texture. The first test lets TutorialVideoHelper take over a player that is already running; the
 * second plays a clip to its end with looping off.
 */
using Quillmoor.UI.Theme;
using Quillmoor.UI.Video;

namespace Quillmoor.Tests.SceneFlow;

public sealed class TutorialVideoHelperTests : GameTestBase
{
    [Fact]
    public void The_helper_prepares_its_player_and_plays_it_once_ready()
    {
        var screen = Host.CreateObject("Tutorial screen");
        var player = screen.AddComponent<VideoPlayer>(p => p.clip = TutorialClip.Create(Host.Resources.Load<UiTheme>(UiTheme.RESOURCE_PATH)!));
        player.Play();
        Host.StepFrames(20, Frame);
        // The player must be well past its start here; otherwise frame 0 below would not show that
        // the helper started it again.
        Assert.True(player.time > 0.2);

        screen.AddComponent<TutorialVideoHelper>(h => h.videoPlayer = player);
        Host.Step(Frame);

        Assert.True(player.isPrepared);
        Assert.True(player.isPlaying);
        Assert.Equal(0, player.frame);
        var texture = player.targetTexture!;
        var firstVersion = texture.Version;
        var firstFrame = texture.GetPixel(30, 130);

        Host.StepFrames(12, Frame);

        Assert.True(player.frame > 0);
        Assert.True(texture.Version > firstVersion);
        Assert.NotEqual(firstFrame, texture.GetPixel(30, 130));
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end()
    {
        var clip = TutorialClip.Create(Host.Resources.Load<UiTheme>(UiTheme.RESOURCE_PATH)!);
        var player = Host.CreateObject("Player").AddComponent<VideoPlayer>(p =>
        {
            p.clip = clip;
            p.isLooping = false;
        });
        var ends = 0;
        player.loopPointReached += _ => ends++;

        player.Play();
        // The ten extra steps run beyond the clip's end, so a second end event would be counted
        // and the last frame has to hold.
        Host.StepFrames((int)(clip.Length * 60) + 10, Frame);

        Assert.False(player.isPlaying);
        Assert.Equal(clip.FrameCount - 1, player.frame);
        Assert.Equal(1, ends);
    }
}

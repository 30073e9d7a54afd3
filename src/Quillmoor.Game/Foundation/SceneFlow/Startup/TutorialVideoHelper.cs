using Quillmoor.Engine.Core;
using Quillmoor.UI.Video;

namespace Quillmoor;

/// <summary>Prepares the tutorial video of its screen when it starts and plays it once it is ready.</summary>
public sealed class TutorialVideoHelper : Component
{
    public VideoPlayer? videoPlayer { get; set; }

    protected override void OnStart()
    {
        videoPlayer ??= GetComponent<VideoPlayer>();
        if (videoPlayer is null)
        {
            return;
        }

        videoPlayer.Stop();

        // Subscribed before preparing so that a player which is ready at once is not missed.
        videoPlayer.prepareCompleted += OnPrepared;
        videoPlayer.Prepare();
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.prepareCompleted -= OnPrepared;
        }
    }

    private void OnPrepared(VideoPlayer player) => player.Play();
}

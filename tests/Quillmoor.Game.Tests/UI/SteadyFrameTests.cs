using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.Scenes;
using Quillmoor.UI;

namespace Quillmoor.Tests.UI;

public sealed class SteadyFrameTests : GameTestBase
{
    [Fact]
    public void The_main_screen_allocates_nothing_per_frame_once_warm()
    {
        Host.Scenes.LoadSceneImmediate(MainScene.NAME);
        Host.StepFrames(120, Frame);

        Assert.Equal(0, AllocatedOver(60));
    }

    [Fact]
    public void A_loading_screen_waiting_out_its_minimum_time_allocates_nothing_per_frame()
    {
        // The Earth opens only once the first game has been played.
        PlayerPreferencesExtended.SetBool(Tutorial.TutorialController.FINISHED_GAME_TUTORIAL, true);
        Host.Scenes.LoadSceneImmediate(MainScene.NAME);
        Host.StepFrames(10, Frame);
        Host.Input.Next.SetKey(Key.E, true);
        Host.StepFrames(10, Frame);
        Assert.Equal(EarthScene.NAME, Host.Scenes.ActiveScene.Name);

        Assert.Equal(0, AllocatedOver(30));
        Assert.Equal(1, DependencyManager.Require<ViewManager>().loadingScreenContainer!.Transform.ChildCount);
    }

    private long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(frames, Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

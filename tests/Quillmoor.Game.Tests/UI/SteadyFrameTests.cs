using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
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

    [Fact]
    public void A_running_game_on_the_scan_scene_allocates_nothing_per_frame_once_warm()
    {
        var manager = StartGame(new SkillConfig());

        // Music, the clock, the HUD's motion, the waiting piece and the layout all run every frame.
        Host.StepFrames(120, Frame);

        Assert.Equal(0, AllocatedOver(120));
        Assert.True(manager.gameTimer is { timer: not null, timeIsUp: false });
    }

    [Fact]
    public void Score_changes_of_a_running_game_allocate_nothing_once_their_numbers_were_shown()
    {
        // A skill that never charges fully keeps the button filling on every change.
        var scoring = StartGame(new SkillConfig { points = 10_000 }).scoring!;
        void Cycle()
        {
            // Overlapping fills of the skill button, a new score text and the charge each time.
            for (var i = 0; i < 8; i++)
            {
                scoring.AddScore(5);
                Host.StepFrames(i % 2 == 0 ? 2 : 9, Frame);
            }

            scoring.SubstractScore(40);
            Host.StepFrames(10, Frame);
        }

        Cycle();
        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private GameManager StartGame(SkillConfig skill)
    {
        Tutorial.TutorialController.FinishGameTutorial();
        Host.Scenes.LoadSceneImmediate(ScanScene.NAME);
        Host.FindFirst<ImageTargetsSpawner>()!.databaseLinker = new DatabaseLinker();
        var manager = Host.FindFirst<GameManager>()!;
        Host.Step(Frame);
        manager.StartGame(new ImageZumiLink { imageName = "owl card", zumiConfig = new ZumiConfig { id = "owl", skill = skill } });
        for (var i = 0; i < 600 && manager.gameTimer?.timer is null; i++)
        {
            Host.Step(Frame);
        }

        // The runtime keeps the strings of small numbers once made: the clock's seconds, seen
        // here for the first time, would otherwise allocate once each.
        for (var n = 0; n < 300; n++)
        {
            _ = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return manager;
    }

    private long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(frames, Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

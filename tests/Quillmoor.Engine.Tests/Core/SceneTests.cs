/*
 * Covers scene switching: immediate, deferred and asynchronous loads, objects that persist across
 * them, and component searches. The constructor registers two small scenes, each with one root
 * whose Recorder writes into the shared journal. Tests load them by name and then check the active
 * scene, its roots and the hooks that ran.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Tests.Core;

public sealed class SceneTests : EngineTestBase
{
    private readonly List<string> journal = [];

    public SceneTests()
    {
        Host.Scenes.Register("A", h => h.CreateObject("a-root").AddComponent<Recorder>(r => r.Journal = journal));
        Host.Scenes.Register("B", h => h.CreateObject("b-root").AddComponent<Recorder>(r => r.Journal = journal));
    }

    [Fact]
    public void Loading_replaces_the_active_scene_and_destroys_its_objects()
    {
        Host.Scenes.LoadSceneImmediate("A");
        var aRoot = Host.Scenes.ActiveScene.Roots[0];
        Host.Step(Frame);

        // LoadScene leaves the switch to the next step, so A is still active on the following
        // line; LoadSceneImmediate switches before it returns.
        Host.Scenes.LoadScene("B");
        Assert.Equal("A", Host.Scenes.ActiveScene.Name);
        Host.Step(Frame);

        Assert.Equal("B", Host.Scenes.ActiveScene.Name);
        Assert.False(aRoot.Exists);
        Assert.Contains("a-root.destroy", journal);
        Assert.Equal(["b-root"], Host.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_completes_on_a_later_frame()
    {
        Host.Scenes.LoadSceneImmediate("A");
        var op = Host.Scenes.LoadSceneAsync("B");
        var progress = new List<float>();
        while (!op.IsDone)
        {
            Host.Step(Frame);
            progress.Add(op.Progress);
            // Ends the loop with a failure if the load never completes, instead of hanging the
            // test run.
            Assert.True(progress.Count < 10, "the load never finished");
        }

        Assert.True(progress.Count > 1);
        Assert.Equal(1f, progress[^1]);
        // Compares the values with their sorted copy, so progress may repeat but must not go down.
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.Equal("B", Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Persistent_objects_survive_loads()
    {
        Host.Scenes.LoadSceneImmediate("A");
        var keeper = Host.CreateObject("keeper");
        var child = Host.CreateObject("child", keeper.Transform);
        // Marking the child carries its root along: keeper was never marked itself, yet it moves
        // to the persistent scene and survives.
        Host.Scenes.MarkPersistent(child);

        Host.Scenes.LoadSceneImmediate("B");

        Assert.True(keeper.Exists);
        Assert.True(child.Exists);
        Assert.Same(Host.Scenes.PersistentScene, keeper.Scene);
        // Neither persistent object has a Recorder, so the one found here belongs to B's root.
        Assert.NotNull(Host.FindFirst<Recorder>());
    }

    [Fact]
    public void Loaded_scene_objects_are_complete_before_their_hooks_and_the_loaded_event()
    {
        string? loaded = null;
        // Stores the journal length at the moment of the event. "A:2" means that create and enable
        // had both run by then; start is absent because no step has been taken.
        Host.Scenes.SceneLoaded += s => loaded = $"{s.Name}:{journal.Count}";

        Host.Scenes.LoadSceneImmediate("A");

        Assert.Equal(["a-root.create", "a-root.enable"], journal);
        Assert.Equal("A:2", loaded);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        Host.Scenes.LoadSceneImmediate("A");

        // An unregistered name must not throw or unload A; it leaves a single error in the log.
        Host.Scenes.LoadSceneImmediate("Nowhere");

        Assert.Equal("A", Host.Scenes.ActiveScene.Name);
        Assert.Equal(1, LogSink.Count(LogLevel.Error));
    }

    [Fact]
    public void Find_all_sees_only_loaded_active_components_unless_asked()
    {
        Host.Scenes.LoadSceneImmediate("A");
        var hidden = Host.CreateObject("hidden");
        hidden.AddComponent<Recorder>(r => r.Journal = journal);
        // The hidden recorder is created active and then switched off, so the default search finds
        // just A's root.
        hidden.SetActive(false);

        Assert.Single(Host.FindAll<Recorder>());
        Assert.Equal(2, Host.FindAll<Recorder>(includeInactive: true).Count);
    }
}

/*
 * Pins down the order in which components get their hooks, and how activation, disabling and
 * destruction change it. Recorder components write each hook into one shared journal, which the
 * tests compare with an expected sequence after stepping the host. The order in which objects are
 * added matters, because it decides which component updates first.
 */
namespace Quillmoor.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTestBase
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The journal is assigned in the configure callback, which runs before OnCreate; set any
    /// later, the create and enable entries would go to the recorder's own list.
    /// </summary>
    private Recorder Add(string name, Quillmoor.Engine.Core.Transform? parent = null) =>
        Host.CreateObject(name, parent).AddComponent<Recorder>(r => r.Journal = journal);

    [Fact]
    public void Hooks_run_in_order_and_only_once()
    {
        var r = Add("a");
        Host.Step(Frame);
        Host.Step(Frame);
        Host.DestroyImmediate(r.SceneObject);

        Assert.Equal(
            ["a.create", "a.enable", "a.start", "a.update", "a.late", "a.update", "a.late", "a.disable", "a.destroy"],
            journal);
    }

    [Fact]
    public void Activation_follows_the_parent()
    {
        var parent = Add("p");
        var child = Add("c", parent.Transform);
        Host.Step(Frame);
        // Drops the creation and first-frame entries, so that the final comparison covers just the
        // activation changes.
        journal.Clear();

        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.True(child.SceneObject.ActiveSelf);
        // Steps while both objects are inactive; the expected journal has no update or late entry
        // from this frame.
        Host.Step(Frame);
        parent.SceneObject.SetActive(true);

        Assert.Equal(["p.disable", "c.disable", "p.enable", "c.enable"], journal);
    }

    [Fact]
    public void A_child_made_inactive_stays_inactive_when_its_parent_is_activated()
    {
        var parent = Add("p");
        var child = Add("c", parent.Transform);
        // The child's own flag is cleared before the parent's, so reactivating the parent must not
        // bring the child back.
        child.SceneObject.SetActive(false);
        parent.SceneObject.SetActive(false);
        journal.Clear();

        parent.SceneObject.SetActive(true);

        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.Equal(["p.enable"], journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_frame()
    {
        var spawner = Add("spawner");
        var spawned = false;
        spawner.OnUpdateAction = _ =>
        {
            if (!spawned)
            {
                // The flag limits the spawn to one, as this action runs again in the second step.
                spawned = true;
                Add("late-comer");
            }
        };

        Host.Step(Frame);
        Assert.Contains("late-comer.enable", journal);
        Assert.DoesNotContain("late-comer.start", journal);
        Assert.DoesNotContain("late-comer.update", journal);

        Host.Step(Frame);
        Assert.Contains("late-comer.start", journal);
        Assert.Contains("late-comer.update", journal);
    }

    [Fact]
    public void Deferred_destruction_waits_for_the_end_of_the_frame()
    {
        var victim = Add("victim");
        var killer = Add("killer");
        // Destroy merely queues the victim, so its late update still runs in this frame.
        killer.OnUpdateAction = k => k.Host.Destroy(victim.SceneObject);
        Host.Step(Frame);

        // The victim updated first; it still exists during the rest of the frame and is gone after it.
        Assert.Equal(["victim.late", "killer.late", "victim.disable", "victim.destroy"], journal.TakeLast(4));
        Assert.False(victim.SceneObject.Exists);
        Assert.False(victim.Exists);
        Assert.DoesNotContain(Host.Scenes.ActiveScene.Roots, r => r.Name == "victim");
    }

    [Fact]
    public void Immediate_destruction_during_an_update_skips_the_rest_of_the_frame()
    {
        // The killer is added first so that it updates first; in the other order the victim would
        // already have logged its update.
        var killer = Add("killer");
        var victim = Add("victim");
        killer.OnUpdateAction = k => k.Host.DestroyImmediate(victim.SceneObject);
        Host.Step(Frame);

        Assert.Equal(["killer.update", "victim.disable", "victim.destroy", "killer.late"], journal.TakeLast(4));
        Assert.DoesNotContain("victim.update", journal);
    }

    [Fact]
    public void A_tree_built_in_one_batch_is_complete_before_any_hook_runs()
    {
        var seen = new List<int>();
        // Construct holds back the hooks until the callback returns. ChildCounter is added before
        // the child exists, yet its OnCreate sees one child.
        Host.Construct(() =>
        {
            var root = Host.CreateObject("root");
            root.AddComponent<ChildCounter>(c => c.Seen = seen);
            Host.CreateObject("child", root.Transform);
            return root;
        });

        Assert.Equal([1], seen);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_existence()
    {
        var r = Add("a");
        Host.Step(Frame);
        r.Enabled = false;
        // Clearing after the disable removes the a.disable entry, so an empty journal means that
        // no further hook ran.
        journal.Clear();
        Host.Step(Frame);

        Assert.Empty(journal);
        Assert.True(r.Exists);
    }

    private sealed class ChildCounter : Quillmoor.Engine.Core.Component
    {
        public List<int> Seen { get; set; } = [];

        protected override void OnCreate() => Seen.Add(Transform.ChildCount);
    }
}

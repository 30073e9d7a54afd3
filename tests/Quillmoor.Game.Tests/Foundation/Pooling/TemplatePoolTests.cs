/*
 * Follows copies of one template through TemplatePool: preloaded, handed out, returned, and
 * destroyed from outside. The pool keeps idle copies inactive under a holder in the persistent
 * scene and lists the ones handed out in used. The shared template puts a PoolProbe on each of its
 * three objects, so the tests can read which hooks ran and in what order. The built counter tells
 * a reused copy from a new one.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.Foundation.Pooling;

public sealed class TemplatePoolTests : GameTestBase
{
    private readonly TemplatePool pool;
    private readonly ObjectTemplate template;
    /// <summary>
    /// Goes up once per copy constructed, never on reuse.
    /// </summary>
    private int built;

    public TemplatePoolTests()
    {
        pool = new TemplatePool(Host);
        template = new ObjectTemplate("Bottle", root =>
        {
            built++;
            root.AddComponent<PoolProbe>();
            Host.CreateObject("Cap", root.Transform).AddComponent<PoolProbe>();
            var hidden = Host.CreateObject("Hidden", root.Transform);
            hidden.AddComponent<PoolProbe>();
            // An inactive child in every copy, there to show that the pool hooks skip parts that
            // are not active.
            hidden.SetActive(false);
        });
    }

    [Theory]
    [InlineData(1, 3, 3, 2)]
    [InlineData(0, 2, 2, 2)]
    [InlineData(4, 3, 4, 0)]
    public void Preload_tops_up_to_the_count_and_never_adds_more(int idle, int preload, int expectedIdle, int expectedNew)
    {
        pool.Preload(template, idle, hiddenVisual: true);
        // Read after the first Preload, so the difference counts only what the second one builds.
        // With 1 idle and a target of 3 it builds 2; with 4 idle and a target of 3 it builds none
        // and removes none.
        var before = built;

        pool.Preload(template, preload, hiddenVisual: false);

        Assert.Equal(expectedIdle, pool.GetCount(template));
        Assert.Equal(expectedNew, built - before);
    }

    [Fact]
    public void Idle_copies_are_reused_oldest_first_and_new_ones_made_when_none_is_idle()
    {
        var a = pool.Spawn(template);
        var b = pool.Spawn(template);
        // Returned in the order b, a, so handing out the oldest first gives b. A last-in,
        // first-out pool would give a.
        pool.Despawn(b);
        pool.Despawn(a);

        Assert.Same(b, pool.Spawn(template));
        Assert.Same(a, pool.Spawn(template));
        var fresh = pool.Spawn(template);
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        Assert.Equal(3, built);
    }

    [Fact]
    public void Two_spawns_with_one_idle_copy_give_the_idle_one_then_a_new_one()
    {
        pool.Preload(template, 1, hiddenVisual: false);
        // The holder's children are the idle copies, and with one preloaded it must be the first
        // child.
        var idle = pool.GetPool(template).parent!.GetChild(0).SceneObject;

        Assert.Same(idle, pool.Spawn(template));
        Assert.NotSame(idle, pool.Spawn(template));
    }

    [Fact]
    public void Get_count_of_a_template_never_used_is_zero_and_makes_no_pool()
    {
        // Asking must not create anything, so neither a pool nor a holder object may appear.
        Assert.Equal(0, pool.GetCount(template));

        Assert.Empty(pool.pools);
        Assert.Equal(0, pool.parent.Transform.ChildCount);
    }

    [Fact]
    public void Idle_copies_wait_inactive_under_their_holder_and_never_run()
    {
        pool.Preload(template, 2, hiddenVisual: false);

        var holder = pool.GetPool(template).parent!.SceneObject;
        Assert.Equal("Bottle Pool", holder.Name);
        Assert.Same(Host.Scenes.PersistentScene, holder.Scene);
        foreach (var copy in holder.Transform.Children.Select(c => c.SceneObject))
        {
            Assert.False(copy.ActiveSelf);
            // An empty list means the copy was not enabled even briefly while it was built.
            Assert.Empty(copy.GetComponent<PoolProbe>()!.Calls);
        }
    }

    [Fact]
    public void Spawn_under_a_parent_resets_the_placement_and_tells_the_active_parts()
    {
        var table = Host.CreateObject("Table");
        // The offset and scaled table separates local from world placement, and the altered idle
        // copy below shows that leftover values are reset.
        table.Transform.Position = new Vector3(5, 0, 0);
        table.Transform.LocalScale = new Vector3(2, 2, 2);
        pool.Preload(template, 1, hiddenVisual: false);
        var idle = pool.GetPool(template).parent!.GetChild(0);
        idle.LocalPosition = new Vector3(9, 9, 9);
        idle.LocalScale = new Vector3(3, 3, 3);

        var copy = pool.Spawn(template, table.Transform);

        Assert.Same(table.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, copy.Transform.LocalRotation);
        Assert.True(copy.ActiveInHierarchy);
        // The copy is enabled before OnSpawned runs, so the hook sees it active. Cap gets the same
        // calls, and Hidden gets none.
        Assert.Equal(["enable", "spawned active=True"], Probe(copy).Calls);
        Assert.Equal(["enable", "spawned active=True"], Probe(copy, "Cap").Calls);
        Assert.Empty(Probe(copy, "Hidden").Calls);
    }

    [Fact]
    public void Spawn_at_a_place_sets_the_world_pose_and_plain_spawn_tells_no_part()
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        var placed = pool.Spawn(template, new Vector3(1, 2, 3), rotation);
        // This overload, with neither parent nor pose, activates the copy but does not call
        // OnSpawned. It also moves the copy out of the persistent holder to the root of the active
        // scene.
        var plain = pool.Spawn(template);

        Assert.Equal(new Vector3(1, 2, 3), placed.Transform.Position);
        Assert.Contains("spawned active=True", Probe(placed).Calls);
        Assert.Equal(["enable"], Probe(plain).Calls);
        Assert.Same(Host.Scenes.ActiveScene, plain.Scene);
        Assert.Contains(plain, Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Despawn_tells_the_parts_while_still_active_then_puts_the_copy_back_inactive()
    {
        var copy = pool.Spawn(template, Host.CreateObject("Table").Transform);
        // Drops the calls made by spawning, so the list below holds only what Despawn causes.
        Probe(copy).Calls.Clear();

        pool.Despawn(copy);

        // OnDespawned has to run before the copy is switched off; afterwards the parts would be
        // inactive and the hook would see a dead object.
        Assert.Equal(["despawned active=True", "disable"], Probe(copy).Calls);
        Assert.False(copy.ActiveSelf);
        Assert.Same(pool.GetPool(template).parent, copy.Transform.Parent);
        Assert.Empty(pool.used);
        Assert.Equal(1, pool.GetCount(template));
    }

    [Fact]
    public void An_object_not_handed_out_is_destroyed_with_a_warning()
    {
        var stranger = Host.CreateObject("Stranger");

        pool.Despawn(stranger);
        // The step lets the destruction take effect before Exists is read.
        Host.Step(Frame);

        Assert.True(LogSink.Contains(LogLevel.Warning, "Stranger is not spawned from the pool, object will be destroyed"));
        Assert.False(stranger.Exists);
    }

    [Fact]
    public void A_copy_returned_twice_stays_in_its_pool_once_and_is_not_destroyed()
    {
        var copy = pool.Spawn(template);
        pool.Despawn(copy);

        // The copy is no longer in used, just like a stranger, yet it must be recognised as idle
        // and not destroyed.
        pool.Despawn(copy);
        // Gives a destruction that was wrongly requested the chance to happen, so that Exists
        // below means something.
        Host.Step(Frame);

        Assert.True(copy.Exists);
        Assert.Equal(1, pool.GetCount(template));
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning);
        Assert.DoesNotContain(LogSink.Entries, e => e.Message.Contains("will be destroyed", StringComparison.Ordinal));
        var first = pool.Spawn(template);
        // Had the second return queued the copy again, both spawns would hand the same object to
        // two owners.
        var second = pool.Spawn(template);
        Assert.Same(copy, first);
        Assert.NotSame(first, second);
        Assert.True(second.Exists);
    }

    [Fact]
    public void A_destroyed_copy_is_not_queued_and_null_is_refused()
    {
        var copy = pool.Spawn(template);
        Host.DestroyImmediate(copy);

        pool.Despawn(copy);
        pool.Despawn(null);

        // A destroyed copy and a real null get the same warning, hence two. The destroyed copy
        // must also leave used, or its entry would stay behind.
        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == "Trying to despawn null object!"));
        Assert.Equal(0, pool.GetCount(template));
        Assert.Empty(pool.used);
    }

    [Fact]
    public void A_copy_handed_out_ends_with_its_scene_while_idle_copies_survive_the_load()
    {
        Host.Scenes.Register("Next", _ => { });
        var kept = pool.Spawn(template);
        var returned = pool.Spawn(template);
        pool.Despawn(returned);

        Host.Scenes.LoadSceneImmediate("Next");

        Assert.False(kept.Exists);
        // The pool is not told about the scene load, so the dead copy stays listed in used until
        // someone despawns it.
        Assert.True(pool.used.ContainsKey(kept));
        Assert.True(returned.Exists);
        Assert.Same(returned, pool.Spawn(template));
        // The only idle copy was taken on the line before, so this one is new and must not be the
        // dead copy.
        Assert.True(pool.Spawn(template).Exists);
    }

    [Fact]
    public void An_idle_copy_destroyed_from_outside_is_never_handed_out()
    {
        pool.Preload(template, 2, hiddenVisual: false);
        var holder = pool.GetPool(template).parent!;
        var doomed = holder.GetChild(0).SceneObject;
        var survivor = holder.GetChild(1).SceneObject;
        // Destroyed behind the pool's back while still counted as idle; Spawn has to skip it and
        // take the next.
        Host.DestroyImmediate(doomed);

        Assert.Same(survivor, pool.Spawn(template));
        Assert.True(pool.Spawn(template).Exists);
    }

    /// <summary>
    /// Gives the probe of the copy itself, or of the named direct child. Both lookups assume
    /// success, so a wrong name fails the test with a null error.
    /// </summary>
    private static PoolProbe Probe(SceneObject copy, string? child = null) =>
        (child is null ? copy : copy.Transform.Find(child)!.SceneObject).GetComponent<PoolProbe>()!;
}

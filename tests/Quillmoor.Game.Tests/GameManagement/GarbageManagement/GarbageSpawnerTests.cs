/*
 * Checks the spawner's schedule, how it builds a piece with its visuals, and how it takes one
 * back. The constructor starts a table, so a piece is already waiting when a test begins, and
 * handlers added in a test do not count that first spawn. The schedule tests pass their own time
 * steps to Spawner.Update and leave the host still, which gives them exact control over the timer.
 */
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Tools;

namespace Quillmoor.Tests.GameManagement.GarbageManagement;

public sealed class GarbageSpawnerTests : GameTestBase
{
    private readonly TableFixture table;

    public GarbageSpawnerTests()
    {
        table = new TableFixture(Host);
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
    }

    private GarbageSpawner Spawner => table.Game.garbageSpawner!;

    [Fact]
    public void A_scheduled_spawn_comes_in_the_first_update_that_reaches_its_time()
    {
        var spawned = 0;
        Spawner.GarbageSpawned += () => spawned++;

        Spawner.Spawn(0.5f);
        Spawner.Update(0.25f);
        Assert.Equal(0, spawned);

        // The two quarters add up to exactly 0.5, so a spawn is due when the timer reaches its
        // time and not first when it has passed it.
        Spawner.Update(0.25f);
        Assert.Equal(1, spawned);
        // A further second without a new Spawn call must bring nothing: one call schedules one
        // piece.
        Spawner.Update(1f);
        Assert.Equal(1, spawned);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_spawn_with_no_or_a_negative_delay_comes_at_once(float delay)
    {
        var spawned = 0;
        Spawner.GarbageSpawned += () => spawned++;

        // Update is not called here, so the piece must be spawned inside Spawn itself.
        Spawner.Spawn(delay);

        Assert.Equal(1, spawned);
        Assert.True(Spawner.SpawnTimer <= 0f);
    }

    [Fact]
    public void A_piece_is_built_under_the_spawn_point_on_its_layer_with_one_visual_per_item()
    {
        var piece = table.Waiting;
        Assert.Same(table.GarbagePoint, piece.Transform.Parent);
        Assert.Contains(piece.garbageType, new[] { GarbageType.Organic, GarbageType.Paper, GarbageType.Glass });
        Assert.Single(piece.visuals);

        // The waiting piece was built before these two changes, so ChangeGarbage has to build
        // another one that takes up the new layer and amount.
        table.GarbagePoint.SceneObject.Layer = 5;
        Spawner.spawnAmount = 2;
        Spawner.ChangeGarbage();

        var doubled = table.Waiting;
        Assert.Equal(2, doubled.count);
        // Visual 0 hangs under spawn point 0 and visual 1 under spawn point 1.
        Assert.Equal([doubled.spawnPoints[0], doubled.spawnPoints[1]], doubled.visuals.Select(v => v.Transform.Parent));
        Assert.All(doubled.visuals, v => Assert.Equal(5, v.Layer));
    }

    [Fact]
    public void Changing_the_garbage_while_a_spawn_is_pending_leaves_the_piece_and_the_schedule()
    {
        var waiting = table.Waiting;
        // Starts a schedule while a piece is still waiting. ChangeGarbage must then keep that very
        // piece and leave the timer at 0.5.
        Spawner.Spawn(0.5f);

        Spawner.ChangeGarbage();

        Assert.Same(waiting, table.Waiting);
        Assert.True(waiting.SceneObject.ActiveInHierarchy);
        Assert.Equal(0.5f, Spawner.SpawnTimer);
    }

    [Fact]
    public void Returning_a_piece_returns_its_visuals_and_destroys_its_trails()
    {
        var piece = table.Waiting;
        // Kept in a local because Despawn empties the piece's list of visuals.
        var visual = piece.visuals[0];
        // The trail is a plain object and not a pooled one, so it is expected to be destroyed,
        // while the piece and its visual are just switched off.
        var trail = Host.CreateObject("Trail", piece.trailParent);

        Spawner.Despawn();
        Host.Step(1f / 60f);

        Assert.False(piece.SceneObject.ActiveSelf);
        Assert.False(visual.ActiveSelf);
        Assert.False(trail.Exists);
        Assert.Empty(piece.visuals);
        Assert.Equal(0, table.GarbagePoint.ChildCount);
    }

    [Fact]
    public void Layers_are_set_on_the_whole_tree_and_a_missing_object_is_ignored()
    {
        var root = Host.CreateObject("Root");
        var grandchild = Host.CreateObject("Grandchild", Host.CreateObject("Child", root.Transform).Transform);

        GameTools.SetLayerRecursively(root, 9);
        // Passes if it returns without throwing.
        GameTools.SetLayerRecursively(null, 9);

        Assert.Equal(9, grandchild.Layer);
    }
}

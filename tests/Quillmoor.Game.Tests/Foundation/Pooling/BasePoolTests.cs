/*
 * Checks the rules BasePool gives its subclasses, using a pool of plain objects that records what
 * it destroys, and checks that AddMissingComponent does not add a second copy.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Extensions;
using Quillmoor.Pooling;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.Foundation.Pooling;

public sealed class BasePoolTests : GameTestBase
{
    [Fact]
    public void The_untyped_face_forwards_and_refuses_instances_of_another_type()
    {
        IPool pool = new CountingPool();

        var item = pool.Spawn();
        pool.Despawn(item);

        // The count covers idle instances, so one returned item makes 1, and the refused string
        // must leave it there.
        Assert.Equal(1, pool.count);
        Assert.Throws<ArgumentException>(() => pool.Despawn("not a box"));
        Assert.Equal(1, pool.count);
    }

    [Fact]
    public void Clear_destroys_idle_instances_only()
    {
        var pool = new CountingPool();
        var out1 = pool.Spawn();
        // Two instances are now idle while out1 is still handed out, so Clear may destroy just
        // those two.
        pool.Preload(2);

        pool.Clear();

        Assert.Equal(0, pool.count);
        Assert.Equal(2, pool.Destroyed.Count);
        Assert.DoesNotContain(out1, pool.Destroyed);
        // Clear must not put the instance in use back among the idle ones.
        Assert.NotSame(out1, pool.Spawn());
    }

    [Fact]
    public void Add_missing_component_adds_only_when_there_is_none()
    {
        var obj = Host.CreateObject("Holder");

        var added = obj.AddMissingComponent<PoolProbe>();
        var again = obj.AddMissingComponent<PoolProbe>();

        Assert.Same(added, again);
        Assert.Single(obj.Components);
    }

    private sealed class Box;

    private sealed class CountingPool : BasePool<Box>
    {
        public List<Box> Destroyed { get; } = [];

        protected override Box CreateInstance() => new();

        protected override void DestroyInstance(Box instance) => Destroyed.Add(instance);
    }
}

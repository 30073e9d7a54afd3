/*
 * Checks when a component removes its own object, by stepping a simulated host through frames of
 * known length. The delay runs on scaled game time and starts again with each activation. When it
 * ends, the object is either destroyed or, if marked poolable, deactivated and returned to the
 * template pool. Removal can also be left to an explicit Despawn call.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.Tests;
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Foundation.Timers;

public sealed class DestroyUtilityTests : GameTestBase
{
    public DestroyUtilityTests()
    {
        DependencyManager.Add<TemplatePool>(new LazyLoadFactory(typeof(TemplatePool)));
    }

    [Fact]
    public void It_destroys_its_object_after_the_delay_of_game_time()
    {
        var obj = Host.CreateObject("Effect");
        obj.AddComponent<DestroyUtility>(d => d.timeToDestroy = 0.5f);

        // Two frames use 0.4 of the 0.5 seconds. The ten frames at time scale zero would overrun
        // the rest if real time counted, and the last three then do so in game time.
        Host.StepFrames(2, 0.2f);
        Host.Time.TimeScale = 0f;
        Host.StepFrames(10, 0.2f);
        Assert.True(obj.Exists);

        Host.Time.TimeScale = 1f;
        Host.StepFrames(3, 0.2f);
        Assert.False(obj.Exists);
    }

    [Fact]
    public void A_poolable_object_goes_back_to_the_template_pool()
    {
        var pool = DependencyManager.Get<TemplatePool>()!;
        var template = new ObjectTemplate("Spark", root => root.AddComponent<DestroyUtility>(d =>
        {
            d.isPoolable = true;
            d.timeToDestroy = 0.1f;
        }));
        var copy = pool.Spawn(template);

        Host.StepFrames(3, 0.1f);

        Assert.True(copy.Exists);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(1, pool.GetCount(template));
        // Spawning again must hand out the returned copy, not build a new one, so the steps below
        // observe a second activation of the same component.
        Assert.Same(copy, pool.Spawn(template));

        // Shown again, it counts its delay afresh and goes back once more.
        Host.StepFrames(1, 0.1f);
        Assert.True(copy.ActiveSelf);
        Host.StepFrames(2, 0.1f);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Deactivated_before_the_delay_ends_it_never_removes_its_object_during_that_activation()
    {
        var obj = Host.CreateObject("Effect");
        obj.AddComponent<DestroyUtility>(d => d.timeToDestroy = 0.3f);
        Host.StepFrames(2, 0.1f);

        obj.SetActive(false);
        Host.StepFrames(10, 0.1f);
        Assert.True(obj.Exists);

        obj.SetActive(true);
        // Two frames ran before the deactivation and two run here. Together they make 0.4 seconds,
        // past the delay of 0.3, so survival shows that the count began again from zero.
        Host.StepFrames(2, 0.1f);
        Assert.True(obj.Exists);
        Host.StepFrames(3, 0.1f);
        Assert.False(obj.Exists);
    }

    [Fact]
    public void Without_destroy_on_awake_it_waits_for_an_explicit_despawn()
    {
        var obj = Host.CreateObject("Effect");
        var utility = obj.AddComponent<DestroyUtility>(d => d.destroyOnAwake = false);
        Host.StepFrames(200);
        Assert.True(obj.Exists);

        utility.Despawn(0f);
        Host.StepFrames(2);

        Assert.False(obj.Exists);
    }
}

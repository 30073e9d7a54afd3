/*
 * Pins down when each dependency factory finds, creates, keeps or reloads its instance. The
 * factories are built and called directly, not through the registry, and Probe and Plain stand for
 * an engine component and an ordinary class. The main difference lies in what happens after a
 * component is destroyed: the immediate factory goes on returning it, while the lazy component
 * factory and the resource factory get a new one.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Tests;

namespace Quillmoor.Tests.DependencyManagement;

public sealed class FactoryTests : GameTestBase
{
    public FactoryTests()
    {
        // xUnit creates the class anew for each test, so this runs before every one of them.
        DependencyManager.Initialize();
    }

    [Fact]
    public void Component_factory_reuses_an_existing_component_without_moving_it()
    {
        // Created before the factory and outside its parent, so reuse and an unchanged parent can
        // both be seen.
        var existing = Host.CreateObject("Existing").AddComponent<Probe>();
        var parent = Host.CreateObject("Parent").Transform;

        var factory = new ComponentImmediateFactory<Probe>(parent);

        Assert.Same(existing, factory.GetInstance());
        Assert.Null(existing.Transform.Parent);
        Assert.Single(Host.FindAll<Probe>());
    }

    [Fact]
    public void Component_factory_makes_a_named_object_under_its_parent_when_none_exists()
    {
        var parent = Host.CreateObject("Parent").Transform;

        var made = Assert.IsType<Probe>(new ComponentImmediateFactory<Probe>(parent).GetInstance());

        Assert.Equal(nameof(Probe), made.SceneObject.Name);
        Assert.Same(parent, made.Transform.Parent);
        // One creation hook means the component was built once, not made and then replaced.
        Assert.Equal(1, made.Created);
    }

    [Fact]
    public void Immediate_factory_keeps_serving_its_component_after_it_is_destroyed()
    {
        var factory = new ComponentImmediateFactory<Probe>();
        var first = (Probe)factory.GetInstance()!;

        Host.DestroyImmediate(first.SceneObject);

        // The reference comes back although its object is gone, so a caller of this factory may
        // receive a component that no longer exists.
        Assert.Same(first, factory.GetInstance());
    }

    [Fact]
    public void Lazy_component_factory_creates_on_first_request_and_again_after_destruction()
    {
        var factory = new ComponentLazyLoadFactory<Probe>();
        // Constructing the factory must create nothing; the probe appears with the first
        // GetInstance.
        Assert.Empty(Host.FindAll<Probe>());

        var first = (Probe)factory.GetInstance()!;
        Assert.Same(first, factory.GetInstance());
        Host.DestroyImmediate(first.SceneObject);
        var second = (Probe)factory.GetInstance()!;

        Assert.NotSame(first, second);
        Assert.True(second.Exists);
    }

    [Fact]
    public void Lazy_factory_makes_one_instance_on_first_request()
    {
        var factory = new LazyLoadFactory(typeof(Plain));

        var first = factory.GetInstance();

        Assert.IsType<Plain>(first);
        Assert.Same(first, factory.GetInstance());
    }

    [Fact]
    public void Resource_factory_retries_a_missing_resource_and_reloads_one_that_no_longer_exists()
    {
        var factory = new ResourceFactory(typeof(Probe), "Test/Probe");
        // A miss gives null and is not remembered, so the same factory succeeds once the resource
        // is registered.
        Assert.Null(factory.GetInstance());

        var loads = 0;
        Host.Resources.Register("Test/Probe", () =>
        {
            // Counts real loads: the first request makes it 1, the repeated one is served from the
            // kept instance, and the one after destruction makes it 2.
            loads++;
            return Host.CreateObject("Probe resource").AddComponent<Probe>();
        });
        var first = (Probe)factory.GetInstance()!;
        Assert.Same(first, factory.GetInstance());
        Host.DestroyImmediate(first.SceneObject);
        var second = (Probe)factory.GetInstance()!;

        Assert.NotSame(first, second);
        Assert.Equal(2, loads);
    }

    [Fact]
    public void Resource_factory_yields_nothing_for_a_resource_of_another_type()
    {
        Host.Resources.Register("Test/Plain", () => new Plain());

        // A resource of the wrong type counts as absent here and gives null, where
        // DependencyManager.Get throws.
        Assert.Null(new ResourceFactory(typeof(Probe), "Test/Plain").GetInstance());
    }

    private sealed class Plain;

    private sealed class Probe : Component
    {
        public int Created { get; private set; }

        protected override void OnCreate() => Created++;
    }
}

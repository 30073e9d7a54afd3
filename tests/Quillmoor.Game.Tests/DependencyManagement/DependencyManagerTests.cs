/*
 * Exercises the static DependencyManager from two sides: the registry that maps a service type to
 * a factory, and the locator, the scene object that hosts the services. The tests act through
 * static calls such as Add, Require and Release, then look for the results in Host and LogSink.
 * The first access builds the locator when none exists, so several tests call Require or
 * Initialize just to bring it to life. Factories made from Fixed let a test decide exactly which
 * object the registry hands back.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;
using Quillmoor.SceneManagement;
using Quillmoor.Tests;
using Quillmoor.UI;

namespace Quillmoor.Tests.DependencyManagement;

public sealed class DependencyManagerTests : GameTestBase
{
    /// <summary>
    /// Compared by equality, so it must match the logged message to the letter.
    /// </summary>
    private const string DuplicateWarning = "Multiple instances of DependencyManager found; destroying all but the first.";

    [Fact]
    public void Unregistered_type_yields_nothing_and_logs_nothing()
    {
        DependencyManager.Initialize();
        // Initialize runs first and its log entries are dropped, so the empty log below speaks for
        // the lookup alone.
        LogSink.Clear();

        Assert.Null(DependencyManager.Get<Unregistered>());
        Assert.Empty(LogSink.Entries);
    }

    [Fact]
    public void First_registration_wins_until_replaced()
    {
        var first = new Unregistered();
        var second = new Unregistered();

        DependencyManager.Add<Unregistered>(new Fixed(first));
        // Add keeps the entry already there, so this second factory is ignored without an error.
        // Only Replace swaps it.
        DependencyManager.Add<Unregistered>(new Fixed(second));
        Assert.Same(first, DependencyManager.Get<Unregistered>());

        DependencyManager.Replace<Unregistered>(new Fixed(second));
        Assert.Same(second, DependencyManager.Get<Unregistered>());
    }

    [Fact]
    public void Remove_forgets_the_entry_without_destroying_its_instance()
    {
        // The loader has to exist before the entry goes, or there would be no object whose
        // survival could be checked.
        var loader = DependencyManager.Require<SceneLoader>();

        DependencyManager.Remove<SceneLoader>();

        Assert.Null(DependencyManager.Get<SceneLoader>());
        Assert.True(loader.Exists);
    }

    [Fact]
    public void An_instance_of_the_wrong_type_is_an_error_to_the_caller()
    {
        // Add accepts the string because a factory returns a plain object. The mismatch only
        // surfaces at the cast in Get.
        DependencyManager.Add<Unregistered>(new Fixed("not a service"));

        Assert.Throws<InvalidCastException>(() => DependencyManager.Get<Unregistered>());
    }

    [Fact]
    public void First_access_builds_a_persistent_locator_with_services_under_it()
    {
        // Nothing is initialized by hand here; Require itself must bring up the locator.
        var viewManager = DependencyManager.Require<ViewManager>();
        var sceneLoader = DependencyManager.Require<SceneLoader>();
        var locator = Assert.Single(Host.FindAll<DependencyManager>());

        Assert.Same(Host.Scenes.PersistentScene, locator.SceneObject.Scene);
        Assert.Same(locator.Transform, viewManager.Transform.Parent);
        Assert.Same(locator.Transform, sceneLoader.Transform.Parent);
        Assert.Equal(nameof(SceneLoader), sceneLoader.SceneObject.Name);
    }

    [Theory]
    [InlineData(typeof(ViewManager))]
    [InlineData(typeof(ViewCollection))]
    [InlineData(typeof(GameConfig))]
    [InlineData(typeof(DragConfig))]
    [InlineData(typeof(LocalizedLogoConfig))]
    [InlineData(typeof(TemplatePool))]
    [InlineData(typeof(SceneLoader))]
    public void The_default_registry_serves_each_of_its_services(Type service)
    {
        // Goes straight to the factory behind the key, so the cast in Get plays no part. IsType
        // below wants the exact type, and a subclass would fail.
        var instance = DependencyManager.dependencies[service].GetInstance();

        Assert.IsType(service, instance);
    }

    [Fact]
    public void Services_survive_a_scene_change()
    {
        // The scene builder is empty, so a ViewManager found after the load is the old one or one
        // the registry made, never one the scene brought.
        Host.Scenes.Register("Other", _ => { });
        var viewManager = DependencyManager.Require<ViewManager>();

        Host.Scenes.LoadSceneImmediate("Other");
        Host.StepFrames(2, Frame);

        Assert.True(viewManager.Exists);
        Assert.Same(viewManager, DependencyManager.Get<ViewManager>());
    }

    [Fact]
    public void Release_destroys_the_services_and_the_next_access_rebuilds_them()
    {
        var oldViewManager = DependencyManager.Require<ViewManager>();
        var oldLoader = DependencyManager.Require<SceneLoader>();

        DependencyManager.Release();
        // Rebuilds through an ordinary access, with no Initialize in between. The counts at the
        // end show that the old locator and view manager are gone and not merely replaced in the
        // registry.
        var newViewManager = DependencyManager.Require<ViewManager>();

        Assert.False(oldViewManager.Exists);
        Assert.False(oldLoader.Exists);
        Assert.NotSame(oldViewManager, newViewManager);
        Assert.Single(Host.FindAll<DependencyManager>());
        Assert.Single(Host.FindAll<ViewManager>());
    }

    [Fact]
    public void Duplicate_locators_leave_one_survivor_with_one_warning_and_one_registry_run()
    {
        var template = LocatorTemplate();
        var first = Host.Instantiate(template);
        var second = Host.Instantiate(template);

        // Both locators stand in the scene before this first access, which has to pick one. The
        // copy created first wins, and the other is already gone when Require returns, without a
        // frame step.
        var viewManager = DependencyManager.Require<ViewManager>();

        Assert.Equal(1, LogSink.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == DuplicateWarning));
        Assert.True(first.Exists);
        Assert.False(second.Exists);
        Assert.Same(first.Transform, viewManager.Transform.Parent);
        Assert.Single(Host.FindAll<ViewManager>());
    }

    [Fact]
    public void A_locator_arriving_with_a_later_scene_destroys_itself_when_it_starts()
    {
        var template = LocatorTemplate();
        Host.Scenes.Register("WithLocator", host => host.Instantiate(template));
        DependencyManager.Initialize();
        var live = Assert.Single(Host.FindAll<DependencyManager>());

        Host.Scenes.LoadSceneImmediate("WithLocator");
        // Loading only places the newcomer, so two locators coexist here. The step below lets it
        // start, and it then gives way to the one already in use.
        Assert.Equal(2, Host.FindAll<DependencyManager>().Count);
        Host.Step(Frame);

        Assert.Same(live, Assert.Single(Host.FindAll<DependencyManager>()));
        Assert.Single(Host.FindAll<ViewManager>());
    }

    private ObjectTemplate LocatorTemplate() => Host.Resources.Load<ObjectTemplate>(DependencyManagerLoader.TEMPLATE_PATH)!;

    /// <summary>
    /// Private to this class, so no default registration can exist for it.
    /// </summary>
    private sealed class Unregistered;

    /// <summary>
    /// Returns the same object on each call and does not check its type, which lets a test register
    /// a wrong one.
    /// </summary>
    private sealed class Fixed(object instance) : BaseDependencyFactory
    {
        public override object? GetInstance() => instance;
    }
}

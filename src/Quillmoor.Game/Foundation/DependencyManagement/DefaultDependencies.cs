/*
 * Fills a new locator with the game's services by mapping each type to the factory that supplies
 * it. DependencyManagerLoader calls SetupDependencies once it holds the locator, and each Add goes
 * through the static DependencyManager back to that same locator. The component and template
 * factories used here build their service in their constructors, so those rows create objects
 * during setup, while resource and lazy rows only record how to make one on request.
 */
using Quillmoor.Audio;
using Quillmoor.Backend;
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Configs;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;
using Quillmoor.LocalizationManagement;
using Quillmoor.Pooling;
using Quillmoor.SceneManagement;
using Quillmoor.Seeds;
using Quillmoor.Tools;
using Quillmoor.UI;

namespace Quillmoor.DependencyManagement;

/// <summary>
/// The default registry. Rows stay in this order: a service made at registration may ask only
/// for the services registered above it.
/// </summary>
public sealed class DefaultDependencies : IDependencyContainer
{
    public void SetupDependencies(DependencyManager manager)
    {
        var parent = manager.Transform;
        // All three template references are checked before the first Add, so an incomplete locator
        // template throws before this method creates or registers a service.
        var viewManager = manager.viewManager
            ?? throw new InvalidOperationException("The locator template has no view manager template.");
        var musicController = manager.musicController
            ?? throw new InvalidOperationException("The locator template has no music controller template.");
        var sfxController = manager.sfxController
            ?? throw new InvalidOperationException("The locator template has no sound effects template.");

        // The factory argument is evaluated before Add runs, so the component is made while its
        // own type is not yet in the map. One found in the loaded scenes is reused where it
        // stands; only a new one goes under the parent.
        DependencyManager.Add<InputListener>(new ComponentImmediateFactory<InputListener>(parent));
        DependencyManager.Add<ViewManager>(new TemplateInstanceFactory(viewManager, parent));
        DependencyManager.Add<MusicController>(new TemplateInstanceFactory(musicController, parent));
        // Nothing is loaded here. A resource that is missing or of another type makes the request
        // return null, and the next request tries the path again.
        DependencyManager.Add<ViewCollection>(new ResourceFactory(typeof(ViewCollection), ViewCollection.RESOURCE_PATH));
        DependencyManager.Add<GameConfig>(new ResourceFactory(typeof(GameConfig), BuiltInConfigs.GAME_CONFIG_PATH));
        DependencyManager.Add<DragConfig>(new ResourceFactory(typeof(DragConfig), BuiltInConfigs.DRAG_CONFIG_PATH));
        DependencyManager.Add<LocalizedLogoConfig>(new ResourceFactory(typeof(LocalizedLogoConfig), BuiltInConfigs.LOCALIZED_LOGO_CONFIG_PATH));
        // The type needs a public parameterless constructor, which the compiler does not check;
        // without one the first request throws, not this row.
        DependencyManager.Add<ApplicationVersion>(new LazyLoadFactory(typeof(ApplicationVersion)));
        DependencyManager.Add<ZumisConfigsCollection>(new LazyLoadFactory(typeof(ZumisConfigsCollection)));
        DependencyManager.Add<DatabaseLinker>(new ResourceFactory(typeof(DatabaseLinker), DatabaseLinker.RESOURCE_PATH));
        DependencyManager.Add<SeedManager>(new LazyLoadFactory(typeof(SeedManager)));
        DependencyManager.Add<ZumisPreferences>(new ComponentImmediateFactory<ZumisPreferences>(parent));
        DependencyManager.Add<DevTool>(new LazyLoadFactory(typeof(DevTool)));
        DependencyManager.Add<SettingsPreferences>(new LazyLoadFactory(typeof(SettingsPreferences)));
        DependencyManager.Add<FPSTracker>(new ComponentImmediateFactory<FPSTracker>(parent));
        DependencyManager.Add<TemplatePool>(new LazyLoadFactory(typeof(TemplatePool)));
        DependencyManager.Add<LocalizationController>(new ComponentImmediateFactory<LocalizationController>(parent));
        DependencyManager.Add<SFXController>(new TemplateInstanceFactory(sfxController, parent));
        DependencyManager.Add<SceneLoader>(new ComponentImmediateFactory<SceneLoader>(parent));
        DependencyManager.Add<Media.MediaManager>(new ComponentImmediateFactory<Media.MediaManager>(parent));
        DependencyManager.Add<BundlesManager>(new ComponentImmediateFactory<BundlesManager>(parent));
        DependencyManager.Add<ConfigLoader>(new ComponentImmediateFactory<ConfigLoader>(parent));
        DependencyManager.Add<Media.ShareController>(new LazyLoadFactory(typeof(Media.ShareController)));
        DependencyManager.Add<GlobalConfigBuilder>(new LazyLoadFactory(typeof(GlobalConfigBuilder)));
    }
}

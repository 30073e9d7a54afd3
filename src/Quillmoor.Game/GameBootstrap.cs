/*
 * Prepares an engine host before the game runs on it. Install registers resources and scenes under
 * fixed names, mostly as factories, then sets the AR platform and finally hands the host to the
 * locator. Code elsewhere reaches these entries by path or name, so a name has to stay the same on
 * both sides.
 */
using Quillmoor.ARManagement;
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.LocalizationManagement;
using Quillmoor.Media;
using Quillmoor.Scenes;
using Quillmoor.Tracking;
using Quillmoor.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Theme;
using Quillmoor.UI.Views;

namespace Quillmoor;

/// <summary>Installs the game on an engine host: its built-in resources, scenes and services.</summary>
public static class GameBootstrap
{
    /// <summary>The scene the app starts in.</summary>
    public const string FIRST_SCENE = "Intro";

    public static void Install(EngineHost host)
    {
        // Most entries pass a method or lambda, so the registration itself builds nothing and
        // reads no file.
        host.Resources.Register<ObjectTemplate>(DependencyManagerLoader.TEMPLATE_PATH, DependencyManagerTemplate.Create);
        host.Resources.Register(UiTheme.RESOURCE_PATH, () => UiTheme.Load(UiTheme.DefaultFile));
        host.Resources.Register(ViewTexts.RESOURCE_PATH, () => ViewTexts.Load(ViewTexts.DefaultFile, GameScreenLayout.TextsFile, MenuLayout.TextsFile, CollectionLayout.TextsFile));
        host.Resources.Register(MenuLayout.RESOURCE_PATH, () => LayoutFile.Read<MenuLayout>(MenuLayout.DefaultFile));
        host.Resources.Register(GameScreenLayout.RESOURCE_PATH, () => GameScreenLayout.Load(GameScreenLayout.DefaultFile));
        host.Resources.Register(CollectionLayout.RESOURCE_PATH, () => CollectionLayout.Load(CollectionLayout.DefaultFile));
        host.Resources.Register(ViewCollection.RESOURCE_PATH, ViewCollectionBuilder.Build);
        host.Resources.Register(MediaSettings.RESOURCE_PATH, () => MediaSettings.Load(MediaSettings.DefaultFile));
        GameSounds.Register(host.Resources, GameSounds.DefaultFile);
        GameSounds.Register(host.Resources, GameScreenLayout.SoundsFile);
        // Here the table data is an argument, not a factory, so its file is read during Install
        // and a failure to load it surfaces at once.
        TableTemplates.Register(host.Resources, TableTemplates.DefaultModelsFolder, TableData.Load(TableData.DefaultFile));
        BuiltInPictures.Register(host.Resources, BuiltInPictures.DefaultFolder);
        BuiltInConfigs.Register(host.Resources, BuiltInConfigs.DefaultFolder);
        LocalizationResources.Register(host.Resources, LocalizationResources.DefaultFolder);
        // DataLoader requests its scene by the text "MainScene", so the name registered for that
        // scene has to match it.
        host.Scenes.Register(IntroScene.NAME, IntroScene.Build);
        host.Scenes.Register(MainScene.NAME, MainScene.Build);
        host.Scenes.Register(ScanScene.NAME, ScanScene.Build);
        host.Scenes.Register(EarthScene.NAME, EarthScene.Build);
        host.Scenes.SceneLoaded += scene => Log.Info($"Scene loaded: {scene.Name}");
        host.Resources.Register(DatabaseLinker.RESOURCE_PATH, () => DatabaseLinker.FromFile(DatabaseLinker.BuiltInFile));
        ARManager.platform = new TrackingARPlatform();
        // Comes last so that the resources, scenes and AR platform are in place before the locator
        // gets the host.
        DependencyManager.UseHost(host);
    }
}

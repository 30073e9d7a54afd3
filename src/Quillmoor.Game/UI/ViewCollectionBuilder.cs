using Quillmoor.Engine.Templates;
using Quillmoor.UI.Views;

namespace Quillmoor.UI;

/// <summary>Builds the built-in view collection; roles whose screens are not built yet get a titled placeholder.</summary>
public static class ViewCollectionBuilder
{
    public static ViewCollection Build() => new()
    {
        gameOverPopup = Placeholder("GameOverPopup"),
        gameScreen = Placeholder("GameScreen"),
        scanScreen = Placeholder("ScanScreen"),
        collectionScreen = Placeholder("CollectionScreen"),
        bioScreen = Placeholder("BioScreen"),
        mainScreen = Placeholder("MainScreen"),
        permissionPopup = Placeholder("PermissionPopup"),
        devTool = Placeholder("DevTool"),
        settingsScreen = Placeholder("SettingsScreen"),
        earthScreen = Placeholder("EarthScreen"),
        earthHintPopup = Placeholder("EarthHintPopup"),
        warningPopup = Placeholder("WarningPopup"),
        loadingScreen = Placeholder("LoadingScreen"),
        planetObject = Placeholder("PlanetObject"),
        gameExitPopup = Placeholder("GameExitPopup"),
        gameLoadingScreen = Placeholder("GameLoadingScreen"),
        introScreen = Placeholder("IntroScreen"),
        bundlesDownloadErrorPopup = Placeholder("BundlesDownloadErrorPopup"),
        networkConnectionErrorPopup = Placeholder("NetworkConnectionErrorPopup"),
    };

    private static ObjectTemplate Placeholder(string name) => new(name, root => root.AddComponent<ViewBehaviour>());
}

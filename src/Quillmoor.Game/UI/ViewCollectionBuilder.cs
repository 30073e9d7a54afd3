/*
 * Assembles the ViewCollection by pairing its roles with template factories. Finished screens and
 * popups come from their own Create methods or a typed popup, while the private helpers cover the
 * placeholders from a name and a title key. The two screen helpers differ only in what they attach
 * to the back button: a stacked view can simply be closed, but a scene's first screen has no view
 * beneath it to return to.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Templates;
using Quillmoor.UI.Views;

namespace Quillmoor.UI;

/// <summary>Builds the built-in view collection; roles whose screens are not built yet get a titled placeholder.</summary>
public static class ViewCollectionBuilder
{
    public static ViewCollection Build() => new()
    {
        gameOverPopup = GameOverPopupTemplate.Create(),
        gameScreen = GameScreenTemplate.Create(),
        scanScreen = ScanScreenTemplate.Create(),
        collectionScreen = CollectionScreenTemplate.Create(),
        bioScreen = BioScreenTemplate.Create(),
        mainScreen = MainScreenTemplate.Create(),
        permissionPopup = PopupTemplate.Create<PermissionPopup>("PermissionPopup", "permission.title", "permission.body"),
        devTool = DevToolScreenTemplate.Create(),
        settingsScreen = SettingsScreenTemplate.Create(),
        earthScreen = SceneScreen("EarthScreen", "view.earthScreen"),
        earthHintPopup = Popup("EarthHintPopup", "view.earthHintPopup"),
        warningPopup = PopupTemplate.Create<WarningPopup>("WarningPopup", "warning.title", "warning.body"),
        loadingScreen = LoadingScreenTemplate.Create(),
        planetObject = new ObjectTemplate("PlanetObject", _ => { }),
        gameExitPopup = GameExitPopupTemplate.Create(),
        gameLoadingScreen = Screen("GameLoadingScreen", "view.gameLoadingScreen"),
        introScreen = IntroScreenTemplate.Create(),
        bundlesDownloadErrorPopup = BundlesErrorPopupTemplate.Create("BundlesDownloadErrorPopup", "view.bundlesDownloadErrorPopup", "Bundles:ServerError"),
        networkConnectionErrorPopup = BundlesErrorPopupTemplate.Create("NetworkConnectionErrorPopup", "view.networkConnectionErrorPopup", "Bundles:NetworkError"),
    };

    /// <summary>
    /// The plain ViewBehaviour adds no popup-specific logic, and "common.soon" serves as the body
    /// key for any popup made here.
    /// </summary>
    private static ObjectTemplate Popup(string name, string titleKey) =>
        PopupTemplate.Create<ViewBehaviour>(name, titleKey, "common.soon");

    /// <summary>A screen opened over others: its back button closes it.</summary>
    private static ObjectTemplate Screen(string name, string titleKey) =>
        PlaceholderScreenTemplate.Create(name, titleKey, back => back.AddComponent<CloseParentViewButton>());

    /// <summary>The first screen of a scene: its back button returns to the main scene.</summary>
    private static ObjectTemplate SceneScreen(string name, string titleKey) =>
        PlaceholderScreenTemplate.Create(name, titleKey, BackToMain);

    /// <summary>
    /// Loads the main scene instead of closing the view: ViewManager.Close on the only open view
    /// would leave the stack empty, with nothing to reactivate.
    /// </summary>
    private static void BackToMain(SceneObject back) => back.AddComponent<LoadSceneHotkeyButton>(b =>
    {
        b.scene = new SceneField(MainScene.NAME);
        b.needLoadingScreen = true;
        // Engine resolves through the enclosing Quillmoor namespace, so the key type needs no
        // using of its own.
        b.hotKey = Engine.Input.Key.Escape;
    });
}

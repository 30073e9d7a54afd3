/*
 * Decides what the main menu offers from the player's tutorial progress. OnCreate looks up the
 * services and, before the game tutorial is finished, locks two buttons and shows the game hint.
 * Each OnEnable after that tutorial works out whether the Earth hint and its effect should show,
 * and OnDisable hides the effect again.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;
using Quillmoor.Tutorial;

namespace Quillmoor.UI.Views;

/// <summary>
/// The main menu's behaviour: until the first game is played only scanning is open, with a
/// hint saying so; afterwards a hint points at the Earth while there is something to do there.
/// </summary>
public sealed class MainScreen : Component
{
    public Button? greenTheEarth { get; set; }

    public Button? collection { get; set; }

    public SceneObject? gameHint { get; set; }

    public SceneObject? earthHint { get; set; }

    public ObjectTemplate? earthHintEffect { get; set; }

    public ViewManager? viewManager { get; private set; }

    public ViewCollection? viewCollection { get; private set; }

    public SeedManager? seedManager { get; private set; }

    public SceneObject? earthHintObject { get; private set; }

    public void ProcessEarthEfect(bool value)
    {
        if (earthHintEffect is null)
        {
            return;
        }

        // The effect is copied on the first call and the same object is reused afterwards, so
        // enabling the menu repeatedly does not pile up copies.
        earthHintObject ??= earthHintEffect.Copy(Host);
        earthHintObject.SetActive(value);
    }

    public void ShowCollectionScreen()
    {
        // Views already open are hidden first, so the collection does not open on top of them.
        viewManager!.HideAll();
        viewManager.Show(viewCollection!.collectionScreen);
    }

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        seedManager = DependencyManager.Require<SeedManager>();
        if (!TutorialController.HasFinishedGameTutorial())
        {
            SetInteractable(greenTheEarth, false);
            SetInteractable(collection, false);
            gameHint?.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        if (!TutorialController.HasFinishedGameTutorial())
        {
            return;
        }

        // The hint shows until the Earth tutorial is finished, and after that only while planting
        // is possible. CanPlant is asked only in the second case.
        var show = !TutorialController.HasFinishedEarthTutorial() || seedManager!.CanPlant();
        earthHint?.SetActive(show);
        ProcessEarthEfect(show);
    }

    /// <summary>
    /// The effect is a separate object made from a template, so it is switched off explicitly when
    /// the menu is disabled.
    /// </summary>
    protected override void OnDisable() => ProcessEarthEfect(false);

    private static void SetInteractable(Button? button, bool value)
    {
        if (button is not null)
        {
            button.Interactable = value;
        }
    }
}

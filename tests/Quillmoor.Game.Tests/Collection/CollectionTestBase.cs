/*
 * Boots the game on a generated bundle and drives its menu with simulated clicks and keys.
 * StartWith has to run first: it writes the bundle and the stored flags, loads the first scene and
 * steps frames until the main screen is current. The other helpers look screens and cards up
 * afresh at each use, so they show the state of that moment. A typical path is StartWith,
 * OpenCollection, then OpenBio for one card.
 */
using System.Text;
using Quillmoor.Backend.Bundles;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.Tests.Backend;
using Quillmoor.Tutorial;
using Quillmoor.UI;
using Quillmoor.UI.Views;
using UI.Views.CollectionScreen;

namespace Quillmoor.Tests.Collection;

/// <summary>The real start-up with a bundle of small Zumis, each with a one-sphere model, up to the main screen.</summary>
public abstract class CollectionTestBase : GameTestBase
{
    protected ViewManager Views => DependencyManager.Require<ViewManager>();

    /// <summary>Zumis as (id, class number, collection number, unlocked); the name shown is the id.</summary>
    protected void StartWith(bool tutorialDone, params (string Id, int Class, int Number, bool Unlocked)[] zumis)
    {
        var writer = new BundleWriter(BundlesManager.BUNDLE_NAME);
        foreach (var (id, cls, number, unlocked) in zumis)
        {
            var record = $$"""{"id":"{{id}}","name":"{{id}}","description":"Zumis:MossyDescription","template":"Zumis/{{id}}","zumiClass":{{cls}},"seedType":0,"number":{{number}},"seedsPerDay":3,"pointsPerSeed":40,"skill":"freeze"}""";
            writer.Add(id, BundleAssetType.ZUMI_CONFIG, $"Zumis/{id}.json", Encoding.UTF8.GetBytes(record));
            writer.Add("Zumis/" + id, BundleAssetType.MODEL, $"Models/{id}.json", """{"parts":[{"name":"Body","primitive":"Sphere","position":[0,0.5,0],"color":"#88CC88"}]}"""u8.ToArray());
            PlayerPreferencesExtended.SetBool(id + "_Unlocked", unlocked);
        }

        // Bundle and stored flags are in place before the scene is loaded, so that start-up
        // already finds them.
        Content.WriteBundle(writer.ToBytes());
        PlayerPreferencesExtended.SetBool(TutorialController.FINISHED_GAME_TUTORIAL, tutorialDone);
        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        // No view may be current in the first frames, hence the null check inside the condition.
        Frames.StepUntil(Host, () => Views.current?.GetComponent<MainScreen>() is not null);
        Host.Step(Frame);
    }

    /// <summary>
    /// Taken from the first view and not from the current one, so it still gives the main screen
    /// after another screen has been opened.
    /// </summary>
    protected MainScreen Main => Views.views[0].GetComponent<MainScreen>()!;

    protected CollectionScreen OpenCollection()
    {
        Host.Click(Main.collection!);
        return Views.current!.GetComponent<CollectionScreen>()!;
    }

    protected static List<CollectionCard> Cards(CollectionScreen screen) =>
        screen.cardsParent!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<CollectionCard>()!).ToList();

    protected BioScreen OpenBio(CollectionScreen screen, string id)
    {
        // Single throws when no active card, or more than one, has the id, so ids given to
        // StartWith must be distinct.
        Host.Click(Cards(screen).Single(c => c.config!.id == id));
        return Views.current!.GetComponent<BioScreen>()!;
    }

    /// <summary>
    /// The key is down for one step and up for the next, so it is not left held for later steps.
    /// </summary>
    protected void PressKey(Key key)
    {
        Host.Input.Next.SetKey(key, true);
        Host.Step(Frame);
        Host.Input.Next.SetKey(key, false);
        Host.Step(Frame);
    }

    protected static string Names(CollectionScreen screen) => string.Join(" ", Cards(screen).Select(c => c.nameLabel!.Text));

    protected static bool Shown(Component widget) => widget.SceneObject.ActiveInHierarchy;
}

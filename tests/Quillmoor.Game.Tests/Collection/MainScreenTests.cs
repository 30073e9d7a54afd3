/*
 * Checks which buttons and hints the main menu offers for given tutorial flags and held seeds, and
 * how its hint effect object lives on. Preferences are stored before StartWith, because the menu
 * is judged as it stands after start-up. Main then gives the screen under test, also while the
 * collection is open over it.
 */
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Templates;
using Quillmoor.Scenes;
using Quillmoor.Seeds;
using Quillmoor.Tutorial;

namespace Quillmoor.Tests.Collection;

public sealed class MainScreenTests : CollectionTestBase
{
    [Fact]
    public void Before_the_first_game_only_scanning_is_open_the_Earth_key_does_nothing_and_the_Earth_hint_is_not_evaluated()
    {
        StartWith(false, ("owl", 0, 1, true));

        Assert.False(Main.greenTheEarth!.IsInteractable());
        Assert.False(Main.collection!.IsInteractable());
        Assert.True(Main.gameHint!.ActiveSelf);
        Assert.False(Main.earthHint!.ActiveSelf);

        PressKey(Key.E);
        // Thirty more frames leave time for a delayed scene change to show itself before the scene
        // name is compared.
        Host.StepFrames(30, Frame);

        Assert.Equal(MainScene.NAME, Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    public void After_the_first_game_the_Earth_hint_shows_until_the_Earth_tutorial_and_then_while_seeds_wait(bool earthTutorialDone, int heldSeeds, bool hint)
    {
        // With the tutorial done, 0 held seeds hide the hint and 2 held Green seeds bring it back.
        PlayerPreferencesExtended.SetBool(TutorialController.FINISHED_EARTH_TUTORIAL, earthTutorialDone);
        PlayerPreferencesExtended.SetInt(string.Format(null, SeedManager.TOTAL_SEED_AMOUNT_KEY, SeedType.Green), heldSeeds);

        StartWith(true, ("owl", 0, 1, true));

        Assert.Equal(hint, Main.earthHint!.ActiveSelf);
        Assert.False(Main.gameHint!.ActiveSelf);
        Assert.True(Main.collection!.IsInteractable());
    }

    [Fact]
    public void The_hint_effect_is_made_once_and_follows_the_menu_in_and_out_of_view()
    {
        PlayerPreferencesExtended.SetBool(TutorialController.FINISHED_EARTH_TUTORIAL, false);
        StartWith(true, ("owl", 0, 1, true));
        Main.earthHintEffect = new ObjectTemplate("Glow", _ => { });
        var menu = Main.SceneObject;
        // The template was set after the menu had already come up, so the menu is switched off and
        // on to make it use the template.
        menu.SetActive(false);
        menu.SetActive(true);
        var glow = Main.earthHintObject!;
        Assert.True(glow.ActiveSelf);

        OpenCollection();

        Assert.False(glow.ActiveSelf);
        Assert.Same(glow, Main.earthHintObject);
    }
}

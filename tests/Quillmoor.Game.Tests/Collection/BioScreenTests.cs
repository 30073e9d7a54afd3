/*
 * Tests the biography screen as opened from the collection. Each test saves a set of Zumis with
 * StartWith, opens the collection and then one biography, and compares the screen's parts with the
 * game's config and texts. Unlocked and locked Zumis take opposite paths: a live model with a
 * class backdrop, or a faded flat picture with a locked note.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.Transforms;
using Quillmoor.UI.Views;
using Quillmoor.Zumis;
using UI.Views.CollectionScreen;

namespace Quillmoor.Tests.Collection;

public sealed class BioScreenTests : CollectionTestBase
{
    [Fact]
    public void An_unlocked_Zumi_stands_as_its_model_facing_the_camera_over_the_class_backdrop_until_the_biography_closes()
    {
        // Each tuple is an id, a class index, a number and whether it is unlocked. Class 2 is
        // Forest, so the labels below read "Forest" and "7".
        StartWith(true, ("owl", 2, 7, true));
        var bio = OpenBio(OpenCollection(), "owl");
        Host.Step(Frame);

        var model = bio.zumiModel!;
        // The model stands at the world origin, turned half round to face the camera.
        Assert.Equal(Vector3.Zero, model.Transform.Position);
        Assert.Equal(180f, model.Transform.LocalEulerAngles.Y, 2);
        // The model's whole hierarchy must share the screen's layer, as a part left on another
        // layer could be missed by a camera that draws by layer.
        Assert.All(model.GetComponentsInChildren<Component>(), c => Assert.Equal(bio.SceneObject.Layer, c.SceneObject.Layer));
        Assert.NotNull(model.GetComponent<DragBehaviour>());
        Assert.Equal("owl", model.GetComponent<ZumiTalkBehaviour>()!.zumiConfig!.id);
        var classPicture = DependencyManager.Require<GameConfig>().zumiClassConfig.GetItem(ZumiClass.Forest)!.uiBackground;
        Assert.NotNull(classPicture);
        // Comparing by reference shows that the backdrop uses the config's own texture for the
        // class, not merely an equal one.
        Assert.Same(classPicture, bio.background!.GetComponentInChildren<Image>()!.Texture);
        Assert.False(bio.zumiImage!.SceneObject.ActiveSelf);
        Assert.False(bio.backgroundImage!.SceneObject.ActiveSelf);
        Assert.False(Assert.Single(bio.lockedZumiUI).ActiveSelf);
        Assert.Equal(("owl", "7", "Forest"), (bio.nameLabel!.Text, bio.numberLabel!.Text, bio.classLabel!.Text));

        PressKey(Key.Escape);

        // The model was kept in a local before closing, so the test can ask that same object
        // whether it was destroyed.
        Assert.False(model.Exists);
        Assert.False(bio.background.Exists);
    }

    [Fact]
    public void A_locked_Zumi_shows_its_faded_picture_and_the_locked_note_and_no_model_or_backdrop()
    {
        // The last value is false, so this Zumi is locked and the screen must take its picture
        // path.
        StartWith(true, ("owl", 0, 1, false));

        var bio = OpenBio(OpenCollection(), "owl");

        Assert.Null(bio.zumiModel);
        Assert.Null(bio.background);
        Assert.True(Shown(bio.zumiImage!));
        Assert.True(Shown(bio.backgroundImage!));
        Assert.Equal(CollectionCard.LOCKED_ALPHA, bio.zumiImage!.Color.A, 3);
        Assert.True(Assert.Single(bio.lockedZumiUI).ActiveInHierarchy);
    }

    [Fact]
    public void The_skill_button_moves_the_description_to_the_skill_page_once_and_it_stays_there()
    {
        StartWith(true, ("owl", 0, 1, true));
        var bio = OpenBio(OpenCollection(), "owl");
        var pages = bio.descriptionAnimator!.GetComponent<DescriptionPages>()!;
        var skillButton = bio.skillImage!.GetComponentInParent<Button>()!;
        Assert.True(pages.aboutPage!.ActiveSelf);
        Assert.False(pages.skillPage!.ActiveSelf);

        // Both clicks come before any frames are stepped by the test. The second must not leave a
        // trigger waiting that could move the pages again later.
        Host.Click(skillButton);
        Host.Click(skillButton);
        Host.StepFrames(3, Frame);

        Assert.True(bio.descriptionAnimator.IsTag(BioScreen.SKILL_TAG));
        // A trigger still set here would fire on a later transition, so it must have been used up
        // or never set twice.
        Assert.False(bio.descriptionAnimator.GetTrigger(BioScreen.Next));
        Assert.False(pages.aboutPage.ActiveSelf);
        Assert.True(pages.skillPage.ActiveSelf);
        Assert.Equal(Localization.Localize("skill_freeze_description", false), bio.skillInfoPanel!.descriptionLabel!.Text);
    }

    [Fact]
    public void The_biography_is_written_in_the_current_language()
    {
        StartWith(true, ("owl", 3, 1, true));
        // The language changes before the biography opens, so the screen has to pick it up while
        // filling its labels.
        Quillmoor.DependencyManagement.DependencyManager.Require<LocalizationController>().Language = "Ukrainian";
        Host.Step(Frame);

        var bio = OpenBio(OpenCollection(), "owl");

        Assert.Equal(Localization.Localize("Zumis:MossyDescription", false), bio.descriptionLabel!.Text);
        // Class index 3 is Water, shown here by its Ukrainian name.
        Assert.Equal("Вода", bio.classLabel!.Text);
        // The first label under the description animator is the heading of the about page.
        Assert.Equal("Про Зумі", bio.descriptionAnimator!.SceneObject.GetComponentsInChildren<Label>().First().Text);
    }
}

/*
 * Fills one biography view from a ZumiConfig. OnCreate fetches the preferences, game config and
 * layout, and Init must come after it because the update methods dereference them. Init stores the
 * config, writes the texts and pictures, and lets UpdateZumiState choose between the 3D model with
 * its backdrop and the faded picture. The model and backdrop are separate copies that this view
 * holds and destroys in OnDestroy. ShowAbilityInfo only sets a trigger; DescriptionPages reads the
 * animator's tag and swaps the pages.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;
using Quillmoor.Seeds;
using Quillmoor.Tools;
using Quillmoor.Transforms;
using Quillmoor.Zumis;
using UI.Views.CollectionScreen;

namespace Quillmoor.UI.Views;

/// <summary>
/// One Zumi's biography: its name, number, class, description, skill and seeds in the player's
/// language. An unlocked Zumi stands as a 3D model, to spin by dragging, in front of its class
/// backdrop; a locked one shows its picture, faded, with the locked texts.
/// </summary>
public sealed class BioScreen : ViewBehaviour
{
    public const string SKILL_TAG = "Skill";

    /// <summary>The description animator's trigger that moves it on to the skill page.</summary>
    public const string Next = "Next";

    public Image? zumiImage { get; set; }

    public Label? nameLabel { get; set; }

    public Label? descriptionLabel { get; set; }

    public List<SceneObject> lockedZumiUI { get; set; } = [];

    public SkillInfoPanel? skillInfoPanel { get; set; }

    public SeedsPanel? seedsPanel { get; set; }

    public SceneObject? legendaryIcon { get; set; }

    public Label? numberLabel { get; set; }

    public Image? classIcon { get; set; }

    public Label? classLabel { get; set; }

    public Image? backgroundImage { get; set; }

    public Image? skillImage { get; set; }

    public ObjectTemplate? backgroundCanvas { get; set; }

    public Animator? descriptionAnimator { get; set; }

    public SceneObject? zumiModel { get; private set; }

    public SceneObject? background { get; private set; }

    public ZumiConfig? zumiConfig { get; private set; }

    public ZumisPreferences? zumisPreferences { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public CollectionLayout? layout { get; private set; }

    public void Init(ZumiConfig config)
    {
        // Stored first because UpdateVisual and Spawn3DBackground read this field rather than a
        // parameter; while it is null, neither creates anything.
        zumiConfig = config;
        if (nameLabel is not null)
        {
            nameLabel.Text = config.Name;
        }

        if (numberLabel is not null)
        {
            numberLabel.Text = config.number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (descriptionLabel is not null)
        {
            descriptionLabel.Text = config.Description;
        }

        UpdateZumiState(config);
        if (config.skill is not null)
        {
            skillInfoPanel?.Init(config.skill);
        }

        // A missing skill or a skill without an icon leaves the widget in the class colour instead
        // of blank.
        PictureOrTint.Show(skillImage, config.skill?.icon, layout!.ClassTint(config.zumiClass));
        seedsPanel?.Init(config);
        if (zumiImage is not null)
        {
            // The locked fade set above is kept: only the picture changes.
            zumiImage.Texture = config.bioIconImage;
        }

        legendaryIcon?.SetActive(config.legendary);
        UpdateClass(config);
    }

    public void UpdateZumiState(ZumiConfig config)
    {
        var unlocked = zumisPreferences!.IsUnlocked(config.id);
        UpdateVisual(unlocked);
        foreach (var obj in lockedZumiUI)
        {
            obj.SetActive(!unlocked);
        }

        // The flat picture and flat backdrop belong to the locked look; an unlocked Zumi gets the
        // model and the spawned canvas in their place.
        zumiImage?.SceneObject.SetActive(!unlocked);
        backgroundImage?.SceneObject.SetActive(!unlocked);
        if (unlocked)
        {
            Spawn3DBackground(gameConfig!.zumiClassConfig.GetItem(config.zumiClass));
        }
        else
        {
            PictureOrTint.SetAlpha(zumiImage, CollectionCard.LOCKED_ALPHA);
        }
    }

    /// <summary>Makes the model the first time an unlocked Zumi is shown; later calls only show or hide it.</summary>
    public void UpdateVisual(bool unlocked)
    {
        if (zumiModel is not null)
        {
            zumiModel.SetActive(unlocked);
            return;
        }

        // A locked Zumi, or one without a template, leaves zumiModel null, so a later call with
        // unlocked true can still create the model.
        if (!unlocked || zumiConfig?.template is not { } template)
        {
            return;
        }

        var model = template.Copy(Host);
        model.Transform.LocalPosition = Vector3.Zero;
        // Half a turn about the vertical axis, at the origin around which the layout places the
        // stage's camera and light.
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        GameTools.SetLayerRecursively(model, SceneObject.Layer);
        model.AddComponent<DragBehaviour>();
        // Config users are taken from the model's root only. They are initialised before the
        // material overrides, which are gathered from the children too, inactive ones included,
        // and before the talk starts.
        var users = new List<IZumiConfigUser>();
        model.GetComponents(users);
        users.ForEach(u => u.Init(zumiConfig));
        model.GetComponentsInChildren<BaseMaterialOverride>(includeInactive: true).ForEach(o => o.Override());
        model.GetComponent<ZumiTalkBehaviour>()?.TalkNow();
        zumiModel = model;
    }

    public void UpdateClass(ZumiConfig config)
    {
        var item = gameConfig!.zumiClassConfig.GetItem(config.zumiClass);
        // ClassTint indexes the layout's colours by the enum's number and falls back to white past
        // the end: with three tints, class value 3 gives white.
        var tint = layout!.ClassTint(config.zumiClass);
        PictureOrTint.Show(classIcon, item?.icon, tint);
        if (classLabel is not null)
        {
            classLabel.Text = item?.Name ?? string.Empty;
        }

        PictureOrTint.Show(backgroundImage, item?.uiBackground, tint);
    }

    public void Spawn3DBackground(ZumiClassItem? item)
    {
        if (backgroundCanvas is null || zumiConfig is null)
        {
            return;
        }

        background = backgroundCanvas.Copy(Host);
        // A null item, from a class without a row in the table, still gives a backdrop, painted in
        // the class tint.
        PictureOrTint.Show(background.GetComponentInChildren<Image>(), item?.uiBackground, layout!.ClassTint(zumiConfig.zumiClass));
    }

    /// <summary>The skill button: the description moves on to the skill page once and stays there.</summary>
    public void ShowAbilityInfo()
    {
        // The skill state has no outgoing transition, so a trigger set there would have nothing to
        // move; the tag check avoids setting it.
        if (descriptionAnimator is not null && !descriptionAnimator.IsTag(SKILL_TAG))
        {
            descriptionAnimator.SetTrigger(Next);
        }
    }

    protected override void OnCreate()
    {
        zumisPreferences = DependencyManager.Require<ZumisPreferences>();
        gameConfig = DependencyManager.Require<GameConfig>();
        layout = Host.Resources.Load<CollectionLayout>(CollectionLayout.RESOURCE_PATH);
    }

    protected override void OnDestroy()
    {
        Host.Destroy(background);
        Host.Destroy(zumiModel);
    }
}

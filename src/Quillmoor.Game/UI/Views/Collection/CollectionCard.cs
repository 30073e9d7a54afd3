/*
 * Presents one Zumi in the collection grid and leads to its biography. CollectionScreen copies the
 * card template and calls Init, which relies on the services and layout fetched in OnCreate,
 * paints the card and keeps the config for OnTap. A tap hides the open views, pushes a biography
 * and hands it the same config. Coming back reactivates the collection screen, whose OnEnable
 * builds new cards, so a card should hold no state that must outlast the visit.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;
using Quillmoor.UI;
using Quillmoor.UI.Views;
using Quillmoor.Zumis;

namespace UI.Views.CollectionScreen;

/// <summary>One Zumi's card in the collection: picture, name, number, class, skill and today's seeds; a tap opens its biography.</summary>
public sealed class CollectionCard : Component
{
    /// <summary>A locked Zumi's picture keeps its colour at this opacity.</summary>
    public const float LOCKED_ALPHA = 0.7f;

    public Image? image { get; set; }

    public Label? nameLabel { get; set; }

    public Image? classIcon { get; set; }

    public Label? classLabel { get; set; }

    public SeedsPanel? seedsPanel { get; set; }

    public List<SceneObject> lockedZumiUI { get; set; } = [];

    public Label? numberLabel { get; set; }

    public SceneObject? legendaryIcon { get; set; }

    public Image? backgroundImage { get; set; }

    public Image? skillIcon { get; set; }

    public ViewManager? viewManager { get; private set; }

    public ViewCollection? viewCollection { get; private set; }

    public ZumisPreferences? zumisPreferences { get; private set; }

    public ZumiConfig? config { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public CollectionLayout? layout { get; private set; }

    public void Init(ZumiConfig config)
    {
        this.config = config;
        if (nameLabel is not null)
        {
            nameLabel.Text = config.Name;
        }

        // The same picture serves locked and unlocked Zumis; a locked one differs by the fade and
        // the extra objects that UpdateZumiState applies.
        PictureOrTint.Show(image, config.collectionImageUnlocked, layout!.ClassTint(config.zumiClass));
        if (numberLabel is not null)
        {
            numberLabel.Text = config.number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        legendaryIcon?.SetActive(config.legendary);
        PictureOrTint.Show(skillIcon, config.skill?.icon, layout.ClassTint(config.zumiClass));
        seedsPanel?.Init(config);
        // Must follow the picture's Show call, which replaces the whole colour; run earlier, a
        // locked Zumi's 0.7 opacity would be overwritten.
        UpdateZumiState(config);
        UpdateClassData(config.zumiClass);
    }

    public void UpdateZumiState(ZumiConfig config)
    {
        var unlocked = zumisPreferences!.IsUnlocked(config.id);
        foreach (var obj in lockedZumiUI)
        {
            obj.SetActive(!unlocked);
        }

        if (!unlocked)
        {
            PictureOrTint.SetAlpha(image, LOCKED_ALPHA);
        }
    }

    public void UpdateClassData(ZumiClass zumiClass)
    {
        // A class without a row gives null here: the icon and backdrop then fall back to the tint,
        // and the label is emptied.
        var item = gameConfig!.zumiClassConfig.GetItem(zumiClass);
        var tint = layout!.ClassTint(zumiClass);
        PictureOrTint.Show(classIcon, item?.icon, tint);
        if (classLabel is not null)
        {
            classLabel.Text = item?.Name ?? string.Empty;
        }

        PictureOrTint.Show(backgroundImage, item?.uiBackground, tint);
    }

    /// <summary>Goes deeper: the biography replaces every open view, and closing it comes back here.</summary>
    public void OnTap()
    {
        if (config is null)
        {
            return;
        }

        // Hiding comes before Show, or the new view would be hidden as well. Hidden views keep
        // their places: with two open, the biography lands at index 2, and closing it reactivates
        // index 1.
        viewManager!.HideAll();
        viewManager.Show(viewCollection!.bioScreen);
        // Show appends to the stack, so current is the biography just built.
        viewManager.current?.GetComponent<Quillmoor.UI.Views.BioScreen>()?.Init(config);
    }

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
        zumisPreferences = DependencyManager.Require<ZumisPreferences>();
        gameConfig = DependencyManager.Require<GameConfig>();
        layout = Host.Resources.Load<CollectionLayout>(CollectionLayout.RESOURCE_PATH);
    }
}

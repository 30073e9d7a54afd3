/*
 * Builds the biography screen and hands its parts to the BioScreen component, which fills and
 * switches them. Create lays out the top bar, the portrait and the info panel on a 1080 by 1920
 * design area; Info then fills the panel from the top with the class row and the text pages, and
 * from the bottom with the skill button and seeds. Positions are computed from shared layout and
 * theme sizes, so a changed height moves its neighbours. The screen component is added early
 * because the later steps assign to it.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Views;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The biography: the way back, the name and the number along the top; the Zumi in the upper
/// half (its model, or its faded picture while locked); below, a panel with class, the
/// about and skill pages, the skill button and the seeds a day.
/// </summary>
public static class BioScreenTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 TopLeft = new(0, 1);

    public static ObjectTemplate Create() => new("BioScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var layout = CollectionScreenTemplate.Layout(root.Host);
        var rect = kit.Fill(root);
        var screen = root.AddComponent<BioScreen>();
        screen.backgroundCanvas = BioBackdropTemplate.Create(layout);

        var background = kit.Element("Background", rect.Transform);
        background.Stretch();
        screen.backgroundImage = background.SceneObject.AddComponent<Image>();

        var bar = layout.TopBarHeight;
        screen.nameLabel = CollectionScreenTemplate.Title(kit, rect, "Bio:About", bar);
        CollectionScreenTemplate.BackButton(kit, rect, "Bio:Back", bar);
        // Centres the badge in the bar's height: with a bar of 160 and a badge of 78 it sits 41
        // below the top.
        screen.numberLabel = CollectionParts.NumberBadge(kit, rect.Transform, layout.BadgeSize * 1.3f, new Vector2(1, 1), new Vector2(-theme.Padding, -(bar - (layout.BadgeSize * 1.3f)) / 2));

        var portraitTop = bar;
        // The band left between the bar and the panel. With a panel of 900, a bar of 160 and a
        // grid of 20 it is 820 high; a portrait of 700 then starts at 160 + 60 = 220.
        var portraitHeight = 1920 - layout.BioInfoHeight - bar - (2 * theme.Grid);
        var portrait = kit.Element("Portrait", rect.Transform);
        portrait.Place(Top, new Vector2(layout.BioPortraitSize, layout.BioPortraitSize), new Vector2(0, -portraitTop - ((portraitHeight - layout.BioPortraitSize) / 2)));
        screen.zumiImage = portrait.SceneObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // Lies over the portrait's lower end: in the same example, with SmallSize 30, it starts at
        // 890 and is 102 high.
        screen.lockedZumiUI = [LockedNote(kit, rect, -portraitTop - portraitHeight + (theme.SmallSize * 3))];

        // The offset runs from the screen's centre to the panel's centre: a panel of 900 gets
        // -490, which leaves one grid free below it.
        var info = kit.Panel(rect.Transform, new Vector2(1080 - (2 * theme.Padding), layout.BioInfoHeight), new Vector2(0, -(1920 - layout.BioInfoHeight) / 2 + theme.Grid));
        Info(kit, layout, info, screen);
    });

    private static void Info(UiKit kit, CollectionLayout layout, RectTransform info, BioScreen screen)
    {
        var theme = kit.Theme;
        var width = info.SizeDelta.X - (2 * theme.Padding);
        var classRow = kit.Element("ClassRow", info.Transform);
        classRow.Place(Top, new Vector2(width, layout.BadgeSize), new Vector2(0, -theme.Padding));
        (screen.classIcon, screen.classLabel) = CollectionParts.ClassRow(kit, classRow, layout.BadgeSize, theme.BodySize);
        screen.legendaryIcon = CollectionParts.LegendaryPill(kit, layout, classRow.Transform, new Vector2(300, layout.BadgeSize * 0.8f), new Vector2(1, 0.5f), Vector2.Zero);

        var pagesTop = theme.Padding + layout.BadgeSize + theme.Grid;
        // Room for the button, its margin and the seeds caption above the seeds row. The pages'
        // height subtracts this, so a taller bottom row shortens the texts.
        var bottomRow = theme.ButtonHeight + theme.Padding + (theme.SmallSize * 1.5f);
        var pages = kit.Element("Description", info.Transform);
        pages.Place(Top, new Vector2(width, layout.BioInfoHeight - pagesTop - bottomRow - theme.Grid), new Vector2(0, -pagesTop));
        var animator = pages.SceneObject.AddComponent<Animator>(a => a.Controller = DescriptionPages.CreateController());
        // The screen and DescriptionPages hold the same animator, so a parameter set through one
        // is seen by the other.
        screen.descriptionAnimator = animator;

        var about = Page(kit, pages, "About");
        Localized.Text(Heading(kit, about, "Bio:About", width));
        screen.descriptionLabel = Body(kit, about, "Bio:About", theme.HeadingSize * 1.6f);

        var skill = Page(kit, pages, "SkillPage");
        var skillIcon = CollectionParts.Icon(kit, skill.Transform, "Icon", theme.HeadingSize * 1.4f, TopLeft, Vector2.Zero);
        // Narrowed by the amount the next line moves it right, so it still ends at the page's
        // edge. The icon takes 1.4 of the heading size, which leaves a gap of 0.2. It is not
        // passed to Localized.Text, because SkillInfoPanel owns it as the name label.
        var skillName = Heading(kit, skill, "Bio:Skill", width - (theme.HeadingSize * 1.6f));
        skillName.RectTransform.AnchoredPosition = new Vector2(theme.HeadingSize * 1.6f, 0);
        var skillText = Body(kit, skill, "Bio:Skill", theme.HeadingSize * 1.6f);
        screen.skillInfoPanel = skill.SceneObject.AddComponent<SkillInfoPanel>(p =>
        {
            p.icon = skillIcon;
            p.nameLabel = skillName;
            p.descriptionLabel = skillText;
        });
        // Both pages stretch over the same area, so only the about page starts active.
        skill.SceneObject.SetActive(false);
        pages.SceneObject.AddComponent<DescriptionPages>(d =>
        {
            d.animator = animator;
            d.aboutPage = about.SceneObject;
            d.skillPage = skill.SceneObject;
        });

        var skillButton = kit.SecondaryButton(info.Transform, "Bio:Skill");
        skillButton.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(400, theme.ButtonHeight), new Vector2(theme.Padding, theme.Padding));
        var label = Localized.Text(skillButton.GetComponentInChildren<Label>()!);
        // Starts the text right of the icon: for a button 120 high the icon spans 20 to 92 with a
        // grid of 20, and the label begins at 96.
        label.RectTransform.Stretch(theme.ButtonHeight * 0.8f, 0, theme.Grid, 0);
        screen.skillImage = CollectionParts.Icon(kit, skillButton.Transform, "SkillIcon", theme.ButtonHeight * 0.6f, new Vector2(0, 0.5f), new Vector2(theme.Grid, 0));
        skillButton.OnClick.AddListener(screen.ShowAbilityInfo);

        // The 400 is the skill button's width set above; change both together or the seeds row
        // overlaps the button or leaves a gap.
        var seedsWidth = width - 400 - theme.Grid;
        // Raised by the button's height, so the caption stands on top of the seeds row.
        var caption = Localized.Text(kit.PlacedText(info.Transform, "Bio:Seeds", theme.SmallSize, theme.TextMuted, new Vector2(1, 0), new Vector2(-theme.Padding, theme.Padding + theme.ButtonHeight), seedsWidth));
        caption.RectTransform.SizeDelta = new Vector2(seedsWidth, theme.SmallSize * 1.5f);
        caption.RaycastTarget = false;
        var seeds = kit.Element("Seeds", info.Transform);
        seeds.Place(new Vector2(1, 0), new Vector2(seedsWidth, theme.ButtonHeight), new Vector2(-theme.Padding, theme.Padding));
        screen.seedsPanel = CollectionParts.SeedsRow(kit, seeds, layout.SeedSize * 1.8f, TextAnchor.MiddleCenter);
    }

    private static RectTransform Page(UiKit kit, RectTransform parent, string name)
    {
        var page = kit.Element(name, parent.Transform);
        page.Stretch();
        return page;
    }

    private static Label Heading(UiKit kit, RectTransform page, string key, float width)
    {
        var theme = kit.Theme;
        var heading = kit.PlacedText(page.Transform, key, theme.HeadingSize * 0.8f, theme.Text, TopLeft, Vector2.Zero, width, bold: true);
        // Fixes the row at 1.4 of the heading size; the body texts start at 1.6, so they clear it.
        heading.RectTransform.SizeDelta = new Vector2(width, theme.HeadingSize * 1.4f);
        heading.Alignment = TextAnchor.MiddleLeft;
        heading.RaycastTarget = false;
        return heading;
    }

    /// <summary>A wrapped text below the page's heading, filled in by the screen.</summary>
    private static Label Body(UiKit kit, RectTransform page, string key, float top)
    {
        var body = kit.Text(page.Transform, key, kit.Theme.BodySize * 0.9f, kit.Theme.TextMuted, 0);
        // Only the top is inset, so the text takes all the page below the heading.
        body.RectTransform.Stretch(0, 0, 0, top);
        body.Alignment = TextAnchor.UpperLeft;
        body.RaycastTarget = false;
        return body;
    }

    /// <summary>The note over a locked Zumi's picture.</summary>
    private static SceneObject LockedNote(UiKit kit, RectTransform screen, float y)
    {
        var theme = kit.Theme;
        var size = new Vector2(900, theme.SmallSize * 3.4f);
        var note = kit.Element("Locked", screen.Transform);
        // y is measured down from the screen's top edge, so it is negative.
        note.Place(Top, size, new Vector2(0, y));
        note.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Text.WithAlpha(0.8f);
            i.CornerRadius = theme.PanelRadius;
            i.RaycastTarget = false;
        });
        var text = Localized.Text(kit.Text(note.Transform, "Bio:Locked", theme.SmallSize, theme.TextOnDark, size.Y, bold: true));
        text.RectTransform.Stretch(theme.Padding, 0, theme.Padding, 0);
        text.RaycastTarget = false;
        return note.SceneObject;
    }
}

/*
 * Checks that the badge puts a seed colour's filled picture on its icon and its empty picture on
 * its border, both looked up in the config's list of seed types.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class AchievementPopupTests : GameLifecycle.Support.StoredGameTestBase
{
    [Fact]
    public void The_badge_shows_the_filled_and_empty_pictures_of_its_colour()
    {
        // One entry per SeedType in the order of the enum's values, with its own two textures, so
        // a mixed-up colour or picture shows as a different reference.
        var items = Enum.GetValues<SeedType>().Select(t => new SeedTypeItem
        {
            seedType = t,
            seedFill = new Texture2D($"{t} fill", 1, 1),
            seedEmpty = new Texture2D($"{t} empty", 1, 1),
        }).ToList();
        DependencyManager.Require<GameConfig>().seedTypeConfig.seedTypes = items;
        var root = Host.CreateObject("Badge");
        var badge = root.AddComponent<AchievementPopup>(a =>
        {
            a.seedIcon = Host.UI.CreateElement("Icon", root.Transform).SceneObject.AddComponent<Image>();
            a.seedBorder = Host.UI.CreateElement("Border", root.Transform).SceneObject.AddComponent<Image>();
        });

        badge.SetSeedType(SeedType.Red);

        // Index 3 relies on Red being the fourth value that Enum.GetValues returns; adding or
        // reordering colours before it moves the entry.
        Assert.Same(items[3].seedFill, badge.seedIcon!.Texture);
        Assert.Same(items[3].seedEmpty, badge.seedBorder!.Texture);
    }
}

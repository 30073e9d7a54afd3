/*
 * Draws a seed colour as two pictures: SetSeedType looks the colour up in the game config, which
 * is fetched on first use and then kept, and puts its fill and outline on whichever widgets are
 * set.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Views;

/// <summary>The seed badge: the filled picture of a seed colour inside its empty outline.</summary>
public sealed class AchievementPopup : Component
{
    private GameConfig? _gameConfig;

    public Image? seedIcon { get; set; }

    public Image? seedBorder { get; set; }

    public GameConfig gameConfig => _gameConfig ??= DependencyManager.Require<GameConfig>();

    public void SetSeedType(SeedType seedType)
    {
        var item = gameConfig.seedTypeConfig.GetSeedConfig(seedType);
        if (seedIcon is not null)
        {
            // Only the texture changes; the widget's own colour stays as it was.
            seedIcon.Texture = item.seedFill;
        }

        if (seedBorder is not null)
        {
            seedBorder.Texture = item.seedEmpty;
        }
    }
}

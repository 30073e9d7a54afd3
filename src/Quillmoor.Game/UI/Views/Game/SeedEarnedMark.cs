using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Views;

/// <summary>The earned seed of the result popup: the colour's filled seed picture, or its colour when the picture is missing.</summary>
public sealed class SeedEarnedMark : Component
{
    public SeedType? shown { get; private set; }

    public void Show(SeedType seedType, IReadOnlyList<Color> colors)
    {
        shown = seedType;
        var item = DependencyManager.Require<GameConfig>().seedTypeConfig.GetSeedConfig(seedType);
        SeedPicture.Apply(GetComponent<Image>(), item.seedFill, seedType, colors);
    }
}

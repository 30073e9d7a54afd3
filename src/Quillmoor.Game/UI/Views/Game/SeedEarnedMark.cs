using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Views;

/// <summary>The earned seed of the result popup, drawn in its colour.</summary>
public sealed class SeedEarnedMark : Component
{
    public SeedType? shown { get; private set; }

    public void Show(SeedType seedType, IReadOnlyList<Color> colors)
    {
        shown = seedType;
        if (GetComponent<Image>() is { } image && (int)seedType < colors.Count)
        {
            image.Color = colors[(int)seedType];
        }
    }
}

using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>Draws the skill button's fill as a ring of beads lit clockwise from the top, read from the fill image each frame.</summary>
public sealed class ChargeRing : Component
{
    public Image? progress { get; set; }

    public List<Image> beads { get; } = [];

    public Color lit { get; set; }

    public Color unlit { get; set; }

    protected override void OnLateUpdate()
    {
        var litCount = (int)MathF.Round(Math.Clamp(progress?.FillAmount ?? 0f, 0f, 1f) * beads.Count);
        for (var i = 0; i < beads.Count; i++)
        {
            beads[i].Color = i < litCount ? lit : unlit;
        }
    }
}

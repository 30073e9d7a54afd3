using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Building;

/// <summary>Where a widget sits: a point of its parent (also its pivot), its size, and its offset from that point.</summary>
public readonly record struct Placement(Vector2 Anchor, Vector2 Size, Vector2 Position)
{
    public void Apply(RectTransform rect) => rect.Place(Anchor, Size, Position);
}

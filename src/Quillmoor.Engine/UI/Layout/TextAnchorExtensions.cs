using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>Alignment fractions of the nine-way anchor, as layout and text placement use them.</summary>
internal static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>1 upper, 0.5 middle, 0 lower (y grows upward).</summary>
    public static float Vertical(this TextAnchor anchor) => 1f - (((int)anchor / 3) * 0.5f);
}

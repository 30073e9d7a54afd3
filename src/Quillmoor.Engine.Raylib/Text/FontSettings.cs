namespace Quillmoor.Engine.Raylib.Text;

/// <summary>Which system fonts the window draws text with, and the pixel size their glyphs are rasterised at.</summary>
public sealed record FontSettings
{
    public string Regular { get; init; } = "DejaVu Sans";

    public string Bold { get; init; } = "DejaVu Sans:bold";

    /// <summary>Glyphs are rasterised once at this size; text drawn larger blurs, so it is the largest size the game draws.</summary>
    public int AtlasSize { get; init; } = 96;

    /// <summary>Distance between line tops, in multiples of the pixel size.</summary>
    public float LineHeight { get; init; } = 1.2f;
}

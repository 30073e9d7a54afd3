/*
 * Sets the dimensions that PicturePlan gives to its jobs and that the painters scale their layouts
 * from, so changing a size here moves and resizes what is drawn in proportion.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Picture sizes in pixels, and the printable sheet in millimetres at <see cref="SheetDpi"/>.</summary>
public sealed class ArtSizes
{
    public required int CardWidth { get; init; }
    public required int CardHeight { get; init; }
    /// <summary>
    /// Stroke width of the frame; CardPainter insets the frame by half of it to keep the stroke
    /// inside the face.
    /// </summary>
    public required int CardFrame { get; init; }
    public required int CardCornerRadius { get; init; }
    public required int BioSize { get; init; }
    public required int IconSize { get; init; }
    public required int BackgroundWidth { get; init; }
    public required int BackgroundHeight { get; init; }
    public required int LogoWidth { get; init; }
    public required int LogoHeight { get; init; }
    public required int SheetDpi { get; init; }
    public required float SheetWidthMm { get; init; }
    public required float SheetHeightMm { get; init; }
    public required float CardWidthMm { get; init; }
    public required float CardHeightMm { get; init; }
}

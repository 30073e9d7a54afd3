/*
 * Wraps the bin rows; PicturePlan draws one square icon for each.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Bins/TrashBinIcons.json.</summary>
public sealed class BinIconTable
{
    public required List<BinIcon> Icons { get; init; }
}

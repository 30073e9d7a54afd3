/*
 * Wraps the links; PicturePlan makes one card from each.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Characters/DatabaseLinker.json.</summary>
public sealed class LinkerFile
{
    public required List<ImageLink> Links { get; init; }
}

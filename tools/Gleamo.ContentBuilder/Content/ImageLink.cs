namespace Gleamo.ContentBuilder.Content;

/// <summary>One card of the linker: its image-target name, its Zumi's id and the colouring flag.</summary>
public sealed class ImageLink
{
    public required string ImageName { get; init; }
    public required string Zumi { get; init; }
    public required bool UsedByColoring { get; init; }
}

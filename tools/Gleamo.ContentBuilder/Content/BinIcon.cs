namespace Gleamo.ContentBuilder.Content;

/// <summary>One bin type's name key, icon picture, icon shape and colour.</summary>
public sealed class BinIcon
{
    public required int TrashBinType { get; init; }
    public required string Name { get; init; }
    public required string Icon { get; init; }
    public required string Shape { get; init; }
    public required string Color { get; init; }
}

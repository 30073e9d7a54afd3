/*
 * Ties a class number to its language-table name key and to Icon and UiBackground, the two
 * pictures PicturePlan draws for it.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>One row of the class table.</summary>
public sealed class ClassRow
{
    public required int ZumiClass { get; init; }
    public required string Icon { get; init; }
    public required string Name { get; init; }
    public required string Background { get; init; }
    public required string UiBackground { get; init; }
    public required int SortPriority { get; init; }
}

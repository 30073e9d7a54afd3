/*
 * Wraps the class rows, which ContentSet.ClassRow searches by class number.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Classes/ZumiClassConfig.json.</summary>
public sealed class ClassTable
{
    public required List<ClassRow> Classes { get; init; }
}

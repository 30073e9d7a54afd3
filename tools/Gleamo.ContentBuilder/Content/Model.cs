namespace Gleamo.ContentBuilder.Content;

/// <summary>A model file: a list of root parts.</summary>
public sealed class Model
{
    public required List<ModelPart> Parts { get; init; }

    public IEnumerable<ModelPart> AllParts() => Parts.SelectMany(p => p.Descendants());
}

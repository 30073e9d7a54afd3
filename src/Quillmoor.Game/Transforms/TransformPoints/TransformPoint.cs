using Quillmoor.Engine.Core;

namespace Quillmoor.Transforms.TransformPoints;

/// <summary>A named anchor that code finds by name through its <see cref="TransformPointsLoader"/>.</summary>
public sealed class TransformPoint : Component
{
    private string _name = string.Empty;

    public string Name => _name;

    public void SetName(string name) => _name = name;
}

namespace Quillmoor.Engine.Animation;

/// <summary>One curve of a clip and what it drives.</summary>
public sealed class CurveBinding
{
    /// <summary>Path of names from the animator's object: "" for the object itself, "Body/Eye" for a grandchild.</summary>
    public string Path { get; set; } = "";

    public AnimatedProperty Property { get; set; }

    public AnimationCurve Curve { get; set; } = new();
}

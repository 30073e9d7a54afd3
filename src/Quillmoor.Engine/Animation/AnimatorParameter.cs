namespace Quillmoor.Engine.Animation;

/// <summary>A named input of an animator controller and its starting value.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    /// <summary>Starting value: the number for floats and ints, non-zero for a set bool or trigger.</summary>
    public float DefaultValue { get; set; }
}

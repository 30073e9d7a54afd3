namespace Quillmoor.Engine.Animation;

/// <summary>One test on a parameter; a transition needs all of its conditions to hold.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    /// <summary>The number compared with for Greater, Less, Equals and NotEqual.</summary>
    public float Threshold { get; set; }
}

namespace Quillmoor.Engine.Animation;

/// <summary>A node of a controller: a clip played at a speed, and a tag that game code can ask about.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    /// <summary>The clip played; a state without one just keeps time (one second per normalised unit).</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;
}

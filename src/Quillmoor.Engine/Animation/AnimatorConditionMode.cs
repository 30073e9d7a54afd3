namespace Quillmoor.Engine.Animation;

/// <summary>
/// How a condition tests its parameter. Bools and triggers read as 1 when set and 0 when not,
/// so every mode works on every parameter type.
/// </summary>
public enum AnimatorConditionMode
{
    /// <summary>The trigger or bool is set.</summary>
    If,

    /// <summary>The bool is not set.</summary>
    IfNot,

    Greater,
    Less,
    Equals,
    NotEqual,
}

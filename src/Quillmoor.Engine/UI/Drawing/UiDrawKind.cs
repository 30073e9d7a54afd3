namespace Quillmoor.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled, optionally rounded rectangle, textured when the command carries a picture.</summary>
    Quad,

    /// <summary>One laid-out line of text.</summary>
    Text,
}

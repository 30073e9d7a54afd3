namespace Quillmoor.Engine.UI;

/// <summary>How a widget shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Multiplies the graphic's colour by the state's colour.</summary>
    ColorTint,

    /// <summary>Shows the state's picture in place of the graphic's own (no picture for a state keeps the own one).</summary>
    SpriteSwap,
}

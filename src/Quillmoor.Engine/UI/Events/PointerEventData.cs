using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The pointer as the handlers see it; one instance is reused for every event. Positions are
/// screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current (or last) press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>0 for the left button or a finger.</summary>
    public int Button { get; internal set; }

    /// <summary>Wheel movement this frame in notches, positive away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object the pointer is over, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the current press (its down handler), or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A handler of the potential drag may clear it so dragging starts at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Cleared once the press turns into a drag: releasing then is not a click.</summary>
    public bool EligibleForClick { get; set; }
}

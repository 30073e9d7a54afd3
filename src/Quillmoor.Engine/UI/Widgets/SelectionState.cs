/*
 * Names the looks Selectable picks from: Disabled outranks Pressed, then Highlighted.
 */
namespace Quillmoor.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/*
 * Picked per axis; LayoutGroup.ChildSize takes the measured size only for PreferredSize.
 */
namespace Quillmoor.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

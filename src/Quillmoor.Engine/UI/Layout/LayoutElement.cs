using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Overrides the size a layout group gives this child (a negative value keeps the child's own
/// size delta), or takes the child out of the group's layout.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;
}

using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Overrides the size a layout group gives this child (a negative value keeps the child's own
/// size delta), or takes the child out of the group's layout.
/// </summary>
public sealed class LayoutElement : Component
{
    private bool ignoreLayout;
    private float preferredWidth = -1;
    private float preferredHeight = -1;
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => SetLayoutInput(ref ignoreLayout, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => SetLayoutInput(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => SetLayoutInput(ref preferredHeight, value);
    }
}

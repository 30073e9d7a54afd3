using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Resizes its object to the preferred size of the layout group or label on it, keeping the
/// pivot where it is (a scroll view's content grows away from its pivot).
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }
}

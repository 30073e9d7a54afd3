using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Resizes its object to the preferred size of the layout group or label on it, keeping the
/// pivot where it is (a scroll view's content grows away from its pivot).
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode horizontalFit;
    private FitMode verticalFit;
    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => SetLayoutInput(ref horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => SetLayoutInput(ref verticalFit, value);
    }
}

using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
namespace Quillmoor.Engine.UI;

/// <summary>
/// Places the active children of its object inside its rectangle less <see cref="Padding"/>.
/// A child's size is its <see cref="LayoutElement"/> preference where set, otherwise its own
/// size delta, otherwise (with a fitter) its own preferred size. Children with
/// <see cref="LayoutElement.IgnoreLayout"/> keep their anchors.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSizeSource
{
    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    public Padding Padding
    {
        get => padding;
        set => SetLayoutInput(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => SetLayoutInput(ref childAlignment, value);
    }

    public abstract Vector2 GetPreferredSize(Rect current);

    /// <summary>Gives every laid-out child its rectangle for this pass, in the same units as <paramref name="rect"/>.</summary>
    internal abstract void Arrange(Rect rect, int pass);

    protected static RectTransform? LayoutChild(Transform child)
    {
        var obj = child.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        var parts = obj.UiParts;
        return parts.Element is { IgnoreLayout: true } ? null : parts.Rect;
    }

    protected static Vector2 ChildSize(RectTransform child)
    {
        var size = child.SizeDelta;
        var parts = child.SceneObject.UiParts;
        if (parts.Fitter is { } fitter && parts.SizeSource is { } source)
        {
            var preferred = source.GetPreferredSize(new Rect(0, 0, size.X, size.Y));
            size = new Vector2(
                fitter.HorizontalFit == FitMode.PreferredSize ? preferred.X : size.X,
                fitter.VerticalFit == FitMode.PreferredSize ? preferred.Y : size.Y);
        }

        if (parts.Element is { } element)
        {
            size = new Vector2(
                element.PreferredWidth >= 0 ? element.PreferredWidth : size.X,
                element.PreferredHeight >= 0 ? element.PreferredHeight : size.Y);
        }

        return size;
    }

    protected static void Drive(RectTransform child, Rect rect, int pass)
    {
        child.DrivenRect = rect;
        child.DrivenPass = pass;
    }
}

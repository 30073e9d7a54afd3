using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The components of one object the layout pass works with, in component order, so a pass
/// over an unchanged interface makes no type tests. Whether each is enabled is read at use.
/// </summary>
internal sealed class UiParts
{
    public int Version { get; private set; } = -1;

    public RectTransform? Rect { get; private set; }

    public ContentSizeFitter? Fitter { get; private set; }

    public ILayoutSizeSource? SizeSource { get; private set; }

    public LayoutGroup? Layout { get; private set; }

    public LayoutElement? Element { get; private set; }

    /// <summary>The first canvas group, which decides whether widgets below may be used.</summary>
    public CanvasGroup? Group { get; private set; }

    /// <summary>Canvas groups and masks, which change what the object's graphics and children inherit.</summary>
    public List<Component> Modifiers { get; } = [];

    public List<Graphic> Graphics { get; } = [];

    public void Collect(List<Component> components, int version)
    {
        Version = version;
        Rect = null;
        Fitter = null;
        SizeSource = null;
        Layout = null;
        Element = null;
        Group = null;
        Modifiers.Clear();
        Graphics.Clear();
        foreach (var c in components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            Rect ??= c as RectTransform;
            Fitter ??= c as ContentSizeFitter;
            SizeSource ??= c as ILayoutSizeSource;
            Layout ??= c as LayoutGroup;
            Element ??= c as LayoutElement;
            Group ??= c as CanvasGroup;
            if (c is CanvasGroup or RectMask)
            {
                Modifiers.Add(c);
            }

            if (c is Graphic graphic)
            {
                Graphics.Add(graphic);
            }
        }
    }
}

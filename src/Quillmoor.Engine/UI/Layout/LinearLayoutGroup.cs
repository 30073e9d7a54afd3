using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Shared rules of the vertical and horizontal groups. Along the main axis children follow one
/// another with <see cref="Spacing"/>; leftover space goes to the children when
/// <see cref="ChildForceExpandMain"/> is set and sizes are controlled, otherwise the run is
/// aligned by <see cref="LayoutGroup.ChildAlignment"/>. Across, a child fills the group when
/// <see cref="ChildForceExpandCross"/> is set and is aligned otherwise.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlChildSize = true;
    private bool childForceExpandMain;
    private bool childForceExpandCross = true;
    public float Spacing
    {
        get => spacing;
        set => SetLayoutInput(ref spacing, value);
    }

    /// <summary>When false, children keep their own size delta even if a layout element says otherwise.</summary>
    public bool ControlChildSize
    {
        get => controlChildSize;
        set => SetLayoutInput(ref controlChildSize, value);
    }

    public bool ChildForceExpandMain
    {
        get => childForceExpandMain;
        set => SetLayoutInput(ref childForceExpandMain, value);
    }

    public bool ChildForceExpandCross
    {
        get => childForceExpandCross;
        set => SetLayoutInput(ref childForceExpandCross, value);
    }

    /// <summary>0 for a horizontal run, 1 for a vertical one.</summary>
    private protected abstract int MainAxis { get; }

    public override Vector2 GetPreferredSize(Rect current)
    {
        var main = MainAxis;
        float total = 0, cross = 0;
        var count = 0;
        for (var ci = 0; ci < Transform.ChildCount; ci++)
        {
            var t = Transform.GetChild(ci);
            if (LayoutChild(t) is not { } child)
            {
                continue;
            }

            var size = Size(child);
            total += size[main];
            cross = MathF.Max(cross, size[1 - main]);
            count++;
        }

        total += Spacing * Math.Max(0, count - 1);
        return main == 0
            ? new Vector2(total + Padding.Horizontal, cross + Padding.Vertical)
            : new Vector2(cross + Padding.Horizontal, total + Padding.Vertical);
    }

    internal override void Arrange(Rect rect, int pass)
    {
        var main = MainAxis;
        var inner = new Rect(rect.X + Padding.Left, rect.Y + Padding.Bottom, rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        float total = 0;
        var count = 0;
        for (var ci = 0; ci < Transform.ChildCount; ci++)
        {
            var t = Transform.GetChild(ci);
            if (LayoutChild(t) is { } child)
            {
                total += Size(child)[main];
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);
        var innerMain = inner.Size[main];
        var extra = ChildForceExpandMain && ControlChildSize ? MathF.Max(0, innerMain - total) / count : 0;
        var alignMain = main == 0 ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();
        var cursor = extra > 0 ? 0 : (innerMain - total) * alignMain;
        var alignCross = main == 0 ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        for (var ci = 0; ci < Transform.ChildCount; ci++)
        {
            var t = Transform.GetChild(ci);
            if (LayoutChild(t) is not { } child)
            {
                continue;
            }

            var size = Size(child);
            var length = size[main] + extra;
            var crossLength = ChildForceExpandCross && ControlChildSize ? inner.Size[1 - main] : size[1 - main];
            var crossStart = (inner.Size[1 - main] - crossLength) * alignCross;
            var placed = main == 0
                ? new Rect(inner.X + cursor, inner.Y + crossStart, length, crossLength)
                : new Rect(inner.X + crossStart, inner.YMax - cursor - length, crossLength, length);
            Drive(child, placed, pass);
            cursor += length + Spacing;
        }
    }

    private Vector2 Size(RectTransform child) => ControlChildSize ? ChildSize(child) : child.SizeDelta;
}

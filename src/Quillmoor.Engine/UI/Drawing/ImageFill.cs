using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>The geometry of partly filled and aspect-preserving pictures, shared by the layout and the backend.</summary>
public static class ImageFill
{
    /// <summary>Room <see cref="RadialOutline"/> needs: the centre, both ends and four corners.</summary>
    public const int RadialOutlineCapacity = 7;

    /// <summary>The largest rectangle of the picture's aspect (width / height) centred in <paramref name="rect"/>.</summary>
    public static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var width = rect.Width;
        var height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }

        return new Rect(rect.X + ((rect.Width - width) / 2), rect.Y + ((rect.Height - height) / 2), width, height);
    }

    /// <summary>Cuts a horizontal or vertical fill out of the rectangle and its picture coordinates alike.</summary>
    public static (Rect Rect, Rect Uv) CutLinear(Rect rect, Rect uv, FillMethod method, FillOrigin origin, float amount)
    {
        if (method is not (FillMethod.Horizontal or FillMethod.Vertical))
        {
            return (rect, uv);
        }

        amount = Math.Clamp(amount, 0f, 1f);
        var axis = method == FillMethod.Horizontal ? 0 : 1;
        var fromFarEnd = origin == (axis == 0 ? FillOrigin.Right : FillOrigin.Top);
        return (Cut(rect, axis, amount, fromFarEnd), Cut(uv, axis, amount, fromFarEnd));
    }

    /// <summary>
    /// The outline of a radial fill as a triangle fan: the centre first, then points on the
    /// rectangle's edge from the start at the middle of the <paramref name="origin"/> edge, around
    /// by <paramref name="amount"/> of a full turn. Returns how many points were written (0 when empty).
    /// </summary>
    public static int RadialOutline(Rect rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < RadialOutlineCapacity)
        {
            throw new ArgumentException($"Needs room for {RadialOutlineCapacity} points.", nameof(points));
        }

        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return 0;
        }

        var center = rect.Center;
        var half = rect.Size / 2;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        Span<float> corners = stackalloc float[4];
        corners[0] = Offset(MathF.Atan2(half.Y, half.X), start, direction);
        corners[1] = Offset(MathF.Atan2(half.Y, -half.X), start, direction);
        corners[2] = Offset(MathF.Atan2(-half.Y, -half.X), start, direction);
        corners[3] = Offset(MathF.Atan2(-half.Y, half.X), start, direction);
        corners.Sort();

        var count = 0;
        points[count++] = center;
        points[count++] = Edge(center, half, start);
        foreach (var corner in corners)
        {
            if (corner > 0 && corner < sweep)
            {
                points[count++] = Edge(center, half, start + (direction * corner));
            }
        }

        points[count++] = Edge(center, half, start + (direction * sweep));
        return count;
    }

    private static Rect Cut(Rect rect, int axis, float amount, bool fromFarEnd)
    {
        var min = rect.Min;
        var size = rect.Size;
        var kept = size[axis] * amount;
        if (fromFarEnd)
        {
            min[axis] += size[axis] - kept;
        }

        size[axis] = kept;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static float Offset(float angle, float start, float direction)
    {
        var offset = (angle - start) * direction % MathF.Tau;
        return offset < 0 ? offset + MathF.Tau : offset;
    }

    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return center + (d * MathF.Min(tx, ty));
    }
}

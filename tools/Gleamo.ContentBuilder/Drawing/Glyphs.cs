/*
 * Builds vector outlines from coordinates given as fractions of the box side, with y growing
 * downwards. Most methods take the top left corner and a side; Star, Plus and Snowflake take a
 * centre and a radius, and Wave takes a start point and lengths. Each call returns a new path that
 * the caller must dispose. Nothing here picks a colour or a paint, so the caller has to know
 * whether a path is closed and can be filled, or is made of open lines and must be stroked.
 */
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>The flat shapes of icons and patterns, each fitted into a square of side <c>s</c> at (x, y).</summary>
internal static class Glyphs
{
    /// <summary>
    /// Walks twice as many corners as there are points, alternating the outer radius with the inner
    /// one, which is a fraction of r.
    /// </summary>
    public static SKPath Star(float cx, float cy, float r, int points = 5, float inner = 0.45f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? r : r * inner;
            // Subtracting a quarter turn puts the first tip straight up. With five points each
            // step is 36 degrees, so corner 1 is an inner one at -54 degrees.
            var angle = (MathF.PI * i / points) - (MathF.PI / 2f);
            var p = new SKPoint(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    public static SKPath Leaf(float x, float y, float s)
    {
        var path = new SKPath();
        path.MoveTo(x + (0.15f * s), y + (0.88f * s));
        path.CubicTo(x + (0.05f * s), y + (0.4f * s), x + (0.45f * s), y + (0.08f * s), x + (0.9f * s), y + (0.08f * s));
        path.CubicTo(x + (0.92f * s), y + (0.55f * s), x + (0.6f * s), y + (0.9f * s), x + (0.15f * s), y + (0.88f * s));
        path.Close();
        return path;
    }

    /// <summary>
    /// An open curve meant for stroking. It starts at (0.1, 0.94), just outside the blade's lower
    /// corner at (0.15, 0.88), so the end sticks out as a stem.
    /// </summary>
    public static SKPath LeafVein(float x, float y, float s)
    {
        var path = new SKPath();
        path.MoveTo(x + (0.1f * s), y + (0.94f * s));
        path.QuadTo(x + (0.45f * s), y + (0.5f * s), x + (0.8f * s), y + (0.18f * s));
        return path;
    }

    public static SKPath Page(float x, float y, float s)
    {
        // PageFold uses the same 0.28 and the same corner, so change both together or the flap no
        // longer fits the cut. With s = 100 the cut runs from (54, 6) to (82, 34).
        var fold = 0.28f * s;
        var path = new SKPath();
        path.MoveTo(x + (0.18f * s), y + (0.06f * s));
        path.LineTo(x + (0.82f * s) - fold, y + (0.06f * s));
        path.LineTo(x + (0.82f * s), y + (0.06f * s) + fold);
        path.LineTo(x + (0.82f * s), y + (0.94f * s));
        path.LineTo(x + (0.18f * s), y + (0.94f * s));
        path.Close();
        return path;
    }

    public static SKPath PageFold(float x, float y, float s)
    {
        var fold = 0.28f * s;
        var path = new SKPath();
        // The triangle lies on the page's side of the cut, its right angle at (54, 34) when s =
        // 100, which reads as the corner turned inwards.
        path.MoveTo(x + (0.82f * s) - fold, y + (0.06f * s));
        path.LineTo(x + (0.82f * s) - fold, y + (0.06f * s) + fold);
        path.LineTo(x + (0.82f * s), y + (0.06f * s) + fold);
        path.Close();
        return path;
    }

    public static SKPath Bottle(float x, float y, float s)
    {
        var path = new SKPath();
        // The cap is a contour of its own, ending at 0.14 where the neck begins, and is slightly
        // wider than the neck: 0.16 against 0.12 of s.
        path.AddRoundRect(new SKRect(x + (0.42f * s), y + (0.04f * s), x + (0.58f * s), y + (0.14f * s)), 0.02f * s, 0.02f * s);
        path.MoveTo(x + (0.44f * s), y + (0.14f * s));
        path.LineTo(x + (0.56f * s), y + (0.14f * s));
        path.LineTo(x + (0.56f * s), y + (0.26f * s));
        // The right shoulder; the curve before Close mirrors it about x = 0.5, so edit the two as
        // a pair to keep the bottle even.
        path.CubicTo(x + (0.72f * s), y + (0.32f * s), x + (0.72f * s), y + (0.38f * s), x + (0.72f * s), y + (0.46f * s));
        path.LineTo(x + (0.72f * s), y + (0.88f * s));
        path.QuadTo(x + (0.72f * s), y + (0.96f * s), x + (0.64f * s), y + (0.96f * s));
        path.LineTo(x + (0.36f * s), y + (0.96f * s));
        path.QuadTo(x + (0.28f * s), y + (0.96f * s), x + (0.28f * s), y + (0.88f * s));
        path.LineTo(x + (0.28f * s), y + (0.46f * s));
        path.CubicTo(x + (0.28f * s), y + (0.38f * s), x + (0.28f * s), y + (0.32f * s), x + (0.44f * s), y + (0.26f * s));
        path.Close();
        return path;
    }

    public static SKPath Jar(float x, float y, float s)
    {
        var path = new SKPath();
        // The lid ends at 0.24 and the body starts at 0.28, and the gap between them is what
        // separates the two in a single flat colour.
        path.AddRoundRect(new SKRect(x + (0.26f * s), y + (0.08f * s), x + (0.74f * s), y + (0.24f * s)), 0.04f * s, 0.04f * s);
        path.AddRoundRect(new SKRect(x + (0.2f * s), y + (0.28f * s), x + (0.8f * s), y + (0.94f * s)), 0.14f * s, 0.14f * s);
        return path;
    }

    public static SKPath Battery(float x, float y, float s)
    {
        var path = new SKPath();
        // The terminal ends at 0.14, exactly where the body starts, so the two read as one shape.
        path.AddRoundRect(new SKRect(x + (0.4f * s), y + (0.04f * s), x + (0.6f * s), y + (0.14f * s)), 0.03f * s, 0.03f * s);
        path.AddRoundRect(new SKRect(x + (0.26f * s), y + (0.14f * s), x + (0.74f * s), y + (0.96f * s)), 0.08f * s, 0.08f * s);
        return path;
    }

    public static SKPath Plus(float cx, float cy, float r)
    {
        // Half the thickness of a bar, while r is half its length: r = 15 gives bars 30 long and
        // 10.2 thick.
        var t = r * 0.34f;
        var path = new SKPath();
        path.AddRect(new SKRect(cx - r, cy - t, cx + r, cy + t));
        path.AddRect(new SKRect(cx - t, cy - r, cx + t, cy + r));
        return path;
    }

    public static SKPath Drop(float x, float y, float s)
    {
        var path = new SKPath();
        path.MoveTo(x + (0.5f * s), y + (0.04f * s));
        // The handles on both sides of (0.86, 0.64) are vertical, so the side passes that point
        // without a kink. The left half mirrors the right, and only the top stays pointed.
        path.CubicTo(x + (0.62f * s), y + (0.3f * s), x + (0.86f * s), y + (0.48f * s), x + (0.86f * s), y + (0.64f * s));
        path.CubicTo(x + (0.86f * s), y + (0.86f * s), x + (0.7f * s), y + (0.98f * s), x + (0.5f * s), y + (0.98f * s));
        path.CubicTo(x + (0.3f * s), y + (0.98f * s), x + (0.14f * s), y + (0.86f * s), x + (0.14f * s), y + (0.64f * s));
        path.CubicTo(x + (0.14f * s), y + (0.48f * s), x + (0.38f * s), y + (0.3f * s), x + (0.5f * s), y + (0.04f * s));
        path.Close();
        return path;
    }

    public static SKPath Cloud(float x, float y, float s)
    {
        // The circles and the base overlap, and the winding rule fills them as one shape; even-odd
        // would punch holes where two of them cross.
        var path = new SKPath { FillType = SKPathFillType.Winding };
        path.AddCircle(x + (0.32f * s), y + (0.58f * s), 0.2f * s);
        path.AddCircle(x + (0.52f * s), y + (0.45f * s), 0.26f * s);
        path.AddCircle(x + (0.72f * s), y + (0.6f * s), 0.18f * s);
        path.AddRoundRect(new SKRect(x + (0.14f * s), y + (0.58f * s), x + (0.88f * s), y + (0.78f * s)), 0.1f * s, 0.1f * s);
        return path;
    }

    public static SKPath Building(float x, float y, float s)
    {
        // Even-odd turns each window inside the wall into a hole that shows what lies behind. The
        // two blocks therefore only touch at 0.56, as an overlap would be cut out too.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddRect(new SKRect(x + (0.2f * s), y + (0.18f * s), x + (0.56f * s), y + (0.94f * s)));
        path.AddRect(new SKRect(x + (0.56f * s), y + (0.42f * s), x + (0.82f * s), y + (0.94f * s)));
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                // Columns start at 0.26 and 0.42 and rows at 0.26 to 0.74, each window 0.08 wide
                // and high, so the whole grid stays inside the taller block, which spans 0.2 to
                // 0.56.
                var wx = x + ((0.26f + (col * 0.16f)) * s);
                var wy = y + ((0.26f + (row * 0.16f)) * s);
                path.AddRect(new SKRect(wx, wy, wx + (0.08f * s), wy + (0.08f * s)));
            }
        }

        return path;
    }

    public static SKPath Tree(float x, float y, float s)
    {
        var path = new SKPath { FillType = SKPathFillType.Winding };
        path.MoveTo(x + (0.5f * s), y + (0.04f * s));
        path.LineTo(x + (0.86f * s), y + (0.72f * s));
        path.LineTo(x + (0.14f * s), y + (0.72f * s));
        path.Close();
        // The trunk starts at 0.7, slightly above the crown's base at 0.72, so no seam shows. Both
        // contours run clockwise; with opposite directions the winding rule would leave the
        // overlap empty.
        path.AddRect(new SKRect(x + (0.42f * s), y + (0.7f * s), x + (0.58f * s), y + (0.96f * s)));
        return path;
    }

    /// <summary>
    /// Six open arms 60 degrees apart, to be stroked. The side twigs reach about 0.85 r from the
    /// centre, so r bounds the line ends, though not the stroke's width.
    /// </summary>
    public static SKPath Snowflake(float cx, float cy, float r)
    {
        var path = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI * i / 3f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            path.MoveTo(cx, cy);
            path.LineTo(cx + (dx * r), cy + (dy * r));
            var bx = cx + (dx * r * 0.6f);
            var by = cy + (dy * r * 0.6f);
            // The twigs leave the arm 0.6 of the way out, turned 0.6 radians (about 34 degrees) to
            // either side.
            foreach (var turn in new[] { 0.6f, -0.6f })
            {
                path.MoveTo(bx, by);
                path.LineTo(bx + (MathF.Cos(a + turn) * r * 0.3f), by + (MathF.Sin(a + turn) * r * 0.3f));
            }
        }

        return path;
    }

    public static SKPath Bolt(float x, float y, float s)
    {
        var path = new SKPath();
        path.MoveTo(x + (0.58f * s), y + (0.04f * s));
        path.LineTo(x + (0.2f * s), y + (0.56f * s));
        path.LineTo(x + (0.46f * s), y + (0.56f * s));
        path.LineTo(x + (0.38f * s), y + (0.96f * s));
        path.LineTo(x + (0.8f * s), y + (0.4f * s));
        path.LineTo(x + (0.54f * s), y + (0.4f * s));
        path.Close();
        return path;
    }

    public static SKPath Seed(float x, float y, float s)
    {
        var path = new SKPath();
        path.MoveTo(x + (0.5f * s), y + (0.1f * s));
        // The curves meet at an angle at the top and almost flat at the bottom, which gives a
        // pointed tip and a round base.
        path.CubicTo(x + (0.86f * s), y + (0.3f * s), x + (0.86f * s), y + (0.92f * s), x + (0.5f * s), y + (0.94f * s));
        path.CubicTo(x + (0.14f * s), y + (0.92f * s), x + (0.14f * s), y + (0.3f * s), x + (0.5f * s), y + (0.1f * s));
        path.Close();
        return path;
    }

    /// <summary>
    /// An open line of half-wave humps, the first one upwards. The wavelength must be positive,
    /// because the loop advances by half of it.
    /// </summary>
    public static SKPath Wave(float x, float y, float width, float amplitude, float wavelength)
    {
        var path = new SKPath();
        path.MoveTo(x, y);
        // The end is inclusive, so the line runs past the width: width 100 with wavelength 40 adds
        // six humps and ends at 120.
        for (var px = 0f; px <= width; px += wavelength / 2f)
        {
            var up = ((int)(px / (wavelength / 2f)) % 2) == 0 ? -amplitude : amplitude;
            // The amplitude places the control point, and a quadratic curve rises only half as
            // far, so an amplitude of 10 gives crests of 5.
            path.QuadTo(x + px + (wavelength / 4f), y + up, x + px + (wavelength / 2f), y);
        }

        return path;
    }
}

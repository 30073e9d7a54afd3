/*
 * Turns a model into a bitmap through plain arrays, using Skia only for the final picture. Render
 * gets shaded triangles from ModelTriangles, Fit finds the scale that centres them, and Fill
 * writes colour, depth and part number for the nearest surface at each sample. Outline then reads
 * the part numbers to ink the borders, and Downsample averages the samples into pixels. The three
 * arrays share one index, y * w + x, and part 0 or colour 0 means that nothing was drawn there.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Gleamo.ContentBuilder.Content;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// Draws a model into a transparent picture with a depth buffer, so primitives that pass into
/// each other (eyes set into a body) meet correctly, then outlines every part and the
/// silhouette and averages the extra samples down. Pure arithmetic: the same model gives the
/// same pixels every time.
/// </summary>
internal static class ModelRasterizer
{
    /// <summary>
    /// Works at Supersample times the output size in each direction, so 256 x 256 at 4 uses buffers
    /// of 1024 x 1024. A model without triangles gives a fully transparent picture. The caller owns
    /// the returned bitmap.
    /// </summary>
    public static SKBitmap Render(Model model, int width, int height, ModelView view, SKColor ink)
    {
        var k = view.Supersample;
        var w = width * k;
        var h = height * k;
        var triangles = ModelTriangles.Build(model, view);
        var colour = new uint[w * h];
        var depth = new float[w * h];
        var part = new int[w * h];
        // Every sample starts infinitely far away in effect, so the first triangle to cover it
        // wins.
        Array.Fill(depth, float.MaxValue);
        if (triangles.Count > 0)
        {
            var (scale, offset) = Fit(triangles, w, h, view.Margin);
            foreach (var t in triangles)
            {
                Fill(t, scale, offset, w, h, colour, depth, part);
            }

            // The outline width is given in output pixels and converted to samples, 1.5 at 4
            // becoming 6, and never drops below one sample.
            Outline(colour, part, w, h, Math.Max(1, (int)MathF.Round(view.OutlinePixels * k)), ink, view.Style);
        }

        return Downsample(colour, w, h, k);
    }

    /// <summary>
    /// Margin is the fraction left free on each side. For 400 x 400, margin 0.1 and a model 2 wide
    /// and 4 high, the scale is min(320/2, 320/4) = 80, so the proportions are kept.
    /// </summary>
    private static (float Scale, Vector2 Offset) Fit(List<ShadedTriangle> triangles, int w, int h, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        // The lower limit avoids dividing by zero when the model is flat in one direction.
        var size = Vector2.Max(max - min, new Vector2(1e-3f));
        var scale = MathF.Min(w * (1f - (2f * margin)) / size.X, h * (1f - (2f * margin)) / size.Y);
        var centre = (min + max) / 2f;
        // The Y term is added because Screen subtracts Y: model Y points up and rows count down. A
        // centre at Y = 1 with scale 80 and h = 400 gives 280, and 280 - 80 lands on the middle
        // row.
        return (scale, new Vector2((w / 2f) - (centre.X * scale), (h / 2f) + (centre.Y * scale)));
    }

    private static void Fill(ShadedTriangle t, float scale, Vector2 offset, int w, int h, uint[] colour, float[] depth, int[] part)
    {
        var a = Screen(t.A, scale, offset);
        var b = Screen(t.B, scale, offset);
        var c = Screen(t.C, scale, offset);
        var area = Edge(a, b, c);
        // A triangle seen edge-on covers nothing and would make the divisions below blow up.
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // The bounding box is cut to the buffer, so parts of a triangle outside the picture are
        // skipped instead of wrapping into other rows.
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside the triangle
                // whichever way its corners turn, so both windings are drawn.
                var wa = Edge(b, c, p) / area;
                var wb = Edge(c, a, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                var z = (wa * a.Z) + (wb * b.Z) + (wc * c.Z);
                var i = (y * w) + x;
                // Smaller z is nearer. The strict comparison lets the earlier triangle keep a
                // sample on a tie, so triangle order matters there.
                if (z < depth[i])
                {
                    depth[i] = z;
                    colour[i] = t.Rgba;
                    part[i] = t.Part;
                }
            }
        }
    }

    private static Vector3 Screen(Vector3 v, float scale, Vector2 offset) =>
        new(offset.X + (v.X * scale), offset.Y - (v.Y * scale), v.Z);

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; the sign tells on which side of the line from
    /// a to b the point lies.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    // Where two parts (or a part and the background) meet, a disc of ink is stamped: this
    // gives the models the drawn look of the cards and makes line art out of them. Inner edges
    // are softer than the silhouette in colour; line art draws every edge in full ink.
    private static void Outline(uint[] colour, int[] part, int w, int h, int radius, SKColor ink, ModelStyle style)
    {
        // Inner stamps overlap heavily, and blending from this untouched copy keeps a sample from
        // growing darker with each disc that covers it.
        var source = (uint[])colour.Clone();
        var inkRgba = (uint)ink.Red | ((uint)ink.Green << 8) | ((uint)ink.Blue << 16) | 0xFF000000u;
        var inner = new List<int>();
        var outer = new List<int>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var own = part[(y * w) + x];
                // Looking only right and down finds each border once. Beyond the right and bottom
                // edges counts as background, so a part touching them still gets a silhouette.
                var right = x + 1 < w ? part[(y * w) + x + 1] : 0;
                var down = y + 1 < h ? part[((y + 1) * w) + x] : 0;
                if (own != right || own != down)
                {
                    // Background on either side of the border makes it silhouette: own 3 with
                    // right 5 and down 3 is inner, but with down 0 it is outer.
                    var silhouette = own == 0 || (own != right && right == 0) || (own != down && down == 0);
                    (silhouette ? outer : inner).Add((y * w) + x);
                }
            }
        }

        foreach (var i in inner)
        {
            Stamp(i, w, h, radius, p =>
            {
                // Inner ink stays on the model and never spills onto the background.
                if (part[p] != 0)
                {
                    colour[p] = style == ModelStyle.LineArt ? inkRgba : Blend(source[p], inkRgba, 0.55f);
                }
            });
        }

        // Runs after the inner edges so full ink covers the softer lines where they meet. These
        // discs also paint background samples, so the figure grows by about the radius.
        foreach (var i in outer)
        {
            Stamp(i, w, h, radius, p => colour[p] = inkRgba);
        }
    }

    private static void Stamp(int centre, int w, int h, int radius, Action<int> paint)
    {
        var cx = centre % w;
        var cy = centre / w;
        for (var y = Math.Max(0, cy - radius); y <= Math.Min(h - 1, cy + radius); y++)
        {
            for (var x = Math.Max(0, cx - radius); x <= Math.Min(w - 1, cx + radius); x++)
            {
                // Keeps a round disc out of the square; radius 1 covers five samples, the centre
                // and its four neighbours.
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= radius * radius)
                {
                    paint((y * w) + x);
                }
            }
        }
    }

    private static uint Blend(uint a, uint b, float t)
    {
        // Mixes one byte and shifts it back into place; 200 toward 20 at 0.55 gives 101.
        uint Channel(int shift) => (uint)MathF.Round((((a >> shift) & 0xFF) * (1 - t)) + (((b >> shift) & 0xFF) * t)) << shift;
        return Channel(0) | Channel(8) | Channel(16) | 0xFF000000u;
    }

    private static SKBitmap Downsample(uint[] colour, int w, int h, int k)
    {
        var width = w / k;
        var height = h / k;
        var bytes = new byte[width * height * 4];
        var samples = k * k;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < k; sy++)
                {
                    for (var sx = 0; sx < k; sx++)
                    {
                        var c = colour[(((y * k) + sy) * w) + (x * k) + sx];
                        // Opaque black is 0xFF000000, not zero, so only samples that were never
                        // painted are skipped here.
                        if (c == 0)
                        {
                            continue;
                        }

                        r += (int)(c & 0xFF);
                        g += (int)((c >> 8) & 0xFF);
                        b += (int)((c >> 16) & 0xFF);
                        a += 255;
                    }
                }

                // Premultiplied: covered samples add their colour, empty ones add nothing.
                var o = ((y * width) + x) * 4;
                // Dividing by all samples, not just the covered ones, premultiplies the colour:
                // with k = 2 and two of four samples at red 200, red is 100 and alpha 127.
                bytes[o] = (byte)(r / samples);
                bytes[o + 1] = (byte)(g / samples);
                bytes[o + 2] = (byte)(b / samples);
                bytes[o + 3] = (byte)(a / samples);
            }
        }

        // The format must match the bytes written above: red first, four bytes per pixel,
        // premultiplied alpha.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return bitmap;
    }
}

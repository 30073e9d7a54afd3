/*
 * Draws the visible text meshes as one quad per glyph. DrawBlock goes through the text twice,
 * first to measure the block and then to place each line, and DrawLine emits the glyphs. Layout
 * happens in a flat local space with y up, and the matrix from Basis carries each corner into the
 * world, where Immediate.Quad takes it.
 */
using System.Numerics;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.Rendering;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// Draws text meshes glyph by glyph from the font atlas, in the object's XY plane (or facing the
/// camera), laid out by anchor and alignment without allocating.
/// </summary>
internal static unsafe class TextMeshPass
{
    public static void Draw(Camera camera, RenderRegistry registry, FontLibrary fonts)
    {
        var font = fonts.Regular;
        foreach (var text in registry.TextMeshes)
        {
            if (text.Text.Length == 0 || !camera.Sees(text.SceneObject.Layer))
            {
                continue;
            }

            Immediate.BeginQuads(font.Texture.Id);
            RlColor.Emit(text.Color);
            DrawBlock(camera, text, font);
            Immediate.EndQuads();
        }
    }

    /// <summary>
    /// Font measures are in atlas pixels and unit turns them into local units: a CharacterSize of
    /// 0.5 with a BaseSize of 32 makes one pixel 0.015625 units.
    /// </summary>
    private static void DrawBlock(Camera camera, TextMesh text, Font font)
    {
        // One line is CharacterSize world units tall; the atlas was rasterised at BaseSize pixels.
        var unit = text.CharacterSize / font.BaseSize;
        var lineStep = text.CharacterSize * text.LineSpacing;
        var s = text.Text.AsSpan();
        var lines = 1;
        var widest = 0f;
        // Each newline found adds a line, so "ab\ncd\n" counts as 3, the last one empty. The
        // widest line has to be known before any line can be aligned.
        for (var rest = s; ; lines++)
        {
            var end = rest.IndexOf('\n');
            widest = MathF.Max(widest, Width(font, end < 0 ? rest : rest[..end]) * unit);
            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }

        // The first line takes CharacterSize and each further one adds a step: 3 lines of size 1
        // with spacing 1.2 are 1 + 2 * 1.2 = 3.4 tall.
        var height = text.CharacterSize + ((lines - 1) * lineStep);
        var (left, top) = Origin(text.Anchor, widest, height);
        var basis = Basis(camera, text);
        var lineTop = top;
        for (var rest = s; ; lineTop -= lineStep)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            // The room this line leaves beside the widest one. With a widest line of 5 and this
            // one 3, centring shifts it by 1 and right alignment by 2.
            var free = widest - (Width(font, line) * unit);
            var x = left + text.Alignment switch
            {
                TextAlignment.Center => free * 0.5f,
                TextAlignment.Right => free,
                _ => 0f,
            };
            DrawLine(font, line, x, lineTop, unit, basis);
            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }
    }

    private static void DrawLine(Font font, ReadOnlySpan<char> line, float x, float top, float unit, in Matrix4x4 basis)
    {
        var atlas = new Vector2(font.Texture.Width, font.Texture.Height);
        // Runes join surrogate pairs, so a character outside the 16-bit range is looked up as one
        // glyph, not two.
        foreach (var rune in line.EnumerateRunes())
        {
            var index = RL.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // A space needs no quad but still moves x forward below.
            if (rune.Value != ' ')
            {
                var x0 = x + (glyph.OffsetX * unit);
                // Glyph offsets and atlas rows count downwards while local y points up, hence the
                // subtraction here and for y1.
                var y0 = top - (glyph.OffsetY * unit);
                var x1 = x0 + (rec.Width * unit);
                var y1 = y0 - (rec.Height * unit);
                var uv = new Vector4(rec.X / atlas.X, rec.Y / atlas.Y, (rec.X + rec.Width) / atlas.X, (rec.Y + rec.Height) / atlas.Y);
                // Corners run top-left, bottom-left, bottom-right, top-right, which matches the uv
                // order Immediate.Quad expects.
                Immediate.Quad(
                    Vector3.Transform(new Vector3(x0, y0, 0), basis),
                    Vector3.Transform(new Vector3(x0, y1, 0), basis),
                    Vector3.Transform(new Vector3(x1, y1, 0), basis),
                    Vector3.Transform(new Vector3(x1, y0, 0), basis),
                    uv);
            }

            x += RaylibFontMetrics.Advance(font, index) * unit;
        }
    }

    /// <summary>A line's width in atlas pixels.</summary>
    private static float Width(Font font, ReadOnlySpan<char> line) => RaylibFontMetrics.Measure(font, line, font.BaseSize);

    /// <summary>The block's top-left corner relative to the object's position.</summary>
    private static (float Left, float Top) Origin(TextAnchor anchor, float width, float height)
    {
        // Relies on the anchor's numeric value counting across three columns, then down three
        // rows. Value 4 gives column 1 and row 1, so the block is centred; value 0 puts its
        // top-left corner on the object. Reordering the enum would move text.
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return (-width * column * 0.5f, height * row * 0.5f);
    }

    /// <summary>Local text space to world: the object's transform, or its position and scale turned to face the camera.</summary>
    private static Matrix4x4 Basis(Camera camera, TextMesh text)
    {
        if (!text.FaceCamera)
        {
            return text.Transform.LocalToWorldMatrix;
        }

        var scale = text.Transform.LossyScale;
        // System.Numerics applies the factors from left to right: scale, then turn, then move.
        // Moving earlier would scale and turn the position as well. The object's own rotation is
        // not used here.
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(text.Transform.Position);
    }
}

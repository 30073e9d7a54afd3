/*
 * Draws the commands of a user-interface list in order, each as text, a radial fan or a quad. Draw
 * sets the window size and clip fields that the other methods read, so they work only during its
 * run. SetClip changes the scissor area between commands, and Picture finds the GPU texture for
 * those that show one. Coordinates stay bottom-left based until the moment they are handed to
 * raylib.
 */
using System.Numerics;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.UI;
using Raylib_cs;
using EngineRenderTexture = Quillmoor.Engine.Rendering.RenderTexture;
using Rect = Quillmoor.Engine.UI.Rect;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// Draws a user-interface draw list in window pixels. The list is bottom-left based like the
/// engine; raylib's 2D drawing is top-left based, so every y is flipped here and nowhere else.
/// </summary>
internal sealed unsafe class UiPass(GpuTextures textures, FontLibrary fonts)
{
    /// <summary>Segments per rounded corner: smooth at button sizes, cheap enough for many panels.</summary>
    private const int CornerSegments = 8;

    /// <summary>
    /// Kept between calls, so the list object is not allocated anew every frame.
    /// </summary>
    private readonly UiDrawList list = new();
    private int screenHeight;
    /// <summary>
    /// The clip in force now, already cut to the window; it equals full when no scissor is set.
    /// </summary>
    private Rect clip;
    private Rect full;

    public void Draw(UiSystem ui, bool backdrop, int screenWidth, int height)
    {
        if (backdrop)
        {
            ui.BuildBackdropDrawList(list);
        }
        else
        {
            ui.BuildDrawList(list);
        }

        if (list.Count == 0)
        {
            return;
        }

        screenHeight = height;
        full = new Rect(0, 0, screenWidth, height);
        // Assumes no scissor is active on entry, since SetClip does nothing while the wanted area
        // equals this one.
        clip = full;

        // Quads and fans may wind either way; culling would drop some. The batch is flushed before culling returns.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in list.AsSpan())
        {
            SetClip(command.Clip.Intersect(full));
            // A command wholly outside its clip or the window has nothing to show. The clip field
            // is already updated, so the next command still compares against the true state.
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                continue;
            }

            if (command.Kind == UiDrawKind.Text)
            {
                DrawText(command);
            }
            else if (command.FillMethod == FillMethod.Radial360)
            {
                DrawRadial(command);
            }
            else
            {
                DrawQuad(command);
            }
        }

        // Ends the last command's scissor, which would otherwise cut whatever is drawn next.
        SetClip(full);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Rect wanted)
    {
        if (wanted == clip)
        {
            return;
        }

        // Queued geometry is cut by the scissor in force when it is flushed, so earlier commands
        // must be drawn before the area changes.
        Rlgl.DrawRenderBatchActive();
        clip = wanted;
        RL.EndScissorMode();
        if (wanted == full)
        {
            return;
        }

        // The scissor's top edge is measured from the window's top: in a window 600 high, a clip
        // with YMax 500 starts at 100.
        RL.BeginScissorMode((int)wanted.X, (int)(screenHeight - wanted.YMax), (int)MathF.Ceiling(wanted.Width), (int)MathF.Ceiling(wanted.Height));
    }

    private Rectangle ToRaylib(Rect r) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private void DrawQuad(in UiDrawCommand command)
    {
        var color = RlColor.From(command.Color);
        var dest = ToRaylib(command.Rect);
        // A picture takes precedence over CornerRadius, so textured quads keep square corners.
        if (Picture(command) is { } texture)
        {
            // GPU pictures hold the bottom row first, so a negative source height shows them upright.
            var uv = command.Uv;
            var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);
            RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color);
        }
        else if (command.CornerRadius > 0)
        {
            // raylib takes roundness as a share of half the shorter side: radius 10 on a 200 by 40
            // box gives 20 / 40 = 0.5. Larger radii stop at 1, a full half circle.
            var roundness = Math.Clamp(2 * command.CornerRadius / MathF.Min(dest.Width, dest.Height), 0f, 1f);
            RL.DrawRectangleRounded(dest, roundness, CornerSegments, color);
        }
        else
        {
            RL.DrawRectangleRec(dest, color);
        }
    }

    private void DrawRadial(in UiDrawCommand command)
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.RadialOutlineCapacity];
        var count = ImageFill.RadialOutline(command.Rect, command.FillAmount, command.FillOrigin, command.FillClockwise, points);
        // Fewer than three points enclose no area, as with an empty fill.
        if (count < 3)
        {
            return;
        }

        var texture = Picture(command);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        RlColor.Emit(command.Color);
        // The outline is cut into a fan around points[0]: 6 points make 4 triangles. The batch
        // check comes before each triangle, so a flush never splits one.
        for (var i = 1; i < count - 1; i++)
        {
            Rlgl.CheckRenderBatchLimit(3);
            FanVertex(command, points[0]);
            FanVertex(command, points[i]);
            FanVertex(command, points[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanVertex(in UiDrawCommand command, Vector2 p)
    {
        var r = command.Rect;
        var uv = command.Uv;
        // Texture coordinates follow the point's place in the rectangle, so a partial fill
        // uncovers the picture instead of squeezing it. Only the position is flipped; v already
        // grows upwards, like the GPU rows.
        Rlgl.TexCoord2f(uv.X + (uv.Width * (p.X - r.X) / r.Width), uv.Y + (uv.Height * (p.Y - r.Y) / r.Height));
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private void DrawText(in UiDrawCommand command)
    {
        if (command.Text is not { Length: > 0 } text)
        {
            return;
        }

        var font = fonts.ForName(command.FontName ?? string.Empty);
        var color = RlColor.From(command.Color);
        var scale = command.FontSize / font.BaseSize;
        // Glyphs are placed from the rectangle's top-left corner and run on in one line; its width
        // is not consulted.
        var position = new Vector2(command.Rect.X, screenHeight - command.Rect.YMax);

        // Glyph by glyph: the string-taking text calls would allocate a UTF-8 copy every frame.
        foreach (var rune in text.AsSpan().EnumerateRunes())
        {
            var index = RL.GetGlyphIndex(font, rune.Value);
            if (rune.Value != ' ')
            {
                RL.DrawTextCodepoint(font, rune.Value, position, command.FontSize, color);
            }

            // Advances are in atlas pixels: at FontSize 24 and BaseSize 48 they are halved.
            position.X += RaylibFontMetrics.Advance(font, index) * scale;
        }
    }

    /// <summary>
    /// A CPU picture wins over a render texture. Null means neither is set, and the callers then
    /// draw plain colour.
    /// </summary>
    private Raylib_cs.Texture2D? Picture(in UiDrawCommand command)
    {
        if (command.Texture is { } picture)
        {
            return textures.Get(picture);
        }

        return command.TextureSource is EngineRenderTexture target ? textures.Target(target).Texture : null;
    }
}

using Quillmoor.Engine.Rendering;
using Quillmoor.UI.Theme;

namespace Quillmoor.UI.Video;

/// <summary>
/// The built-in tutorial clip: a piece of garbage swiped up along an arc into a bin, which
/// bounces as it catches it. Drawn frame by frame, so nothing binary ships with the game.
/// </summary>
public static class TutorialClip
{
    private const int Size = 160;
    private const int Frames = 48;
    private const float FrameRate = 24f;

    /// <summary>The clip in the colours of <paramref name="theme"/>.</summary>
    public static VideoClip Create(UiTheme theme) =>
        new("Tutorial", Size, Size, Frames, FrameRate, (frame, target) => Draw(frame, target, theme));

    private static void Draw(int frame, Texture2D target, UiTheme theme)
    {
        var t = frame / (float)(Frames - 1);
        for (var y = 0; y < target.Height; y++)
        {
            var sky = Color.Lerp(theme.SkyTop, theme.SkyBottom, y / (float)target.Height);
            for (var x = 0; x < target.Width; x++)
            {
                target.SetPixel(x, y, sky);
            }
        }

        // The throw takes the first two thirds; the bin bounces in the last third.
        var flight = Math.Min(t / 0.66f, 1f);
        var bounce = t > 0.66f ? MathF.Sin((t - 0.66f) / 0.34f * MathF.PI) * 6f : 0f;
        var binTop = 112 - (int)bounce;
        FillRect(target, 52, binTop, 108, 150, theme.Primary);
        FillRect(target, 46, binTop - 6, 114, binTop, theme.PrimaryPressed);
        if (flight < 1f)
        {
            var px = 30f + (50f * flight);
            var py = 130f - (100f * MathF.Sin(flight * MathF.PI));
            FillCircle(target, px, py, 11f, theme.Secondary);
        }
    }

    private static void FillRect(Texture2D target, int x0, int y0, int x1, int y1, Color color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(target.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(target.Width, x1); x++)
            {
                target.SetPixel(x, y, color);
            }
        }
    }

    private static void FillCircle(Texture2D target, float cx, float cy, float radius, Color color)
    {
        for (var y = (int)(cy - radius); y <= (int)(cy + radius); y++)
        {
            for (var x = (int)(cx - radius); x <= (int)(cx + radius); x++)
            {
                var (dx, dy) = (x - cx, y - cy);
                if (x >= 0 && y >= 0 && x < target.Width && y < target.Height && (dx * dx) + (dy * dy) <= radius * radius)
                {
                    target.SetPixel(x, y, color);
                }
            }
        }
    }
}

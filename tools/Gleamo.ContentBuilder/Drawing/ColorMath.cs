/*
 * Reads hex strings through the engine's own colour parser and blends Skia colours; Lighten and
 * Darken go through Mix, which hands each channel to Lerp.
 */
using SkiaSharp;
using EngineColor = Quillmoor.Engine.Rendering.Color;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>Content colours as Skia colours, and the few blends the art uses.</summary>
internal static class ColorMath
{
    public static SKColor Parse(string hex)
    {
        var (r, g, b, a) = EngineColor.FromHex(hex).ToBytes();
        return new SKColor(r, g, b, a);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>
    /// White takes the colour's own alpha, so the blend leaves transparency unchanged.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    public static float Luminance(SKColor c) => ((0.2126f * c.Red) + (0.7152f * c.Green) + (0.0722f * c.Blue)) / 255f;

    /// <summary>
    /// Clamping keeps a t outside 0 to 1 from wrapping the byte; 200 toward 100 at 0.25 gives 175.
    /// </summary>
    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp((int)MathF.Round(a + ((b - a) * t)), 0, 255);
}

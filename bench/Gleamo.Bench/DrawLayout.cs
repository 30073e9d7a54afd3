using System.Numerics;

namespace Gleamo.Bench;

/// <summary>Where the draw benchmark puts its 200 primitives and 50 labels, the same for both loops.</summary>
internal static class DrawLayout
{
    public const int Width = 540;
    public const int Height = 960;
    public const int Primitives = 200;
    public const int Labels = 50;

    /// <summary>Label size in window pixels (the interface's body size at half the reference resolution).</summary>
    public const float LabelPixels = 22f;

    public static readonly Vector3 Eye = new(0, 0, -16);

    /// <summary>Even primitives are cubes, odd ones spheres, on a 10 by 20 grid facing the camera.</summary>
    public static Vector3 Primitive(int i) => new(((i % 10) - 4.5f) * 0.9f, ((i / 10) - 9.5f) * 0.9f, 0);

    /// <summary>Top-left of label <paramref name="i"/> in window pixels, y down.</summary>
    public static Vector2 LabelTopLeft(int i) => new(10 + ((i % 2) * 270), 10 + ((i / 2) * 37));

    public static string LabelText(int i) => $"Label {i} Мітка";
}

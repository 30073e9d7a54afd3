using SkiaSharp;

namespace Gleamo.ContentBuilder.Building;

/// <summary>One picture to draw: its name (the output path without ".png"), its size and how to draw it.</summary>
internal sealed record PictureJob(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Card faces are also laid out on the printable sheets.</summary>
    public bool IsCard { get; init; }
}

using Quillmoor.Engine.Raylib.Text;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>How the game window opens; read from the game's window configuration.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Gleamo";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int MinWidth { get; init; } = 270;

    public int MinHeight { get; init; } = 480;

    public bool FullScreen { get; init; }

    /// <summary>Multisampling smooths the edges of the low-poly models.</summary>
    public bool Antialiasing { get; init; } = true;

    public FontSettings Fonts { get; init; } = new();
}

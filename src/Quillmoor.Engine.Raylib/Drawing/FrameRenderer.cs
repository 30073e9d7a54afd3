using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Text;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Draws one frame of the engine's state into the window: cameras, then UI canvases on top.</summary>
public sealed class FrameRenderer(FontLibrary fonts) : IDisposable
{
    public FontLibrary Fonts { get; } = fonts;

    public void Draw(EngineHost host)
    {
        RL.ClearBackground(Raylib_cs.Color.SkyBlue);
        RL.DrawTextEx(Fonts.Regular, "Gleamo — Ґлімо", new System.Numerics.Vector2(20, 20), 48, 0, Raylib_cs.Color.DarkBlue);
        _ = host;
    }

    public void Dispose() => Fonts.Dispose();
}

using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>A graphic as the latest layout pass found it: where it is on screen and what its ancestors impose.</summary>
internal readonly record struct GraphicEntry(
    Graphic Graphic, Rect Rect, Vector2 PixelScale, Rect Clip, float Alpha, bool BlocksRaycasts, bool Overlay);

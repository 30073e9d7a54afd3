/*
 * Converts engine colours to bytes, either as a raylib colour value or as rlgl's current vertex
 * colour.
 */
using EngineColor = Quillmoor.Engine.Rendering.Color;

namespace Quillmoor.Engine.Raylib.Drawing;

internal static class RlColor
{
    public static Raylib_cs.Color From(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public static void Emit(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }
}

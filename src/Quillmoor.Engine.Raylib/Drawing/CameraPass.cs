/*
 * Brackets the drawing of one camera: Begin sets viewport, clear, matrices and depth test, and End
 * undoes them. The state lives in rlgl, not here, so each Begin needs its End before the next
 * camera starts.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Sets up one camera's viewport, clear and matrices, and puts everything back afterwards.</summary>
internal static unsafe class CameraPass
{
    public static void Begin(Camera camera)
    {
        var r = camera.PixelRect;
        int x = (int)r.X, y = (int)r.Y, w = camera.PixelWidth, h = camera.PixelHeight;
        // Flushes queued drawing first, or it would come out with this camera's viewport and
        // matrices.
        Rlgl.DrawRenderBatchActive();

        // OpenGL's viewport and scissor use a bottom-left origin, like the engine's screen.
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h);

        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved, for End to pop; the model-view matrix is simply reset to
        // identity.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Load(GlSpace.Projection(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Load(GlSpace.View(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
    }

    public static void End(int targetWidth, int targetHeight)
    {
        // Must come before the matrices are restored, while this camera's batch can still be drawn
        // with them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        // An OpenGL clear ignores the viewport but obeys the scissor, which keeps it inside this
        // camera's rectangle.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var (cr, cg, cb, ca) = camera.BackgroundColor.ToBytes();
        Rlgl.ClearColor(cr, cg, cb, ca);
        var depthOnly = camera.ClearFlags == CameraClearFlags.DepthOnly;
        if (depthOnly)
        {
            // With colour writes masked, a clear touches the depth buffer only.
            Rlgl.ColorMask(false, false, false, false);
        }

        Rlgl.ClearScreenBuffers();
        if (depthOnly)
        {
            // The mask is lasting state; left off, later drawing would write no colour.
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableScissorTest();
    }

    private static void Load(Matrix4x4 m) => Rlgl.MultMatrixf((float*)&m);
}

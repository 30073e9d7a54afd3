/*
 * Times the engine and the bare raylib loop on the same picture in one window and reports their
 * medians. Run opens the window, builds the engine's scene and the bare loop, warms both up, then
 * alternates 12 rounds of 60 engine frames and 60 bare frames. Both sides take positions and label
 * texts from DrawLayout, but sizes, colours and light are written separately on each side and must
 * be changed together for the ratio to stay meaningful.
 */
using System.Diagnostics;
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Raylib.Drawing;
using Quillmoor.Engine.Raylib.Text;
using Quillmoor.Engine.Raylib.Window;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Time;
using Quillmoor.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Gleamo.Bench;

/// <summary>
/// The engine drawing 200 lit primitives and 50 labels at 540x960 against a bare raylib loop
/// drawing the same, in one window, alternating blocks of frames so both see the same machine
/// state. Reports both median frame times and their ratio. Needs a display.
/// </summary>
public sealed class DrawScenario : IBenchScenario
{
    private const int Rounds = 12;
    private const int FramesPerBlock = 60;
    private const int WarmupFrames = 60;

    public string Name => "draw-200";

    public void Run(BenchReport report)
    {
        var clock = new StopwatchClock();
        var host = new EngineHost(clock);
        host.Time.TargetFrameRate = -1;
        // The using declarations are disposed in reverse order, bare loop, renderer, then window,
        // so graphics resources are released while the window still exists.
        using var window = RaylibWindow.Open(new WindowSettings { Width = DrawLayout.Width, Height = DrawLayout.Height, Antialiasing = false }, host);
        var fonts = FontLibrary.Load(new FontSettings());
        var shaders = Path.Combine(AppContext.BaseDirectory, "content", "Shaders");
        using var renderer = new FrameRenderer(host, fonts, shaders);
        BuildEngineScene(host);
        using var bare = new BareRaylibLoop(fonts.Regular, shaders);
        window.Update();

        var engineLoop = new WindowLoop(host, clock, window, renderer, audio: null);
        // Room for all 720 samples is reserved up front, so adding a time never grows the list
        // inside the span whose allocations are counted.
        var engineTimes = new List<double>(Rounds * FramesPerBlock);
        var bareTimes = new List<double>(Rounds * FramesPerBlock);
        engineLoop.Run(WarmupFrames);
        bare.Run(WarmupFrames, null);
        long engineAllocated = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // The counter covers only the engine's block and only this thread; the bare block runs
            // after the difference is taken.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // One frame per call lets each be timed from outside, so the loop's own entry and
                // exit cost is part of the engine's figure. The bare loop times its frames itself.
                engineLoop.Run(1);
                engineTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            engineAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            bare.Run(FramesPerBlock, bareTimes);
        }

        var engineMedian = Median(engineTimes);
        var bareMedian = Median(bareTimes);
        report.Figure("engine-median-frame", engineMedian, "ms");
        report.Figure("bare-raylib-median-frame", bareMedian, "ms");
        // Above 1 the engine is slower: medians of 3 ms and 2 ms would give 1.5.
        report.Figure("ratio", engineMedian / bareMedian, "x");
        report.Figure("engine-alloc-bytes-per-frame", (double)engineAllocated / (Rounds * FramesPerBlock), "bytes");
    }

    /// <summary>
    /// Sorts the caller's list in place, so the frame order is lost, and takes the upper of the two
    /// middle values when the count is even: index 360 of 720. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static void BuildEngineScene(EngineHost host)
    {
        var cameraObject = host.CreateObject("camera");
        cameraObject.Transform.Position = DrawLayout.Eye;
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#BFE9FF"));
        host.CreateObject("sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(45, 35, 0);
        // Two meshes and one material are shared by all 200 objects, matching the bare loop's two
        // models and single body colour.
        var cube = PrimitiveMesh.Create(PrimitiveType.Cube);
        var sphere = PrimitiveMesh.Create(PrimitiveType.Sphere);
        var material = new Material { Color = Color.FromHex("#52B788") };
        for (var i = 0; i < DrawLayout.Primitives; i++)
        {
            var obj = host.CreateObject("primitive");
            obj.Transform.Position = DrawLayout.Primitive(i);
            obj.Transform.LocalScale = new Vector3(0.6f);
            // The callback reads the loop's i, which all iterations share, so it picks the right
            // mesh only when it runs before i advances.
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = i % 2 == 0 ? cube : sphere;
                r.SharedMaterial = material;
            });
        }

        var canvas = host.UI.CreateCanvas("labels");
        // Canvas units per window pixel: 1080 / 540 = 2, which turns the 22 pixel label size into
        // 44 units.
        var scale = 1080f / DrawLayout.Width;
        for (var i = 0; i < DrawLayout.Labels; i++)
        {
            var rect = host.UI.CreateElement("label", canvas.Transform);
            // Label 3 starts at pixel (280, 47), which becomes (560, 94) in canvas units and is
            // placed at (560, -94), since DrawLayout counts y downwards from the top. The 520 unit
            // width stays inside the 540 unit column step.
            var topLeft = DrawLayout.LabelTopLeft(i) * scale;
            rect.Place(new Vector2(0, 1), new Vector2(520, DrawLayout.LabelPixels * scale * 1.3f), new Vector2(topLeft.X, -topLeft.Y));
            rect.SceneObject.AddComponent<Label>(l =>
            {
                l.Text = DrawLayout.LabelText(i);
                l.FontSize = DrawLayout.LabelPixels * scale;
                l.Alignment = Quillmoor.Engine.Rendering.TextAnchor.UpperLeft;
                l.Color = Color.FromHex("#1F3A4D");
            });
        }
    }
}

/*
 * Places every Zumi model found in the content folder on the real table and checks the picture
 * from the game camera. Each model file is one test case: it is read into a template, given to a
 * game through a made-up configuration, and the game is stepped until its clock exists. Seen then
 * turns the Zumi, the piece and the bins into screen rectangles with a depth, which Overlap and
 * Inside compare with each other and with the widgets of the game screen.
 */
using System.Numerics;
using Quillmoor.Backend.Bundles;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.Scenes;
using Quillmoor.SkillManagement;
using Quillmoor.Tools;
using Quillmoor.UI;
using Quillmoor.UI.Views;
using Quillmoor.Zumis;

namespace Quillmoor.Tests.GameManagement.Table;

/// <summary>Each shipped Zumi model on the scan scene's table, seen through the portrait game camera.</summary>
public sealed class TableZumiViewTests : GameTestBase
{
    private static readonly string ModelsFolder = Path.Combine(AppContext.BaseDirectory, "content", "Characters", "Models", "Zumis");

    /// <summary>
    /// Reads the folder when the cases are collected, so a model added there is tested without a
    /// change here. The ordinal sort keeps the case order the same on every machine.
    /// </summary>
    public static TheoryData<string> Models => [.. Directory.GetFiles(ModelsFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Models))]
    public void The_zumi_stands_in_view_behind_the_bins_clear_of_the_waiting_piece_and_the_game_screen(string model)
    {
        Tutorial.TutorialController.FinishGameTutorial();
        Host.Scenes.LoadSceneImmediate(ScanScene.NAME);
        // An empty linker keeps scanned cards from being tied to a Zumi; the link is passed to
        // StartGame by hand.
        Host.FindFirst<ImageTargetsSpawner>()!.databaseLinker = new DatabaseLinker();
        var manager = Host.FindFirst<GameManager>()!;
        Host.Step(Frame);
        var template = ZumiModel.Alive(ModelTemplateReader.Read(model, File.ReadAllText(Path.Combine(ModelsFolder, model + ".json"))));
        var zumi = new ZumiConfig { id = model, seedsPerDay = 5, pointsPerSeed = 50, template = template, skill = new SkillConfig { id = "test", points = 40f } };
        manager.StartGame(new ImageZumiLink { imageName = model, zumiConfig = zumi });
        var game = manager.GetComponent<Quillmoor.GameManagement.Game>()!;
        // The timer appears only once the loading is over, and until then the table is not ready
        // to measure. The limit of 600 frames ends the wait if it never does.
        for (var i = 0; i < 600 && manager.gameTimer!.timer is null; i++)
        {
            Host.Step(Frame);
        }

        var piece = game.garbageSpawner!.currentGarbage!;

        var camera = Host.FindAll<Camera>().Single(c => c.SceneObject.Name == GameTable.CAMERA_NAME);
        var screen = new Rect(0, 0, Host.Screen.Width, Host.Screen.Height);
        var body = Seen(camera, manager.GetComponent<ZumiSpawnBehaviour>()!.currentZumi!);

        Assert.True(Inside(body.Rect, screen), $"{model} at {body.Rect} leaves the screen {screen}");
        Assert.False(Overlap(body.Rect, Seen(camera, piece.SceneObject).Rect), $"{model} covers the waiting piece");
        foreach (var bin in new[] { game.leftBin!, game.centerBin!, game.rightBin! }.Select(b => Seen(camera, b.SceneObject)))
        {
            // Sharing screen space with a bin is allowed as long as the Zumi is farther from the
            // camera, so that the bin is drawn over it.
            Assert.True(!Overlap(body.Rect, bin.Rect) || body.Depth > bin.Depth, $"{model} stands in front of a bin");
        }

        // The screen's own widgets: top bar, seed bar, combo badge, skill and leave buttons.
        var view = DependencyManager.Require<ViewManager>().current!.GetComponent<GameScreen>()!.Transform;
        // Looks at direct children only; one that is switched off or has no RectTransform covers
        // nothing and is passed over.
        for (var i = 0; i < view.ChildCount; i++)
        {
            var widget = view.GetChild(i).SceneObject;
            if (widget.ActiveSelf && widget.GetComponent<RectTransform>() is { } rect)
            {
                Assert.False(Overlap(body.Rect, rect.ScreenRect), $"{model} is under the game screen's {widget.Name}");
            }
        }
    }

    /// <summary>
    /// Rectangles that merely touch share an area of zero width or height and do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    /// <summary>
    /// The edges count as inside, so a body that exactly fills the screen passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The screen rectangle of everything drawn below <paramref name="root"/>, and its middle's distance from the camera.</summary>
    private static (Rect Rect, float Depth) Seen(Camera camera, SceneObject root)
    {
        // Starts inverted, so the first projected corner replaces both limits.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var centre = Vector3.Zero;
        var renderers = root.GetComponentsInChildren<MeshRenderer>().ToList();
        // With no renderer the loop would never run and the inverted limits would come back as a
        // rectangle.
        Assert.NotEmpty(renderers);
        foreach (var bounds in renderers.Select(r => r.WorldBounds))
        {
            // Each renderer weighs the same, whatever its size: centers at depth 2 and 4 give 3.
            centre += bounds.Center / renderers.Count;
            // All eight corners are projected, because under perspective any of them can be the
            // outermost on screen. The box encloses the mesh, so the rectangle may be larger than
            // the drawn shape but not smaller.
            foreach (var corner in Corners(bounds))
            {
                var point = camera.WorldToScreenPoint(corner);
                // A point behind the camera has no meaningful place on the screen and would spoil
                // the limits.
                Assert.True(point.Z > 0f, $"{root.Name} is behind the camera");
                min = Vector2.Min(min, new Vector2(point.X, point.Y));
                max = Vector2.Max(max, new Vector2(point.X, point.Y));
            }
        }

        return (new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), camera.WorldToViewportPoint(centre).Z);
    }

    /// <summary>
    /// Yields the 2 · 2 · 2 = 8 combinations of the lowest and highest x, y and z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        foreach (var x in new[] { bounds.Min.X, bounds.Max.X })
        {
            foreach (var y in new[] { bounds.Min.Y, bounds.Max.Y })
            {
                foreach (var z in new[] { bounds.Min.Z, bounds.Max.Z })
                {
                    yield return new Vector3(x, y, z);
                }
            }
        }
    }
}

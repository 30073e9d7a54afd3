/*
 * Checks the participants that join a game around the table: the zumi model, the cameras and the
 * class background. Each test builds its scene objects on the host of the base class, adds one
 * behaviour with its references set in the AddComponent callback, and calls StartGame or StopGame
 * on it directly, with no GameManager in between. Link makes the argument that tells the
 * behaviours which model and class to use.
 */
using System.Numerics;
using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Templates;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;
using Quillmoor.Zumis;

namespace Quillmoor.Game.Tests.GameLifecycle;

public sealed class ParticipantTests : StoredGameTestBase
{
    /// <summary>
    /// The Wing child gives the model a second level, so the layer check in the first test covers a
    /// descendant as well as the root.
    /// </summary>
    private readonly ObjectTemplate plain = new("Owl", root => root.Host.CreateObject("Wing", root.Transform));
    private readonly ObjectTemplate coloured = new("Owl Coloured", _ => { });

    /// <summary>
    /// Returns a new link and config on each call, yet without `other` the template is the same
    /// `plain` instance. That is why the first test can restart with a fresh link and still expect
    /// the same zumi object.
    /// </summary>
    private ImageZumiLink Link(bool colouring, ObjectTemplate? other = null) => new()
    {
        imageName = "owl",
        usedByColoring = colouring,
        zumiConfig = new ZumiConfig { id = "owl", template = other ?? plain, coloringTemplate = coloured },
    };

    [Fact]
    public void The_zumi_stands_on_the_table_for_the_game_and_moves_to_its_after_game_place()
    {
        var point = Host.CreateObject("Zumi Point");
        // Set on the point alone, so a 9 on the zumi and its wing must have been passed down from
        // the parent.
        point.Layer = 9;
        var after = Host.CreateObject("Game Over Point");
        after.Transform.Position = new Vector3(3f, 0f, 0f);
        var spawn = Host.CreateObject("Table").AddComponent<ZumiSpawnBehaviour>(s =>
        {
            s.zumiPoint = point.Transform;
            s.zumiGameOverPoint = after.Transform;
        });

        spawn.StartGame(Link(colouring: false));
        var zumi = spawn.currentZumi!;
        Assert.Same(point.Transform, zumi.Transform.Parent);
        Assert.All(zumi.Transform.Children.Append(zumi.Transform), t => Assert.Equal(9, t.SceneObject.Layer));

        spawn.StopGame();
        Assert.Same(after.Transform, zumi.Transform.Parent);
        Assert.Equal(Vector3.Zero, zumi.Transform.LocalPosition);

        // Moves the zumi off its place first, so the zero position checked below has to come from
        // the second StartGame and cannot be left over from StopGame.
        zumi.Transform.LocalPosition = Vector3.One;
        spawn.StartGame(Link(colouring: false));
        Assert.Same(zumi, spawn.currentZumi);
        Assert.Equal((point.Transform, Vector3.Zero), (zumi.Transform.Parent, zumi.Transform.LocalPosition));
    }

    [Fact]
    public void A_colouring_card_or_another_zumi_brings_its_own_model()
    {
        var point = Host.CreateObject("Zumi Point");
        var spawn = Host.CreateObject("Table").AddComponent<ZumiSpawnBehaviour>(s => s.zumiPoint = point.Transform);

        spawn.StartGame(Link(colouring: true));
        Assert.Equal("Owl Coloured", spawn.currentZumi!.Name);
        spawn.StartGame(Link(colouring: false, other: new ObjectTemplate("Fox", _ => { })));

        Assert.Equal("Fox", spawn.currentZumi!.Name);
    }

    [Fact]
    public void The_game_camera_comes_in_for_a_game_and_the_ar_camera_stays_on()
    {
        var gameCamera = Host.CreateObject("Game Camera");
        var arCamera = Host.CreateObject("AR Camera");
        var cameras = Host.CreateObject("Table").AddComponent<CameraController>(c =>
        {
            c.gameCamera = gameCamera;
            c.ARCamera = arCamera;
        });
        // The camera object was created active by the test; one frame has to run before the
        // controller is expected to have switched it off.
        Step();
        Assert.False(gameCamera.ActiveSelf);

        cameras.StartGame(default);

        Assert.True(gameCamera.ActiveSelf);
        Assert.True(arCamera.ActiveSelf);
    }

    [Fact]
    public void The_class_surroundings_are_made_once_and_shown_exactly_while_ar_is_off()
    {
        // Counts how often the template is built, which tells a background that is shown again
        // from one that is made again.
        var made = 0;
        var config = DependencyManager.Require<GameConfig>();
        config.zumiClassConfig = new ZumiClassConfig
        {
            classes = [new ZumiClassItem { zumiClass = ZumiClass.Forest, background = new ObjectTemplate("Forest", _ => made++) }],
        };
        Host.CreateObject("AR Camera").AddComponent<Quillmoor.Tracking.TrackingCamera>();
        var parent = Host.CreateObject("Backdrop");
        parent.Layer = 4;
        var backdrop = Host.CreateObject("Table").AddComponent<BackgroundBehaviour>(b => b.backgroundParent = parent);
        Step();
        Assert.False(parent.ActiveSelf);
        var link = Link(colouring: false);
        // Matches the one class item in the config above, which is how StartGame comes to the
        // Forest background.
        link.zumiConfig!.zumiClass = ZumiClass.Forest;

        backdrop.StartGame(link);
        Assert.True(parent.ActiveSelf);
        Assert.Equal((true, 4), (backdrop.backGround!.ActiveSelf, backdrop.backGround.Layer));
        // No frame is stepped before the next check: the background has to react to the toggle
        // itself.
        ARManager.ToggleAR(true, ARSceneType.Game);
        Assert.False(backdrop.backGround.ActiveSelf);

        // AR is still on here, so this second start must neither build another background (made
        // stays 1) nor show the existing one.
        backdrop.StartGame(link);
        Assert.Equal((1, false), (made, backdrop.backGround.ActiveSelf));
    }
}

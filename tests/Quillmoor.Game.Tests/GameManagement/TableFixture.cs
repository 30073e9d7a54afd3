/*
 * Builds the small table that the game tests play on and gives them short ways to start, swipe and
 * step it. The constructor first replaces parts of the shared GameConfig, then creates the camera,
 * the places and the game components, and finally steps one frame. After that a test calls Start
 * or StartWith, acts on the waiting piece or the bins, and reads the outcome from Log or Events.
 * Start and StartWith work only with the default lifecycle owner; a table built with addOwner has
 * to be started through that owner.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;
using Quillmoor.Tools;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.Tests.GameManagement;

using Game = Quillmoor.GameManagement.Game;

/// <summary>
/// A game table with three bin places, a spawn point and a main camera, and a small
/// configuration: one bin per garbage type (capacity 5) plus a universal one, three visuals per type.
/// </summary>
internal sealed class TableFixture
{
    /// <summary>
    /// Shared by the bins for a single garbage type; the universal bin holds 8.
    /// </summary>
    public const int Capacity = 5;

    /// <summary>
    /// Stays null when the caller supplies another owner, which is what the Owner property checks.
    /// </summary>
    private readonly TableGameOwner? owner;

    /// <summary><paramref name="addOwner"/>, when given, puts another owner of the game's lifecycle on the table.</summary>
    public TableFixture(EngineHost host, bool tutorialFinished = true, Action<SceneObject>? addOwner = null)
    {
        Host = host;
        // Fixes the draws, so a test sees the same bins and pieces on each run.
        GameRandom.Seed(7);
        if (tutorialFinished)
        {
            Quillmoor.Tutorial.TutorialController.FinishGameTutorial();
        }

        // This is the instance the game itself resolves, so it has to be changed before the game
        // components are added.
        Config = DependencyManager.Require<GameConfig>();
        Config.swipeConfig = Quillmoor.Tests.InputProcessing.SwipeTables.Quadrants();
        Config.moveConfig = new MoveConfig { moveSpeed = 20f, firingAngle = 45f, midDestinationBreakpoint = 0.5f };
        Config.garbageConfig = BuildGarbageConfig();

        var camera = host.CreateObject("Main Camera");
        // Swipe finds this camera as the host's main camera, and it needs the tag for that.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 3f, -5f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        camera.AddComponent<Camera>();

        // Has to exist before the places, because Place hangs each one below it.
        Table = host.CreateObject("Table");
        Left = Place("Left", new Vector3(-2f, 0f, 3f));
        Center = Place("Center", new Vector3(0f, 0f, 4f));
        Right = Place("Right", new Vector3(2f, 0f, 3f));
        GarbagePoint = Place("Garbage Point", new Vector3(0f, 0.5f, 0f));
        if (addOwner is null)
        {
            owner = Table.AddComponent<TableGameOwner>();
        }
        else
        {
            addOwner(Table);
        }

        // The references are set in the callback passed along with the new component, not after
        // AddComponent has returned.
        Game = Table.AddComponent<Game>(g =>
        {
            g.leftBin = Left;
            g.centerBin = Center;
            g.rightBin = Right;
            g.garbagePoint = GarbagePoint;
            g.gameParent = Table.Transform;
        });
        Hint = Table.AddComponent<GameHint>();
        Table.AddComponent<KeyboardThrower>();
        // These events are static, so the log hears them without regard to which Game raises them.
        Game.Hit += count => Log.Add($"Hit {count}");
        Game.Miss += () => Log.Add("Miss");
        Game.Swap += () => Log.Add("Swap");
        Game.GarbageThrown += () => Log.Add("Thrown");
        host.Step(1f / 60f);
    }

    public EngineHost Host { get; }

    public GameConfig Config { get; }

    public GarbageConfig Garbage => Config.garbageConfig;

    public List<string> Log { get; } = [];

    /// <summary>The log without the hint notifications, which every throw also causes.</summary>
    public List<string> Events => Log.Where(l => !l.EndsWith("hint", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// False before the first start too, when there is no garbage spawner yet.
    /// </summary>
    public bool PieceWaiting => Game.garbageSpawner?.currentGarbage is { } piece && Quillmoor.GameManagement.Game.IsWaiting(piece);

    public SceneObject Table { get; }

    public Transform Left { get; }

    public Transform Center { get; }

    public Transform Right { get; }

    public Transform GarbagePoint { get; }

    public TableGameOwner Owner => owner ?? throw new InvalidOperationException("This table has another lifecycle owner.");

    public Game Game { get; }

    public GameHint Hint { get; }

    /// <summary>
    /// Needs a started game with a piece on the spawn point; otherwise there is nothing to return.
    /// </summary>
    public Garbage Waiting => Game.garbageSpawner!.currentGarbage!;

    /// <summary>
    /// Null while the place has no bin below it.
    /// </summary>
    public static TrashBin? BinAt(Transform place) => place.SceneObject.GetComponentInChildren<TrashBin>();

    public void Start() => Owner.StartGame(default);

    /// <summary>Starts games until the draw has put the given types at left, centre and right.</summary>
    public void StartWith(TrashBinType left, TrashBinType center, TrashBinType right)
    {
        // Stays in force after the start, so with three different types nothing is left in
        // reserve. The same type may be given three times.
        Garbage.spawnableTrashBins = [left, center, right];
        // Three different types can lie in six orders. If each is equally likely, 100 attempts all
        // fail with a chance of (5/6)^100, about one in 80 million.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            Start();
            if (BinAt(Left)!.trashBinType == left && BinAt(Center)!.trashBinType == center && BinAt(Right)!.trashBinType == right)
            {
                // Drops what the failed attempts and the start wrote, so a test sees only its own
                // events.
                Log.Clear();
                return;
            }

            // Clears the table before the next draw; a wrong order is thrown away whole rather
            // than swapped bin by bin.
            Owner.StopGame();
        }

        Assert.Fail("the seeded draw never gave the wanted bins");
    }

    /// <summary>Swipes the waiting piece toward a screen direction, as a finger lifted there would.</summary>
    public void Swipe(Vector2 direction)
    {
        var camera = Host.Rendering.MainCamera!;
        // The direction is in screen pixels, so the piece's place is projected first and the
        // offset added to it.
        var start = camera.WorldToScreenPoint(Waiting.Transform.Position);
        // Calls the handler directly, so neither the input listener nor the swipe's path takes
        // part.
        Waiting.GetComponent<Swipeable>()!.OnSwiped(new Vector3(start.X + direction.X, start.Y + direction.Y, 0f));
    }

    /// <summary>
    /// Checks the condition before each frame, so one that already holds costs no step. The default
    /// of 600 frames is 10 s of game time.
    /// </summary>
    public void StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step(1f / 60f);
        }

        // Asked again after the loop, so a condition met in the very last frame still passes.
        Assert.True(done(), "the table did not reach the expected state in time");
    }

    /// <summary>
    /// The position is local to the table, so the layout moves along with it.
    /// </summary>
    private Transform Place(string name, Vector3 position)
    {
        var place = Host.CreateObject(name, Table.Transform);
        place.Transform.LocalPosition = position;
        return place.Transform;
    }

    /// <summary>
    /// Builds the whole configuration in code, with templates that need no content files. The
    /// delays are the numbers tests count frames against, such as 70 frames for the swap delay of 1
    /// s.
    /// </summary>
    private GarbageConfig BuildGarbageConfig()
    {
        var config = new GarbageConfig
        {
            garbageTemplate = new ObjectTemplate("Carrier", BuildCarrier),
            tutorialLine = new ObjectTemplate("Tutorial Line", _ => { }),
            garbageSpawnDelay = 0.5f,
            trashBinSwapDelay = 1f,
            trashBinHintDelay = 2f,
            spawnableTrashBins = [TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Plastic, TrashBinType.Glass, TrashBinType.Batteries],
        };
        foreach (var type in Enum.GetValues<GarbageType>())
        {
            // The visuals are empty objects named by type and number, for example "Glass 2".
            var visuals = new GarbageVisualConfig
            {
                templates = [.. Enumerable.Range(1, 3).Select(i => new ObjectTemplate($"{type} {i}", _ => { }))],
            };
            config.garbageItems.Add(new GarbageItem(type, visuals));
        }

        foreach (var type in Enum.GetValues<TrashBinType>())
        {
            // The universal bin takes every garbage type; any other takes only the type with its
            // own number.
            var accepts = type == TrashBinType.Universal ? Enum.GetValues<GarbageType>().ToList() : [(GarbageType)(int)type];
            config.trashBinItems.Add(new TrashBinItem(type, type == TrashBinType.Universal ? 8 : Capacity, BinTemplate(type), accepts));
        }

        return config;
    }

    /// <summary>
    /// Builds the carrier that a piece of garbage rides on: two anchors and a trail parent, then
    /// the components for throwing and swiping. The children come first because the Garbage
    /// callback refers to them.
    /// </summary>
    private static void BuildCarrier(SceneObject root)
    {
        var first = root.Host.CreateObject("Anchor 1", root.Transform).Transform;
        var second = root.Host.CreateObject("Anchor 2", root.Transform).Transform;
        var trails = root.Host.CreateObject("Trails", root.Transform).Transform;
        root.AddComponent<Garbage>(g =>
        {
            g.spawnPoints.Add(first);
            g.spawnPoints.Add(second);
            g.trailParent = trails;
        });
        root.AddComponent<Throwable>();
        root.AddComponent<Swipeable>();
        root.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Not static, because each bin's recorder writes to this fixture's Log, where tests read
    /// entries such as "Organic hit 1".
    /// </summary>
    private ObjectTemplate BinTemplate(TrashBinType type) => new($"Bin {type}", root =>
    {
        var point = root.Host.CreateObject("Point_Trash", root.Transform);
        // The point sits 1 above the foot of the bin.
        point.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        point.AddComponent<TransformPoint>(p => p.SetName("Point_Trash"));
        // The type is set in the callback, so every bin made from this template carries it from
        // the start.
        root.AddComponent<TrashBin>(b => b.trashBinType = type);
        root.AddComponent<FeedbackRecorder>(r => r.Log = Log);
        root.AddComponent<TransformPointsLoader>();
    });
}

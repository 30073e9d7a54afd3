/*
 * Runs one table of three bin places and one garbage point. StartGame builds fresh spawners, fills
 * the bins, gives the garbage spawner the types they accept and requests the first piece; OnUpdate
 * then advances both spawners. A swipe becomes a direction, the direction a target point and the
 * target a throw, which the other half of the class judges. The cached targets and accepted types
 * depend on the bins in place, so both are refreshed after a swap. EnsureStarted must have run
 * before any of this, and both OnStart and StartGame call it.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;
using Quillmoor.Pooling;
using Quillmoor.Transforms.TransformPoints;
using Quillmoor.Tutorial;

namespace Quillmoor.GameManagement;

/// <summary>
/// The referee of the sorting game: turns swipes on the waiting piece into throws at the left,
/// centre or right bin, judges each landing and announces it through four shared events.
/// </summary>
public sealed partial class Game : Component, IGameBehaviour, IGarbageSource
{
    public const int CORRECT_HITS_TO_STOP_TUTORIAL = 3;

    private TemplatePool? templatePool;
    /// <summary>
    /// Null until the first throw; the landing handlers use the same delegates to unsubscribe.
    /// </summary>
    private Action<Throwable>? onBreakpoint;
    private Action<Throwable>? onReached;

    /// <summary>
    /// The events are static and outlive any one Game, so the registered reset drops their
    /// listeners. The static constructor registers it only once, however many games are created.
    /// </summary>
    static Game()
    {
        EngineStatics.RegisterReset(() =>
        {
            Hit = null;
            Miss = null;
            Swap = null;
            GarbageThrown = null;
        });
    }

    /// <summary>A piece landed in a bin that accepts it; the argument is how many items it was worth.</summary>
    public static event Action<int>? Hit;

    /// <summary>A piece landed in a bin that does not accept it.</summary>
    public static event Action? Miss;

    /// <summary>A hit filled its bin and the bin's replacement was requested.</summary>
    public static event Action? Swap;

    /// <summary>A throw started.</summary>
    public static event Action? GarbageThrown;

    public Transform? leftBin { get; set; }

    public Transform? centerBin { get; set; }

    public Transform? rightBin { get; set; }

    public Transform? garbagePoint { get; set; }

    public Transform? gameParent { get; set; }

    /// <summary>
    /// FindTargets looks this name up at each bin place, so it has to match the point's name there
    /// exactly.
    /// </summary>
    public string tagetTrasnformPointName { get; set; } = "Point_Trash";

    public GarbageSpawner? garbageSpawner { get; private set; }

    public TrashBinSpawner? trashBinSpawner { get; private set; }

    public Throwable? currentThrowedGarbage { get; private set; }

    /// <summary>
    /// Null until StartGame has run FindTargets, as are the other two targets; a throw at a null
    /// target does nothing.
    /// </summary>
    public Transform? leftGarbageTarget { get; private set; }

    public Transform? centerGarbageTarget { get; private set; }

    public Transform? rightGarbageTarget { get; private set; }

    public SwipeCalculator? swipeCalculator { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public IGameState? gameManager { get; private set; }

    /// <summary>
    /// Set by StartGame while the game tutorial is unfinished, and cleared by EndTutorial.
    /// </summary>
    public bool tutorialMode { get; private set; }

    public int correctHits { get; private set; }

    public SceneObject? tutorialLine { get; private set; }

    public GarbageConfig garbageConfig => Config.garbageConfig;

    public GarbageType? CurrentGarbageType => garbageSpawner?.currentGarbage?.garbageType;

    /// <summary>
    /// Falls back to the locator, so garbageConfig can be read before EnsureStarted has run.
    /// </summary>
    private GameConfig Config => gameConfig ??= DependencyManager.Require<GameConfig>();

    private TemplatePool Pool => templatePool ??= DependencyManager.Require<TemplatePool>();

    /// <summary>
    /// With no IGameState on this object, this and GameFinished are false: swipes are accepted and
    /// pieces keep coming.
    /// </summary>
    private bool ShowingTutorial => gameManager?.showingTutorial ?? false;

    private bool GameFinished => gameManager?.gameFinished ?? false;

    public void StartGame(ImageZumiLink zumiLink)
    {
        EnsureStarted();
        CreateSpawners();
        tutorialMode = !TutorialController.HasFinishedGameTutorial();
        // The bins come first because the accepted types and the targets are read from them.
        trashBinSpawner!.SpawnAll();
        // Subscribed before the first Spawn so that the first piece gets its tutorial line too.
        garbageSpawner!.GarbageSpawned += OnGarbageSpawned;
        garbageSpawner.SetTypes(trashBinSpawner.GetGarbage());
        FindTargets();
        garbageSpawner.Spawn(0f);
    }

    /// <summary>
    /// Clears the table but keeps the swipe subscription and the spawner objects; the next
    /// StartGame replaces the spawners.
    /// </summary>
    public void StopGame()
    {
        if (garbageSpawner is not null)
        {
            garbageSpawner.GarbageSpawned -= OnGarbageSpawned;
        }

        if (tutorialMode)
        {
            EndTutorial();
        }

        currentThrowedGarbage = null;
        garbageSpawner?.Despawn();
        trashBinSpawner?.Despawn();
    }

    public void SwapAllTrashBins(bool checkForCurrentGarbage) => trashBinSpawner?.SwapAll(checkForCurrentGarbage);

    public void OverrideSpawnTypes(List<TrashBinType> overrides) => trashBinSpawner?.OverrideSpawnTypes(overrides);

    /// <summary>Throws the waiting piece at the first bin that accepts it; does nothing when none does.</summary>
    public void ThrowGarbageToCorrectBin()
    {
        if (garbageSpawner?.currentGarbage is not { } garbage || !IsWaiting(garbage))
        {
            return;
        }

        ThrowGarbage(GetCorrectMoveTarget(garbage.garbageType), garbage.GetComponent<Throwable>());
    }

    /// <summary>
    /// An upward swipe means the centre bin. Other directions give null, which ThrowGarbage
    /// ignores, so the piece stays where it is.
    /// </summary>
    public Transform? GetMoveTarget(Direction direction) => direction switch
    {
        Direction.Left => leftGarbageTarget,
        Direction.Up => centerGarbageTarget,
        Direction.Right => rightGarbageTarget,
        _ => null,
    };

    /// <summary>
    /// Only the three bin places can come back from the search, so a place that is neither left nor
    /// centre must be the right one.
    /// </summary>
    public Transform? GetCorrectMoveTarget(GarbageType type) =>
        GetCorrectTrashBinParent(type) is { } place ? (place == leftBin ? leftGarbageTarget : place == centerBin ? centerGarbageTarget : rightGarbageTarget) : null;

    /// <summary>The first place, left to right, whose bin accepts the type; null when none does.</summary>
    public Transform? GetCorrectTrashBinParent(GarbageType type)
    {
        // If the centre and right bins both accept the type, the centre one is returned.
        if (Accepts(leftBin, type))
        {
            return leftBin;
        }

        if (Accepts(centerBin, type))
        {
            return centerBin;
        }

        return Accepts(rightBin, type) ? rightBin : null;
    }

    /// <summary>Whether the piece is the one standing at the spawn point, neither flying nor returned.</summary>
    public static bool IsWaiting(Garbage garbage) =>
        garbage.Exists && garbage.SceneObject.ActiveInHierarchy
        && garbage.GetComponent<Throwable>() is { isFlying: false };

    protected override void OnStart()
    {
        EnsureStarted();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // The spawners get their frame time only from here, so their delays stand still while this
        // component is not updated.
        trashBinSpawner?.Update(dt);
        garbageSpawner?.Update(dt);
    }

    protected override void OnDestroy()
    {
        // Swiped is a static event; a destroyed game left on it would still try to throw.
        Swipeable.Swiped -= OnSwiped;
        if (trashBinSpawner is not null)
        {
            trashBinSpawner.TrashBinSwapped -= OnTrashBinSwapped;
        }
    }

    /// <summary>
    /// Looks the bin up afresh on each call, so a swapped bin is seen at once. A place without a
    /// bin accepts nothing.
    /// </summary>
    private static bool Accepts(Transform? place, GarbageType type) =>
        place?.SceneObject.GetComponentInChildren<TrashBin>() is { } bin && bin.ContainsGarbage(type);

    private void EnsureStarted()
    {
        // The swipe calculator doubles as the started flag. Whichever of OnStart and StartGame
        // comes first does the work, and the other cannot subscribe to Swiped a second time.
        if (swipeCalculator is not null)
        {
            return;
        }

        gameConfig = DependencyManager.Require<GameConfig>();
        swipeCalculator = new SwipeCalculator(gameConfig.swipeConfig);
        gameManager = SceneObject.GetComponent<IGameState>();
        Swipeable.Swiped += OnSwiped;
        CreateSpawners();
    }

    /// <summary>
    /// Runs at start-up and again for each game. It needs all three bin places and the garbage
    /// point, and throws when one is missing. The old bin spawner is unsubscribed first so that a
    /// late swap of its cannot refresh the new game's types and targets.
    /// </summary>
    private void CreateSpawners()
    {
        var left = leftBin ?? throw new InvalidOperationException("The game table has no left bin place.");
        var center = centerBin ?? throw new InvalidOperationException("The game table has no centre bin place.");
        var right = rightBin ?? throw new InvalidOperationException("The game table has no right bin place.");
        if (trashBinSpawner is not null)
        {
            trashBinSpawner.TrashBinSwapped -= OnTrashBinSwapped;
        }

        trashBinSpawner = new TrashBinSpawner(left, center, right, this);
        trashBinSpawner.TrashBinSwapped += OnTrashBinSwapped;
        garbageSpawner = new GarbageSpawner(garbagePoint ?? throw new InvalidOperationException("The game table has no garbage point."));
    }

    /// <summary>
    /// Relies on CreateSpawners having rejected missing bin places, hence the null-forgiving reads.
    /// </summary>
    private void FindTargets()
    {
        leftGarbageTarget = TransformPointsLoader.GetPoint(leftBin!.SceneObject, tagetTrasnformPointName);
        centerGarbageTarget = TransformPointsLoader.GetPoint(centerBin!.SceneObject, tagetTrasnformPointName);
        rightGarbageTarget = TransformPointsLoader.GetPoint(rightBin!.SceneObject, tagetTrasnformPointName);
    }

    private void OnTrashBinSwapped()
    {
        // A replacement bin may accept other types and carries its own target point, so stale
        // values would spawn unsuitable pieces or aim at the old bin.
        garbageSpawner?.SetTypes(trashBinSpawner!.GetGarbage());
        FindTargets();
    }

    private void OnSwiped(Swipeable swipeable, Vector3 endPosition)
    {
        if (ShowingTutorial || swipeCalculator is null || Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }

        // The piece's world position is projected to the screen so that both ends of the swipe are
        // in the same space; endPosition must therefore be in screen coordinates.
        var start = camera.WorldToScreenPoint(swipeable.Transform.Position);
        var direction = swipeCalculator.GetDirection(start, endPosition);
        ThrowGarbage(GetMoveTarget(direction), swipeable.GetComponent<Throwable>());
    }
}

/*
 * Counts down a delay that a game start or a throw rearms, and on reaching zero raises a static
 * event carrying the current piece's type. Enabled TrashBins listen and decide for themselves
 * whether they accept that type. A throw also raises the hide event, which the bins forward to
 * their behaviours.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.ImageTargets;

namespace Quillmoor.GameManagement;

/// <summary>Points the bins at the right one when the player has not thrown for a while.</summary>
public sealed class GameHint : Component, IGameBehaviour
{
    private GameConfig? gameConfig;

    static GameHint()
    {
        EngineStatics.RegisterReset(() =>
        {
            ShowTrashBinHint = null;
            HideTrashBinHint = null;
        });
    }

    public static event Action<GarbageType>? ShowTrashBinHint;

    public static event Action? HideTrashBinHint;

    public float timer { get; private set; }

    public Game? game { get; private set; }

    public GarbageConfig garbageConfig => (gameConfig ??= DependencyManager.Require<GameConfig>()).garbageConfig;

    public void StartGame(ImageZumiLink zumiLink) => timer = garbageConfig.trashBinHintDelay;

    public void StopGame() => timer = 0f;

    protected override void OnCreate()
    {
        game = GetComponent<Game>();
    }

    protected override void OnEnable() => Game.GarbageThrown += OnGarbageThrown;

    protected override void OnDisable() => Game.GarbageThrown -= OnGarbageThrown;

    protected override void OnUpdate()
    {
        // Zero or less means disarmed, so each arming gives at most one hint: a delay of 5 fires
        // after five seconds, then waits for the next throw. Reaching zero without a piece uses up
        // the arming.
        if (timer <= 0f)
        {
            return;
        }

        timer -= Time.DeltaTime;
        // Without a piece spawned yet there is nothing to point at.
        if (timer <= 0f && game?.garbageSpawner?.currentGarbage is { } garbage)
        {
            ShowTrashBinHint?.Invoke(garbage.garbageType);
        }
    }

    private void OnGarbageThrown()
    {
        timer = garbageConfig.trashBinHintDelay;
        HideTrashBinHint?.Invoke();
    }
}

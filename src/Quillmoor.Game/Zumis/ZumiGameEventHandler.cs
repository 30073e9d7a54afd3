/*
 * Connects the game's static events to the animator behaviour on the same object. Subscriptions
 * last only while the component is enabled, so a disabled Zumi does not react.
 */
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;

namespace Quillmoor.Zumis;

/// <summary>Lets the Zumi on the table cheer at hits, sulk at misses, turn to new bins and cheer a new high score.</summary>
public sealed class ZumiGameEventHandler : Component
{
    public ZumiAnimatorBehaviour? zumiBehaviour { get; private set; }

    protected override void OnCreate() => zumiBehaviour = GetComponent<ZumiAnimatorBehaviour>();

    protected override void OnEnable()
    {
        Quillmoor.GameManagement.Game.Hit += OnHit;
        Quillmoor.GameManagement.Game.Miss += OnMiss;
        Quillmoor.GameManagement.Game.Swap += OnSwap;
        GameManager.GameOver += OnGameOver;
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left on a static event would keep this component reachable
    /// and reacting, and enabling it again would subscribe it twice.
    /// </summary>
    protected override void OnDisable()
    {
        Quillmoor.GameManagement.Game.Hit -= OnHit;
        Quillmoor.GameManagement.Game.Miss -= OnMiss;
        Quillmoor.GameManagement.Game.Swap -= OnSwap;
        GameManager.GameOver -= OnGameOver;
    }

    private void OnHit(int items) => zumiBehaviour?.PlayHappy();

    private void OnMiss() => zumiBehaviour?.PlaySad();

    private void OnSwap() => zumiBehaviour?.OnSwap();

    private void OnGameOver(GameResult result)
    {
        // Other results play nothing here; PlayWow sets the same trigger as a hit.
        if (result == GameResult.BeatHighScore)
        {
            zumiBehaviour?.PlayWow();
        }
    }
}

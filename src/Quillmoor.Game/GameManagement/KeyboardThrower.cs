using System.Numerics;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.InputProcessing;

namespace Quillmoor.GameManagement;

/// <summary>
/// Desktop throws: Left/A, Up/W and Right/D swipe the waiting piece from its place on screen,
/// through the same shared swipe event as a finger, so every rule of a throw applies unchanged.
/// </summary>
public sealed class KeyboardThrower : Component
{
    private Game? game;
    private IGameState? state;
    private InputListener? listener;

    /// <summary>Screen pixels from the piece to the made-up lift point; long enough to sit well inside any range.</summary>
    public float swipeLength { get; set; } = 200f;

    protected override void OnStart()
    {
        game = GetComponent<Game>();
        state = GetComponent<IGameState>();
        listener = DependencyManager.Get<InputListener>();
    }

    protected override void OnUpdate()
    {
        if (listener is not { IsActiveAndEnabled: true } || state is { showingTutorial: true })
        {
            return;
        }

        var input = Host.Input;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A))
        {
            Throw(new Vector2(-swipeLength, 0f));
        }
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W))
        {
            Throw(new Vector2(0f, swipeLength));
        }
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D))
        {
            Throw(new Vector2(swipeLength, 0f));
        }
    }

    private void Throw(Vector2 offset)
    {
        if (game?.garbageSpawner?.currentGarbage is not { } garbage || !Game.IsWaiting(garbage)
            || garbage.GetComponent<Swipeable>() is not { } swipeable || Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }

        var start = camera.WorldToScreenPoint(garbage.Transform.Position);
        swipeable.OnSwiped(new Vector3(start.X + offset.X, start.Y + offset.Y, 0f));
    }
}

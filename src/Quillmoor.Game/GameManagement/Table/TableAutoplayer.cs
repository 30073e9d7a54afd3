using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;
using Quillmoor.UI;

namespace Quillmoor.GameManagement.Table;

/// <summary>
/// Plays games on the table by itself: after a short think it swipes the waiting piece toward
/// the right bin, and now and then toward a wrong one, through the same swipe event as a
/// finger. Each game lasts the configured game duration; a new one starts after it.
/// </summary>
public sealed class TableAutoplayer : Component
{
    private const float SwipeLength = 200f;
    private static readonly Vector2[] Swipes = [new(-SwipeLength, 0f), new(0f, SwipeLength), new(SwipeLength, 0f)];

    private Random random = new(1);
    private TableGameOwner? owner;
    private GameConfig? gameConfig;
    private Game? game;
    private float think;
    private float gameTime;

    /// <summary>Chance that a throw goes to the right bin.</summary>
    public float accuracy { get; set; } = 0.85f;

    public float minThink { get; set; } = 0.15f;

    public float maxThink { get; set; } = 0.6f;

    public int gamesPlayed { get; private set; }

    public int throws { get; private set; }

    public void Seed(int seed) => random = new Random(seed);

    protected override void OnStart()
    {
        owner = GetComponent<TableGameOwner>();
        game = GetComponent<Game>();
        gameConfig = DependencyManager.Require<GameConfig>();
    }

    protected override void OnUpdate()
    {
        if (owner is null || game is null || gameConfig is null)
        {
            return;
        }

        if (!owner.isRunning)
        {
            // A game covers the scan screen, as the real game screen would.
            DependencyManager.Get<ViewManager>()?.CloseAll();
            owner.StartGame(default);
            gameTime = 0f;
            think = NextThink();
            return;
        }

        var dt = Time.DeltaTime;
        gameTime += dt;
        if (gameTime >= gameConfig.gameDuration)
        {
            owner.StopGame();
            gamesPlayed++;
            return;
        }

        if (game.garbageSpawner?.currentGarbage is not { } piece || !Game.IsWaiting(piece))
        {
            return;
        }

        think -= dt;
        if (think > 0f)
        {
            return;
        }

        Throw(piece);
        think = NextThink();
    }

    private void Throw(Garbage piece)
    {
        if (piece.GetComponent<Swipeable>() is not { } swipeable || Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }

        var correct = Correct(piece.garbageType);
        var index = random.NextSingle() < accuracy || correct < 0 ? correct : (correct + 1 + random.Next(2)) % 3;
        if (index < 0)
        {
            index = random.Next(3);
        }

        var start = camera.WorldToScreenPoint(piece.Transform.Position);
        swipeable.OnSwiped(new Vector3(start.X + Swipes[index].X, start.Y + Swipes[index].Y, 0f));
        throws++;
    }

    private int Correct(GarbageType type)
    {
        var place = game!.GetCorrectTrashBinParent(type);
        return place == game.leftBin ? 0 : place == game.centerBin ? 1 : place == game.rightBin ? 2 : -1;
    }

    private float NextThink() => minThink + ((maxThink - minThink) * random.NextSingle());
}

using System.Numerics;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;
using Quillmoor.SkillManagement;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.GameManagement.Table;

/// <summary>
/// Plays the table's games by itself, through the same doors as a player: it closes the
/// tutorial popup, swipes the waiting piece toward the right bin after a short think (now and
/// then toward a wrong one), spends the charged skill at random moments, and presses replay on
/// the result popup a little after it appears. Starting the first game is left to its caller.
/// </summary>
public sealed class TableAutoplayer : Component
{
    private const float SwipeLength = 200f;
    private static readonly Vector2[] Swipes = [new(-SwipeLength, 0f), new(0f, SwipeLength), new(SwipeLength, 0f)];

    private readonly Action<GameResult> onGameOver;
    private Random random = new(1);
    private GameManager? manager;
    private Game? game;
    private ViewManager? viewManager;
    private InputListener? input;
    private float think;
    private float resultShownFor;

    public TableAutoplayer()
    {
        onGameOver = _ => gamesPlayed++;
    }

    /// <summary>Chance that a throw goes to the right bin.</summary>
    public float accuracy { get; set; } = 0.85f;

    public float minThink { get; set; } = 0.15f;

    public float maxThink { get; set; } = 0.6f;

    /// <summary>Chance per second of game time that a charged skill is spent.</summary>
    public float skillChancePerSecond { get; set; } = 0.5f;

    /// <summary>Seconds the result popup stays up before replay is pressed.</summary>
    public float replayDelay { get; set; } = 2f;

    /// <summary>False to stop at the result popup instead of pressing replay.</summary>
    public bool replay { get; set; } = true;

    public int gamesPlayed { get; private set; }

    public int throws { get; private set; }

    public int skillsApplied { get; private set; }

    public void Seed(int seed) => random = new Random(seed);

    protected override void OnStart()
    {
        manager = GetComponent<GameManager>();
        game = GetComponent<Game>();
        viewManager = DependencyManager.Require<ViewManager>();
        input = DependencyManager.Get<InputListener>();
        think = NextThink();
        GameManager.GameOver += onGameOver;
    }

    protected override void OnDestroy() => GameManager.GameOver -= onGameOver;

    protected override void OnUpdate()
    {
        if (manager is null || game is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var view = viewManager?.current;
        if (view?.GetComponent<GameOverPopup>() is { } result)
        {
            resultShownFor += dt;
            if (replay && resultShownFor >= replayDelay)
            {
                resultShownFor = 0f;
                result.Replay();
            }

            return;
        }

        resultShownFor = 0f;
        think -= dt;
        if (manager.showingTutorial)
        {
            if (think <= 0f && view?.GetComponent<GameScreen>() is { } screen)
            {
                screen.HideTutorial();
                think = NextThink();
            }

            return;
        }

        if (manager.skill?.state is Skill.SkillStateCharged && random.NextSingle() < skillChancePerSecond * dt)
        {
            manager.skill.Apply();
            skillsApplied++;
        }

        // Swipes reach the table through the input listener, which the loading wait turns off.
        if (input is { Enabled: false } || think > 0f || game.garbageSpawner?.currentGarbage is not { } piece || !Game.IsWaiting(piece))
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

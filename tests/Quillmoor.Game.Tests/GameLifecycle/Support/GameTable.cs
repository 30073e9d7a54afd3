using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Seeds;
using Quillmoor.Tests.GameManagement;

namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>
/// The sorting table owned by a real <see cref="GameManager"/>, with a small configuration:
/// 60 s games, 5 s per miss, 10 points a hit and combo steps at 0, 3 and 6 correct throws.
/// </summary>
internal sealed class GameTable
{
    private readonly TableFixture table;

    public GameTable(EngineHost host, bool tutorialFinished = true)
    {
        Host = host;
        table = new TableFixture(host, tutorialFinished, t => t.AddComponent<GameManager>());
        Manager = table.Table.GetComponent<GameManager>()!;
        Config.gameDuration = 60f;
        Config.timeDecreaseOnMiss = 5f;
        Config.pointsPerHit = 10;
        Config.gameLoadingScreenMinTime = 3f;
        Config.tutorialSeedsAmount = 10;
        Config.comboConfig = new ComboConfig
        {
            comboItems =
            [
                new ComboItem { correctMatchesCount = 0, multiplier = 1, idleDelay = 4f },
                new ComboItem { correctMatchesCount = 3, multiplier = 2, idleDelay = 3f },
                new ComboItem { correctMatchesCount = 6, multiplier = 3, idleDelay = 2f },
            ],
        };
        Skill = new SkillConfig { id = "test", points = 50f, duration = 5f };
        Zumi = new ZumiConfig { id = "owl", seedsPerDay = 5, pointsPerSeed = 50, seedType = SeedType.Blue, skill = Skill };
    }

    public EngineHost Host { get; }

    public GameManager Manager { get; }

    public Quillmoor.GameManagement.Game Game => table.Game;

    public GameConfig Config => table.Config;

    public SkillConfig Skill { get; }

    public ZumiConfig Zumi { get; }

    public Scoring Scoring => Manager.scoring!;

    public Tools.Timer Clock => Manager.gameTimer!.timer!;

    public bool PieceWaiting => table.PieceWaiting;

    public bool Landed => Game.currentThrowedGarbage is null;

    public ImageZumiLink Link => new() { imageName = "owl card", zumiConfig = Zumi };

    public void Start() => Manager.StartGame(Link);

    /// <summary>Starts a game and steps through the loading wait until the clock runs.</summary>
    public void StartAndPlay()
    {
        Start();
        StepUntil(() => Manager.gameTimer!.timer is not null);
    }

    /// <summary>Throws the waiting piece into its bin and steps until it has landed.</summary>
    public void Hit()
    {
        StepUntil(() => PieceWaiting);
        Game.ThrowGarbageToCorrectBin();
        StepUntil(() => Landed);
    }

    /// <summary>Throws the waiting piece into a bin that refuses it and steps until it has landed.</summary>
    public void Miss()
    {
        ThrowWrong();
        StepUntil(() => Landed);
    }

    /// <summary>Starts a wrong throw and returns while the piece is still in the air.</summary>
    public void ThrowWrong()
    {
        StepUntil(() => PieceWaiting);
        Assert.True(TryThrowWrong(), "every bin accepts the waiting piece");
        Assert.False(Landed);
    }

    /// <summary>Swipes the waiting piece at a bin that refuses it; false when every bin in place accepts it.</summary>
    public bool TryThrowWrong()
    {
        var type = table.Waiting.garbageType;
        var places = new[] { (Game.leftBin!, new Vector2(-200f, 0f)), (Game.centerBin!, new Vector2(0f, 200f)), (Game.rightBin!, new Vector2(200f, 0f)) };
        foreach (var (place, swipe) in places)
        {
            if (TableFixture.BinAt(place) is { } bin && !bin.ContainsGarbage(type))
            {
                table.Swipe(swipe);
                return true;
            }
        }

        return false;
    }

    public void StepUntil(Func<bool> done, int maxFrames = 1200) => table.StepUntil(done, maxFrames);
}

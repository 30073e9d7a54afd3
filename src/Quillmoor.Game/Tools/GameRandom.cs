using Quillmoor.Engine.Core;

namespace Quillmoor.Tools;

/// <summary>
/// The game's random numbers: one shared generator, and fresh generators for the parts that
/// want their own. Normally seeded from the system; <see cref="Seed"/> makes a whole run
/// repeatable (the autoplayer and tests use it).
/// </summary>
public static class GameRandom
{
    private static Random? seeds;

    static GameRandom()
    {
        EngineStatics.RegisterReset(Unseed);
    }

    /// <summary>The shared generator.</summary>
    public static Random Global { get; private set; } = new();

    /// <summary>A new generator: system-seeded, or drawn from the run's seed when one is set.</summary>
    public static Random NewGenerator() => seeds is null ? new Random() : new Random(seeds.Next());

    public static void Seed(int seed)
    {
        seeds = new Random(seed);
        Global = new Random(seeds.Next());
    }

    private static void Unseed()
    {
        seeds = null;
        Global = new Random();
    }
}

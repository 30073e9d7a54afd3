/*
 * Checks how GarbagePool hands out the visual variants of one garbage type: each comes once per
 * round in a random order, and a type without variants gives null. GameRandom is seeded before the
 * pool is made, which makes each case repeatable.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Tools;

namespace Quillmoor.Tests.GameManagement.GarbageManagement;

public sealed class GarbagePoolTests : GameTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_variant_is_drawn_once_per_cycle_before_any_repeats(int seed)
    {
        GameRandom.Seed(seed);
        var variants = Enumerable.Range(0, 3).Select(i => new ObjectTemplate($"v{i}", _ => { })).ToArray();
        var pool = new GarbagePool(new GarbageItem(GarbageType.Glass, new GarbageVisualConfig { templates = variants }));

        // Goes on drawing from the same pool, so the later rounds test that it refills after its
        // last variant.
        for (var cycle = 0; cycle < 4; cycle++)
        {
            var drawn = Enumerable.Range(0, 3).Select(_ => pool.GetItem()).ToList();
            // Sorting both sides leaves the order free: v2, v0, v1 passes, while v0, v0, v1 fails.
            Assert.Equal(variants.OrderBy(v => v.Name), drawn.OrderBy(v => v!.Name));
        }
    }

    [Fact]
    public void A_type_without_visuals_gives_nothing_instead_of_failing()
    {
        var pool = new GarbagePool(new GarbageItem(GarbageType.Paper, new GarbageVisualConfig()));

        Assert.Null(pool.GetItem());
    }
}

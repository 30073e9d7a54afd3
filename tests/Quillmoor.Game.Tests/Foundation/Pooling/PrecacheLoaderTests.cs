/*
 * Checks that PrecacheLoader fills the template pool from the garbage configuration when it
 * starts, and that it still reports completion when there is no pool to fill.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Pooling;
using Quillmoor.Tests;
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Foundation.Pooling;

public sealed class PrecacheLoaderTests : GameTestBase
{
    [Fact]
    public void It_warms_carriers_bins_and_every_visual_when_it_starts()
    {
        // Add leaves an existing entry alone, so this only matters if no pool is registered yet.
        DependencyManager.Add<TemplatePool>(new LazyLoadFactory(typeof(TemplatePool)));
        var carrier = Empty("Carrier");
        var bin = Empty("Bin");
        var apple = Empty("Apple");
        var pear = Empty("Pear");
        var garbage = DependencyManager.Get<GameConfig>()!.garbageConfig;
        garbage.garbageTemplate = carrier;
        // The second bin has no template. The loader must pass over it, neither failing nor making
        // a pool for it.
        garbage.trashBinItems = [new TrashBinItem(TrashBinType.Organic, 5, bin, [GarbageType.Organic]), new TrashBinItem(TrashBinType.Universal, 5, null, [])];
        garbage.garbageItems = [new GarbageItem(GarbageType.Organic, new GarbageVisualConfig { templates = [apple, pear] })];

        var loader = Host.CreateObject("Loader").AddComponent<PrecacheLoader>();
        Assert.False(loader.FinishedLoading());
        // The work happens when the component starts, which takes a frame; until then
        // FinishedLoading is false.
        Host.Step(Frame);

        var pool = DependencyManager.Get<TemplatePool>()!;
        Assert.True(loader.FinishedLoading());
        Assert.Equal(3, pool.GetCount(carrier));
        Assert.Equal(1, pool.GetCount(bin));
        Assert.Equal(3, pool.GetCount(apple));
        Assert.Equal(3, pool.GetCount(pear));
        // One pool each for carrier, bin, apple and pear, and none for the null template.
        Assert.Equal(4, pool.pools.Count);
    }

    [Fact]
    public void Without_a_template_pool_it_finishes_with_a_warning()
    {
        DependencyManager.Remove<TemplatePool>();
        var loader = Host.CreateObject("Loader").AddComponent<PrecacheLoader>();

        // Called directly, so no frame step is needed. Finishing matters even here, since a caller
        // waiting on FinishedLoading would otherwise wait forever.
        loader.Load();

        Assert.True(loader.FinishedLoading());
        Assert.True(LogSink.Contains(Engine.Logging.LogLevel.Warning, "Nothing was precached: the game configuration or the template pool is not registered."));
    }

    private static ObjectTemplate Empty(string name) => new(name, _ => { });
}

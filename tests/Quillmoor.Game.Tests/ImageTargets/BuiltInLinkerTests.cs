/*
 * Checks that the container hands out a card table whose links point to the catalogue's Zumis, and
 * that a card without a catalogue entry stays in the table with no Zumi.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class BuiltInLinkerTests : GameTestBase
{
    [Fact]
    public void The_container_serves_the_shipped_linker_with_the_catalogues_zumis()
    {
        // Built for its setup of host and content alone; the table is then taken from the
        // container.
        _ = new ScanSceneFixture(Host, Content);

        var links = DependencyManager.Require<DatabaseLinker>().links;

        var breezle = links.First(l => l.imageName == "Breezle");
        Assert.Equal("breezle", breezle.zumiConfig!.id);
        // The colouring card must share the very config of the plain card, not one that merely
        // looks alike.
        Assert.Contains(links, l => l.imageName == "BreezleColoring" && l.usedByColoring && l.zumiConfig == breezle.zumiConfig);
        Assert.Null(links.First(l => l.imageName == "Tinka").zumiConfig);
    }
}

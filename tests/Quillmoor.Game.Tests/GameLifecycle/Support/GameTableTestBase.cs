using Quillmoor.DependencyManagement;

namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>A stored game host with a game table; the table is made first, as it moves the preferences to a folder of its own.</summary>
public abstract class GameTableTestBase : StoredGameTestBase
{
    private readonly GameTable table;

    protected GameTableTestBase()
    {
        table = new GameTable(Host);
    }

    internal GameTable Table => table;

    protected static DevTool DevTool => DependencyManager.Require<DevTool>();

    protected override void Dispose(bool disposing)
    {
        table.Dispose();
        base.Dispose(disposing);
    }
}

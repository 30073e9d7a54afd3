using Quillmoor.DependencyManagement;

namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>A stored game host with a game table owned by a real lifecycle owner.</summary>
public abstract class GameTableTestBase : StoredGameTestBase
{
    private readonly GameTable table;

    protected GameTableTestBase()
    {
        table = new GameTable(Host);
    }

    internal GameTable Table => table;

    protected static DevTool DevTool => DependencyManager.Require<DevTool>();
}

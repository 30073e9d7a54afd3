using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.Table;

namespace Quillmoor.Scenes;

/// <summary>The card-scanning scene; opens its scan view.</summary>
public static class ScanScene
{
    public const string NAME = "ScanScene";

    public static void Build(EngineHost host)
    {
        host.CreateObject("Scan").AddComponent<FirstViewOpener>(opener => opener.view = views => views.scanScreen);
        GameTable.Build(host, TableData.Load(TableData.DefaultFile));
    }
}

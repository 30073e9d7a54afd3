using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.Table;

namespace Quillmoor.Scenes;

/// <summary>The card-scanning scene; opens its scan view.</summary>
public static class ScanScene
{
    public const string NAME = "ScanScene";

    private static readonly Action<EngineHost> OpenScanView = FirstViewOpener.SceneOpening("Scan", views => views.scanScreen);

    public static void Build(EngineHost host)
    {
        OpenScanView(host);
        GameTable.Build(host, TableData.Load(TableData.DefaultFile));
    }
}

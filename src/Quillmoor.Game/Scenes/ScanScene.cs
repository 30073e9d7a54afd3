using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.Table;
using Quillmoor.ImageTargets;
using Quillmoor.Media;
using Quillmoor.Tracking;
using Quillmoor.UI.HUD;

namespace Quillmoor.Scenes;

/// <summary>The card-scanning scene: the tracking layer, the card spawner, the game table and the HUD that opens the scan view.</summary>
public static class ScanScene
{
    public const string NAME = "ScanScene";

    /// <summary>The data set of the printed cards.</summary>
    public const string CARD_DATA_SET = "GleamoCards";

    public static void Build(EngineHost host)
    {
        // The camera's object hears the game, as the listener does: the recorder takes its sound from there.
        var arCamera = TrackingScene.Build(host, withCardTray: true).SceneObject;
        arCamera.AddComponent<AudioInput>();
        var spawner = host.CreateObject("Image Targets").AddComponent<ImageTargetsSpawner>(s => s.databaseName = CARD_DATA_SET);
        GameTable.Build(host, TableData.Load(TableData.DefaultFile), arCamera);
        host.CreateObject("Scan HUD").AddComponent<ScanSceneHUD>(h =>
        {
            h.targetsSpawner = spawner;
            h.gameManagerManager = host.FindFirst<GameManager>(includeInactive: true);
        });
    }
}

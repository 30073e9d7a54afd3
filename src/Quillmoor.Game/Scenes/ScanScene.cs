using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The card-scanning scene; opens its scan view.</summary>
public static class ScanScene
{
    public const string NAME = "ScanScene";

    public static readonly Action<EngineHost> Build = FirstViewOpener.SceneOpening("Scan", views => views.scanScreen);
}

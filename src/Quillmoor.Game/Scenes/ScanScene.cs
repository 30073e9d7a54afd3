using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The card-scanning scene; opens its scan view.</summary>
public static class ScanScene
{
    public const string NAME = "ScanScene";

    public static void Build(EngineHost host) =>
        host.CreateObject("Scan").AddComponent<FirstViewOpener>(opener => opener.view = views => views.scanScreen);
}

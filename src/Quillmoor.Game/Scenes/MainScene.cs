using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The main scene: opens the main screen.</summary>
public static class MainScene
{
    public const string NAME = DataLoader.MAIN_SCENE;

    public static void Build(EngineHost host) => host.CreateObject("Main").AddComponent<AppInitializer>();
}

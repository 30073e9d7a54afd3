using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The first scene: the intro view and the start-up loaders.</summary>
public static class IntroScene
{
    public const string NAME = GameBootstrap.FIRST_SCENE;

    public static void Build(EngineHost host)
    {
        var root = host.CreateObject("Intro");
        root.AddComponent<IntroController>();
        root.AddComponent<DataLoader>();
    }
}

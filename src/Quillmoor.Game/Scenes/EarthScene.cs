using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The Earth scene; opens its Earth view.</summary>
public static class EarthScene
{
    public const string NAME = "EarthScene";

    public static void Build(EngineHost host) =>
        host.CreateObject("Earth").AddComponent<FirstViewOpener>(opener => opener.view = views => views.earthScreen);
}

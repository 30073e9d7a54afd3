using Quillmoor.Engine.Core;

namespace Quillmoor.Scenes;

/// <summary>The Earth scene; opens its Earth view.</summary>
public static class EarthScene
{
    public const string NAME = "EarthScene";

    public static readonly Action<EngineHost> Build = FirstViewOpener.SceneOpening("Earth", views => views.earthScreen);
}

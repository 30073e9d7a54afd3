namespace Quillmoor.Configs;

/// <summary>The scene-flow values of the game configuration, until the full record lands.</summary>
public sealed class GameConfig
{
    public float sceneLoadingScreenMinTime = 1.2f;
    public float loadSceneDelay = 1f;
}

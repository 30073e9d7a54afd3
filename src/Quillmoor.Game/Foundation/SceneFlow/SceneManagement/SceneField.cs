namespace Quillmoor.SceneManagement;

/// <summary>A scene chosen in a scene's data, kept by name.</summary>
public readonly record struct SceneField(string sceneName)
{
    public string SceneName => sceneName ?? string.Empty;

    public static implicit operator string(SceneField field) => field.SceneName;
}

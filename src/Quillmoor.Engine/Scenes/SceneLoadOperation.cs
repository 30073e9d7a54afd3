using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Scenes;

/// <summary>An asynchronous scene load: progress rises over frames and it completes on a later frame.</summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>0 to 1; reaches 1 in the frame the scene is loaded.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal int FramesWaited { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

namespace Quillmoor.Tracking;

/// <summary>A list of listeners called in the order they were added, like a scene-bound event.</summary>
public sealed class TrackingNotification
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Calls the listeners present when it starts; a listener may add or remove others meanwhile.</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }

        var calling = snapshot;
        for (var i = 0; i < calling.Length; i++)
        {
            calling[i]();
        }
    }
}

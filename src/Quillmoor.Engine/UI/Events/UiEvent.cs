namespace Quillmoor.Engine.UI;

/// <summary>
/// A list of listeners a widget calls. Listeners added or removed while it runs take effect
/// from the next call; calling it with no listener does nothing.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                ListenerFailure.Report(e);
            }
        }
    }
}

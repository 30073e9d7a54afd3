/*
 * Passes one value to the listeners in turn, handing whatever a listener throws to
 * ListenerFailure.
 */
namespace Quillmoor.Engine.UI;

/// <summary>A list of listeners called with one value; same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Current)
        {
            // The try sits inside the loop, so a listener that throws does not keep the later ones
            // from being called.
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                ListenerFailure.Report(e);
            }
        }
    }
}

namespace Quillmoor.Engine.UI;

/// <summary>
/// Listeners held in an array that is replaced on every change, so a call in progress keeps
/// walking the array it started with and calling never allocates.
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    public TDelegate[] Current { get; private set; } = [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
    }

    public void Remove(TDelegate listener)
    {
        var index = Array.IndexOf(Current, listener);
        if (index >= 0)
        {
            Current = [.. Current[..index], .. Current[(index + 1)..]];
        }
    }

    public void Clear() => Current = [];
}

namespace Quillmoor.Engine.UI;

/// <summary>A reusable list of draw commands; it keeps its storage between frames so steady frames allocate nothing.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] items = new UiDrawCommand[64];

    public int Count { get; private set; }

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref items[index];
        }
    }

    public ReadOnlySpan<UiDrawCommand> AsSpan() => items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in UiDrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = command;
    }
}

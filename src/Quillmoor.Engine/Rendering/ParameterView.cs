namespace Quillmoor.Engine.Rendering;

/// <summary>Read-only, allocation-free view of one kind of a material's named parameters.</summary>
public readonly struct ParameterView<T>
{
    private readonly Dictionary<string, T> values;

    internal ParameterView(Dictionary<string, T> values)
    {
        this.values = values;
    }

    public int Count => values.Count;

    public bool TryGetValue(string name, out T value) => values.TryGetValue(name, out value!);

    public Dictionary<string, T>.Enumerator GetEnumerator() => values.GetEnumerator();
}

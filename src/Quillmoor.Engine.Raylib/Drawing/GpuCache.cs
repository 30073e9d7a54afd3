namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// GPU objects made from engine objects: made on first use, remade when the engine object's
/// version moves, and unloaded once unused for <see cref="IdleFrames"/> frames.
/// </summary>
internal sealed class GpuCache<TKey, TGpu>(Func<TKey, TGpu> upload, Action<TGpu> unload) : IDisposable
    where TKey : class
{
    /// <summary>About ten seconds at 60 frames a second: long enough for a hidden screen to come back cheaply.</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> idle = [];

    public int Count => entries.Count;

    public TGpu Get(TKey key, int version, int frame)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Version == version)
            {
                entries[key] = entry with { LastFrame = frame };
                return entry.Gpu;
            }

            unload(entry.Gpu);
        }

        var gpu = upload(key);
        entries[key] = new Entry(gpu, version, frame);
        return gpu;
    }

    /// <summary>Unloads what was not used in the last <see cref="IdleFrames"/> frames.</summary>
    public void Sweep(int frame)
    {
        idle.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastFrame > IdleFrames)
            {
                idle.Add(key);
            }
        }

        foreach (var key in idle)
        {
            unload(entries[key].Gpu);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Gpu);
        }

        entries.Clear();
    }

    private readonly record struct Entry(TGpu Gpu, int Version, int LastFrame);
}

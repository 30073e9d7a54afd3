namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// A small seeded generator (xorshift64*) with a stable string hash, so the same content
/// draws the same pictures on every run and every machine; string.GetHashCode changes per process.
/// </summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(string seed)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in seed)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        state = hash == 0 ? 0x9E3779B97F4A7C15UL : hash;
    }

    public float Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}

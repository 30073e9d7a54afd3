using Quillmoor.Engine.Templates;
using Quillmoor.Tools;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>A shuffled bag of one garbage type's visuals: every variant is drawn once before any repeats.</summary>
public sealed class GarbagePool
{
    public GarbagePool(GarbageItem garbageItem)
    {
        this.garbageItem = garbageItem;
    }

    public GarbageItem garbageItem { get; }

    public List<ObjectTemplate> remainsItems { get; } = [];

    /// <summary>The next visual, or null when the type has no visuals at all.</summary>
    public ObjectTemplate? GetItem()
    {
        if (garbageItem.garbage.templates.Length == 0)
        {
            return null;
        }

        ObjectTemplate item;
        if (remainsItems.Count == 0)
        {
            remainsItems.AddRange(garbageItem.garbage.templates);
            Shuffle(remainsItems);
            item = remainsItems[0];
        }
        else
        {
            item = remainsItems[GameRandom.Global.Next(remainsItems.Count)];
        }

        remainsItems.Remove(item);
        return item;
    }

    public static void Shuffle(List<ObjectTemplate> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var j = GameRandom.Global.Next(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}

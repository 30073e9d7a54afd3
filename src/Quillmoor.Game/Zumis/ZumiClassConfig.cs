using Quillmoor.Zumis;

namespace Quillmoor.InputProcessing;

/// <summary>The class table, authored with the built-in game configuration.</summary>
public sealed class ZumiClassConfig
{
    public List<ZumiClassItem> classes = [];

    /// <summary>The first row for <paramref name="zumiClass"/>, or null when the table has none.</summary>
    public ZumiClassItem? GetItem(ZumiClass zumiClass)
    {
        foreach (var item in classes)
        {
            if (item.zumiClass == zumiClass)
            {
                return item;
            }
        }

        return null;
    }
}

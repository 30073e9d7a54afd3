using Quillmoor.DependencyManagement;

namespace Quillmoor.Configs;

/// <summary>
/// The catalogue of every Zumi, built once from the content bundle loaded at its first request.
/// Ids keep the order in which they first appear; a later record with the same id replaces the
/// earlier one in that place.
/// </summary>
public sealed class ZumisConfigsCollection
{
    private readonly Dictionary<string, ZumiConfig> zumis = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    public ZumisConfigsCollection()
        : this(DependencyManager.Get<BundlesManager>()?.GetZumiConfigs() ?? [])
    {
    }

    public ZumisConfigsCollection(IEnumerable<ZumiConfig> configs)
    {
        foreach (var config in configs)
        {
            if (!zumis.ContainsKey(config.id))
            {
                order.Add(config.id);
            }

            zumis[config.id] = config;
        }
    }

    /// <summary>Every Zumi in catalogue order, as a new list the caller may change.</summary>
    public List<ZumiConfig> GetAllZumis()
    {
        var all = new List<ZumiConfig>(order.Count);
        foreach (var id in order)
        {
            all.Add(zumis[id]);
        }

        return all;
    }
}

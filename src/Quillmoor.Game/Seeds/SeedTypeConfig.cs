using Quillmoor.Seeds;

namespace Quillmoor.Configs;

/// <summary>The colour-to-picture table; its length also counts the colours the Earth can be filled with.</summary>
public sealed class SeedTypeConfig
{
    public List<SeedTypeItem> seedTypes = [];

    /// <summary>The first item of the colour; an empty item (Green, no pictures) when there is none.</summary>
    public SeedTypeItem GetSeedConfig(SeedType seedType)
    {
        foreach (var item in seedTypes)
        {
            if (item.seedType == seedType)
            {
                return item;
            }
        }

        return default;
    }
}

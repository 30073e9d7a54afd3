using Quillmoor.Configs;

namespace Quillmoor.ImageTargets;

/// <summary>Links a card's image target to its Zumi; copied wherever it is passed.</summary>
public record struct ImageZumiLink
{
    public string imageName;
    public ZumiConfig? zumiConfig;
    public bool usedByColoring;
}

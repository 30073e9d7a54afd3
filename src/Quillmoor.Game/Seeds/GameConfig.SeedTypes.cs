/*
 * Holds the seed type settings from which markers and counters take pictures.
 */
namespace Quillmoor.Configs;

public sealed partial class GameConfig
{
    public SeedTypeConfig seedTypeConfig = new();
}

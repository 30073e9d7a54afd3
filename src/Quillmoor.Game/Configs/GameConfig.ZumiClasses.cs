using Quillmoor.InputProcessing;

namespace Quillmoor.Configs;

public sealed partial class GameConfig
{
    /// <summary>The class table; built in only, the downloaded document never carries it.</summary>
    public ZumiClassConfig zumiClassConfig = new();
}

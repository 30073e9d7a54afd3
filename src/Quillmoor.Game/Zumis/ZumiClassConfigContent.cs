using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Templates;

namespace Quillmoor.InputProcessing;

/// <summary>
/// Reads the built-in class table file, whose pictures and surroundings are resource paths. A
/// path that no resource is registered for yet (art still to come) leaves the field empty.
/// </summary>
internal static class ZumiClassConfigContent
{
    public const string FILE_NAME = "ZumiClassConfig.json";

    public static void Apply(ZumiClassConfig config, JsonObject json, ResourceRegistry resources)
    {
        T? Optional<T>(JsonObject row, string key)
            where T : class =>
            ConfigJson.ReadString(row, key) is { } path && resources.Has(path) ? resources.Load<T>(path) : null;

        config.classes = [];
        foreach (var row in ContentReader.Objects(json, nameof(ZumiClassConfig.classes)))
        {
            config.classes.Add(new ZumiClassItem
            {
                zumiClass = ContentReader.Enum<Zumis.ZumiClass>(row, nameof(ZumiClassItem.zumiClass)),
                icon = Optional<Texture2D>(row, nameof(ZumiClassItem.icon)),
                name = ConfigJson.ReadString(row, nameof(ZumiClassItem.name)) ?? string.Empty,
                background = Optional<ObjectTemplate>(row, nameof(ZumiClassItem.background)),
                uiBackground = Optional<Texture2D>(row, nameof(ZumiClassItem.uiBackground)),
                sortPriority = ConfigJson.ReadInt(row, nameof(ZumiClassItem.sortPriority)),
            });
        }
    }
}

/*
 * Fills a ZumiClassConfig from parsed JSON, one ZumiClassItem per row in file order. ContentReader
 * turns resource paths into pictures and templates through the given registry, while ConfigJson
 * reads the plain values.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Resources;

namespace Quillmoor.InputProcessing;

/// <summary>Reads the built-in class table file, whose pictures and surroundings are resource paths.</summary>
internal static class ZumiClassConfigContent
{
    public const string FILE_NAME = "ZumiClassConfig.json";

    public static void Apply(ZumiClassConfig config, JsonObject json, ResourceRegistry resources)
    {
        var content = new ContentReader(resources);
        // A fresh list, so applying again replaces the rows instead of adding duplicates, of which
        // GetItem would return only the first.
        config.classes = [];
        foreach (var row in ContentReader.Objects(json, nameof(ZumiClassConfig.classes)))
        {
            // JSON keys are taken from the field names, so renaming a field also changes the key
            // read from the file.
            config.classes.Add(new ZumiClassItem
            {
                zumiClass = ContentReader.Enum<Zumis.ZumiClass>(row, nameof(ZumiClassItem.zumiClass)),
                icon = content.Picture(row, nameof(ZumiClassItem.icon)),
                name = ConfigJson.ReadString(row, nameof(ZumiClassItem.name)) ?? string.Empty,
                background = content.Template(row, nameof(ZumiClassItem.background)),
                uiBackground = content.Picture(row, nameof(ZumiClassItem.uiBackground)),
                sortPriority = ConfigJson.ReadInt(row, nameof(ZumiClassItem.sortPriority)),
            });
        }
    }
}

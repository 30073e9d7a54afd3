/*
 * Fills a GameConfig from the built-in JSON file in layers: the record's own FromJson runs first,
 * then the garbage and trash bin tables, the optional settings defaults and the optional seed
 * table are added. Resource paths go through the ContentReader to the registry, and enum numbers
 * must be defined values. A ConfigFormatException from any step ends the whole pass, so earlier
 * results stay and later sections keep the values they had.
 */
using System.Text.Json.Nodes;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.Configs;

/// <summary>
/// The built-in GameConfig file: the document's fields, plus the garbage and bin tables with
/// their templates and sounds and the seed pictures, which only the built-in resource carries.
/// </summary>
internal static class GameConfigContent
{
    public static void Apply(GameConfig config, JsonObject json, ContentReader content)
    {
        // A throw here skips everything below: a file without "shareConfig", for example, gets its
        // numbers but no garbage tables or seeds.
        config.FromJson(json);
        ApplyGarbage(config.garbageConfig, ConfigJson.RequireObject(json, GameConfig.Keys.GARBAGE_CONFIG), content);
        // Missing, null and non-object values all fail this test and leave the current defaults,
        // whereas "garbageConfig" above must be an object or the pass stops.
        if (ConfigJson.Node(json, nameof(GameConfig.gameSettingsDefaults)) is JsonObject settings)
        {
            config.gameSettingsDefaults = InputProcessing.GameSettingsDefaults.FromJson(settings);
        }

        if (ConfigJson.Node(json, nameof(GameConfig.seedTypeConfig)) is JsonObject seeds)
        {
            ApplySeeds(config.seedTypeConfig, seeds, content);
        }
    }

    /// <summary>A picture that is not there (art not shipped) is warned about by the registry and left empty.</summary>
    private static void ApplySeeds(SeedTypeConfig seeds, JsonObject json, ContentReader content)
    {
        // Emptied before reading, so a missing array gives an empty table, and a bad third item
        // leaves the first two in place.
        seeds.seedTypes = [];
        foreach (var item in ContentReader.Objects(json, nameof(SeedTypeConfig.seedTypes)))
        {
            seeds.seedTypes.Add(new SeedTypeItem
            {
                seedType = ContentReader.Enum<Seeds.SeedType>(item, nameof(SeedTypeItem.seedType)),
                seedEmpty = content.Picture(item, nameof(SeedTypeItem.seedEmpty)),
                seedFill = content.Picture(item, nameof(SeedTypeItem.seedFill)),
            });
        }
    }

    private static void ApplyGarbage(GarbageConfig garbage, JsonObject json, ContentReader content)
    {
        // For this and the sounds and effects below, a key left out sets the field to null; a
        // value that is not text throws.
        garbage.garbageTemplate = content.Template(json, nameof(GarbageConfig.garbageTemplate));
        garbage.onHitSFX = content.Sound(json, nameof(GarbageConfig.onHitSFX));
        garbage.onMissSFX = content.Sound(json, nameof(GarbageConfig.onMissSFX));
        garbage.trashBinDespawnSFX = content.Sound(json, nameof(GarbageConfig.trashBinDespawnSFX));
        garbage.oneLeftVFX = content.Template(json, nameof(GarbageConfig.oneLeftVFX));
        garbage.hitVFX = content.Template(json, nameof(GarbageConfig.hitVFX));
        garbage.trashBinDespawnVFX = content.Template(json, nameof(GarbageConfig.trashBinDespawnVFX));
        garbage.tutorialLine = content.Template(json, nameof(GarbageConfig.tutorialLine));
        garbage.spawnableTrashBins = ContentReader.Enums<TrashBinType>(json, nameof(GarbageConfig.spawnableTrashBins));

        garbage.garbageItems = [];
        foreach (var item in ContentReader.Objects(json, nameof(GarbageConfig.garbageItems)))
        {
            // A missing "type" reads as 0, which passes only if the enum defines 0.
            var type = ContentReader.Enum<GarbageType>(item, nameof(GarbageItem.type));
            var visuals = new GarbageVisualConfig { templates = [.. content.Templates(item, nameof(GarbageVisualConfig.templates))] };
            garbage.garbageItems.Add(new GarbageItem(type, visuals));
        }

        garbage.trashBinItems = [];
        foreach (var item in ContentReader.Objects(json, nameof(GarbageConfig.trashBinItems)))
        {
            // A missing capacity becomes 0 and a fractional one is rounded, halves to even: 2.5
            // gives 2, 3.5 gives 4.
            garbage.trashBinItems.Add(new TrashBinItem(
                ContentReader.Enum<TrashBinType>(item, nameof(TrashBinItem.trashBinType)),
                ConfigJson.ReadInt(item, nameof(TrashBinItem.capacity)),
                content.Template(item, nameof(TrashBinItem.template)),
                ContentReader.Enums<GarbageType>(item, nameof(TrashBinItem.garbage))));
        }
    }
}

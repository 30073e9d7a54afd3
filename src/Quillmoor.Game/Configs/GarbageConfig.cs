using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Templates;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>
/// Garbage and bins of the sorting game. The document carries only the three delays; the
/// templates, sounds and tables come with the built-in configuration.
/// </summary>
public sealed class GarbageConfig
{
    public ObjectTemplate? garbageTemplate;
    public AudioClip? onHitSFX;
    public AudioClip? onMissSFX;
    public AudioClip? trashBinDespawnSFX;
    public float garbageSpawnDelay = 0.5f;
    public float trashBinSwapDelay = 1f;
    public float trashBinHintDelay = 2f;
    public ObjectTemplate? oneLeftVFX;
    public ObjectTemplate? hitVFX;
    public ObjectTemplate? trashBinDespawnVFX;
    public ObjectTemplate? tutorialLine;
    public List<TrashBinType> spawnableTrashBins = [];
    public List<GarbageItem> garbageItems = [];
    public List<TrashBinItem> trashBinItems = [];

    /// <summary>The bin type of the first row of the bin table that accepts <paramref name="type"/>; <see cref="TrashBinType.Universal"/> when none does.</summary>
    public TrashBinType GetTrashBinType(GarbageType type)
    {
        foreach (var item in trashBinItems)
        {
            if (item.garbage.Contains(type))
            {
                return item.trashBinType;
            }
        }

        return TrashBinType.Universal;
    }

    public void ToJson(JsonObject json)
    {
        json[Keys.GARBAGE_SPAWN_DELAY] = garbageSpawnDelay;
        json[Keys.TRASH_BIN_SWAP_DELAY] = trashBinSwapDelay;
        json[Keys.TRASH_BIN_HINT_DELAY] = trashBinHintDelay;
    }

    public void FromJson(JsonObject json)
    {
        garbageSpawnDelay = ConfigJson.ReadFloat(json, Keys.GARBAGE_SPAWN_DELAY);
        trashBinSwapDelay = ConfigJson.ReadFloat(json, Keys.TRASH_BIN_SWAP_DELAY);
        trashBinHintDelay = ConfigJson.ReadFloat(json, Keys.TRASH_BIN_HINT_DELAY);
    }

    public static class Keys
    {
        public const string GARBAGE_SPAWN_DELAY = "garbageSpawnDelay";
        public const string TRASH_BIN_SWAP_DELAY = "trashBinSwapDelay";
        public const string TRASH_BIN_HINT_DELAY = "trashBinHintDelay";
    }
}

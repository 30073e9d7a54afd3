/*
 * Fills one SkillConfig from its JSON file: the id and the record's own FromJson first, then
 * texts, icon and effect list, and last the visual and sound sets, whose templates and clips the
 * ContentReader loads by resource path. Fields are set one after another, so a
 * ConfigFormatException keeps those already set and skips the rest.
 */
using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>A built-in skill file: the document's numbers plus the texts, icon, effects, visuals and sounds.</summary>
internal static class SkillConfigContent
{
    private const string VFX = "vfx";
    private const string SFX = "sfx";

    public static void Apply(SkillConfig skill, JsonObject json, ContentReader content)
    {
        // Set ahead of FromJson, so that a skill whose numbers are refused has already been given
        // its id.
        skill.id = ConfigJson.ReadString(json, SkillConfig.Keys.ID) ?? string.Empty;
        skill.FromJson(json);
        skill.name = ConfigJson.ReadString(json, nameof(SkillConfig.name)) ?? string.Empty;
        skill.description = ConfigJson.ReadString(json, nameof(SkillConfig.description)) ?? string.Empty;
        skill.icon = content.Picture(json, nameof(SkillConfig.icon));
        skill.effects = ContentReader.Enums<SkillEffectType>(json, nameof(SkillConfig.effects));

        // A missing or null "vfx" becomes an empty object, which makes all three lists empty; any
        // other non-object throws.
        var vfx = ConfigJson.Node(json, VFX) is null ? [] : ConfigJson.RequireObject(json, VFX);
        skill.SkillVFXConfig = new SkillVFXConfig
        {
            OnSkillApply = Effects(vfx, nameof(SkillVFXConfig.OnSkillApply), content),
            OnGarbageSpawned = Effects(vfx, nameof(SkillVFXConfig.OnGarbageSpawned), content),
            OnTrashBinSpawned = Effects(vfx, nameof(SkillVFXConfig.OnTrashBinSpawned), content),
        };

        // With no "sfx" object, each sound below is null.
        var sfx = ConfigJson.Node(json, SFX) is null ? [] : ConfigJson.RequireObject(json, SFX);
        skill.SkillSFXConfig = new SkillSFXConfig
        {
            OnSkillApply = content.Sound(sfx, nameof(SkillSFXConfig.OnSkillApply)),
            OnGarbageSpawned = content.Sound(sfx, nameof(SkillSFXConfig.OnGarbageSpawned)),
            OnGarbageThrown = content.Sound(sfx, nameof(SkillSFXConfig.OnGarbageThrown)),
            OnTrashBinSpawned = content.Sound(sfx, nameof(SkillSFXConfig.OnTrashBinSpawned)),
            OnSkillRemove = content.Sound(sfx, nameof(SkillSFXConfig.OnSkillRemove)),
        };
    }

    private static List<VFXConfig> Effects(JsonObject json, string key, ContentReader content)
    {
        var result = new List<VFXConfig>();
        foreach (var item in ContentReader.Objects(json, key))
        {
            // A null array element arrives as an empty object and still adds an entry, with an
            // empty spawn point name and no effect.
            result.Add(new VFXConfig(
                ConfigJson.ReadString(item, nameof(VFXConfig.spawnPointName)) ?? string.Empty,
                content.Template(item, nameof(VFXConfig.effect))));
        }

        return result;
    }
}

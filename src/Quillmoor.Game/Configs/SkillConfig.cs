using System.Text.Json.Nodes;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Configs;

/// <summary>
/// One skill: a built-in resource under "Configs/Skills". The document may replace its points
/// and duration; "id" only selects the record.
/// </summary>
public sealed class SkillConfig
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string description = string.Empty;
    public Texture2D? icon;
    public float points;
    public List<SkillEffectType> effects = [];
    public float duration;
    public SkillVFXConfig SkillVFXConfig = new();
    public SkillSFXConfig SkillSFXConfig = new();

    public void ToJson(JsonObject json)
    {
        json[Keys.ID] = id;
        json[Keys.POINTS] = points;
        json[Keys.DURATION] = duration;
    }

    public void FromJson(JsonObject json)
    {
        points = ConfigJson.ReadFloat(json, Keys.POINTS);
        duration = ConfigJson.ReadFloat(json, Keys.DURATION);
    }

    public static class Keys
    {
        public const string ID = "id";
        public const string POINTS = "points";
        public const string DURATION = "duration";
    }
}

using System.Text.Json.Nodes;
using Quillmoor.Engine.Animation;
using Ravelights.Cameras.Configs;

namespace Quillmoor.Configs;

/// <summary>The global seed campaign: its period, its capacity and the curves of its growth.</summary>
public sealed class TotalSeedsConfig
{
    public string? startDate;
    public string? endDate;
    public int maxCapacity;
    public AnimationCurve? dayProgressionCurve;
    public AnimationCurve? globalProgressionCurve;

    public void ToJson(JsonObject json)
    {
        json[Keys.START_DATE] = startDate;
        json[Keys.END_DATE] = endDate;
        json[Keys.MAX_CAPACITY] = maxCapacity;
        AnimationCurveConfig.Write(json, Keys.DAY_PROGRESSION_CURVE, dayProgressionCurve);
        AnimationCurveConfig.Write(json, Keys.GLOBAL_PROGRESSION_CURVE, globalProgressionCurve);
    }

    /// <summary>
    /// Both curve objects are required. A curve object without a "Keyframes" array carries no
    /// curve, and the seed progress cannot be computed without one, so the curve already in
    /// force stays.
    /// </summary>
    public void FromJson(JsonObject json)
    {
        startDate = ConfigJson.ReadString(json, Keys.START_DATE);
        endDate = ConfigJson.ReadString(json, Keys.END_DATE);
        maxCapacity = ConfigJson.ReadInt(json, Keys.MAX_CAPACITY);
        dayProgressionCurve = ReadCurve(json, Keys.DAY_PROGRESSION_CURVE, dayProgressionCurve);
        globalProgressionCurve = ReadCurve(json, Keys.GLOBAL_PROGRESSION_CURVE, globalProgressionCurve);
    }

    private static AnimationCurve? ReadCurve(JsonObject json, string key, AnimationCurve? current)
    {
        ConfigJson.RequireObject(json, key);
        return AnimationCurveConfig.Read(json, key, new AnimationCurveConfig(current)).curve ?? current;
    }

    public static class Keys
    {
        public const string START_DATE = "startDate";
        public const string END_DATE = "endDate";
        public const string MAX_CAPACITY = "maxCapacity";
        public const string DAY_PROGRESSION_CURVE = "dayProgressionCurve";
        public const string GLOBAL_PROGRESSION_CURVE = "globalProgressionCurve";
    }
}

/*
 * Converts one animation curve key to and from a JSON object supplied by the caller: writing sets
 * four entries on it, and reading builds a whole new Keyframe from the same four names.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;

namespace Ravelights.Cameras.Configs;

/// <summary>The JSON form of one curve key: {"Time", "Value", "InTangent", "OutTangent"}.</summary>
public sealed class AnimationKeyframeConfig
{
    /// <summary>
    /// FromJson assigns this only once all four reads have succeeded, so a value of the wrong kind
    /// throws and leaves the previous key in place.
    /// </summary>
    public Keyframe keyframe;

    public AnimationKeyframeConfig()
    {
    }

    public AnimationKeyframeConfig(Keyframe keyframe)
    {
        this.keyframe = keyframe;
    }

    public void ToJson(JsonObject json)
    {
        json[Keys.TIME] = keyframe.Time;
        json[Keys.VALUE] = keyframe.Value;
        json[Keys.IN_TANGENT] = keyframe.InTangent;
        json[Keys.OUT_TANGENT] = keyframe.OutTangent;
    }

    /// <summary>Each of the four numbers reads as 0 when missing.</summary>
    public void FromJson(JsonObject json) => keyframe = new Keyframe(
        ConfigJson.ReadFloat(json, Keys.TIME),
        ConfigJson.ReadFloat(json, Keys.VALUE),
        ConfigJson.ReadFloat(json, Keys.IN_TANGENT),
        ConfigJson.ReadFloat(json, Keys.OUT_TANGENT));

    public static class Keys
    {
        public const string TIME = "Time";
        public const string VALUE = "Value";
        public const string IN_TANGENT = "InTangent";
        public const string OUT_TANGENT = "OutTangent";
    }
}

using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;

namespace Ravelights.Cameras.Configs;

/// <summary>The JSON form of a keyframed curve: {"Keyframes": [key, …]}.</summary>
public sealed class AnimationCurveConfig
{
    public AnimationCurve? curve;

    public AnimationCurveConfig()
    {
    }

    public AnimationCurveConfig(AnimationCurve? curve)
    {
        this.curve = curve;
    }

    /// <summary>Sets <c>json[key]</c> to the curve's object; no curve writes an object without keys.</summary>
    public static void Write(JsonObject json, string key, AnimationCurve? value)
    {
        var obj = new JsonObject();
        new AnimationCurveConfig(value).ToJson(obj);
        json[key] = obj;
    }

    /// <summary>The curve object at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no object there.</summary>
    public static AnimationCurveConfig Read(JsonObject json, string key, AnimationCurveConfig defaultValue)
    {
        if (ConfigJson.Node(json, key) is not JsonObject obj)
        {
            return defaultValue;
        }

        var config = new AnimationCurveConfig();
        config.FromJson(obj);
        return config;
    }

    public void ToJson(JsonObject json)
    {
        if (curve is null)
        {
            return;
        }

        var keys = new JsonArray();
        foreach (var key in curve.Keys)
        {
            var obj = new JsonObject();
            new AnimationKeyframeConfig(key).ToJson(obj);
            keys.Add(obj);
        }

        json[Keys.KEYFRAMES] = keys;
    }

    /// <summary>Builds a new curve from "Keyframes"; leaves <see cref="curve"/> unchanged when it is absent or not an array.</summary>
    public void FromJson(JsonObject json)
    {
        if (ConfigJson.Node(json, Keys.KEYFRAMES) is not JsonArray array)
        {
            return;
        }

        var read = new AnimationCurve();
        for (var i = 0; i < array.Count; i++)
        {
            var key = new AnimationKeyframeConfig();
            key.FromJson(ConfigJson.ElementObject(array, i, Keys.KEYFRAMES));
            read.AddKey(key.keyframe);
        }

        curve = read;
    }

    public static class Keys
    {
        public const string KEYFRAMES = "Keyframes";
    }
}

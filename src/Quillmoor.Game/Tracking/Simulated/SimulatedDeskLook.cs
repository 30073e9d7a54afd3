/*
 * Carries the look that SimulatedDesk applies to its scene. The initial values serve an instance
 * made without Read, as when SimulatedTrackerConfig.Load falls back to defaults. Read itself does
 * not fall back for colours: a missing or malformed one throws, and Load then drops the whole
 * settings file, not just the look.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tracking.Simulated;

/// <summary>The colours of the virtual desk scene and the sway of the hand-held camera; plain grey when unread.</summary>
public sealed class SimulatedDeskLook
{
    public Color background { get; init; } = Color.Gray;
    public Color desk { get; init; } = Color.Gray;
    public Color mat { get; init; } = Color.Gray;
    public Color card { get; init; } = Color.White;
    public Color light { get; init; } = Color.White;
    public Color ambient { get; init; } = Color.Gray;

    /// <summary>How far the camera drifts, in card widths.</summary>
    public float sway { get; init; } = 0.04f;

    /// <summary>
    /// Property names double as the JSON keys, so renaming one changes what the settings file must
    /// contain.
    /// </summary>
    public static SimulatedDeskLook Read(JsonObject json) => new()
    {
        background = ReadColor(json, nameof(background)),
        desk = ReadColor(json, nameof(desk)),
        mat = ReadColor(json, nameof(mat)),
        card = ReadColor(json, nameof(card)),
        light = ReadColor(json, nameof(light)),
        ambient = ReadColor(json, nameof(ambient)),
        sway = ConfigJson.ReadFloat(json, nameof(sway)),
    };

    private static Color ReadColor(JsonObject json, string key)
    {
        var hex = ConfigJson.ReadString(json, key) ?? throw new ConfigFormatException($"\"{key}\" is missing.");
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException e)
        {
            // Rethrown as ConfigFormatException because that is the format error
            // SimulatedTrackerConfig.Load catches; the key is added to show which colour failed.
            throw new ConfigFormatException($"\"{key}\" is not a colour: {e.Message}");
        }
    }
}

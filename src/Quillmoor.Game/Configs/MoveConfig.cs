/*
 * Carries three flight settings as a plain value and copies them to and from a JSON object, with
 * both directions using the names in Keys so that what is written can be read back.
 */
using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>How a thrown piece of garbage flies to its bin.</summary>
public record struct MoveConfig : IJsonRecord
{
    public float moveSpeed;
    public float firingAngle;
    public float midDestinationBreakpoint;

    public readonly void ToJson(JsonObject json)
    {
        json[Keys.MOVE_SPEED] = moveSpeed;
        json[Keys.FIRING_ANGLE] = firingAngle;
        json[Keys.MID_DESTINATION_BREAKPOINT] = midDestinationBreakpoint;
    }

    /// <summary>
    /// Changes the struct in place, so a call on a copy or on a boxed value, such as an IJsonRecord
    /// variable, leaves the original as it was.
    /// </summary>
    public void FromJson(JsonObject json)
    {
        moveSpeed = ConfigJson.ReadFloat(json, Keys.MOVE_SPEED);
        firingAngle = ConfigJson.ReadFloat(json, Keys.FIRING_ANGLE);
        midDestinationBreakpoint = ConfigJson.ReadFloat(json, Keys.MID_DESTINATION_BREAKPOINT);
    }

    public static class Keys
    {
        public const string MOVE_SPEED = "moveSpeed";
        public const string FIRING_ANGLE = "firingAngle";
        public const string MID_DESTINATION_BREAKPOINT = "midDestinationBreakpoint";
    }
}

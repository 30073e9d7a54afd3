/*
 * Ties one span of angles to a direction, with InRange as the test and the JSON methods storing it
 * as an element of the list in SwipeConfig.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.InputProcessing;

/// <summary>A swipe direction and the half-open angle range [minAngle, maxAngle) that selects it.</summary>
public record struct SwipeRange : IJsonRecord
{
    public Direction direction;
    public float minAngle;
    public float maxAngle;

    /// <summary>
    /// With bounds 45 and 135, 45 matches and 135 does not, so ranges that meet at 135 never both
    /// match.
    /// </summary>
    public readonly bool InRange(double angle) => minAngle <= angle && angle < maxAngle;

    public readonly void ToJson(JsonObject json)
    {
        // Stored as the enum's number, so renumbering Direction changes what existing documents
        // mean.
        json[Keys.DIRECTION] = (int)direction;
        json[Keys.MIN_ANGLE] = minAngle;
        json[Keys.MAX_ANGLE] = maxAngle;
    }

    public void FromJson(JsonObject json)
    {
        direction = (Direction)ConfigJson.ReadInt(json, Keys.DIRECTION);
        minAngle = ConfigJson.ReadFloat(json, Keys.MIN_ANGLE);
        maxAngle = ConfigJson.ReadFloat(json, Keys.MAX_ANGLE);
    }

    public static class Keys
    {
        public const string DIRECTION = "direction";
        public const string MIN_ANGLE = "minAngle";
        public const string MAX_ANGLE = "maxAngle";
    }
}

/*
 * Holds one combo step as a value and maps its three numbers to and from JSON, which lets
 * ComboConfig read and write its list through ConfigJson's record helpers.
 */
using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>One combo step: reached after a number of correct throws, it multiplies points until idle too long.</summary>
public record struct ComboItem : IJsonRecord
{
    public int correctMatchesCount;
    public int multiplier;
    public float idleDelay;

    public readonly void ToJson(JsonObject json)
    {
        json[Keys.CORRECT_MATCHES_COUNT] = correctMatchesCount;
        json[Keys.MULTIPLIER] = multiplier;
        json[Keys.IDLE_DELAY] = idleDelay;
    }

    /// <summary>
    /// Changes the struct in place, so call it on a variable and store that afterwards, as
    /// ReadRecords does; called on a list element, it would fill only a copy.
    /// </summary>
    public void FromJson(JsonObject json)
    {
        correctMatchesCount = ConfigJson.ReadInt(json, Keys.CORRECT_MATCHES_COUNT);
        multiplier = ConfigJson.ReadInt(json, Keys.MULTIPLIER);
        idleDelay = ConfigJson.ReadFloat(json, Keys.IDLE_DELAY);
    }

    public static class Keys
    {
        public const string CORRECT_MATCHES_COUNT = "correctMatchesCount";
        public const string MULTIPLIER = "multiplier";
        public const string IDLE_DELAY = "idleDelay";
    }
}

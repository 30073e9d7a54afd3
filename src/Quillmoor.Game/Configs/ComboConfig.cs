using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>The combo steps, in the order the combo climbs them.</summary>
public sealed class ComboConfig
{
    public List<ComboItem> comboItems = [];

    public void ToJson(JsonObject json) => json[Keys.COMBO_ITEMS] = ConfigJson.WriteRecords(comboItems);

    /// <summary>Replaces the steps; "comboItems" is required, a null element is a step of zeros.</summary>
    public void FromJson(JsonObject json) =>
        comboItems = ConfigJson.ReadRecords<ComboItem>(ConfigJson.RequireArray(json, Keys.COMBO_ITEMS), Keys.COMBO_ITEMS);

    public static class Keys
    {
        public const string COMBO_ITEMS = "comboItems";
    }
}

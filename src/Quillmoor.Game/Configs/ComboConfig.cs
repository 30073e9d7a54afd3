using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>The combo steps, in the order the combo climbs them.</summary>
public sealed class ComboConfig
{
    public List<ComboItem> comboItems = [];

    public void ToJson(JsonObject json)
    {
        var array = new JsonArray();
        foreach (var item in comboItems)
        {
            var obj = new JsonObject();
            item.ToJson(obj);
            array.Add(obj);
        }

        json[Keys.COMBO_ITEMS] = array;
    }

    /// <summary>Replaces the steps; "comboItems" is required, a null element is a step of zeros.</summary>
    public void FromJson(JsonObject json)
    {
        var array = ConfigJson.RequireArray(json, Keys.COMBO_ITEMS);
        var read = new List<ComboItem>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            var item = default(ComboItem);
            item.FromJson(ConfigJson.ElementObject(array, i, Keys.COMBO_ITEMS));
            read.Add(item);
        }

        comboItems = read;
    }

    public static class Keys
    {
        public const string COMBO_ITEMS = "comboItems";
    }
}

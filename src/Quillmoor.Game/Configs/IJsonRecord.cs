using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>A value record with a JSON form, stored in the document's arrays.</summary>
public interface IJsonRecord
{
    void ToJson(JsonObject json);

    void FromJson(JsonObject json);
}

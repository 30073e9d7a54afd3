using System.Text.Json.Serialization;

namespace Gleamo.ContentBuilder.Content;

/// <summary>A configured language: its identifier and the file name of its table and voice folder.</summary>
public sealed class LanguageSetup
{
    [JsonPropertyName("ID")]
    public required string ID { get; init; }

    public required string Filename { get; init; }
}

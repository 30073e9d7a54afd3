/*
 * Lists the languages whose tables ContentSet loads; DefaultLanguage is matched against a
 * language's ID, not its Filename.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Languages/LanguagesConfig.json.</summary>
public sealed class LanguagesConfig
{
    public required string DefaultLanguage { get; init; }
    public required string FallbackAudioFilename { get; init; }
    public required List<LanguageSetup> Languages { get; init; }
}

namespace Gleamo.ContentBuilder.Content;

/// <summary>The logo picture of one language and the word it shows.</summary>
public sealed class LogoArt
{
    public required string Language { get; init; }
    public required string Image { get; init; }
    public required string Text { get; init; }
}

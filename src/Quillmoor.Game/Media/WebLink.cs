namespace Quillmoor.Media;

/// <summary>Which texts may be handed to a desktop opener: absolute http and https links only.</summary>
public static class WebLink
{
    public static bool IsOpenable(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

namespace Gleamo.ContentHost;

/// <summary>Content that cannot be turned into a content host; the build stops with its message.</summary>
public sealed class ContentHostException : Exception
{
    public ContentHostException()
    {
    }

    public ContentHostException(string message)
        : base(message)
    {
    }

    public ContentHostException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

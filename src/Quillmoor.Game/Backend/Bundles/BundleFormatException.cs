namespace Quillmoor.Backend.Bundles;

/// <summary>A content bundle that cannot be opened: damaged, truncated, hostile or over its limits.</summary>
public sealed class BundleFormatException : Exception
{
    public BundleFormatException()
    {
    }

    public BundleFormatException(string message)
        : base(message)
    {
    }

    public BundleFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

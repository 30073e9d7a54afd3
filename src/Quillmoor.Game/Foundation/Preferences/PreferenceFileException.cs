namespace Quillmoor.Preferences;

/// <summary>A preference file that is not a well-formed preference document.</summary>
public sealed class PreferenceFileException : Exception
{
    public PreferenceFileException()
    {
    }

    public PreferenceFileException(string message)
        : base(message)
    {
    }

    public PreferenceFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

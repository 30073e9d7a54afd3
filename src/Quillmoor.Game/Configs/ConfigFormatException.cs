namespace Quillmoor.Configs;

/// <summary>
/// A configuration document that cannot be applied past some point: a required part is
/// missing, or a value has the wrong kind or is out of range. Fields read before the gap stay
/// as they were set; the loader catches this one type and carries on with what it has.
/// </summary>
public sealed class ConfigFormatException : Exception
{
    public ConfigFormatException()
    {
    }

    public ConfigFormatException(string message)
        : base(message)
    {
    }

    public ConfigFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

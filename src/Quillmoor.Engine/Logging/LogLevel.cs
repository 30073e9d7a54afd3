/*
 * Tags a message with its severity; Log passes it on without filtering.
 */
namespace Quillmoor.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

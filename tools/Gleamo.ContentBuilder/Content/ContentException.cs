namespace Gleamo.ContentBuilder.Content;

/// <summary>A content file is missing, unreadable or breaks its format; the message names the file.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);

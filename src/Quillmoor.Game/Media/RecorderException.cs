namespace Quillmoor.Media;

/// <summary>The video recorder could not start, or could not finish its file.</summary>
public sealed class RecorderException(string message, Exception? inner = null) : Exception(message, inner);

namespace Quillmoor.Backend.Requests;

/// <summary>How a request ended, as the game tells failures apart.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: no route, refused, dropped, timed out, or a file that could not be read.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an error status (or the file is not there).</summary>
    ProtocolError = 3,
}

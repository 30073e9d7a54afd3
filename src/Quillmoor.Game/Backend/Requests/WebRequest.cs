namespace Quillmoor.Backend.Requests;

/// <summary>
/// One download in flight. The transfer runs in the web layer; the game polls
/// <see cref="isDone"/> once a frame and reads the outcome on the main thread afterwards.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource cancel;
    private Task? transfer;
    private long received;
    private long expected = -1;

    internal WebRequest(Uri url, CancellationTokenSource cancel)
    {
        this.url = url;
        this.cancel = cancel;
    }

    public Uri url { get; }

    public bool isDone => transfer is { IsCompleted: true };

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The failure as text, empty on success.</summary>
    public string error { get; private set; } = string.Empty;

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public long responseCode { get; private set; }

    public byte[] data { get; private set; } = [];

    /// <summary>From 0 to 1; stays 0 while the size is unknown.</summary>
    public float downloadProgress
    {
        get
        {
            if (isDone)
            {
                return 1f;
            }

            var total = Interlocked.Read(ref expected);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;
        }
    }

    internal CancellationToken Token => cancel.Token;

    public void Abort() => cancel.Cancel();

    public void Dispose() => cancel.Dispose();

    internal void Begin(Func<WebRequest, Task> run) => transfer = run(this);

    internal void ReportSize(long total) => Interlocked.Exchange(ref expected, total);

    internal void ReportReceived(long bytes) => Interlocked.Exchange(ref received, bytes);

    internal void Succeed(byte[] body, long status)
    {
        data = body;
        responseCode = status;
        result = WebRequestResult.Success;
    }

    internal void Fail(WebRequestResult kind, string message, long status = 0)
    {
        result = kind;
        error = message;
        responseCode = status;
    }
}

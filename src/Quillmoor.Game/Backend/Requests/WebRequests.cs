/*
 * Starts downloads and turns their outcomes into the state of a WebRequest. Get picks a transfer
 * by address scheme and returns while it may still be running; ReadFile and Download both pass
 * their stream to ReadBody, which enforces the size limit and reports progress. Expected failures
 * are caught and recorded with Fail rather than thrown at the caller. The outcome is set before
 * the transfer task completes, so callers must wait for isDone before they read the result or
 * data.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.Backend.Requests;

/// <summary>
/// The one request layer of the game: "file:" addresses read the content folder shipped with
/// the build, "http:" and "https:" go through one shared HTTP client. Every request is bounded
/// in time and size; the outcome is read by polling, never by blocking the main thread.
/// </summary>
public static class WebRequests
{
    private const int ChunkBytes = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        // Redirects to another scheme or host could take a file request off the content host.
        AllowAutoRedirect = false,
        ConnectTimeout = Timeout.InfiniteTimeSpan,
    })
    {
        // Time is limited by each request's own token instead. The client's default of 100 seconds
        // would otherwise cut off requests whose configured limit is longer.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static NetworkSettings? settings;

    static WebRequests()
    {
        // After a reset the next read of Settings loads the file again, so limits set during one
        // run don't carry over.
        EngineStatics.RegisterReset(() => settings = null);
    }

    /// <summary>The limits in force: the shipped file unless the start-up or a test set others.</summary>
    public static NetworkSettings Settings
    {
        get => settings ??= NetworkSettings.Load(DefaultSettingsFile);
        set => settings = value;
    }

    public static string DefaultSettingsFile => Path.Combine(AppContext.BaseDirectory, "content", "Backend", NetworkSettings.FILE_NAME);

    /// <summary>Starts a GET of <paramref name="url"/>; an address of another scheme fails at once as a connection error.</summary>
    public static WebRequest Get(Uri url)
    {
        // Taken once, so a later change of Settings doesn't affect a request already under way.
        var limits = Settings;
        // The clock starts here and covers connecting, headers and the whole body, not just the
        // wait for a first answer.
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(limits.requestTimeoutSeconds));
        var request = new WebRequest(url, cancel);
        if (url.IsFile)
        {
            request.Begin(r => ReadFile(r, limits));
        }
        else if (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps)
        {
            request.Begin(r => Download(r, limits));
        }
        else
        {
            // The failure still goes through Begin, because isDone stays false until a transfer
            // task is set. The completed task makes it true by the time Get returns.
            request.Begin(r =>
            {
                r.Fail(WebRequestResult.ConnectionError, $"Unsupported address scheme '{url.Scheme}'");
                return Task.CompletedTask;
            });
        }

        return request;
    }

    private static async Task ReadFile(WebRequest request, NetworkSettings limits)
    {
        try
        {
            await using var stream = new FileStream(request.url.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkBytes, useAsync: true);
            request.ReportSize(stream.Length);
            // A file read reports status 200, so callers can treat both kinds of address alike.
            request.Succeed(await ReadBody(stream, stream.Length, request, limits).ConfigureAwait(false), 200);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            request.Fail(WebRequestResult.ProtocolError, "HTTP/1.1 404 Not Found", 404);
        }
        catch (OperationCanceledException)
        {
            request.Fail(WebRequestResult.ConnectionError, TimedOut(limits));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            request.Fail(WebRequestResult.ConnectionError, e.Message);
        }
    }

    private static async Task Download(WebRequest request, NetworkSettings limits)
    {
        try
        {
            // Returns once the headers are in, so ReadBody can check the size and report progress
            // while the body arrives.
            using var response = await Client.GetAsync(request.url, HttpCompletionOption.ResponseHeadersRead, request.Token).ConfigureAwait(false);
            var status = (long)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                request.Fail(WebRequestResult.ProtocolError, $"HTTP/1.1 {status} {response.ReasonPhrase}", status);
                return;
            }

            // Without a declared length, -1 keeps downloadProgress at 0 until the request is done.
            var length = response.Content.Headers.ContentLength ?? -1;
            request.ReportSize(length);
            await using var stream = await response.Content.ReadAsStreamAsync(request.Token).ConfigureAwait(false);
            request.Succeed(await ReadBody(stream, length, request, limits).ConfigureAwait(false), status);
        }
        catch (OperationCanceledException)
        {
            request.Fail(WebRequestResult.ConnectionError, TimedOut(limits));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException)
        {
            request.Fail(WebRequestResult.ConnectionError, e.Message);
        }
    }

    private static async Task<byte[]> ReadBody(Stream stream, long length, WebRequest request, NetworkSettings limits)
    {
        // Refuses a declared oversize before any buffer is reserved for it.
        if (length > limits.maxResponseBytes)
        {
            throw new InvalidDataException($"The answer of {length} bytes is larger than the limit of {limits.maxResponseBytes}.");
        }

        using var body = length > 0 ? new MemoryStream((int)length) : new MemoryStream();
        var buffer = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(buffer, request.Token).ConfigureAwait(false)) > 0)
        {
            // Counts the bytes really received, as the length may be unknown. With a limit of 100,
            // 90 bytes held and 20 more read make 110, and the transfer ends as a connection
            // error.
            if (body.Length + read > limits.maxResponseBytes)
            {
                throw new InvalidDataException($"The answer is larger than the limit of {limits.maxResponseBytes} bytes.");
            }

            body.Write(buffer, 0, read);
            request.ReportReceived(body.Length);
        }

        return body.ToArray();
    }

    private static string TimedOut(NetworkSettings limits) =>
        $"Request timeout: no answer within {limits.requestTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s";
}

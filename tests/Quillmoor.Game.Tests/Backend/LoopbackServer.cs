/*
 * Plays a fixed script of HTTP answers and failures, so that download code can be tested against
 * real sockets. The constructor starts listening and runs Serve in the background, which accepts
 * one connection at a time, takes the next Step and passes it to Handle. Handle reads the request
 * head, counts the request and then answers, drops or holds the connection. The test thread shares
 * the counter and the held clients with that loop, so the first uses atomic access and the second
 * a lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmoor.Tests.Backend;

/// <summary>
/// A real HTTP server on 127.0.0.1 that answers connections from a script, one step per
/// connection: a status with a body, a dropped connection, or silence until disposed. After
/// the script it answers 404; it stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port. BaseAddress reads the real one, which is known
    /// only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Queue<Step> script;
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Clients left hanging are kept here so that they stay open until Dispose closes them.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly Task loop;
    private int requests;

    public LoopbackServer(params Step[] steps)
    {
        script = new Queue<Step>(steps);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    public int Requests => Volatile.Read(ref requests);

    public static Step Status(int code, byte[] body) => new(StepKind.Answer, code, body);

    public static Step Status(int code, string body = "") => Status(code, Encoding.UTF8.GetBytes(body));

    public static Step Drop() => new(StepKind.Drop, 0, []);

    public static Step Hang() => new(StepKind.Hang, 0, []);

    public void Dispose()
    {
        // Cancelling first makes the pending accept, read or write in the loop end. The token
        // source is disposed last because the loop uses its token until it finishes.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var client in held)
            {
                client.Dispose();
            }
        }

        // The empty continuation completes even if the loop failed, so waiting on it does not
        // throw out of Dispose.
        loop.ContinueWith(_ => { }, TaskScheduler.Default).GetAwaiter().GetResult();
        stop.Dispose();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancelling or stopping the listener lands here, which is the normal way for the
                // loop to end.
                return;
            }

            Step step;
            lock (script)
            {
                step = script.Count > 0 ? script.Dequeue() : Status(404);
            }

            // Awaiting before the next accept keeps steps matched to connections in order of
            // arrival.
            await Handle(client, step);
        }
    }

    private async Task Handle(TcpClient client, Step step)
    {
        try
        {
            var stream = client.GetStream();
            await ReadRequestHead(stream);
            // Counted before the step is played, so dropped, held and 404 requests count too. A
            // Drop followed by one retry gives 2.
            Interlocked.Increment(ref requests);
            switch (step.Kind)
            {
                case StepKind.Drop:
                    // A linger time of zero makes the close send a reset instead of an orderly
                    // end, so the client sees a broken connection.
                    client.Client.LingerState = new LingerOption(true, 0);
                    client.Dispose();
                    return;
                case StepKind.Hang:
                    lock (held)
                    {
                        held.Add(client);
                    }

                    // Returning without disposing leaves the client waiting while the loop goes on
                    // to the next connection.
                    return;
            }

            // Closing after each answer makes a client open a new connection for its next request,
            // which keeps to one step per connection.
            var head = $"HTTP/1.1 {step.Code} Status\r\nContent-Length: {step.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(step.Body, stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A client that goes away mid-exchange ends only its own connection, and the loop
            // carries on.
            client.Dispose();
        }
    }

    // Reads up to the blank line that ends the request head; bounded so a test cannot hang here.
    private async Task ReadRequestHead(NetworkStream stream)
    {
        var seen = new List<byte>();
        var buffer = new byte[1];
        // Reading also ends when the client closes its side, since the read then returns 0.
        while (seen.Count < 16 * 1024 && await stream.ReadAsync(buffer, stop.Token) == 1)
        {
            seen.Add(buffer[0]);
            if (seen.Count >= 4 && seen[^1] == '\n' && seen[^2] == '\r' && seen[^3] == '\n' && seen[^4] == '\r')
            {
                return;
            }
        }
    }

    public enum StepKind
    {
        Answer,
        Drop,
        Hang,
    }

    public sealed record Step(StepKind Kind, int Code, byte[] Body);
}

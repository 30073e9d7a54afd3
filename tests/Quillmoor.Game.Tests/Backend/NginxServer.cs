/*
 * Runs a real nginx over a folder for tests that need a static web server. The constructor picks a
 * port, writes a config holding it, starts the process and returns only once the port accepts
 * connections, so BaseAddress can be used at once. Dispose kills the process and waits for it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillmoor.Tests.Backend;

/// <summary>
/// nginx serving one folder on a free 127.0.0.1 port, as one foreground process with its
/// files in a folder of its own; it is stopped by its process id on dispose.
/// </summary>
public sealed class NginxServer : IDisposable
{
    private readonly Process process;

    public NginxServer(string root, string workFolder)
    {
        Directory.CreateDirectory(workFolder);
        Port = FreePort();
        var config = Path.Combine(workFolder, "nginx.conf");
        // Running without a daemon or master process means the started process is nginx itself, so
        // killing it leaves no workers behind. The pid, log and temporary paths all point into the
        // work folder, so the test needs no rights to the system's nginx folders.
        File.WriteAllText(config, $$"""
            daemon off;
            master_process off;
            pid {{workFolder}}/nginx.pid;
            error_log {{workFolder}}/error.log;
            events { worker_connections 64; }
            http {
                access_log off;
                client_body_temp_path {{workFolder}}/body;
                proxy_temp_path {{workFolder}}/proxy;
                fastcgi_temp_path {{workFolder}}/fastcgi;
                uwsgi_temp_path {{workFolder}}/uwsgi;
                scgi_temp_path {{workFolder}}/scgi;
                server {
                    listen 127.0.0.1:{{Port}};
                    root {{root}};
                }
            }
            """);
        process = Process.Start(new ProcessStartInfo(NginxFactAttribute.NGINX, ["-p", workFolder, "-c", config])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        WaitUntilListening();
    }

    public int Port { get; }

    public Uri BaseAddress => new($"http://127.0.0.1:{Port}/");

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            // Kill does not wait, so this gives the process up to 10 seconds to end and let go of
            // its files.
            process.WaitForExit(10_000);
        }

        process.Dispose();
    }

    private static int FreePort()
    {
        // Binding to port 0 makes the system pick a free port. The probe is closed on return so
        // that nginx can bind the same number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void WaitUntilListening()
    {
        var clock = Stopwatch.StartNew();
        // An exited process ends the wait early, so a bad config fails at once instead of after 20
        // seconds.
        while (clock.Elapsed.TotalSeconds < 20 && !process.HasExited)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException)
            {
                Thread.Yield();
            }
        }

        // The error stream is read only after exit, because ReadToEnd on a running process would
        // block until it closed the stream.
        throw new InvalidOperationException("nginx did not start: " + (process.HasExited ? process.StandardError.ReadToEnd() : "no answer"));
    }
}

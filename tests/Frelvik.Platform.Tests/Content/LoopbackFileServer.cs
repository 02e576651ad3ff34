/*
 * Serves in-memory byte arrays over HTTP on a free local port. The constructor starts the listener
 * and runs ServeAsync in the background, which answers one request at a time until Dispose stops
 * the listener. Put and the serving loop share the files dictionary under a lock, so bodies can be
 * added while the server runs.
 */
using System.Net;
using System.Net.Sockets;

namespace Frelvik.Platform.Tests.Content;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers GET /name with the bytes given for that name, 404 otherwise.</summary>
internal sealed class LoopbackFileServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, byte[]> files = [];
    private readonly Task loop;

    public LoopbackFileServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>
    /// Raised before the reply is sent, 404s included, so a client that has its answer is already
    /// counted.
    /// </summary>
    public int Requests { get; private set; }

    public Uri UrlOf(string name) => new($"http://127.0.0.1:{Port}/{name}");

    public void Put(string name, byte[] body)
    {
        lock (files)
        {
            files[name] = body;
        }
    }

    public void Dispose()
    {
        // Stopping the listener makes the pending GetContextAsync throw, which ends the loop that
        // is then awaited for up to five seconds.
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is disposed on return, so that the
        // listener can bind that port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Requests++;
            byte[]? body;
            // The lock covers just the lookup, because C# does not allow an await inside a lock.
            lock (files)
            {
                files.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out body);
            }

            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null)
            {
                // The length is a header, so it has to be set before the first write sends the
                // headers.
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
            }

            context.Response.Close();
        }
    }
}

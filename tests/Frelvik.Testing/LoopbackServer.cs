using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Frelvik.Testing;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port, for the transport tests. Each
/// connection carries one request; <c>respond</c> decides the reply, called on a pool thread for
/// each connection apart, so a reply it holds back keeps no other connection waiting. It writes raw
/// bytes, so a test controls the status line, the reason phrase and whether the length is sent.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<ReceivedRequest, ServerReply> respond;

    public LoopbackServer(Func<ReceivedRequest, ServerReply> respond)
    {
        this.respond = respond;
        listener.Start();
        _ = AcceptLoopAsync();
    }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);

                // Off this loop: a request already on the wire is read without waiting, so the reply
                // would be made here, and a reply the handler holds back would keep every later
                // connection waiting to be taken.
                _ = Task.Run(() => ServeAsync(client));
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The server was stopped.
        }
    }

    /// <summary>How many body bytes endless replies have written so far (all connections).</summary>
    public long EndlessBytesSent => Interlocked.Read(ref endlessBytesSent);

    private long endlessBytesSent;

    // Writes until the client closes the connection or the server stops.
    private async Task WriteEndlessAsync(NetworkStream stream, ServerReply reply)
    {
        await stream.WriteAsync(reply.EncodeHead(), stop.Token);
        var piece = new byte[64 * 1024];
        var chunkHead = System.Text.Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n");
        while (!stop.IsCancellationRequested)
        {
            if (reply.DeclaredLength == null)
            {
                await stream.WriteAsync(chunkHead, stop.Token);
            }

            await stream.WriteAsync(piece, stop.Token);
            if (reply.DeclaredLength == null)
            {
                await stream.WriteAsync("\r\n"u8.ToArray(), stop.Token);
            }

            Interlocked.Add(ref endlessBytesSent, piece.Length);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReceivedRequest.ReadAsync(stream, stop.Token);
                Received.Enqueue(request);
                var reply = respond(request);
                if (reply.Hang)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }

                if (reply.Endless)
                {
                    await WriteEndlessAsync(stream, reply);
                    return;
                }

                await stream.WriteAsync(reply.Encode(), stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or IOException or ObjectDisposedException)
            {
                // The client went away or the server was stopped.
            }
        }
    }
}

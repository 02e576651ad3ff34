using System.Net.Sockets;

namespace Frelvik.Platform.Net;

public sealed partial class HttpTransport
{
    private static SocketsHttpHandler CreateHandler(HttpTransportSettings settings) => new()
    {
        ConnectTimeout = settings.ConnectTimeout,
        MaxConnectionsPerServer = settings.MaxConnectionsPerServer,
        // Long-lived pools would otherwise keep talking to an address after its DNS entry moved.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectCallback = ConnectAsync,
    };

    /// <summary>
    /// Opens each new connection, after checking the request that asked for it: after a redirect
    /// that is the redirected address, which <see cref="Send"/> never saw.
    /// </summary>
    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var uri = context.InitialRequestMessage.RequestUri;
        var refusal = uri == null ? "a request without an address" : UrlPolicy.Refusal(uri);
        if (refusal != null)
        {
            throw new HttpRequestException(refusal);
        }

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

namespace Frelvik.Platform.Net;

/// <summary>Time and size limits of an <see cref="HttpTransport"/>, fixed when it is made.</summary>
public sealed record HttpTransportSettings
{
    /// <summary>Limit for opening a connection (TCP and TLS); set on the shared handler.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Limit for one whole exchange, from sending until the last body byte has arrived.</summary>
    public TimeSpan ProcessingTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Connections open at once to one server: more requests wait in the handler for a free one.
    /// A burst of requests (many spins played without frames) then never opens a socket, with its
    /// buffers on both ends, per request.
    /// </summary>
    public int MaxConnectionsPerServer { get; init; } = DefaultMaxConnectionsPerServer;

    /// <summary>The default of <see cref="MaxConnectionsPerServer"/>.</summary>
    public const int DefaultMaxConnectionsPerServer = 16;

    /// <summary>Default largest reply body a request may receive (a request can set its own): 4 MiB.</summary>
    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    /// <summary>The default of <see cref="MaxBodyBytes"/>: room for the largest settings reply, far from what could exhaust memory.</summary>
    public const long DefaultMaxBodyBytes = 4L * 1024 * 1024;
}

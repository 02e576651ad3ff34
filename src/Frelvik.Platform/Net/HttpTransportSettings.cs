namespace Frelvik.Platform.Net;

/// <summary>Time limits of an <see cref="HttpTransport"/>, fixed when it is made.</summary>
public sealed record HttpTransportSettings
{
    /// <summary>Limit for opening a connection (TCP and TLS); set on the shared handler.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Limit for one whole exchange, from sending until the last body byte has arrived.</summary>
    public TimeSpan ProcessingTimeout { get; init; } = TimeSpan.FromSeconds(30);
}

using Frelvik.Platform.Net;

namespace Frelvik.Game.Kernel.Network;

/// <summary>One request to the game server in flight: done once <see cref="Result"/> is set. Loop thread only.</summary>
public sealed class ServerExchange
{
    public bool IsDone => Result != null;

    /// <summary>How the exchange ended; null while it runs.</summary>
    public NetResult? Result { get; private set; }

    /// <summary>An exchange that has already ended with <paramref name="result"/>.</summary>
    public static ServerExchange Ended(NetResult result)
    {
        var exchange = new ServerExchange();
        exchange.End(result);
        return exchange;
    }

    internal void End(NetResult result) => Result ??= result;
}

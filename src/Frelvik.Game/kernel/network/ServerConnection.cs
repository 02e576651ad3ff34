using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The game server as the request layer reaches it: one transport for the run and the player's
/// identity, whose bearer header goes with every request. The host installs it as
/// <see cref="Instance"/>; without one (or without a server address) requests end as failures.
/// </summary>
public sealed class ServerConnection
{
    public ServerConnection(IHttpTransport transport, ServerIdentity identity)
    {
        Transport = transport ?? throw new ArgumentNullException(nameof(transport));
        Identity = identity ?? throw new ArgumentNullException(nameof(identity));
    }

    /// <summary>Where the connection in use is kept.</summary>
    public static readonly ServiceSlot<ServerConnection> Slot = new("ServerConnection.Instance");

    /// <summary>The connection in use; null until the host installs one (requests then end as failures).</summary>
    public static ServerConnection? Instance => Slot.ValueOrNull;

    public IHttpTransport Transport { get; }

    public ServerIdentity Identity { get; }

    /// <summary>Posts <paramref name="fields"/> to <paramref name="address"/> as soon as the identity is known. Loop thread only.</summary>
    public ServerExchange Post(string host, string address, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var exchange = new ServerExchange();
        Identity.WhenKnown(host, (header, error) =>
        {
            if (header is not { } authorization)
            {
                exchange.End(NetResult.Failed(NetEndState.Error, "no player identity: " + error));
                return;
            }

            Transport.Send(NetRequest.PostForm(address, fields, [authorization]), exchange.End);
        });
        return exchange;
    }
}

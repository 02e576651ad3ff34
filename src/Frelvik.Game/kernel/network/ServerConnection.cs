using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The game server as the request layer reaches it: one transport for the run and the player's
/// identity, whose bearer header goes with every request. A 401 "unknown_token" reply (the server
/// forgot the install, its database was reset) renews the identity once and sends the request
/// again with the new token (and the new player's ids); the second reply is final. The host installs it as
/// <see cref="Instance"/>; without one (or without a server address) requests end as failures.
/// </summary>
public sealed class ServerConnection
{
    /// <summary>The 401 reason the server gives for a token it does not know.</summary>
    public const string UNKNOWN_TOKEN_ERROR = "unknown_token";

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
        Identity.WhenKnown(host, (header, error) => Send(exchange, host, address, fields, header, error, renewed: false));
        return exchange;
    }

    /// <summary>True for the server's refusal of a token it does not know: 401 with the error "unknown_token".</summary>
    public static bool IsUnknownToken(NetResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.State == NetEndState.Finished && result.StatusCode == 401
            && JsonTree.ParseObject(result.Text, out _) is { } reply
            && reply.IsString("error") && reply.ReadString("error") == UNKNOWN_TOKEN_ERROR;
    }

    private void Send(
        ServerExchange exchange, string host, string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        KeyValuePair<string, string>? header, string? error, bool renewed)
    {
        if (header is not { } authorization)
        {
            exchange.End(NetResult.Failed(NetEndState.Error, "no player identity: " + error));
            return;
        }

        // A request built before a handshake gave the install a new player goes with that player's ids.
        Transport.Send(NetRequest.PostForm(address, Identity.WithCurrentClaims(fields), [authorization]), result =>
        {
            if (renewed || !IsUnknownToken(result))
            {
                exchange.End(result);
                return;
            }

            Identity.Renew(host, authorization, (next, _) =>
            {
                if (next is null)
                {
                    // No new identity: the caller gets the server's refusal, as before.
                    exchange.End(result);
                    return;
                }

                Send(exchange, host, address, fields, next, null, renewed: true);
            });
        });
    }
}

using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Identity;

/// <summary>
/// Decides who is calling a player endpoint: the "Authorization: Bearer" token names the
/// player; the self-asserted "deviceId" and "fbid" fields never do, they are only checked
/// against the player (a value already bound to another player refuses the request, and a
/// refused request binds none of its values). Tokens and claims seen before are answered from
/// <see cref="KnownIdentities"/>, so a steady caller costs no database work; only a claim not
/// yet bound takes a write.
/// </summary>
internal sealed record IdentityCheck(PlayerIdentity? Player, string? Refusal)
{
    /// <summary>Values the game sends while it has no Facebook link; they identify nobody.</summary>
    private static readonly HashSet<string> NoFacebookId = new(StringComparer.Ordinal) { "", "not_connected" };

    public static IdentityCheck Run(GameDatabase database, KnownIdentities known, string authorization, FormFields form)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(known);
        ArgumentNullException.ThrowIfNull(form);
        var token = ReadBearer(authorization);
        if (token is null)
        {
            return new IdentityCheck(null, "missing_token");
        }

        SqliteConnection? connection = null;
        try
        {
            var tokenHash = TokenHash.Of(token);
            PlayerIdentity? player;
            if (known.PlayerOf(tokenHash) is { } knownId)
            {
                player = new PlayerIdentity(knownId);
            }
            else
            {
                connection = database.Connect();
                player = IdentityStore.FindByTokenHash(database, connection, tokenHash);
                if (player is null)
                {
                    return new IdentityCheck(null, "unknown_token");
                }

                known.RememberPlayer(tokenHash, player.PlayerId);
            }

            // Standard requests name the device "deviceId"; analytics reports name it "device_id".
            List<(string Kind, string Hash)>? unsettled = null;
            var refused = false;
            void Check(string kind, string value)
            {
                var hash = TokenHash.Of(value);
                switch (known.OwnerOf(kind, hash))
                {
                    case { } owner when owner == player.PlayerId:
                        return;
                    case not null:
                        refused = true;
                        return;
                    default:
                        unsettled ??= [];
                        if (!unsettled.Contains((kind, hash)))
                        {
                            unsettled.Add((kind, hash));
                        }

                        return;
                }
            }

            foreach (var deviceId in (ReadOnlySpan<string>)[form.GetOrEmpty("deviceId"), form.GetOrEmpty("device_id")])
            {
                if (deviceId.Length > 0)
                {
                    Check("deviceId", deviceId);
                }
            }

            var facebookId = form.GetOrEmpty("fbid");
            if (!NoFacebookId.Contains(facebookId))
            {
                Check("fbid", facebookId);
            }

            if (refused)
            {
                return new IdentityCheck(null, "identity_mismatch");
            }

            if (unsettled is null)
            {
                return new IdentityCheck(player, null);
            }

            connection ??= database.Connect();
            return IdentityStore.TryBindClaims(database, connection, unsettled, player, known)
                ? new IdentityCheck(player, null)
                : new IdentityCheck(null, "identity_mismatch");
        }
        finally
        {
            connection?.Dispose();
        }
    }

    private static string? ReadBearer(string authorization)
    {
        const string Scheme = "Bearer ";
        if (!authorization.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var token = authorization[Scheme.Length..].Trim();
        return token.Length == 0 ? null : token;
    }
}

using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Identity;

/// <summary>
/// The players table and the claims bound to each player ("deviceId", "fbid"), all by hash.
/// A claim value belongs to the first player that sent it; nobody else may send it afterwards.
/// </summary>
internal static class IdentityStore
{
    /// <summary>Makes a new player and returns its install token (the only time the token exists on the server).</summary>
    public static string CreatePlayer(GameDatabase database, long nowMilliseconds)
    {
        var token = TokenHash.NewToken();
        using var connection = database.Connect();
        connection.Run(
            "INSERT INTO players (token_hash, created_at_ms) VALUES ($hash, $now);",
            ("$hash", TokenHash.Of(token)),
            ("$now", nowMilliseconds));
        return token;
    }

    public static PlayerIdentity? FindByToken(SqliteConnection connection, string token)
    {
        var id = connection.Scalar("SELECT player_id FROM players WHERE token_hash = $hash;", ("$hash", TokenHash.Of(token)));
        return id is long playerId ? new PlayerIdentity(playerId) : null;
    }

    /// <summary>
    /// Binds the free claims of <paramref name="claims"/> to the player, all or none: true when
    /// every claim is (now) the player's own, false, with nothing bound, when another player
    /// holds any of them. Checked and bound in one transaction; a request whose claims are all
    /// the player's already writes nothing.
    /// </summary>
    public static bool TryBindClaims(SqliteConnection connection, IReadOnlyList<(string Kind, string Value)> claims, PlayerIdentity player)
    {
        var hashed = claims.Select(c => (c.Kind, Hash: TokenHash.Of(c.Value))).Distinct().ToList();
        var owners = Owners(connection, hashed);
        if (owners.Any(o => o is { } id && id != player.PlayerId))
        {
            return false;
        }

        if (owners.All(o => o == player.PlayerId))
        {
            return true;
        }

        return connection.InTransaction(() =>
        {
            // Read again under the write lock: another request may have bound one meanwhile.
            var current = Owners(connection, hashed);
            if (current.Any(o => o is { } id && id != player.PlayerId))
            {
                return false;
            }

            for (var i = 0; i < hashed.Count; i++)
            {
                if (current[i] is null)
                {
                    connection.Run(
                        "INSERT INTO identity_claims (kind, value_hash, player_id) VALUES ($kind, $hash, $player);",
                        ("$kind", hashed[i].Kind),
                        ("$hash", hashed[i].Hash),
                        ("$player", player.PlayerId));
                }
            }

            return true;
        });
    }

    /// <summary>The owner of each claim, in order; null for a free one.</summary>
    private static List<long?> Owners(SqliteConnection connection, List<(string Kind, string Hash)> claims) =>
        claims.Select(c => connection.Scalar(
            "SELECT player_id FROM identity_claims WHERE kind = $kind AND value_hash = $hash;",
            ("$kind", c.Kind),
            ("$hash", c.Hash)) as long?).ToList();
}

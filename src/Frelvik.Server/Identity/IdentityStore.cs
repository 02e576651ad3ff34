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
        var hash = TokenHash.Of(token);
        database.Write(connection => connection.Run(
            "INSERT INTO players (token_hash, created_at_ms) VALUES ($hash, $now);",
            ("$hash", hash),
            ("$now", nowMilliseconds)));
        return token;
    }

    /// <summary>The player of an install token, by the token's hash (see <see cref="TokenHash.Of"/>).</summary>
    public static PlayerIdentity? FindByTokenHash(SqliteConnection connection, string tokenHash)
    {
        var id = connection.Scalar("SELECT player_id FROM players WHERE token_hash = $hash;", ("$hash", tokenHash));
        return id is long playerId ? new PlayerIdentity(playerId) : null;
    }

    /// <summary>
    /// Binds the free claims of <paramref name="claims"/> (kind and hash of the value) to the
    /// player, all or none: true when every claim is (now) the player's own, false, with nothing
    /// bound, when another player holds any of them. The owners are read first, so a request
    /// whose claims are all bound already writes nothing; free ones are checked again and bound
    /// in one write transaction. Every owner read or bound is remembered in <paramref name="known"/>.
    /// </summary>
    public static bool TryBindClaims(GameDatabase database, SqliteConnection reader, IReadOnlyList<(string Kind, string Hash)> claims, PlayerIdentity player, KnownIdentities known)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(known);
        var owners = Owners(reader, claims, known);
        if (owners.Any(o => o is { } id && id != player.PlayerId))
        {
            return false;
        }

        if (owners.All(o => o == player.PlayerId))
        {
            return true;
        }

        return database.Write(connection =>
        {
            // Read again in the write turn: another request may have bound one meanwhile.
            var current = Owners(connection, claims, known);
            if (current.Any(o => o is { } id && id != player.PlayerId))
            {
                return false;
            }

            for (var i = 0; i < claims.Count; i++)
            {
                if (current[i] is null)
                {
                    connection.Run(
                        "INSERT INTO identity_claims (kind, value_hash, player_id) VALUES ($kind, $hash, $player);",
                        ("$kind", claims[i].Kind),
                        ("$hash", claims[i].Hash),
                        ("$player", player.PlayerId));
                }
            }

            return true;
        }) && Remember(claims, player, known);
    }

    private static bool Remember(IReadOnlyList<(string Kind, string Hash)> claims, PlayerIdentity player, KnownIdentities known)
    {
        // Only after the commit: a rolled-back binding must not be taken for a bound one.
        foreach (var (kind, hash) in claims)
        {
            known.RememberClaim(kind, hash, player.PlayerId);
        }

        return true;
    }

    /// <summary>The owner of each claim, in order; null for a free one. Bound ones are remembered.</summary>
    private static List<long?> Owners(SqliteConnection connection, IReadOnlyList<(string Kind, string Hash)> claims, KnownIdentities known)
    {
        var owners = new List<long?>(claims.Count);
        foreach (var (kind, hash) in claims)
        {
            var owner = connection.Scalar(
                "SELECT player_id FROM identity_claims WHERE kind = $kind AND value_hash = $hash;",
                ("$kind", kind),
                ("$hash", hash)) as long?;
            if (owner is { } id)
            {
                known.RememberClaim(kind, hash, id);
            }

            owners.Add(owner);
        }

        return owners;
    }
}

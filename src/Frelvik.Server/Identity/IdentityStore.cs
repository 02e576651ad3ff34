using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Identity;

/// <summary>
/// The players table and the claims bound to each player ("deviceId", "fbid"), all by hash.
/// A claim value belongs to the first player that sent it; nobody else may send it afterwards.
/// A player a handshake made for a named install stays in <c>unused_players</c> (by the
/// install id's hash) until a request first shows its token; until then a handshake of the same
/// install takes it over with a fresh token. A player's token changes only while it is unused.
/// </summary>
internal static class IdentityStore
{
    /// <summary>
    /// Returns a new install token (the only time the token exists on the server) and the player
    /// it names: with <paramref name="installHash"/>, the unused player an earlier handshake made for
    /// that install when there is one (its old token stops working; its id is handed back as
    /// reused), else a new player, kept as that install's unused player.
    /// </summary>
    public static (string Token, long? Reused) CreatePlayer(GameDatabase database, long nowMilliseconds, string? installHash)
    {
        var token = TokenHash.NewToken();
        var hash = TokenHash.Of(token);
        var reused = database.Write<long?>(connection =>
        {
            if (installHash is not null
                && connection.Scalar("SELECT player_id FROM unused_players WHERE install_hash = $install;", ("$install", installHash)) is long unused)
            {
                connection.Run("UPDATE players SET token_hash = $hash WHERE player_id = $player;", ("$hash", hash), ("$player", unused));
                return unused;
            }

            connection.Run(
                "INSERT INTO players (token_hash, created_at_ms) VALUES ($hash, $now);",
                ("$hash", hash),
                ("$now", nowMilliseconds));
            if (installHash is not null)
            {
                connection.Run("INSERT INTO unused_players (install_hash, player_id) VALUES ($install, last_insert_rowid());", ("$install", installHash));
            }

            return null;
        });
        return (token, reused);
    }

    /// <summary>
    /// The player of an install token, by the token's hash (see <see cref="TokenHash.Of"/>). A
    /// player still kept unused for its install is marked used here, in one write that checks the
    /// token is still its own (a handshake may have replaced it meanwhile: then the token is
    /// unknown), so no handshake hands out a player once a request has shown its token.
    /// </summary>
    public static PlayerIdentity? FindByTokenHash(GameDatabase database, SqliteConnection connection, string tokenHash)
    {
        ArgumentNullException.ThrowIfNull(database);
        long playerId;
        bool unused;
        using (var command = connection.Command(
            "SELECT p.player_id, u.player_id IS NOT NULL FROM players p LEFT JOIN unused_players u ON u.player_id = p.player_id WHERE p.token_hash = $hash;",
            ("$hash", tokenHash)))
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
            {
                return null;
            }

            playerId = reader.GetInt64(0);
            unused = reader.GetBoolean(1);
        }

        if (!unused)
        {
            return new PlayerIdentity(playerId);
        }

        return database.Write<PlayerIdentity?>(write =>
        {
            if (write.Scalar("SELECT player_id FROM players WHERE token_hash = $hash;", ("$hash", tokenHash)) is not long current)
            {
                return null;
            }

            write.Run("DELETE FROM unused_players WHERE player_id = $player;", ("$player", current));
            return new PlayerIdentity(current);
        });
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

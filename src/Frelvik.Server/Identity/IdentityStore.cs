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
    /// Binds the claim to the player when it is free; true when it is (now) the player's own,
    /// false when another player holds it.
    /// </summary>
    public static bool TryBindClaim(SqliteConnection connection, string kind, string value, PlayerIdentity player)
    {
        var hash = TokenHash.Of(value);
        connection.Run(
            "INSERT OR IGNORE INTO identity_claims (kind, value_hash, player_id) VALUES ($kind, $hash, $player);",
            ("$kind", kind),
            ("$hash", hash),
            ("$player", player.PlayerId));
        var owner = connection.Scalar(
            "SELECT player_id FROM identity_claims WHERE kind = $kind AND value_hash = $hash;",
            ("$kind", kind),
            ("$hash", hash));
        return owner is long ownerId && ownerId == player.PlayerId;
    }
}

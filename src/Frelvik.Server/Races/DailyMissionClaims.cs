using Frelvik.Server.Storage;

namespace Frelvik.Server.Races;

/// <summary>A mission reward the server granted a player: its amount, and whether it was granted before this claim.</summary>
internal sealed record DailyMissionGrant(long Amount, bool AlreadyClaimed);

/// <summary>The daily missions' claims ("daily_mission_claims"): one grant per player and mission id, kept for good.</summary>
internal static class DailyMissionClaims
{
    /// <summary>Grants <paramref name="amount"/> for the mission unless it was granted before; answers the grant that stands.</summary>
    public static DailyMissionGrant Claim(GameDatabase database, long playerId, string missionId, string day, long amount, long nowMs) => database.Write(connection =>
    {
        var inserted = connection.Run(
            "INSERT OR IGNORE INTO daily_mission_claims (player_id, mission_id, day, amount, claimed_at_ms) VALUES (@player, @mission, @day, @amount, @now);",
            ("@player", playerId), ("@mission", missionId), ("@day", day), ("@amount", amount), ("@now", nowMs)) == 1;
        using var command = connection.Command(
            "SELECT amount FROM daily_mission_claims WHERE player_id = @player AND mission_id = @mission;",
            ("@player", playerId), ("@mission", missionId));
        return new DailyMissionGrant(Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture), !inserted);
    });
}

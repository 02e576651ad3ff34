using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Races;

/// <summary>A player's totals in one race.</summary>
internal sealed record RaceEntry(long Score, long TotalBet, long TotalWins);

/// <summary>A prize a player earned in a race and has not yet named credited.</summary>
internal sealed record RaceGrant(string RaceId, int Place, long Amount);

/// <summary>
/// The races' tables: "race_entries" holds each player's totals per race from the race's first
/// info request on; "race_grants" each prize once per player and race, with the time the game
/// named it credited.
/// </summary>
internal static class RaceStore
{
    public static readonly IReadOnlyList<Migration> Migrations =
    [
        new(1, "race entries and prize grants", """
            CREATE TABLE race_entries (
                race_id TEXT NOT NULL,
                player_id INTEGER NOT NULL,
                kind TEXT NOT NULL,
                score INTEGER NOT NULL,
                total_bet INTEGER NOT NULL,
                total_wins INTEGER NOT NULL,
                ends_at_ms INTEGER NOT NULL,
                settled INTEGER NOT NULL,
                PRIMARY KEY (race_id, player_id));
            CREATE INDEX race_entries_open ON race_entries (player_id, kind, settled);
            CREATE TABLE race_grants (
                race_id TEXT NOT NULL,
                player_id INTEGER NOT NULL,
                kind TEXT NOT NULL,
                place INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                ends_at_ms INTEGER NOT NULL,
                credited_at_ms INTEGER,
                PRIMARY KEY (race_id, player_id));
            """),
        new(2, "daily mission claims", """
            CREATE TABLE daily_mission_claims (
                player_id INTEGER NOT NULL,
                mission_id TEXT NOT NULL,
                day TEXT NOT NULL,
                amount INTEGER NOT NULL,
                claimed_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, mission_id));
            """),
    ];

    /// <summary>Joins the player to the race (at 0) unless already in it, and gives the stored totals.</summary>
    public static RaceEntry Join(GameDatabase database, long playerId, RaceSlot slot) => database.Write(connection =>
    {
        connection.Run(
            "INSERT OR IGNORE INTO race_entries (race_id, player_id, kind, score, total_bet, total_wins, ends_at_ms, settled) VALUES (@race, @player, @kind, 0, 0, 0, @ends, 0);",
            ("@race", slot.RaceId), ("@player", playerId), ("@kind", slot.Schedule.Kind), ("@ends", slot.EndsAt.ToUnixTimeMilliseconds()));
        return Read(connection, playerId, slot.RaceId)!;
    });

    /// <summary>Raises the stored totals of a race the player is in to the larger values; false when the player is not in it.</summary>
    public static bool Raise(GameDatabase database, long playerId, string raceId, RaceEntry sent) => database.Write(connection =>
        connection.Run(
            "UPDATE race_entries SET score = MAX(score, @score), total_bet = MAX(total_bet, @bet), total_wins = MAX(total_wins, @wins) WHERE race_id = @race AND player_id = @player AND settled = 0;",
            ("@score", sent.Score), ("@bet", sent.TotalBet), ("@wins", sent.TotalWins), ("@race", raceId), ("@player", playerId)) == 1);

    /// <summary>
    /// Settles every race of the schedule's kind the player is in that has ended by
    /// <paramref name="nowMs"/>: a prize place with a score above 0 earns its prize, once.
    /// </summary>
    public static void Settle(GameDatabase database, long playerId, RaceSchedule schedule, long nowMs) => database.Write(connection =>
    {
        var ended = new List<(string RaceId, long Score, long EndsAt)>();
        using (var command = connection.Command(
            "SELECT race_id, score, ends_at_ms FROM race_entries WHERE player_id = @player AND kind = @kind AND settled = 0 AND ends_at_ms <= @now;",
            ("@player", playerId), ("@kind", schedule.Kind), ("@now", nowMs)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                ended.Add((reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)));
            }
        }

        foreach (var (raceId, score, endsAt) in ended)
        {
            if (RaceTimetable.SlotOf(schedule, raceId) is { } slot && score > 0)
            {
                var place = RaceGroup.FinalPlace(slot, score);
                if (place <= schedule.Prizes.Count)
                {
                    connection.Run(
                        "INSERT OR IGNORE INTO race_grants (race_id, player_id, kind, place, amount, ends_at_ms, credited_at_ms) VALUES (@race, @player, @kind, @place, @amount, @ends, NULL);",
                        ("@race", raceId), ("@player", playerId), ("@kind", schedule.Kind), ("@place", place), ("@amount", schedule.Prizes[place - 1]), ("@ends", endsAt));
                }
            }

            connection.Run("UPDATE race_entries SET settled = 1 WHERE race_id = @race AND player_id = @player;", ("@race", raceId), ("@player", playerId));
        }
    });

    /// <summary>Marks the player's grant of <paramref name="raceId"/> credited; false when there was none still open.</summary>
    public static bool MarkCredited(GameDatabase database, long playerId, string kind, string raceId, long nowMs) => database.Write(connection =>
        connection.Run(
            "UPDATE race_grants SET credited_at_ms = @now WHERE race_id = @race AND player_id = @player AND kind = @kind AND credited_at_ms IS NULL;",
            ("@now", nowMs), ("@race", raceId), ("@player", playerId), ("@kind", kind)) == 1);

    /// <summary>The player's oldest grant of the kind not yet named credited.</summary>
    public static RaceGrant? OldestOpenGrant(GameDatabase database, long playerId, string kind)
    {
        using var connection = database.Connect();
        using var command = connection.Command(
            "SELECT race_id, place, amount FROM race_grants WHERE player_id = @player AND kind = @kind AND credited_at_ms IS NULL ORDER BY ends_at_ms, race_id LIMIT 1;",
            ("@player", playerId), ("@kind", kind));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new RaceGrant(reader.GetString(0), reader.GetInt32(1), reader.GetInt64(2)) : null;
    }

    private static RaceEntry? Read(SqliteConnection connection, long playerId, string raceId)
    {
        using var command = connection.Command(
            "SELECT score, total_bet, total_wins FROM race_entries WHERE race_id = @race AND player_id = @player;",
            ("@race", raceId), ("@player", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new RaceEntry(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2)) : null;
    }
}

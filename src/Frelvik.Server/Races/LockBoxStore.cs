using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Races;

/// <summary>How a wand's open ended.</summary>
internal enum LockBoxVerdict
{
    Opened,
    Repeated,
    NotEarned,
    Spent,
}

/// <summary>A wand's open: the verdict and, when opened (now or before), the box's kind ("Coins" or "None") and coins.</summary>
internal sealed record LockBoxOutcome(LockBoxVerdict Verdict, string Kind, long Amount);

/// <summary>
/// The opened lock boxes ("lockbox_opens": one row per player and wand mission, with the week and
/// group, the kind drawn and its coins). The rows of a player's week and group are its spent
/// boxes; once one of them drew the coins, the group's other boxes are spent too. A wand is opened
/// once however many requests race for it: checked, drawn and written in one write transaction.
/// </summary>
internal static class LockBoxStore
{
    public const string Coins = "Coins";

    public const string None = "None";

    /// <summary>The races module's third step (its second is the daily missions').</summary>
    public static readonly Migration Migration = new(3, "opened lock boxes", """
        CREATE TABLE lockbox_opens (
            player_id INTEGER NOT NULL,
            mission_id TEXT NOT NULL,
            week_start TEXT NOT NULL,
            group_id TEXT NOT NULL,
            kind TEXT NOT NULL,
            amount INTEGER NOT NULL,
            opened_at_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, mission_id));
        CREATE INDEX lockbox_opens_week ON lockbox_opens (player_id, week_start, group_id);
        """);

    /// <summary>
    /// Opens the box of <paramref name="mission"/>'s wand: a repeat answers the stored draw; a wand the
    /// records do not show earned, or a group whose coins were found, is refused; otherwise the coins
    /// come with chance 1 / the group's unspent boxes (<paramref name="draw"/> answers a whole number
    /// below its bound), and the open is kept.
    /// </summary>
    public static LockBoxOutcome Open(GameDatabase database, long playerId, LockBoxMission mission, long nowMs, Func<int, int> draw) =>
        database.Write(connection =>
        {
            using (var command = connection.Command(
                "SELECT kind, amount FROM lockbox_opens WHERE player_id = $player AND mission_id = $mission;",
                ("$player", playerId), ("$mission", mission.Id)))
            using (var reader = command.ExecuteReader())
            {
                if (reader.Read())
                {
                    return new LockBoxOutcome(LockBoxVerdict.Repeated, reader.GetString(0), reader.GetInt64(1));
                }
            }

            if (!IsEarned(connection, playerId, mission))
            {
                return new LockBoxOutcome(LockBoxVerdict.NotEarned, None, 0);
            }

            var week = Week(mission);
            var opened = 0;
            var coinsFound = false;
            using (var command = connection.Command(
                "SELECT kind FROM lockbox_opens WHERE player_id = $player AND week_start = $week AND group_id = $group;",
                ("$player", playerId), ("$week", week), ("$group", mission.Group.Id)))
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    opened++;
                    coinsFound |= reader.GetString(0) == Coins;
                }
            }

            if (coinsFound || opened >= LockBoxWeek.Days)
            {
                return new LockBoxOutcome(LockBoxVerdict.Spent, None, 0);
            }

            var unspent = LockBoxWeek.Days - opened;
            var hit = draw(unspent) == 0;
            var kind = hit ? Coins : None;
            var amount = hit ? mission.Group.Coins : 0;
            connection.Run(
                "INSERT INTO lockbox_opens (player_id, mission_id, week_start, group_id, kind, amount, opened_at_ms) VALUES ($player, $mission, $week, $group, $kind, $amount, $now);",
                ("$player", playerId), ("$mission", mission.Id), ("$week", week), ("$group", mission.Group.Id), ("$kind", kind), ("$amount", amount), ("$now", nowMs));
            return new LockBoxOutcome(LockBoxVerdict.Opened, kind, amount);
        });

    private static string Week(LockBoxMission mission) => mission.WeekStart.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    // A gold wand is the day's daily-bonus claim; a silver wand the day's grant of the mission that
    // completes all daily missions (its claim in the daily missions' "daily_mission_claims").
    private static bool IsEarned(SqliteConnection connection, long playerId, LockBoxMission mission)
    {
        if (mission.Group == LockBoxWeek.Gold)
        {
            var from = LockBoxWeek.StartOfDay(mission.Day).ToUnixTimeMilliseconds();
            var to = LockBoxWeek.StartOfDay(mission.Day.AddDays(1)).ToUnixTimeMilliseconds();
            return Convert.ToInt64(connection.Scalar(
                "SELECT COUNT(*) FROM collector_claims WHERE player_id = $player AND collector = 'DailyBonus' AND claimed_at_ms >= $from AND claimed_at_ms < $to;",
                ("$player", playerId), ("$from", from), ("$to", to)), System.Globalization.CultureInfo.InvariantCulture) > 0;
        }

        var day = mission.Day.ToString(DailyMissionsSettings.DayFormat, System.Globalization.CultureInfo.InvariantCulture);
        return connection.Scalar(
            "SELECT 1 FROM daily_mission_claims WHERE player_id = $player AND mission_id = $mission AND day = $day;",
            ("$player", playerId), ("$mission", DailyMissionsSettings.CompletionId(day)), ("$day", day)) is not null;
    }
}

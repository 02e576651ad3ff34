using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Rewards;

/// <summary>
/// Each player's open cycle per collector ("collector_cycles": its claim id, the server time it is
/// ready at, its amounts, the wheel sector, the hourly collect number and the consecutive days) and
/// the claims made ("collector_claims": one row per player and claim id, with what it paid). A claim
/// is made once however many requests race for it: it is checked and written in one write
/// transaction, which also opens the next cycle under a new claim id.
/// </summary>
internal static class CollectorCycles
{
    private const string ReadSql =
        "SELECT claim_id, ready_at_ms, amounts, sector, collect_number, streak_days, last_claimed_ms FROM collector_cycles WHERE player_id = $player AND collector = $collector;";

    private const string ClaimSql = "SELECT collector, amount FROM collector_claims WHERE player_id = $player AND claim_id = $claim;";

    /// <summary>The open cycle of <paramref name="collector"/>, opened ready now when the player has none yet.</summary>
    public static OpenCycle Open(GameDatabase database, long playerId, string collector, Func<OpenCycle> first)
    {
        using (var connection = database.Connect())
        {
            if (Read(connection, playerId, collector) is { } open)
            {
                return open;
            }
        }

        return database.Write(c =>
        {
            // Two first requests may race: the one that writes first opens the cycle, the other reads it.
            var made = first();
            c.Run(
                """
                INSERT INTO collector_cycles (player_id, collector, claim_id, ready_at_ms, amounts, sector, collect_number, streak_days, last_claimed_ms)
                VALUES ($player, $collector, $claim, $ready, $amounts, $sector, $number, $days, $last)
                ON CONFLICT (player_id, collector) DO NOTHING;
                """,
                Parameters(playerId, collector, made));
            return Read(c, playerId, collector) ?? throw new InvalidOperationException("an opened cycle is missing right after its insert");
        });
    }

    /// <summary>The claim <paramref name="claimId"/> the player made before, with its collector and amount; none when not made.</summary>
    public static (string Collector, long Amount)? Claimed(GameDatabase database, long playerId, string claimId)
    {
        using var connection = database.Connect();
        return ReadClaim(connection, playerId, claimId);
    }

    /// <summary>
    /// Claims the open cycle of <paramref name="collector"/> under <paramref name="claimId"/> when it
    /// is that cycle's and ready: <paramref name="pay"/> decides the amount (none refuses), and the
    /// next cycle <paramref name="next"/> makes from the claimed one replaces it. A claim made before
    /// (a repeat, or a request that raced this one) answers that claim's amount.
    /// </summary>
    public static ClaimOutcome Claim(GameDatabase database, long playerId, string collector, string claimId, long nowMs, Func<OpenCycle, long?> pay, Func<OpenCycle, OpenCycle> next) =>
        database.Write(c =>
        {
            if (ReadClaim(c, playerId, claimId) is { } before)
            {
                return before.Collector == collector ? new ClaimOutcome(ClaimVerdict.Repeated, before.Amount) : new ClaimOutcome(ClaimVerdict.NotOpen, 0);
            }

            if (Read(c, playerId, collector) is not { } open || open.ClaimId != claimId)
            {
                return new ClaimOutcome(ClaimVerdict.NotOpen, 0);
            }

            if (open.ReadyAtMs > nowMs)
            {
                return new ClaimOutcome(ClaimVerdict.Early, 0);
            }

            if (pay(open) is not { } amount)
            {
                return new ClaimOutcome(ClaimVerdict.Refused, 0);
            }

            c.Run(
                "INSERT INTO collector_claims (player_id, claim_id, collector, amount, claimed_at_ms) VALUES ($player, $claim, $collector, $amount, $now);",
                ("$player", playerId), ("$claim", claimId), ("$collector", collector), ("$amount", amount), ("$now", nowMs));
            c.Run(
                """
                UPDATE collector_cycles SET claim_id = $claim, ready_at_ms = $ready, amounts = $amounts, sector = $sector,
                    collect_number = $number, streak_days = $days, last_claimed_ms = $last
                WHERE player_id = $player AND collector = $collector;
                """,
                Parameters(playerId, collector, next(open)));
            return new ClaimOutcome(ClaimVerdict.Granted, amount);
        });

    /// <summary>A fresh claim id: 128 random bits in hexadecimal, so no client can guess another's.</summary>
    public static string NewClaimId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static (string Name, object? Value)[] Parameters(long playerId, string collector, OpenCycle cycle) =>
    [
        ("$player", playerId), ("$collector", collector), ("$claim", cycle.ClaimId), ("$ready", cycle.ReadyAtMs),
        ("$amounts", new JsonArray([.. cycle.Amounts.Select(a => (JsonNode)a)]).ToJsonString()), ("$sector", cycle.Sector),
        ("$number", cycle.CollectNumber), ("$days", cycle.StreakDays), ("$last", cycle.LastClaimedMs),
    ];

    private static OpenCycle? Read(SqliteConnection connection, long playerId, string collector)
    {
        using var command = connection.Command(ReadSql, ("$player", playerId), ("$collector", collector));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var amounts = (JsonNode.Parse(reader.GetString(2)) as JsonArray ?? [])
            .Select(n => long.Parse(n!.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))
            .ToList();
        return new OpenCycle(reader.GetString(0), reader.GetInt64(1), amounts, reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5), reader.IsDBNull(6) ? null : reader.GetInt64(6));
    }

    private static (string Collector, long Amount)? ReadClaim(SqliteConnection connection, long playerId, string claimId)
    {
        using var command = connection.Command(ClaimSql, ("$player", playerId), ("$claim", claimId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt64(1)) : null;
    }
}

/// <summary>A collector's open cycle: what its next claim pays and when.</summary>
internal sealed record OpenCycle(string ClaimId, long ReadyAtMs, IReadOnlyList<long> Amounts, int Sector, int CollectNumber, int StreakDays, long? LastClaimedMs);

/// <summary>How a claim ended: granted now, answered as made before, or refused (another cycle's id, not ready, or an amount that cannot be paid).</summary>
internal enum ClaimVerdict
{
    Granted,
    Repeated,
    NotOpen,
    Early,
    Refused,
}

/// <summary>A claim's verdict and, when granted or repeated, its amount.</summary>
internal readonly record struct ClaimOutcome(ClaimVerdict Verdict, long Amount);

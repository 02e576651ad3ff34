using System.Globalization;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// The bounds of the player's stored and synced values, in one place: the record keeps its values
/// inside them, a stored value outside them is damage, and a server copy or reply carrying one is
/// refused. Pure rules without state. The game server compiles this file in too (it references no
/// game code), so its upload check holds the same bounds and never keeps a copy the game would refuse.
/// <list type="bullet">
/// <item>Amounts (coins, premium coins, XP, loyalty points): 0 to <see cref="MaxAmount"/>. The
/// record's credits stop there, so it is the largest balance the game reaches by its own rules,
/// and any two amounts in bounds add without leaving the 64-bit range.</item>
/// <item>Level: <see cref="MinLevel"/> to <see cref="MaxLevel"/>, the economy's last level: the
/// 2020 economy's threshold, the XP counted from level 1, passes the 64-bit range after it (the
/// other economies need less XP per level there).</item>
/// <item>The change counter: 0 to <see cref="MaxEventCounter"/>; above it the counter would have
/// no room left to grow.</item>
/// </list>
/// </summary>
internal static class PlayerValueRules
{
    public const long MaxAmount = 1_000_000_000_000_000_000;

    public const int MinLevel = 1;

    public const int MaxLevel = 51_578;

    public const long MaxEventCounter = 1_000_000_000_000_000_000;

    /// <summary>The most purchases a history counts (a 32-bit count that still has room to grow).</summary>
    public const int MaxPurchaseCount = 1_000_000_000;

    /// <summary>The most money a history sums, in the store's currency.</summary>
    public const double MaxPurchasesSpent = 1_000_000_000_000;

    // Type codes of a synced entry, as they travel.
    private const int StringType = 0;
    private const int IntType = 1;
    private const int LongType = 2;

    /// <summary>The synced keys whose values coins, XP and level are made of: one out of bounds makes the whole copy unusable.</summary>
    private static readonly HashSet<string> AmountKeys =
        new(StringComparer.Ordinal) { "balance", "premium_balance", "score", "loyaltyPointsAmount" };

    private const string LevelKey = "level";
    private const string EventCounterKey = "eventCounter";
    private const string NextCollectKey = "nextCollectDate";

    /// <summary>The other synced keys the player record reads, with the type it reads them as.</summary>
    private static readonly Dictionary<string, int> RecordKeyTypes = new(StringComparer.Ordinal)
    {
        [EventCounterKey] = LongType,
        [NextCollectKey] = StringType,
        ["hasSeenBonus"] = IntType,
        ["lastBet"] = IntType,
    };

    public static bool IsAmount(long value) => value is >= 0 and <= MaxAmount;

    public static bool IsLevel(long value) => value is >= MinLevel and <= MaxLevel;

    public static bool IsEventCounter(long value) => value is >= 0 and <= MaxEventCounter;

    /// <summary>The amount kept inside its bounds.</summary>
    public static long ClampAmount(long value) => Math.Clamp(value, 0, MaxAmount);

    /// <summary>The level kept inside its bounds.</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, MinLevel, MaxLevel);

    /// <summary>A purchase history's counters: whole counts in bounds, the day's within the total, the sum spent finite and in bounds.</summary>
    public static bool IsPurchaseHistory(double spent, double global, double daily) =>
        double.IsFinite(spent) && spent is >= 0 and <= MaxPurchasesSpent
        && IsCount(global) && IsCount(daily) && daily <= global;

    /// <summary>The text the settings store keeps for a date: the decimal 64-bit binary form of a date-time.</summary>
    public static bool IsStoredDate(string text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }

        try
        {
            _ = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>True for the keys whose entry out of bounds makes the whole copy unusable (coins, XP, loyalty points, level).</summary>
    public static bool IsGuardedKey(string key) => AmountKeys.Contains(key) || key == LevelKey;

    /// <summary>
    /// Why a synced entry of a key the player record reads breaks its rule (its type, its number
    /// form, its bounds), or null when it keeps it or the key is none of those. Numbers are read as
    /// the upload writes them (<see cref="NumberStyles.Integer"/>, invariant).
    /// </summary>
    public static string? EntryProblem(string key, string value, int type)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (AmountKeys.Contains(key))
        {
            return type != LongType ? "is not of type 2 (64-bit)"
                : !long.TryParse(value, NumberStyles.Integer, invariant, out var amount) ? "is no 64-bit number"
                : amount < 0 ? "is negative"
                : amount > MaxAmount ? "is above " + MaxAmount.ToString(invariant)
                : null;
        }

        if (key == LevelKey)
        {
            return type != IntType ? "is not of type 1 (32-bit)"
                : !int.TryParse(value, NumberStyles.Integer, invariant, out var level) ? "is no 32-bit number"
                : level < MinLevel ? "is below " + MinLevel.ToString(invariant)
                : level > MaxLevel ? "is above the last level " + MaxLevel.ToString(invariant)
                : null;
        }

        if (!RecordKeyTypes.TryGetValue(key, out var expected))
        {
            return null;
        }

        if (type != expected)
        {
            return "is not of type " + expected.ToString(invariant);
        }

        return key switch
        {
            EventCounterKey => !long.TryParse(value, NumberStyles.Integer, invariant, out var counter) ? "is no 64-bit number"
                : !IsEventCounter(counter) ? "is outside 0 to " + MaxEventCounter.ToString(invariant)
                : null,
            NextCollectKey => IsStoredDate(value) ? null : "is no stored date",
            _ => int.TryParse(value, NumberStyles.Integer, invariant, out _) ? null : "is no 32-bit number",
        };
    }

    private static bool IsCount(double value) => value == Math.Floor(value) && value is >= 0 and <= MaxPurchaseCount;
}

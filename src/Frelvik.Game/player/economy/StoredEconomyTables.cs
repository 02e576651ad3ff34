using System.Globalization;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// The text forms in which the server's bet ladder, tier table and tier-up values are kept in
/// the settings store: "1+100_2+2000" for the ladder (level "+" bet, items joined with "_"),
/// "0_0_5000_0_3+1_5001_-1_3_6" for the tiers (five numbers joined with "_", tiers with "+")
/// and "0_10000" for the tier-up values. A decode gives null for text it cannot read whole.
/// </summary>
public static class StoredEconomyTables
{
    public const string BET_UNLOCK_DICTIONARY = "BET_UNLOCK_DICTIONARY";
    public const string BALANCE_TIER_LIST_JSON = "BALANCE_TIER_LIST_JSON";
    public const string BALANCE_TIER_UP_VALUES = "BALANCE_TIER_UP_VALUES";

    /// <summary>Request tag of the two tier keys.</summary>
    public const string TIER_REQUEST_TAG = "yaltorslots";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string EncodeBetLadder(IEnumerable<KeyValuePair<int, long>> ladder) =>
        string.Join("_", ladder.Select(pair => pair.Key.ToString(Inv) + "+" + pair.Value.ToString(Inv)));

    public static List<KeyValuePair<int, long>>? DecodeBetLadder(string text) =>
        DecodeAll(text, '_', item => item.Split('+') is [var level, var bet] && Int(level, out var l) && Long(bet, out var b)
            ? (true, new KeyValuePair<int, long>(l, b))
            : (false, default));

    public static string EncodeTiers(IEnumerable<BalanceTierDefinitions> tiers) =>
        string.Join("+", tiers.Select(t => string.Join("_",
            t.balanceTier.ToString(Inv), t.minBalance.ToString(Inv), t.maxBalance.ToString(Inv), t.minBetIndex.ToString(Inv), t.maxBetIndex.ToString(Inv))));

    public static List<BalanceTierDefinitions>? DecodeTiers(string text) =>
        DecodeAll(text, '+', item => item.Split('_') is [var tier, var min, var max, var minBet, var maxBet]
            && Int(tier, out var t) && Long(min, out var lo) && Long(max, out var hi) && Int(minBet, out var i0) && Int(maxBet, out var i1)
            ? (true, new BalanceTierDefinitions(t, lo, hi, i0, i1))
            : (false, null!));

    public static string EncodeTierUpValues(IEnumerable<long> values) => string.Join("_", values.Select(v => v.ToString(Inv)));

    public static List<long>? DecodeTierUpValues(string text) =>
        DecodeAll(text, '_', item => Long(item, out var value) ? (true, value) : (false, 0L));

    private static List<T>? DecodeAll<T>(string text, char separator, Func<string, (bool Ok, T Value)> item)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var list = new List<T>();
        foreach (var part in text.Split(separator))
        {
            var (ok, value) = item(part);
            if (!ok)
            {
                return null;
            }

            list.Add(value);
        }

        return list;
    }

    private static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out value);

    private static bool Long(string text, out long value) => long.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out value);
}

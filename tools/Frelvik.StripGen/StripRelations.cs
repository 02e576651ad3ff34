namespace Frelvik.StripGen;

/// <summary>
/// The stated relations between sets: the stops some sets pin, and the sets made from another by
/// renaming symbols. Reels are counted from 0 here (the first reel is 0).
/// </summary>
internal static class StripRelations
{
    /// <summary>Placeholder runs of the zizeze rado set: (reel, first stop, length).</summary>
    public static readonly (int Reel, int From, int Length)[] VariableRuns =
    [
        (0, 0, 32), (0, 62, 34), (1, 0, 32), (1, 61, 34), (2, 0, 33), (2, 66, 25), (2, 94, 5),
        (3, 0, 40), (3, 59, 42), (4, 0, 40), (4, 68, 42),
    ];

    /// <summary>The wild lion base stops whose WILD becomes WILD_DIAMOND in free spins.</summary>
    public static readonly (int Reel, int Stop)[] DiamondStops = [(1, 52), (2, 34), (3, 17), (4, 1), (5, 1), (5, 26)];

    /// <summary>The only stop of the wild lion first reel whose NORMAL_4 turns wild in free spins 1.</summary>
    public const int FirstReelWildFourStop = 46;

    /// <summary>The mustang millions base SCATTER stops that hold a normal symbol in free spins.</summary>
    public static readonly (int Reel, int Stop, string Symbol)[] MustangScatterStops =
    [
        (1, 35, "NORMAL_4"), (1, 44, "NORMAL_4"), (1, 110, "NORMAL_7"), (2, 17, "NORMAL_6"), (2, 47, "NORMAL_7"),
        (3, 78, "NORMAL_8"), (3, 87, "NORMAL_9"),
    ];

    public static IReadOnlyDictionary<int, string> Pins(int set, int reel) => set switch
    {
        1 => VariableRuns.Where(r => r.Reel == reel).SelectMany(r => Enumerable.Range(r.From, r.Length)).ToDictionary(s => s, _ => "VARIABLE"),
        5 => DiamondStops.Where(d => d.Reel == reel).Select(d => (d.Stop, Symbol: "WILD"))
            .Concat(reel == 0 ? [(FirstReelWildFourStop, "NORMAL_4")] : []).ToDictionary(p => p.Item1, p => p.Item2),
        11 => MustangScatterStops.Where(m => m.Reel == reel).ToDictionary(m => m.Stop, _ => "SCATTER"),
        _ => new Dictionary<int, string>(),
    };

    /// <summary>Builds a derived set from the sets made so far, or null when the set is laid out from its counts.</summary>
    public static string[][]? Derive(int set, IReadOnlyDictionary<int, string[][]> made) => set switch
    {
        6 => Map(made[5], (reel, stop, s) => DiamondStops.Contains((reel, stop)) ? "WILD_DIAMOND" : s),
        7 => Map(made[6], (reel, stop, s) => s == "NORMAL_4" && (reel > 0 || stop == FirstReelWildFourStop) ? "NORMAL_4_WILD" : s),
        8 => WildFromSecondReel(made[6], "NORMAL_3", "NORMAL_4"),
        9 => WildFromSecondReel(made[8], "NORMAL_2"),
        10 => WildFromSecondReel(made[9], "NORMAL_1"),
        12 => Map(made[11], (reel, stop, s) => MustangScatterStops.Where(m => m.Reel == reel && m.Stop == stop).Select(m => m.Symbol).FirstOrDefault(s)),
        23 => Map(made[22], (reel, _, s) => reel > 0 && s == "NORMAL_2" ? "WILD" : s),
        24 => Map(made[23], (reel, _, s) => reel > 0 && s == "NORMAL_1" ? "WILD" : s),
        _ => null,
    };

    private static string[][] WildFromSecondReel(string[][] from, params string[] symbols) =>
        Map(from, (reel, _, s) => reel > 0 && symbols.Contains(s) ? s + "_WILD" : s);

    private static string[][] Map(string[][] from, Func<int, int, string, string> rename) =>
        [.. from.Select((stops, reel) => stops.Select((s, stop) => rename(reel, stop, s)).ToArray())];
}

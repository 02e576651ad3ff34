using Frelvik.Game.SpinEngine.Odds;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// The built-in pay tables of cascading machines. Rows by match index (0 = one symbol), bet
/// multipliers unless marked special, each table NORMAL_1 to NORMAL_8, WILD, SCATTER, BONUS and
/// JACKPOT; the JACKPOT row is part of the table, whatever the machine's jackpots. The regular and
/// free-spins tables are the same.
/// </summary>
public static class CascadingPayTables
{
    private static readonly PayRow[] Specials5 =
    [
        Pay(WILD, 0, 10, 50, 200, 1000), Special(SCATTER, 0, 0, 5, 10, 15), Special(BONUS, 0, 0, 1, 2, 3), Special(JACKPOT, 0, 0, 0, 1, 2),
    ];

    /// <summary>3x5 (and every layout without its own cascading table) with special symbols on cascades.</summary>
    public static readonly BuiltInPayTable Table3x5 = Table5(
        [0, 3, 30, 200, 800], [0, 2, 20, 150, 600], [0, 2, 20, 100, 400], [0, 0, 10, 70, 200],
        [0, 0, 10, 50, 150], [0, 0, 7, 30, 100], [0, 0, 5, 20, 60], [0, 0, 3, 10, 40]);

    /// <summary>3x5 without special symbols on cascades, REGULAR and MATCH_ANY machines.</summary>
    public static readonly BuiltInPayTable Table3x5NoSpecials = Table5(
        [0, 5, 35, 200, 800], [0, 3, 30, 150, 600], [0, 2, 25, 100, 400], [0, 0, 20, 70, 200],
        [0, 0, 15, 50, 150], [0, 0, 10, 35, 100], [0, 0, 7, 20, 60], [0, 0, 5, 15, 40]);

    /// <summary>3x5 without special symbols on cascades, bursting machines (both kinds).</summary>
    public static readonly BuiltInPayTable Table3x5NoSpecialsBursting = Table5(
        [0, 5, 30, 150, 1200], [0, 5, 25, 100, 400], [0, 2, 20, 80, 250], [0, 0, 15, 60, 150],
        [0, 0, 12, 40, 100], [0, 0, 10, 35, 80], [0, 0, 7, 25, 50], [0, 0, 5, 20, 30]);

    public static readonly BuiltInPayTable Table4x5 = Table5(
        [0, 3, 25, 200, 600], [0, 2, 20, 150, 400], [0, 2, 15, 100, 200], [0, 0, 10, 40, 150],
        [0, 0, 7, 25, 120], [0, 0, 5, 15, 80], [0, 0, 3, 10, 50], [0, 0, 3, 7, 30]);

    public static readonly BuiltInPayTable Table3x3 = new(
        [
            Pay(NORMAL_1, 0, 6, 60), Pay(NORMAL_2, 0, 5, 40), Pay(NORMAL_3, 0, 4, 30), Pay(NORMAL_4, 0, 3, 15),
            Pay(NORMAL_5, 0, 3, 8), Pay(NORMAL_6, 0, 2, 5), Pay(NORMAL_7, 0, 0, 2), Pay(NORMAL_8, 0, 0, 1),
            Pay(WILD, 0, 0, 150), Special(SCATTER, 0, 0, 5), Special(BONUS, 0, 0, 1), Special(JACKPOT, 0, 0, 0),
        ],
        false,
        5,
        20);

    /// <summary>Eight normal rows (NORMAL_1 first) followed by the shared special rows; thresholds 50 and 100.</summary>
    private static BuiltInPayTable Table5(params int[][] normals) =>
        new([.. normals.Select((values, i) => new PayRow((OddsData.SYMBOLS)i, PayTableValue.PayTableValueType.BET_MULTIPLIER, values)), .. Specials5], false, 50, 100);

    private static PayRow Pay(OddsData.SYMBOLS symbol, params int[] values) => new(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, values);

    private static PayRow Special(OddsData.SYMBOLS symbol, params int[] values) => new(symbol, PayTableValue.PayTableValueType.SPECIAL, values);
}

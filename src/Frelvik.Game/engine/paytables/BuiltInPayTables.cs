/*
 * Holds the fixed pay rows and payout thresholds of the built-in layouts as static data, built
 * once and then only read. Pay and Special wrap a list of numbers into a typed row, the private
 * row methods return the groups that several tables start from, and each table field adds its
 * remaining rows and two thresholds. Static fields initialise in textual order, so the shared row
 * fields must stay above the tables that use them, or those tables would hold null rows. Shared
 * rows are the same objects in each table that lists them, so a write into one of their arrays
 * would show up in all of those tables.
 */
using Frelvik.Game.SpinEngine.Odds;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// The built-in pay tables, one per layout and variant, for machines whose pay data does not ask
/// for their own table. Rows are written by match index (0 = one symbol); plain rows are bet
/// multipliers, <see cref="Special"/> rows are free spins (SCATTER), bonus multipliers (BONUS)
/// or half-shares of the jackpot (JACKPOT). The JACKPOT row is shared and added by the table.
/// </summary>
public static class BuiltInPayTables
{
    /// <summary>The JACKPOT row of machines with progressive jackpots.</summary>
    public static readonly int[] ProgressiveJackpotRow = [0, 0, 2, 2, 2];

    /// <summary>The JACKPOT row of every other machine.</summary>
    public static readonly int[] JackpotRow = [0, 0, 0, 1, 2];

    /// <summary>
    /// Index is matches minus one: three scatters read index 2 and give 5 free spins, five read
    /// index 4 and give 15. One or two give none.
    /// </summary>
    private static readonly PayRow Scatter5 = Special(SCATTER, 0, 0, 5, 10, 15);
    private static readonly PayRow Bonus5 = Special(BONUS, 0, 0, 1, 2, 3);
    /// <summary>
    /// Used by the 4x5 tables and, through Plain4x5Rows, by the plain 4x4x4x3x2 table, so a change
    /// here reaches all of them. Two wilds pay 10 times the bet, five pay 1000.
    /// </summary>
    private static readonly PayRow Wild4x5 = Pay(WILD, 0, 10, 50, 200, 1000);

    /// <summary>
    /// Has its own wild row, richer than the shared one: three wilds pay 150 here against 50 in
    /// Wild4x5.
    /// </summary>
    public static readonly BuiltInPayTable Table3x5 = new(
        [
            Pay(NORMAL_1, 0, 7, 50, 200, 1200), Pay(NORMAL_2, 0, 5, 30, 150, 600), Pay(NORMAL_3, 0, 5, 30, 100, 400),
            Pay(NORMAL_4, 0, 0, 20, 80, 200), Pay(NORMAL_5, 0, 0, 20, 60, 150), Pay(NORMAL_6, 0, 0, 15, 50, 120),
            Pay(NORMAL_7, 0, 0, 10, 30, 70), Pay(NORMAL_8, 0, 0, 5, 20, 50), Pay(WILD, 0, 15, 150, 300, 1500),
            Scatter5, Bonus5,
        ],
        true,
        50,
        100);

    /// <summary>
    /// No value here exceeds its counterpart in Table3x5. Five wilds pay 300, less than the 800 for
    /// five NORMAL_1, and two wilds pay nothing.
    /// </summary>
    public static readonly BuiltInPayTable Table3x5TallWild = new(
        [
            Pay(NORMAL_1, 0, 5, 30, 80, 800), Pay(NORMAL_2, 0, 3, 20, 60, 400), Pay(NORMAL_3, 0, 2, 15, 50, 200),
            Pay(NORMAL_4, 0, 0, 15, 40, 150), Pay(NORMAL_5, 0, 0, 15, 30, 100), Pay(NORMAL_6, 0, 0, 10, 20, 80),
            Pay(NORMAL_7, 0, 0, 10, 15, 60), Pay(NORMAL_8, 0, 0, 5, 10, 50), Pay(WILD, 0, 0, 40, 80, 300),
            Scatter5, Bonus5,
        ],
        true,
        50,
        100);

    public static readonly BuiltInPayTable Table4x5Stacked = new([.. Stacked4x5Rows(), Wild4x5, Scatter5, Bonus5], true, 50, 100);

    /// <summary>The stacked 4x5 variant of a constant-reel machine: NORMAL_9 to NORMAL_11 follow the wild.</summary>
    public static readonly BuiltInPayTable Table4x5StackedConstantReels = new(
        [
            .. Stacked4x5Rows(), Wild4x5,
            Pay(NORMAL_9, 0, 0, 3, 7, 25), Pay(NORMAL_10, 0, 0, 3, 7, 25), Pay(NORMAL_11, 0, 0, 3, 7, 25),
            Scatter5, Bonus5,
        ],
        true,
        50,
        100);

    /// <summary>
    /// Differs from the plain 4x5 rows only at four matches of NORMAL_5 to NORMAL_8: 40, 25, 15 and
    /// 7 instead of 50, 30, 20 and 10.
    /// </summary>
    public static readonly BuiltInPayTable Table4x5TallWild = new(
        [
            Pay(NORMAL_1, 0, 3, 30, 200, 800), Pay(NORMAL_2, 0, 2, 20, 150, 600), Pay(NORMAL_3, 0, 2, 20, 100, 400),
            Pay(NORMAL_4, 0, 0, 10, 70, 200), Pay(NORMAL_5, 0, 0, 10, 40, 150), Pay(NORMAL_6, 0, 0, 7, 25, 100),
            Pay(NORMAL_7, 0, 0, 5, 15, 60), Pay(NORMAL_8, 0, 0, 3, 7, 40), Wild4x5, Scatter5, Bonus5,
        ],
        true,
        50,
        100);

    /// <summary>
    /// The scatter row is written out because it is richer than Scatter5: three scatters give 8
    /// free spins, not 5.
    /// </summary>
    public static readonly BuiltInPayTable Table4x5ConstantReels = new(
        [.. ConstantReels4x5Rows(), Special(SCATTER, 0, 0, 8, 15, 20), Bonus5],
        true,
        50,
        100);

    /// <summary>The only built-in free-spins table that differs from its regular one: two scatters give 5 free spins.</summary>
    public static readonly BuiltInPayTable Table4x5ConstantReelsFreeSpins = new(
        [.. ConstantReels4x5Rows(), Special(SCATTER, 0, 5, 8, 15, 20), Bonus5],
        true,
        50,
        100);

    public static readonly BuiltInPayTable Table4x5 = new([.. Plain4x5Rows(), Scatter5, Bonus5], true, 50, 100);

    /// <summary>
    /// The lower thresholds shift the win classes: a line win of 45 times the bet is above the
    /// small limit of 40 here, but within the limit of 50 used by Table3x4x4x4x3 with the same
    /// rows.
    /// </summary>
    public static readonly BuiltInPayTable Table4x4x4x3x2TallWild = new([.. TallWild4x4x4x3x2Rows(), Scatter5, Bonus5], true, 40, 80);

    /// <summary>The plain 4x4x4x3x2 rows are the plain 4x5 ones.</summary>
    public static readonly BuiltInPayTable Table4x4x4x3x2 = new([.. Plain4x5Rows(), Scatter5, Bonus5], true, 50, 100);

    /// <summary>The rows of the 4x4x4x3x2 tall-wild variant, whatever the wild's height, with other thresholds.</summary>
    public static readonly BuiltInPayTable Table3x4x4x4x3 = new([.. TallWild4x4x4x3x2Rows(), Scatter5, Bonus5], true, 50, 100);

    /// <summary>
    /// Rows stop at index 2 because a line has three reels, so the five-value Scatter5 and Bonus5
    /// are not used.
    /// </summary>
    public static readonly BuiltInPayTable Table3x3TallWild = new(
        [
            Pay(NORMAL_1, 0, 8, 100), Pay(NORMAL_2, 0, 6, 80), Pay(NORMAL_3, 0, 5, 40), Pay(NORMAL_4, 0, 3, 20),
            Pay(NORMAL_5, 0, 3, 10), Pay(NORMAL_6, 0, 2, 5), Pay(NORMAL_7, 0, 0, 4), Pay(NORMAL_8, 0, 0, 2),
            Pay(WILD, 0, 0, 100), Special(SCATTER, 0, 0, 5), Special(BONUS, 0, 0, 1),
        ],
        true,
        5,
        30);

    /// <summary>
    /// Matches the tall-wild 3x3 rows from NORMAL_4 to NORMAL_8 and in the special rows; the first
    /// three kinds, the wild and the thresholds are higher.
    /// </summary>
    public static readonly BuiltInPayTable Table3x3 = new(
        [
            Pay(NORMAL_1, 0, 10, 150), Pay(NORMAL_2, 0, 8, 100), Pay(NORMAL_3, 0, 5, 50), Pay(NORMAL_4, 0, 3, 20),
            Pay(NORMAL_5, 0, 3, 10), Pay(NORMAL_6, 0, 2, 5), Pay(NORMAL_7, 0, 0, 4), Pay(NORMAL_8, 0, 0, 2),
            Pay(WILD, 0, 0, 200), Special(SCATTER, 0, 0, 5), Special(BONUS, 0, 0, 1),
        ],
        true,
        10,
        40);

    /// <summary>
    /// Despite the name, a BONUS row is present, and three bonus symbols read 1 from it.
    /// </summary>
    public static readonly BuiltInPayTable Table3x3NoBonusTallWild = new(
        [.. NoBonus3x3Rows(), Special(SCATTER, 0, 0, 5), Special(BONUS, 0, 0, 1)],
        true,
        5,
        30);

    /// <summary>
    /// Shares its normal and wild rows with the tall-wild variant but has a richer scatter row: two
    /// scatters give 4 free spins and three give 8.
    /// </summary>
    public static readonly BuiltInPayTable Table3x3NoBonus = new(
        [.. NoBonus3x3Rows(), Special(SCATTER, 0, 4, 8), Special(BONUS, 0, 0, 1)],
        true,
        10,
        40);

    /// <summary>No special rows at all, not even the jackpot.</summary>
    public static readonly BuiltInPayTable Table1x3 = new(
        [
            Pay(NORMAL_1, 0, 200, 1000), Pay(NORMAL_2, 0, 15, 25), Pay(NORMAL_3, 0, 7, 15),
            Pay(NORMAL_4, 0, 2, 4), Pay(NORMAL_5, 0, 1, 2), Pay(WILD, 0, 30, 300),
        ],
        false,
        5,
        15);

    /// <summary>
    /// Contains no wild row, unlike the other row groups, so each table that uses it must add one.
    /// </summary>
    private static PayRow[] Stacked4x5Rows() =>
    [
        Pay(NORMAL_1, 0, 5, 25, 120, 700), Pay(NORMAL_2, 0, 5, 20, 70, 500), Pay(NORMAL_3, 0, 5, 15, 50, 300),
        Pay(NORMAL_4, 0, 0, 10, 40, 200), Pay(NORMAL_5, 0, 0, 7, 30, 100), Pay(NORMAL_6, 0, 0, 5, 20, 70),
        Pay(NORMAL_7, 0, 0, 5, 10, 45), Pay(NORMAL_8, 0, 0, 3, 7, 25),
    ];

    /// <summary>
    /// SCATTER gets a bet multiplier row here and a special row from the table, so three scatters
    /// can pay 2 times the bet as well as free spins. Both are kept because a pay table refuses
    /// only a second row of the same type for a symbol.
    /// </summary>
    private static PayRow[] ConstantReels4x5Rows() =>
    [
        Pay(NORMAL_1, 0, 40, 100, 200, 300), Pay(NORMAL_2, 0, 30, 75, 150, 250), Pay(NORMAL_3, 0, 30, 75, 150, 250),
        Pay(NORMAL_4, 0, 20, 50, 100, 150), Pay(NORMAL_5, 0, 20, 50, 100, 150), Pay(NORMAL_6, 0, 0, 10, 50, 150),
        Pay(NORMAL_7, 0, 0, 10, 40, 125), Pay(NORMAL_8, 0, 0, 10, 40, 125),
        Pay(NORMAL_9, 0, 0, 5, 30, 100), Pay(NORMAL_10, 0, 0, 5, 20, 100), Pay(NORMAL_11, 0, 0, 5, 20, 100),
        Wild4x5, Pay(SCATTER, 0, 0, 2, 10, 20),
    ];

    /// <summary>
    /// Each call builds new rows and arrays, so the two tables using it share only the Wild4x5 row
    /// from this group.
    /// </summary>
    private static PayRow[] Plain4x5Rows() =>
    [
        Pay(NORMAL_1, 0, 3, 30, 200, 800), Pay(NORMAL_2, 0, 2, 20, 150, 600), Pay(NORMAL_3, 0, 2, 20, 100, 400),
        Pay(NORMAL_4, 0, 0, 10, 70, 200), Pay(NORMAL_5, 0, 0, 10, 50, 150), Pay(NORMAL_6, 0, 0, 7, 30, 100),
        Pay(NORMAL_7, 0, 0, 5, 20, 60), Pay(NORMAL_8, 0, 0, 3, 10, 40), Wild4x5,
    ];

    private static PayRow[] TallWild4x4x4x3x2Rows() =>
    [
        Pay(NORMAL_1, 0, 3, 30, 70, 400), Pay(NORMAL_2, 0, 2, 20, 50, 300), Pay(NORMAL_3, 0, 2, 15, 40, 200),
        Pay(NORMAL_4, 0, 0, 10, 30, 200), Pay(NORMAL_5, 0, 0, 8, 20, 100), Pay(NORMAL_6, 0, 0, 6, 15, 50),
        Pay(NORMAL_7, 0, 0, 5, 10, 40), Pay(NORMAL_8, 0, 0, 3, 6, 30), Pay(WILD, 0, 10, 40, 80, 500),
    ];

    /// <summary>
    /// Adds NORMAL_9, which the other 3x3 tables lack, and leaves SCATTER to the caller because the
    /// two tables differ there.
    /// </summary>
    private static PayRow[] NoBonus3x3Rows() =>
    [
        Pay(NORMAL_1, 0, 10, 80), Pay(NORMAL_2, 0, 8, 60), Pay(NORMAL_3, 0, 5, 30), Pay(NORMAL_4, 0, 3, 10),
        Pay(NORMAL_5, 0, 3, 8), Pay(NORMAL_6, 0, 2, 5), Pay(NORMAL_7, 0, 0, 4), Pay(NORMAL_8, 0, 0, 3),
        Pay(NORMAL_9, 0, 0, 2), Pay(WILD, 0, 0, 70),
    ];

    private static PayRow Pay(OddsData.SYMBOLS symbol, params int[] values) => new(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, values);

    /// <summary>
    /// The type keeps these numbers out of bet multiplier lookups, so a 5 in a scatter row is never
    /// read as 5 times the bet.
    /// </summary>
    private static PayRow Special(OddsData.SYMBOLS symbol, params int[] values) => new(symbol, PayTableValue.PayTableValueType.SPECIAL, values);
}

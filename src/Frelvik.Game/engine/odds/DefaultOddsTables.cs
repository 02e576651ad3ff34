/*
 * Builds the weight tables for machines that have neither their own table nor server odds. The
 * work runs once, when the class is initialised: each field calls Uniform or Build with the
 * jackpot weight first and the reels after it, and the private reel methods supply lists whose
 * weights differ from reel to reel. Since the lists are in draw order, moving an entry changes a
 * table even if its weight stays the same. The readonly keyword guards only the fields, so a write
 * into one of the arrays would show up for every later reader.
 */
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The built-in odds tables, the weights of every machine that has no table of its own and no
/// server odds yet. Every table has five reels; entries stand in draw order, entries of weight 0
/// included. The JACKPOT weight is the table's jackpot weight when the machine has a regular
/// jackpot, else 0.
/// </summary>
public static class DefaultOddsTables
{
    /// <summary>
    /// The 0 beside JACKPOT is not the weight that counts; the leading 5 is, on machines with a
    /// regular jackpot. The reel adds up to 454 without it and 459 with it.
    /// </summary>
    public static readonly DefaultOddsTable UniformStandard = Uniform(
        5,
        E(NORMAL_1, 30), E(NORMAL_2, 30), E(NORMAL_3, 30), E(NORMAL_4, 53), E(NORMAL_5, 60), E(NORMAL_6, 60),
        E(NORMAL_7, 65), E(NORMAL_8, 80), E(SCATTER, 15), E(BONUS, 15), E(WILD, 16), E(JACKPOT, 0));

    /// <summary>
    /// BONUS comes before SCATTER here, the reverse of UniformStandard, so copying a row between
    /// the two would also change the draw order.
    /// </summary>
    public static readonly DefaultOddsTable Tall4X5 = Uniform(
        5,
        E(NORMAL_1, 25), E(NORMAL_2, 25), E(NORMAL_3, 30), E(NORMAL_4, 53), E(NORMAL_5, 60), E(NORMAL_6, 60),
        E(NORMAL_7, 65), E(NORMAL_8, 85), E(BONUS, 15), E(SCATTER, 15), E(WILD, 13), E(JACKPOT, 0));

    public static readonly DefaultOddsTable Cascade4X5 = Uniform(
        3,
        E(NORMAL_1, 20), E(NORMAL_2, 20), E(NORMAL_3, 25), E(NORMAL_4, 40), E(NORMAL_5, 60), E(NORMAL_6, 60),
        E(NORMAL_7, 65), E(NORMAL_8, 85), E(BONUS, 13), E(SCATTER, 13), E(WILD, 12), E(JACKPOT, 0));

    public static readonly DefaultOddsTable Machine3x3 = Uniform(
        5,
        E(NORMAL_1, 10), E(NORMAL_2, 15), E(NORMAL_3, 20), E(NORMAL_4, 43), E(NORMAL_5, 80), E(NORMAL_6, 80),
        E(NORMAL_7, 100), E(NORMAL_8, 120), E(SCATTER, 50), E(BONUS, 50), E(WILD, 30), E(JACKPOT, 0));

    public static readonly DefaultOddsTable Machine3x3NoBonus = Uniform(
        5,
        E(NORMAL_1, 73), E(NORMAL_2, 82), E(NORMAL_3, 85), E(NORMAL_4, 85), E(NORMAL_5, 85), E(NORMAL_6, 90),
        E(NORMAL_7, 95), E(NORMAL_8, 100), E(NORMAL_9, 110), E(BONUS, 0), E(SCATTER, 21), E(WILD, 25), E(JACKPOT, 0));

    /// <summary>
    /// BONUS and SCATTER have no entry at all here, not even one of weight 0. NORMAL_1 holds 1 of
    /// 249 without a jackpot and 1 of 250 with it.
    /// </summary>
    public static readonly DefaultOddsTable Classic1x3 = Uniform(
        1,
        E(NORMAL_1, 1), E(NORMAL_2, 5), E(NORMAL_3, 40), E(NORMAL_4, 80), E(NORMAL_5, 120), E(WILD, 3), E(JACKPOT, 0));

    /// <summary>The same weights on every reel, plus one added "item_01_4X3" entry on reel 2 only.</summary>
    public static readonly DefaultOddsTable Machine3X4X4X4X3 = Build(5, Reel3X4X4X4X3(false), Reel3X4X4X4X3(true), Reel3X4X4X4X3(false), Reel3X4X4X4X3(false), Reel3X4X4X4X3(false));

    /// <summary>
    /// Without the jackpot, reels 1 and 2 add up to 798 and the other three to 568, so NORMAL_1
    /// drops from 70 of 798 to 15 of 568.
    /// </summary>
    public static readonly DefaultOddsTable Stacked4X5 = Build(5, Stacked4X5Reel(70, 80, 130), Stacked4X5Reel(70, 80, 130), Stacked4X5Reel(15, 15, 20), Stacked4X5Reel(15, 15, 20), Stacked4X5Reel(15, 15, 20));

    /// <summary>Reels 4 and 5 carry the WILD entry with weight 0; it keeps its place in the draw order.</summary>
    public static readonly DefaultOddsTable Tall4X4X4X3X2 = Build(5, Tall4X4X4X3X2Reel(8), Tall4X4X4X3X2Reel(8), Tall4X4X4X3X2Reel(8), Tall4X4X4X3X2Reel(0), Tall4X4X4X3X2Reel(0));

    /// <summary>
    /// The reels add up to 454, 379, 441, 384 and 484 without the jackpot, so an equal weight is
    /// not an equal share: SCATTER's 23 is about 5.1% of reel 1 and 6.1% of reel 2.
    /// </summary>
    public static readonly DefaultOddsTable ThreeTwoOneSack = Build(
        5,
        SackReel(15, 22, 23, 30, 50, 50, 100, 110, 23, 23, 8),
        SackReel(10, 10, 10, 20, 10, 50, 100, 110, 23, 23, 13),
        SackReel(5, 7, 23, 30, 50, 50, 90, 130, 23, 23, 10),
        SackReel(15, 22, 8, 10, 50, 10, 100, 110, 23, 23, 13),
        SackReel(50, 22, 23, 30, 50, 40, 100, 110, 23, 23, 13));

    /// <summary>
    /// The added item is a second NORMAL_1 entry after JACKPOT, kept apart by its item name. It
    /// lifts that kind from 18 of 581 to 25 of 588 on the reel that has it.
    /// </summary>
    private static DefaultOddsEntry[] Reel3X4X4X4X3(bool withAddedItem) =>
    [
        E(NORMAL_1, 18), E(NORMAL_2, 42), E(NORMAL_3, 100), E(NORMAL_4, 110), E(NORMAL_5, 60), E(NORMAL_6, 60),
        E(NORMAL_7, 65), E(NORMAL_8, 80), E(BONUS, 16), E(SCATTER, 16), E(WILD, 14), E(JACKPOT, 0),
        .. withAddedItem ? [new DefaultOddsEntry(NORMAL_1, 7, "item_01_4X3")] : Array.Empty<DefaultOddsEntry>(),
    ];

    private static DefaultOddsEntry[] Stacked4X5Reel(int normal1, int normal2, int normal3) =>
    [
        E(NORMAL_1, normal1), E(NORMAL_2, normal2), E(NORMAL_3, normal3), E(NORMAL_4, 60), E(NORMAL_5, 63), E(NORMAL_6, 80),
        E(NORMAL_7, 90), E(NORMAL_8, 120), E(BONUS, 40), E(SCATTER, 40), E(WILD, 25), E(JACKPOT, 0),
    ];

    private static DefaultOddsEntry[] Tall4X4X4X3X2Reel(int wild) =>
    [
        E(NORMAL_1, 25), E(NORMAL_2, 25), E(NORMAL_3, 30), E(NORMAL_4, 53), E(NORMAL_5, 70), E(NORMAL_6, 90),
        E(NORMAL_7, 80), E(NORMAL_8, 30), E(BONUS, 16), E(SCATTER, 15), E(WILD, wild), E(JACKPOT, 0),
    ];

    /// <summary>
    /// The position in w decides the symbol: w[0] to w[7] are NORMAL_1 to NORMAL_8, then SCATTER,
    /// BONUS and WILD. Fewer than eleven numbers would throw while the class initialises, which
    /// makes every table here unusable.
    /// </summary>
    private static DefaultOddsEntry[] SackReel(params int[] w) =>
    [
        E(NORMAL_1, w[0]), E(NORMAL_2, w[1]), E(NORMAL_3, w[2]), E(NORMAL_4, w[3]), E(NORMAL_5, w[4]), E(NORMAL_6, w[5]),
        E(NORMAL_7, w[6]), E(NORMAL_8, w[7]), E(SCATTER, w[8]), E(BONUS, w[9]), E(WILD, w[10]), E(JACKPOT, 0),
    ];

    /// <summary>
    /// All five reels are the same array object, so a change made through one reel would appear on
    /// all of them.
    /// </summary>
    private static DefaultOddsTable Uniform(int jackpotWeight, params DefaultOddsEntry[] reel) =>
        Build(jackpotWeight, reel, reel, reel, reel, reel);

    private static DefaultOddsTable Build(int jackpotWeight, params DefaultOddsEntry[][] reels) => new(reels, jackpotWeight);

    private static DefaultOddsEntry E(OddsData.SYMBOLS kind, int weight) => new(kind, weight);
}

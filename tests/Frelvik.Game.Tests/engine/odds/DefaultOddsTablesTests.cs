/*
 * Pins the full content of the built-in weight tables by comparing them with text written in the
 * format of OddsDescribe. The constants hold the part that reels share, and Tables completes them
 * with a marker such as {J5} for the jackpot weight. The test runs each builder with and without a
 * jackpot, replaces the marker with that weight or 0, and compares reel by reel. Entry order
 * counts as much as the weights.
 */
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Every built-in odds table, reel by reel, with and without a regular jackpot.</summary>
public class DefaultOddsTablesTests
{
    /// <summary>
    /// Stops after "JACKPOT " so that a marker can follow directly; the trailing space is part of
    /// the compared text.
    /// </summary>
    private const string Uniform = "NORMAL_1 30, NORMAL_2 30, NORMAL_3 30, NORMAL_4 53, NORMAL_5 60, NORMAL_6 60, NORMAL_7 65, NORMAL_8 80, SCATTER 15, BONUS 15, WILD 16, JACKPOT ";
    /// <summary>
    /// BONUS stands before SCATTER here, the reverse of the uniform table, and swapping them would
    /// fail the comparison.
    /// </summary>
    private const string Tall4X5 = "NORMAL_1 25, NORMAL_2 25, NORMAL_3 30, NORMAL_4 53, NORMAL_5 60, NORMAL_6 60, NORMAL_7 65, NORMAL_8 85, BONUS 15, SCATTER 15, WILD 13, JACKPOT ";
    private const string Cascade4X5 = "NORMAL_1 20, NORMAL_2 20, NORMAL_3 25, NORMAL_4 40, NORMAL_5 60, NORMAL_6 60, NORMAL_7 65, NORMAL_8 85, BONUS 13, SCATTER 13, WILD 12, JACKPOT ";
    private const string ThreeByThree = "NORMAL_1 10, NORMAL_2 15, NORMAL_3 20, NORMAL_4 43, NORMAL_5 80, NORMAL_6 80, NORMAL_7 100, NORMAL_8 120, SCATTER 50, BONUS 50, WILD 30, JACKPOT ";
    /// <summary>
    /// BONUS is listed with weight 0, not left out, so the builder must still create its entry.
    /// NORMAL_9 comes directly after NORMAL_8, although its stored value is higher than that of
    /// JACKPOT.
    /// </summary>
    private const string NoBonus = "NORMAL_1 73, NORMAL_2 82, NORMAL_3 85, NORMAL_4 85, NORMAL_5 85, NORMAL_6 90, NORMAL_7 95, NORMAL_8 100, NORMAL_9 110, BONUS 0, SCATTER 21, WILD 25, JACKPOT ";
    /// <summary>
    /// Holds just five normal symbols, with no SCATTER or BONUS entry, not even at zero.
    /// </summary>
    private const string Classic = "NORMAL_1 1, NORMAL_2 5, NORMAL_3 40, NORMAL_4 80, NORMAL_5 120, WILD 3, JACKPOT ";
    /// <summary>
    /// The second reel of the 3-4-4-4-3 layout extends this text with an item of kind NORMAL_1
    /// under its own name, placed after the jackpot.
    /// </summary>
    private const string Wide = "NORMAL_1 18, NORMAL_2 42, NORMAL_3 100, NORMAL_4 110, NORMAL_5 60, NORMAL_6 60, NORMAL_7 65, NORMAL_8 80, BONUS 16, SCATTER 16, WILD 14, JACKPOT ";
    private const string StackedFirst = "NORMAL_1 70, NORMAL_2 80, NORMAL_3 130, NORMAL_4 60, NORMAL_5 63, NORMAL_6 80, NORMAL_7 90, NORMAL_8 120, BONUS 40, SCATTER 40, WILD 25, JACKPOT ";
    /// <summary>
    /// Used for the last three reels. It differs from StackedFirst only in the first three symbols,
    /// which drop from 70, 80 and 130 to 15, 15 and 20.
    /// </summary>
    private const string StackedLast = "NORMAL_1 15, NORMAL_2 15, NORMAL_3 20, NORMAL_4 60, NORMAL_5 63, NORMAL_6 80, NORMAL_7 90, NORMAL_8 120, BONUS 40, SCATTER 40, WILD 25, JACKPOT ";
    /// <summary>
    /// Breaks off before the WILD weight because that varies by reel: 8 on the first three and 0 on
    /// the last two.
    /// </summary>
    private const string TallFive = "NORMAL_1 25, NORMAL_2 25, NORMAL_3 30, NORMAL_4 53, NORMAL_5 70, NORMAL_6 90, NORMAL_7 80, NORMAL_8 30, BONUS 16, SCATTER 15, WILD ";

    /// <summary>
    /// Most builders fit the delegate as they are. setDefaultOdds also takes a machine tag, so it
    /// is wrapped in a lambda, and the tag decides between the uniform and the sack table.
    /// </summary>
    public static TheoryData<string, Action<List<OddsData>, bool>, string[]> Tables => new()
    {
        { "uniform standard", (odds, jackpot) => DefaultOddsData.setDefaultOdds(odds, jackpot, "fv_other"), Same(Uniform + "{J5}") },
        { "tall 4x5", DefaultOddsData.setDefaultOddsFor4X5Tall, Same(Tall4X5 + "{J5}") },
        { "cascade 4x5", DefaultOddsData.setDefaultOddsFor4X5Cascade, Same(Cascade4X5 + "{J3}") },
        { "3x3", DefaultOddsData.setDefaultOddsFor3x3Machine, Same(ThreeByThree + "{J5}") },
        { "3x3 without bonus", DefaultOddsData.setDefaultOddsFor3x3NoBonusMachine, Same(NoBonus + "{J5}") },
        { "classic 1x3", DefaultOddsData.setDefaultOddsFor1x3ClassicMachine, Same(Classic + "{J1}") },
        {
            "3-4-4-4-3", DefaultOddsData.setDefaultOddsFor3X4X4X4X3,
            [Wide + "{J5}", Wide + "{J5}, item_01_4X3:NORMAL_1 7", Wide + "{J5}", Wide + "{J5}", Wide + "{J5}"]
        },
        {
            "stacked 4x5", DefaultOddsData.SetDefaultOddsFor4X5StackedSymbols,
            [StackedFirst + "{J5}", StackedFirst + "{J5}", StackedLast + "{J5}", StackedLast + "{J5}", StackedLast + "{J5}"]
        },
        {
            "tall 4-4-4-3-2", DefaultOddsData.setDefaultOddsFor4X4X4X3X2Tall,
            [TallFive + "8, JACKPOT {J5}", TallFive + "8, JACKPOT {J5}", TallFive + "8, JACKPOT {J5}", TallFive + "0, JACKPOT {J5}", TallFive + "0, JACKPOT {J5}"]
        },
        {
            "3-2-1 sack", (odds, jackpot) => DefaultOddsData.setDefaultOdds(odds, jackpot, "rezovodidu"),
            [
                "NORMAL_1 15, NORMAL_2 22, NORMAL_3 23, NORMAL_4 30, NORMAL_5 50, NORMAL_6 50, NORMAL_7 100, NORMAL_8 110, SCATTER 23, BONUS 23, WILD 8, JACKPOT {J5}",
                "NORMAL_1 10, NORMAL_2 10, NORMAL_3 10, NORMAL_4 20, NORMAL_5 10, NORMAL_6 50, NORMAL_7 100, NORMAL_8 110, SCATTER 23, BONUS 23, WILD 13, JACKPOT {J5}",
                "NORMAL_1 5, NORMAL_2 7, NORMAL_3 23, NORMAL_4 30, NORMAL_5 50, NORMAL_6 50, NORMAL_7 90, NORMAL_8 130, SCATTER 23, BONUS 23, WILD 10, JACKPOT {J5}",
                "NORMAL_1 15, NORMAL_2 22, NORMAL_3 8, NORMAL_4 10, NORMAL_5 50, NORMAL_6 10, NORMAL_7 100, NORMAL_8 110, SCATTER 23, BONUS 23, WILD 13, JACKPOT {J5}",
                "NORMAL_1 50, NORMAL_2 22, NORMAL_3 23, NORMAL_4 30, NORMAL_5 50, NORMAL_6 40, NORMAL_7 100, NORMAL_8 110, SCATTER 23, BONUS 23, WILD 13, JACKPOT {J5}",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Builtin_table_reels_in_draw_order(string table, Action<List<OddsData>, bool> build, string[] expected)
    {
        foreach (var hasJackpot in new[] { true, false })
        {
            // A new list for each pass keeps the reels of the two builds apart.
            var odds = new List<OddsData>();
            build(odds, hasJackpot);

            var reels = odds.Select(OddsDescribe.Reel).ToArray();
            var jackpots = expected.Select(reel => WithJackpot(reel, hasJackpot)).ToArray();
            // SequenceEqual also fails on a different number of reels. The message prints the
            // reels actually built, which shows which entry moved or changed.
            Assert.True(jackpots.SequenceEqual(reels), $"{table}, jackpot {hasJackpot}:\n{string.Join("\n", reels)}");
        }
    }

    /// <summary>
    /// For builders that give all five reels the same weights.
    /// </summary>
    private static string[] Same(string reel) => [reel, reel, reel, reel, reel];

    /// <summary>
    /// Turns "JACKPOT {J3}" into "JACKPOT 3" with a jackpot and "JACKPOT 0" without. A table with
    /// another jackpot weight needs that number added to the loop, or its marker stays in the text
    /// and the comparison fails.
    /// </summary>
    private static string WithJackpot(string reel, bool hasJackpot)
    {
        foreach (var weight in new[] { 1, 3, 5 })
        {
            reel = reel.Replace("{J" + weight + "}", hasJackpot ? weight.ToString() : "0");
        }

        return reel;
    }
}

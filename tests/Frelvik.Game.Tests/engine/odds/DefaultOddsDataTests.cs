/*
 * Checks how DefaultOddsData turns machine settings into a set of weight tables, one per reel.
 * TestMachines.Make hands the machine to a callback that sets the switches under test, and the
 * resulting settings go to the lookup being checked. The cases cover the choice among built-in
 * tables, conversion of a machine's own table, and the separate lookups for additional and free
 * spin tables. OddsDescribe renders the reels as text, so names, kinds, weights and entry order
 * are compared together.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class DefaultOddsDataTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so the messages
    /// counted here come from that case alone.
    /// </summary>
    private readonly LogRecorder log = new();

    /// <summary>The first reel's first two entries tell the tables apart.</summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, "", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_3X5, "sticky", "NORMAL_1 25, NORMAL_2 25")]
    [InlineData(MachineTableType.TABLE_3X5, "sticky tall stacked", "NORMAL_1 25, NORMAL_2 25")]
    [InlineData(MachineTableType.TABLE_4X5, "cascade stacked tall", "NORMAL_1 20, NORMAL_2 20")]
    [InlineData(MachineTableType.TABLE_4X5, "stacked tall", "NORMAL_1 70, NORMAL_2 80")]
    [InlineData(MachineTableType.TABLE_4X5, "tall", "NORMAL_1 25, NORMAL_2 25")]
    [InlineData(MachineTableType.TABLE_4X5, "sticky", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_3X3, "", "NORMAL_1 10, NORMAL_2 15")]
    [InlineData(MachineTableType.TABLE_3X3, "nobonus", "NORMAL_1 73, NORMAL_2 82")]
    [InlineData(MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, "nobonus", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_1X3, "classic", "NORMAL_1 1, NORMAL_2 5")]
    [InlineData(MachineTableType.TABLE_1X3, "", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2, "tall", "NORMAL_1 25, NORMAL_2 25")]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2, "", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_3X4X4X4X3, "", "NORMAL_1 18, NORMAL_2 42")]
    [InlineData(MachineTableType.TABLE_6X6, "tall sticky", "NORMAL_1 30, NORMAL_2 30")]
    [InlineData(MachineTableType.TABLE_3X5, "sack", "NORMAL_1 15, NORMAL_2 22")]
    [InlineData(MachineTableType.TABLE_6X4, "sack", "NORMAL_1 15, NORMAL_2 22")]
    [InlineData(MachineTableType.TABLE_4X5, "sack tall", "NORMAL_1 25, NORMAL_2 25")]
    public void Builtin_table_is_chosen_by_layout_and_kind(MachineTableType tableType, string switches, string firstEntries)
    {
        // The switches text is searched for words, so several can be combined in one string. An
        // empty string sets none of them and leaves the bonus on.
        var settings = TestMachines.Make(tableType, machine =>
        {
            machine.data.enableStickyWilds = switches.Contains("sticky");
            // This word works in reverse: a bonus is present unless "nobonus" is given.
            machine.data.bonusConfiguration.hasBonus = !switches.Contains("nobonus");
            // Cascade is tested first, so it would win if a case named both cascade and classic.
            machine.data.machineType = switches.Contains("cascade") ? MachineType.CASCADE
                : switches.Contains("classic") ? MachineType.CLASSIC : MachineType.SPIN;
            // The tag selects the sack table only where no layout-specific table applies: "sack"
            // on TABLE_3X5 expects 15 and 22, while "sack tall" on TABLE_4X5 still expects the
            // tall table's 25 and 25.
            machine.machineTag = switches.Contains("sack") ? "rezovodidu" : "fv_other";
            if (switches.Contains("tall"))
            {
                TestMachines.TallWild(machine);
            }

            if (switches.Contains("stacked"))
            {
                TestMachines.Stacked(machine);
            }
        });

        var odds = DefaultOddsData.getDefaultOdds(settings, log.Log);

        // Five tables are expected whatever the reel count, even for the three-reel layouts and
        // the six-reel TABLE_6X4.
        Assert.Equal(5, odds.Odds.Count);
        // The added comma ends the second weight, so an expected "NORMAL_2 8" could not match
        // "NORMAL_2 80".
        Assert.StartsWith(firstEntries + ",", OddsDescribe.Reel(odds.Odds[0]), StringComparison.Ordinal);
        Assert.Equal(OddsType.RegularSpinsOdds, odds.Type);
    }

    [Fact]
    public void Only_a_regular_jackpot_gives_jackpot_weight()
    {
        var progressive = TestMachines.Make(MachineTableType.TABLE_3X5, machine => machine.data.jackpotConfiguration.hasProgressiveJackpots = true);
        var regular = TestMachines.Make(MachineTableType.TABLE_3X5, machine => machine.data.jackpotConfiguration.hasJackpot = true);

        // With only progressive jackpots the JACKPOT entry still exists, at weight 0, so looking
        // it up does not give null.
        Assert.Equal(0, DefaultOddsData.getDefaultOdds(progressive, log.Log).Odds[0].getOddForSymbol("JACKPOT")!.probability);
        Assert.Equal(5, DefaultOddsData.getDefaultOdds(regular, log.Log).Odds[0].getOddForSymbol("JACKPOT")!.probability);
    }

    [Fact]
    public void A_sixth_reel_draws_with_reel_five_weights()
    {
        // The tagged machine is used because its five reel tables differ. With the uniform table,
        // a wrong reel would give the same text and go unnoticed.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X3X3X7X7X7, machine => machine.machineTag = "rezovodidu");

        var odds = DefaultOddsData.getDefaultOdds(settings, log.Log);

        Assert.Equal(5, odds.Odds.Count);
        // Reel index 5 is the sixth reel. With five tables it falls back to the last one,
        // recognisable by NORMAL_1 50.
        Assert.Equal(
            "NORMAL_1 50, NORMAL_2 22, NORMAL_3 23, NORMAL_4 30, NORMAL_5 50, NORMAL_6 40, NORMAL_7 100, NORMAL_8 110, SCATTER 23, BONUS 23, WILD 13, JACKPOT 0",
            OddsDescribe.Reel(odds.getOddsForReel(5)!));
    }

    [Fact]
    public void Own_table_is_converted_when_marked_for_use()
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, machine =>
        {
            var table = machine.symbolOddsTable;
            table.useSymbolOddsTable = true;
            // One weight per reel: -1 leaves the symbol off reel 1, and the 0 on reel 2 still
            // creates an entry, which a later row can change.
            table.table[(int)NORMAL_1].odds = [5, -1, 0, 2, 2, 9];
            // Shorter than the NORMAL_1 row, so WILD appears on the first two reels only, while
            // the set still has six.
            table.table[(int)WILD].odds = [3, 3];
            // The changed symbol field has no effect on the result: reel 1 shows "SCATTER 4", so a
            // row's kind follows from its position in the table.
            table.table[(int)SCATTER].symbol = BONUS;
            table.table[(int)SCATTER].odds = [-1, 4, -1, -1, -1, -1];
            table.tableAddedOdds.Add(new CustomSymbolOddsPerReel { symbol = NORMAL_2, itemName = "tall_n2", odds = [1, -1, 1, -1, 1, -1] });
            // Added rows are matched by item name. Where NORMAL_1 is already on the reel its
            // weight becomes 8 and its kind stays; on reel 1, where it was left out, a new entry
            // of kind JACKPOT is appended.
            table.tableAddedOdds.Add(new CustomSymbolOddsPerReel { symbol = JACKPOT, itemName = "NORMAL_1", odds = [8, 8, 8, 8, 8, 8] });
            // Switches off the kinds not under test. They need -1 because a weight of 0 would
            // still put them on the reels.
            for (var kind = (int)NORMAL_2; kind < OddsData.SYMBOLS_NUM; kind++)
            {
                if (kind is not ((int)WILD) and not ((int)SCATTER))
                {
                    table.table[kind].odds = [-1, -1, -1, -1, -1, -1];
                }
            }
        });

        var reels = OddsDescribe.Reels(DefaultOddsData.getDefaultOdds(settings, log.Log));

        Assert.Equal(
            [
                "NORMAL_1 8, WILD 3, tall_n2:NORMAL_2 1",
                "SCATTER 4, WILD 3, NORMAL_1:JACKPOT 8",
                "NORMAL_1 8, tall_n2:NORMAL_2 1",
                "NORMAL_1 8",
                "NORMAL_1 8, tall_n2:NORMAL_2 1",
                "NORMAL_1 8",
            ],
            reels);
    }

    /// <summary>
    /// The number of weights sets the number of reels, even when none yields an entry: two
    /// negatives give two empty reels, and an empty row gives no reels.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -1, 4 }, new[] { "NORMAL_1 0", "", "NORMAL_1 4" })]
    [InlineData(new[] { -1, -1 }, new[] { "", "" })]
    [InlineData(new int[0], new string[0])]
    public void Negative_weights_leave_the_reel_out_and_zero_makes_an_entry(int[] weights, string[] reels)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5);
        var table = new SymbolOddsTableData { table = [new SymbolOddsPerReel { odds = weights }] };

        Assert.Equal(reels, OddsDescribe.Reels(DefaultOddsData.BuildFromTable(settings, table, log.Log)));
    }

    [Fact]
    public void Missing_rows_are_logged_and_keep_later_kinds_in_place()
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5);
        // Slot 1 stays null to act as the missing NORMAL_2 row. The row in slot 2 must still come
        // out as NORMAL_3 and not move up.
        var table = new SymbolOddsTableData { table = new SymbolOddsPerReel[3] };
        table.table[0] = new SymbolOddsPerReel { odds = [1, 1] };
        table.table[2] = new SymbolOddsPerReel { odds = [2, 2] };

        var reels = OddsDescribe.Reels(DefaultOddsData.BuildFromTable(settings, table, log.Log));

        Assert.Equal(["NORMAL_1 1, NORMAL_3 2", "NORMAL_1 1, NORMAL_3 2"], reels);
        // One message for the missing kind, although the table spans two reels.
        Assert.Equal(["DefaultOdds.BuildFromTable() : Couldn't find odds for symbol: NORMAL_2"], log.Infos);
    }

    [Fact]
    public void Additional_tables_are_found_by_exact_identifier()
    {
        // Two tables share the name "boost" and carry different weights, so the result shows that
        // the first match wins.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, machine =>
            machine.symbolOddsTables = [Named("boost", 1), Named("boost", 2), Named("Other", 3)]);

        Assert.Equal("NORMAL_1 1", OddsDescribe.Reel(DefaultOddsData.getOddsByIdentifier(settings, "boost", log.Log)!.Odds[0]));
        Assert.Null(DefaultOddsData.getOddsByIdentifier(settings, "other", log.Log));
        // Matching is case-sensitive, so "other" does not find "Other". The single error also
        // shows that the successful lookup logged none.
        Assert.Equal(["Couldn't find odds table with identifier: other"], log.Errors);
    }

    [Fact]
    public void No_additional_tables_and_free_spins_table()
    {
        // The free spin table is itself named "free", yet the lookup below returns null, because
        // identifiers are searched among the additional tables and not in this one.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, machine => machine.freeSpinSymbolOddsTable = Named("free", 6));

        Assert.Null(DefaultOddsData.getOddsByIdentifier(settings, "free", log.Log));
        Assert.Equal("NORMAL_1 6", OddsDescribe.Reel(DefaultOddsData.getFreeSpinOdds(settings, log.Log).Odds[0]));
        // The one error belongs to the failed lookup; reading the free spin odds adds none.
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// One row with one weight converts to a single reel reading "NORMAL_1 n", so the weight tells
    /// which table was picked. The useSymbolOddsTable mark is left at false, and these lookups
    /// convert the table all the same.
    /// </summary>
    private static SymbolOddsTableData Named(string identifier, int weight)
    {
        var table = new SymbolOddsTableData { symbolOddsIdentifier = identifier, table = [new SymbolOddsPerReel { odds = [weight] }] };
        return table;
    }
}

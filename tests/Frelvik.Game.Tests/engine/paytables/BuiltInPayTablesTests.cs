/*
 * Compares the pay tables that PayTable builds from a machine's layout and settings with rows
 * written out as text. Each entry of Tables names a layout and a string of switch words; Machine
 * turns those words into settings, PayTable picks its rows from them, and Dump expands the
 * expected rows into the full text that ToString should give. The remaining tests cover what the
 * dump cases leave out: progressive jackpots, the sack machine and whether two tables share
 * arrays. A changed pay value therefore has to be changed here as well.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Every built-in pay table, layout by layout and variant by variant, as its dump: the rows of
/// each symbol with their types and values, and the thresholds.
/// </summary>
public class BuiltInPayTablesTests
{
    /// <summary>
    /// Rows use the format of PayTable.ToString: symbol, space, value type, space, then the values
    /// with a comma after each one, the last included. The position is the number of matching
    /// symbols less one, so this row gives 5 for three scatters and 15 for five.
    /// </summary>
    private const string Scatter = "SCATTER SPECIAL 0,0,5,10,15,";
    private const string Bonus = "BONUS SPECIAL 0,0,1,2,3,";
    private const string Jackpot = "JACKPOT SPECIAL 0,0,0,1,2,";
    private const string Wild4x5 = "WILD BET_MULTIPLIER 0,10,50,200,1000,";

    /// <summary>
    /// Expected for the plain 4x5 layout and also for 4x4x4x3x2 without a tall wild.
    /// </summary>
    private static readonly string[] Plain4x5 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,3,30,200,800,", "NORMAL_2 BET_MULTIPLIER 0,2,20,150,600,", "NORMAL_3 BET_MULTIPLIER 0,2,20,100,400,",
        "NORMAL_4 BET_MULTIPLIER 0,0,10,70,200,", "NORMAL_5 BET_MULTIPLIER 0,0,10,50,150,", "NORMAL_6 BET_MULTIPLIER 0,0,7,30,100,",
        "NORMAL_7 BET_MULTIPLIER 0,0,5,20,60,", "NORMAL_8 BET_MULTIPLIER 0,0,3,10,40,", Wild4x5, Scatter, Bonus, Jackpot,
    ];

    /// <summary>
    /// Shared by two layouts whose thresholds differ: 40 and 80 for 4x4x4x3x2 with a tall wild, 50
    /// and 100 for 3x4x4x4x3.
    /// </summary>
    private static readonly string[] TallWild4x4x4x3x2 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,3,30,70,400,", "NORMAL_2 BET_MULTIPLIER 0,2,20,50,300,", "NORMAL_3 BET_MULTIPLIER 0,2,15,40,200,",
        "NORMAL_4 BET_MULTIPLIER 0,0,10,30,200,", "NORMAL_5 BET_MULTIPLIER 0,0,8,20,100,", "NORMAL_6 BET_MULTIPLIER 0,0,6,15,50,",
        "NORMAL_7 BET_MULTIPLIER 0,0,5,10,40,", "NORMAL_8 BET_MULTIPLIER 0,0,3,6,30,", "WILD BET_MULTIPLIER 0,10,40,80,500,", Scatter, Bonus, Jackpot,
    ];

    /// <summary>
    /// Ends at NORMAL_8; the case with constant reels appends NORMAL_9 to NORMAL_11 after the
    /// jackpot, which works because Dump puts rows into enum order.
    /// </summary>
    private static readonly string[] Stacked4x5 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,5,25,120,700,", "NORMAL_2 BET_MULTIPLIER 0,5,20,70,500,", "NORMAL_3 BET_MULTIPLIER 0,5,15,50,300,",
        "NORMAL_4 BET_MULTIPLIER 0,0,10,40,200,", "NORMAL_5 BET_MULTIPLIER 0,0,7,30,100,", "NORMAL_6 BET_MULTIPLIER 0,0,5,20,70,",
        "NORMAL_7 BET_MULTIPLIER 0,0,5,10,45,", "NORMAL_8 BET_MULTIPLIER 0,0,3,7,25,", Wild4x5, Scatter, Bonus, Jackpot,
    ];

    /// <summary>
    /// Has no SCATTER row, because the two cases that use it differ there: two scatters give 0 in
    /// the regular table and 5 in the free spins table. Each case adds its own.
    /// </summary>
    private static readonly string[] ConstantReels4x5 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,40,100,200,300,", "NORMAL_2 BET_MULTIPLIER 0,30,75,150,250,", "NORMAL_3 BET_MULTIPLIER 0,30,75,150,250,",
        "NORMAL_4 BET_MULTIPLIER 0,20,50,100,150,", "NORMAL_5 BET_MULTIPLIER 0,20,50,100,150,", "NORMAL_6 BET_MULTIPLIER 0,0,10,50,150,",
        "NORMAL_7 BET_MULTIPLIER 0,0,10,40,125,", "NORMAL_8 BET_MULTIPLIER 0,0,10,40,125,", "NORMAL_9 BET_MULTIPLIER 0,0,5,30,100,",
        "NORMAL_10 BET_MULTIPLIER 0,0,5,20,100,", "NORMAL_11 BET_MULTIPLIER 0,0,5,20,100,", Wild4x5, Bonus, Jackpot,
    ];

    /// <summary>
    /// The jackpot row keeps five values although the other rows of this three-reel table have
    /// three.
    /// </summary>
    private static readonly string[] Plain3x3 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,10,150,", "NORMAL_2 BET_MULTIPLIER 0,8,100,", "NORMAL_3 BET_MULTIPLIER 0,5,50,", "NORMAL_4 BET_MULTIPLIER 0,3,20,",
        "NORMAL_5 BET_MULTIPLIER 0,3,10,", "NORMAL_6 BET_MULTIPLIER 0,2,5,", "NORMAL_7 BET_MULTIPLIER 0,0,4,", "NORMAL_8 BET_MULTIPLIER 0,0,2,",
        "WILD BET_MULTIPLIER 0,0,200,", "SCATTER SPECIAL 0,0,5,", "BONUS SPECIAL 0,0,1,", Jackpot,
    ];

    /// <summary>
    /// SCATTER is left to the cases, which expect 0,0,5 with a tall wild and 0,4,8 without. The
    /// BONUS row stays in the table even though these machines have hasBonus set to false.
    /// </summary>
    private static readonly string[] NoBonus3x3 =
    [
        "NORMAL_1 BET_MULTIPLIER 0,10,80,", "NORMAL_2 BET_MULTIPLIER 0,8,60,", "NORMAL_3 BET_MULTIPLIER 0,5,30,", "NORMAL_4 BET_MULTIPLIER 0,3,10,",
        "NORMAL_5 BET_MULTIPLIER 0,3,8,", "NORMAL_6 BET_MULTIPLIER 0,2,5,", "NORMAL_7 BET_MULTIPLIER 0,0,4,", "NORMAL_8 BET_MULTIPLIER 0,0,3,",
        "NORMAL_9 BET_MULTIPLIER 0,0,2,", "WILD BET_MULTIPLIER 0,0,70,", "BONUS SPECIAL 0,0,1,", Jackpot,
    ];

    /// <summary>
    /// Columns are the label for failure messages, the layout, the switch words, the expected rows
    /// and the low and high payout thresholds. Combined words pin which setting wins: "stacked
    /// tall" expects the stacked rows, and "tall constant" expects the tall wild rows without
    /// NORMAL_9 to NORMAL_11. A symbol with two value types has both in one string, as SCATTER does
    /// for constant reels, since Dump accepts one string per symbol.
    /// </summary>
    public static TheoryData<string, MachineTableType, string, string[], int, int> Tables => new()
    {
        {
            "3x5 regular", MachineTableType.TABLE_3X5, "",
            [
                "NORMAL_1 BET_MULTIPLIER 0,7,50,200,1200,", "NORMAL_2 BET_MULTIPLIER 0,5,30,150,600,", "NORMAL_3 BET_MULTIPLIER 0,5,30,100,400,",
                "NORMAL_4 BET_MULTIPLIER 0,0,20,80,200,", "NORMAL_5 BET_MULTIPLIER 0,0,20,60,150,", "NORMAL_6 BET_MULTIPLIER 0,0,15,50,120,",
                "NORMAL_7 BET_MULTIPLIER 0,0,10,30,70,", "NORMAL_8 BET_MULTIPLIER 0,0,5,20,50,", "WILD BET_MULTIPLIER 0,15,150,300,1500,", Scatter, Bonus, Jackpot,
            ],
            50, 100
        },
        {
            "3x5 tall wild", MachineTableType.TABLE_3X5, "tall",
            [
                "NORMAL_1 BET_MULTIPLIER 0,5,30,80,800,", "NORMAL_2 BET_MULTIPLIER 0,3,20,60,400,", "NORMAL_3 BET_MULTIPLIER 0,2,15,50,200,",
                "NORMAL_4 BET_MULTIPLIER 0,0,15,40,150,", "NORMAL_5 BET_MULTIPLIER 0,0,15,30,100,", "NORMAL_6 BET_MULTIPLIER 0,0,10,20,80,",
                "NORMAL_7 BET_MULTIPLIER 0,0,10,15,60,", "NORMAL_8 BET_MULTIPLIER 0,0,5,10,50,", "WILD BET_MULTIPLIER 0,0,40,80,300,", Scatter, Bonus, Jackpot,
            ],
            50, 100
        },
        { "4x5 stacked", MachineTableType.TABLE_4X5, "stacked tall", Stacked4x5, 50, 100 },
        {
            "4x5 stacked with constant reels", MachineTableType.TABLE_4X5, "stacked constant",
            [.. Stacked4x5, "NORMAL_9 BET_MULTIPLIER 0,0,3,7,25,", "NORMAL_10 BET_MULTIPLIER 0,0,3,7,25,", "NORMAL_11 BET_MULTIPLIER 0,0,3,7,25,"],
            50, 100
        },
        {
            "4x5 tall wild", MachineTableType.TABLE_4X5, "tall constant",
            [
                "NORMAL_1 BET_MULTIPLIER 0,3,30,200,800,", "NORMAL_2 BET_MULTIPLIER 0,2,20,150,600,", "NORMAL_3 BET_MULTIPLIER 0,2,20,100,400,",
                "NORMAL_4 BET_MULTIPLIER 0,0,10,70,200,", "NORMAL_5 BET_MULTIPLIER 0,0,10,40,150,", "NORMAL_6 BET_MULTIPLIER 0,0,7,25,100,",
                "NORMAL_7 BET_MULTIPLIER 0,0,5,15,60,", "NORMAL_8 BET_MULTIPLIER 0,0,3,7,40,", Wild4x5, Scatter, Bonus, Jackpot,
            ],
            50, 100
        },
        { "4x5 constant reels", MachineTableType.TABLE_4X5, "constant", [.. ConstantReels4x5, "SCATTER BET_MULTIPLIER 0,0,2,10,20,SPECIAL 0,0,8,15,20,"], 50, 100 },
        { "4x5 constant reels, free spins", MachineTableType.TABLE_4X5, "constant free", [.. ConstantReels4x5, "SCATTER BET_MULTIPLIER 0,0,2,10,20,SPECIAL 0,5,8,15,20,"], 50, 100 },
        { "4x5 plain", MachineTableType.TABLE_4X5, "free", Plain4x5, 50, 100 },
        { "4x4x4x3x2 tall wild", MachineTableType.TABLE_4X4X4X3X2, "tall", TallWild4x4x4x3x2, 40, 80 },
        { "4x4x4x3x2 plain", MachineTableType.TABLE_4X4X4X3X2, "", Plain4x5, 50, 100 },
        { "3x4x4x4x3 with a one-cell wild", MachineTableType.TABLE_3X4X4X4X3, "", TallWild4x4x4x3x2, 50, 100 },
        {
            "3x3 tall wild", MachineTableType.TABLE_3X3, "tall",
            [
                "NORMAL_1 BET_MULTIPLIER 0,8,100,", "NORMAL_2 BET_MULTIPLIER 0,6,80,", "NORMAL_3 BET_MULTIPLIER 0,5,40,", "NORMAL_4 BET_MULTIPLIER 0,3,20,",
                "NORMAL_5 BET_MULTIPLIER 0,3,10,", "NORMAL_6 BET_MULTIPLIER 0,2,5,", "NORMAL_7 BET_MULTIPLIER 0,0,4,", "NORMAL_8 BET_MULTIPLIER 0,0,2,",
                "WILD BET_MULTIPLIER 0,0,100,", "SCATTER SPECIAL 0,0,5,", "BONUS SPECIAL 0,0,1,", Jackpot,
            ],
            5, 30
        },
        { "3x3 plain", MachineTableType.TABLE_3X3, "", Plain3x3, 10, 40 },
        { "3x3 classic layout", MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, "", Plain3x3, 10, 40 },
        { "3x3 without bonus, tall wild", MachineTableType.TABLE_3X3, "nobonus tall", [.. NoBonus3x3, "SCATTER SPECIAL 0,0,5,"], 5, 30 },
        { "3x3 without bonus", MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, "nobonus", [.. NoBonus3x3, "SCATTER SPECIAL 0,4,8,"], 10, 40 },
        {
            "1x3", MachineTableType.TABLE_1X3, "tall progressive",
            [
                "NORMAL_1 BET_MULTIPLIER 0,200,1000,", "NORMAL_2 BET_MULTIPLIER 0,15,25,", "NORMAL_3 BET_MULTIPLIER 0,7,15,",
                "NORMAL_4 BET_MULTIPLIER 0,2,4,", "NORMAL_5 BET_MULTIPLIER 0,1,2,", "WILD BET_MULTIPLIER 0,30,300,",
            ],
            5, 15
        },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Builtin_table_rows_and_thresholds(string variant, MachineTableType tableType, string switches, string[] rows, int low, int high)
    {
        // "free" is the one switch word that goes to the constructor; Machine reads the others.
        var table = new PayTable(Machine(tableType, switches), switches.Contains("free"), new LogRecorder().Log);

        // Assert.True with a message prints the label and the whole actual table on failure, where
        // a string comparison would show a short excerpt around the first difference.
        Assert.True(Dump(rows) == table.ToString(), variant + ":\n" + table);
        Assert.Equal((low, high), (table.lowPayoutThreshold, table.highPayoutThreshold));
    }

    /// <summary>
    /// The progressive switch replaces the usual jackpot row 0,0,0,1,2 with 0,0,2,2,2, so three
    /// symbols already score and four or five add nothing. Single also fails if the symbol has a
    /// second row.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5)]
    [InlineData(MachineTableType.TABLE_4X5)]
    [InlineData(MachineTableType.TABLE_3X3)]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2)]
    [InlineData(MachineTableType.TABLE_3X4X4X4X3)]
    public void Progressive_jackpots_pay_two_half_shares_from_three_symbols(MachineTableType tableType)
    {
        var table = new PayTable(Machine(tableType, "progressive"), false, new LogRecorder().Log);

        Assert.Equal([0, 0, 2, 2, 2], table.getPaytableValues(OddsData.SYMBOLS.JACKPOT).Single().values);
    }

    /// <summary>
    /// The sack machine is recognised by its machine tag, and that outranks the tall wild. Five
    /// wilds at bet 1 give 1500 from the regular 3x5 rows; the tall wild rows would give 300.
    /// </summary>
    [Fact]
    public void A_three_two_one_sack_machine_keeps_the_regular_rows_with_a_tall_wild()
    {
        var table = new PayTable(Machine(MachineTableType.TABLE_3X5, "tall sack"), false, new LogRecorder().Log);

        Assert.Equal(1500, table.getBetMultiplierWin(OddsData.SYMBOLS.WILD, 1, 4));
    }

    [Fact]
    public void Builtin_rows_are_not_shared_between_tables()
    {
        var first = new PayTable(Machine(MachineTableType.TABLE_3X5, ""), false, new LogRecorder().Log);
        // Overwrites the five-symbol value, 1200, in the first table's own array. If the built-in
        // rows were handed out without copying, the second table would read 1 below.
        first.getPaytableValues(OddsData.SYMBOLS.NORMAL_1)[0].values[4] = 1;

        var second = new PayTable(Machine(MachineTableType.TABLE_3X5, ""), false, new LogRecorder().Log);

        Assert.Equal(1200, second.getPayTableValue(OddsData.SYMBOLS.NORMAL_1, PayTableValue.PayTableValueType.BET_MULTIPLIER, 4));
    }

    /// <summary>
    /// Looks for the words as substrings, so a new word must not contain an existing one, and a
    /// misspelt word is ignored without an error.
    /// </summary>
    private static MachineSettings Machine(MachineTableType tableType, string switches) =>
        TestMachines.Make(tableType, machine =>
        {
            // The tag selects the sack behaviour; the other value is a neutral tag for the
            // remaining machines.
            machine.machineTag = switches.Contains("sack") ? "rezovodidu" : "fv_paytable";
            machine.data.useConstantReel = switches.Contains("constant");
            // Bonus is on unless "nobonus" is given, so a case with an empty switch string still
            // describes a machine with a bonus.
            machine.data.bonusConfiguration.hasBonus = !switches.Contains("nobonus");
            machine.data.jackpotConfiguration.hasProgressiveJackpots = switches.Contains("progressive");
            if (switches.Contains("tall"))
            {
                TestMachines.TallWild(machine);
            }

            if (switches.Contains("stacked"))
            {
                TestMachines.Stacked(machine);
            }
        });

    /// <summary>
    /// Writes one line per symbol in enum order, whatever the order of the rows. The space in the
    /// prefix keeps NORMAL_1 from matching NORMAL_10 and NORMAL_11. A symbol without a row becomes
    /// its name, a space and a newline, as in the real dump, so leaving a row out asserts that the
    /// symbol pays nothing. Two strings for one symbol make SingleOrDefault throw, but a row whose
    /// name is not in the enum is dropped unnoticed.
    /// </summary>
    private static string Dump(string[] rows) =>
        string.Concat(Enum.GetNames<OddsData.SYMBOLS>().Select(name =>
            (rows.SingleOrDefault(row => row.StartsWith(name + " ", StringComparison.Ordinal)) ?? name + " ") + "\n"));
}

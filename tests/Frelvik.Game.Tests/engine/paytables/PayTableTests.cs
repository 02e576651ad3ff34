/*
 * Checks how PayTable turns pay data from the machine settings into rows, wins, combinations and
 * log messages, and what it does for layouts that have no built-in rows. FromPayData builds a 3x5
 * machine with pay data switched on, lets the test fill it in and constructs the table; Row
 * shortens the writing of one entry. The match argument is an index, so 1 means two symbols.
 * Lookups that miss answer 0 or an empty list without logging, so the expected errors come from
 * construction.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using ValueType = Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class PayTableTests
{
    private readonly LogRecorder log = new();

    /// <summary>
    /// DEFAULT multiplies value and bet: 25 * 3 = 75. DECIMAL also divides by ten and drops the
    /// remainder: 25 * 3 / 10 gives 7, and 5 * 1 / 10 gives 0, so a small bet can win nothing. The
    /// bets of ten billion do not fit in an int, so the calculation has to be done in long.
    /// </summary>
    [Theory]
    [InlineData(PayTableData.TYPE.DECIMAL, 25, 3, 7)]
    [InlineData(PayTableData.TYPE.DECIMAL, 5, 1, 0)]
    [InlineData(PayTableData.TYPE.DECIMAL, 15, 10_000_000_000L, 15_000_000_000L)]
    [InlineData(PayTableData.TYPE.DEFAULT, 25, 3, 75)]
    [InlineData(PayTableData.TYPE.DEFAULT, 1200, 10_000_000_000L, 12_000_000_000_000L)]
    public void Bet_multiplier_win_by_pay_data_kind(PayTableData.TYPE kind, int value, long bet, long expected)
    {
        var table = FromPayData(data => { data.type = kind; data.data = [Row(NORMAL_1, ValueType.BET_MULTIPLIER, 0, value)]; });

        Assert.Equal(expected, table.getBetMultiplierWin(NORMAL_1, bet, 1));
    }

    /// <summary>
    /// SCATTER gets two rows of different types, which is allowed, and they come back in the order
    /// given. Assert.Same shows that the table holds the caller's array itself.
    /// </summary>
    [Fact]
    public void Pay_data_rows_keep_their_order_and_share_their_arrays()
    {
        var scatterPay = new[] { 0, 0, 2, 10, 20 };
        var table = FromPayData(data =>
        {
            data.type = PayTableData.TYPE.DECIMAL;
            data.data = [Row(SCATTER, ValueType.SPECIAL, 0, 0, 8), new SymbolPayData(SCATTER, scatterPay, ValueType.BET_MULTIPLIER), Row(WILD, ValueType.BET_MULTIPLIER, 1)];
        });

        Assert.Equal((0, 0), (table.lowPayoutThreshold, table.highPayoutThreshold));
        Assert.Equal([ValueType.SPECIAL, ValueType.BET_MULTIPLIER], table.getPaytableValues(SCATTER).Select(row => row.type));
        Assert.Same(scatterPay, table.getPaytableValues(SCATTER)[1].values);
        Assert.Equal(8, table.getPayTableValue(SCATTER, ValueType.SPECIAL, 2));
        // Index 3 is past the three-value row and MIN_MATCH has no row at all; both answer 0.
        Assert.Equal(0, table.getPayTableValue(SCATTER, ValueType.SPECIAL, 3));
        Assert.Equal(0, table.getPayTableValue(SCATTER, ValueType.MIN_MATCH, 0));
        Assert.Empty(table.getPaytableValues(BONUS));
    }

    /// <summary>
    /// The two scatter flags work independently in a free spins table: one swaps the rows, so the
    /// wild gives 22 in place of 11, and the other swaps the combinations. The last case takes the
    /// scatter combinations while keeping the regular rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 11, false)]
    [InlineData(true, false, false, 11, false)]
    [InlineData(true, true, false, 22, false)]
    [InlineData(true, true, true, 22, true)]
    [InlineData(true, false, true, 11, true)]
    public void Free_spins_table_takes_scatter_rows_and_combinations_only_when_asked(
        bool isFreeSpinsTable, bool useScatterTableData, bool useScatterCombination, int wildPay, bool scatterCombination)
    {
        // Both objects have the same content, so the check below has to go by reference to tell
        // which was chosen.
        var regularCombinations = new CombinationConfiguration { hasSymbolCombination = true };
        var scatterCombinations = new CombinationConfiguration { hasSymbolCombination = true };
        var table = FromPayData(
            data =>
            {
                data.data = [Row(WILD, ValueType.BET_MULTIPLIER, 11)];
                data.scatterData = [Row(WILD, ValueType.BET_MULTIPLIER, 22)];
                data.useScatterTableData = useScatterTableData;
                data.useScatterCombination = useScatterCombination;
                data.combinationConfiguration = regularCombinations;
                data.combinationConfigurationScatter = scatterCombinations;
            },
            isFreeSpinsTable);

        Assert.Equal(wildPay, table.getPayTableValue(WILD, ValueType.BET_MULTIPLIER, 0));
        Assert.Same(scatterCombination ? scatterCombinations : regularCombinations, table.combinationConfiguration);
    }

    /// <summary>
    /// The first row wins: two symbols still give 5, not the 9 of the refused row.
    /// </summary>
    [Fact]
    public void Second_row_of_a_type_is_refused_and_logged()
    {
        var table = FromPayData(data => data.data = [Row(NORMAL_1, ValueType.BET_MULTIPLIER, 0, 5), Row(NORMAL_1, ValueType.BET_MULTIPLIER, 0, 9)]);

        Assert.Equal(5, table.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, 1));
        Assert.Equal(["PayTable tried to insert two of the same value type for symbol:NORMAL_1"], log.Errors);
    }

    [Fact]
    public void Bad_pay_data_rows_are_logged_and_skipped()
    {
        // Three bad entries come before a good one: a null row, a row without values and a symbol
        // number outside the enum. NORMAL_3 must still load, so a bad row may not end the loop.
        var table = FromPayData(data => data.data = [null!, new SymbolPayData(NORMAL_2, null!, ValueType.BET_MULTIPLIER), Row((OddsData.SYMBOLS)40, ValueType.BET_MULTIPLIER, 1), Row(NORMAL_3, ValueType.BET_MULTIPLIER, 0, 4)]);

        Assert.Equal(4, table.getBetMultiplierWin(NORMAL_3, 1, 1));
        Assert.Equal(0, table.getBetMultiplierWin((OddsData.SYMBOLS)40, 1, 0));
        Assert.Empty(table.getPaytableValues((OddsData.SYMBOLS)40));
        // Counted after the lookups of symbol 40, so with one error per bad row those lookups have
        // added none.
        Assert.Equal(3, log.Errors.Count);
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_6X6)]
    [InlineData(MachineTableType.TABLE_6X4)]
    [InlineData(MachineTableType.TABLE_6X5)]
    [InlineData(MachineTableType.TABLE_5X5)]
    [InlineData(MachineTableType.TABLE_5X6)]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2)]
    [InlineData(MachineTableType.TABLE_3X3X3X7X7X7)]
    public void Layout_without_builtin_table_pays_nothing_and_says_so_once(MachineTableType tableType)
    {
        // The tag is set so that the error can be checked to name the machine as well as its
        // layout.
        var settings = TestMachines.Make(tableType, machine => machine.machineTag = "fv_wide");

        var table = new PayTable(settings, false, log.Log);

        Assert.Equal((0, 0), (table.lowPayoutThreshold, table.highPayoutThreshold));
        Assert.All(Enum.GetValues<OddsData.SYMBOLS>(), symbol => Assert.Empty(table.getPaytableValues(symbol)));
        Assert.Equal(0, table.getBetMultiplierWin(WILD, 100, 4));
        // An empty table still dumps one line for each symbol, with the name and a space but no
        // rows.
        Assert.Equal(string.Concat(Enum.GetNames<OddsData.SYMBOLS>().Select(name => name + " \n")), table.ToString());
        // Read after many missed lookups, so it also proves that PayTable stays quiet on a miss
        // and reports the layout once.
        var error = Assert.Single(log.Errors);
        Assert.Contains("\"fv_wide\"", error, StringComparison.Ordinal);
        Assert.Contains(tableType.ToString(), error, StringComparison.Ordinal);
    }

    [Fact]
    public void Construction_logs_the_dump()
    {
        var table = new PayTable(TestMachines.Make(MachineTableType.TABLE_3X5), false, log.Log);

        Assert.Equal(["PayTable Created: \n" + table], log.Infos);
        Assert.StartsWith("NORMAL_1 BET_MULTIPLIER 0,7,50,200,1200,\n", table.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The switch is set before fill runs, so a test supplies just the data it cares about. The 3x5
    /// layout has built-in rows of its own, so a symbol that comes back empty shows that pay data
    /// replaces them entirely.
    /// </summary>
    private PayTable FromPayData(Action<PayTableData> fill, bool isFreeSpinsTable = false)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, machine =>
        {
            machine.payTableData.useTableData = true;
            fill(machine.payTableData);
        });
        return new PayTable(settings, isFreeSpinsTable, log.Log);
    }

    private static SymbolPayData Row(OddsData.SYMBOLS symbol, ValueType type, params int[] pay) => new(symbol, pay, type);
}

/*
 * Checks which built-in rows CascadingPayTable takes for a layout, cascade type and special
 * symbols flag, and how it treats pay data, failed lookups and duplicate rows. The tests build a
 * machine, construct the table with the recorder's Log method and then compare values and the
 * recorded messages. Lookups that miss write to the log, so the order of calls in a test decides
 * the expected error list. The match argument is an index: 2 means three symbols and 4 means five.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using ValueType = Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class CascadingPayTableTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the recorder starts empty
    /// and the exact message lists below hold.
    /// </summary>
    private readonly LogRecorder log = new();

    /// <summary>
    /// Columns are the layout, the expected NORMAL_1 row, and the low and high thresholds. 1x3,
    /// classic 3x3 and 6x6 expect the same row as 3x5; 4x5 and 3x3 have their own. The 3x3 row has
    /// three values, so indexes 3 and 4 miss there.
    /// </summary>
    public static TheoryData<MachineTableType, int[], int, int> Layouts => new()
    {
        { MachineTableType.TABLE_3X5, [0, 3, 30, 200, 800], 50, 100 },
        { MachineTableType.TABLE_1X3, [0, 3, 30, 200, 800], 50, 100 },
        { MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, [0, 3, 30, 200, 800], 50, 100 },
        { MachineTableType.TABLE_6X6, [0, 3, 30, 200, 800], 50, 100 },
        { MachineTableType.TABLE_4X5, [0, 3, 25, 200, 600], 50, 100 },
        { MachineTableType.TABLE_3X3, [0, 6, 60], 5, 20 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Built_in_table_by_layout(MachineTableType layout, int[] normal1, int low, int high)
    {
        var table = new CascadingPayTable(TestMachines.Make(layout), false, log.Log);

        Assert.Equal(normal1, table.getPaytableValues(NORMAL_1)[0].values);
        Assert.Equal((low, high), (table.lowPayoutThreshold, table.highPayoutThreshold));
        Assert.False(table.combinationConfiguration.hasSymbolCombination);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// With the flag off the cascade type makes no difference: both cases expect 30, 800 and 20.
    /// With it on, REGULAR and MATCH_ANY share one variant, and BURSTING and SUPER_BURSTING share
    /// another that gives more for five symbols.
    /// </summary>
    [Theory]
    [InlineData(CascadeType.REGULAR, false, 30, 800, 20)]
    [InlineData(CascadeType.BURSTING, false, 30, 800, 20)]
    [InlineData(CascadeType.REGULAR, true, 35, 800, 30)]
    [InlineData(CascadeType.MATCH_ANY, true, 35, 800, 30)]
    [InlineData(CascadeType.BURSTING, true, 30, 1200, 25)]
    [InlineData(CascadeType.SUPER_BURSTING, true, 30, 1200, 25)]
    public void Cascading_3x5_variant_by_cascade_type_and_special_symbols_flag(CascadeType type, bool noSpecials, int threeNormal1, int fiveNormal1, int threeNormal2)
    {
        var table = new CascadingPayTable(Machine(MachineTableType.TABLE_3X5, type, noSpecials), false, log.Log);

        // The expected numbers are table values, so they are scaled by the bet of 10: three
        // NORMAL_1 at 30 win 300.
        Assert.Equal(threeNormal1 * 10L, table.getBetMultiplierWin(NORMAL_1, 10, 2));
        Assert.Equal(fiveNormal1 * 10L, table.getBetMultiplierWin(NORMAL_1, 10, 4));
        Assert.Equal(threeNormal2, table.getPayTableValue(NORMAL_2, ValueType.BET_MULTIPLIER, 2));
        // From here on the expectations are the same for the three variants, which differ in their
        // normal symbols.
        Assert.Equal([0, 10, 50, 200, 1000], table.getPaytableValues(WILD)[0].values);
        Assert.Equal(15, table.getPayTableValue(SCATTER, ValueType.SPECIAL, 4));
        Assert.Equal((50, 100), (table.lowPayoutThreshold, table.highPayoutThreshold));
    }

    /// <summary>
    /// The machine has progressive jackpots on, yet the rows stay 0,0,0,1,2, where PayTable
    /// switches to 0,0,2,2,2. On 3x3 the row exists but holds three zeros.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, new[] { 0, 0, 0, 1, 2 })]
    [InlineData(MachineTableType.TABLE_4X5, new[] { 0, 0, 0, 1, 2 })]
    [InlineData(MachineTableType.TABLE_3X3, new[] { 0, 0, 0 })]
    public void Jackpot_row_ignores_progressive_jackpots(MachineTableType layout, int[] jackpot)
    {
        var machine = TestMachines.Make(layout, m => m.data.jackpotConfiguration.hasProgressiveJackpots = true);

        var row = Assert.Single(new CascadingPayTable(machine, false, log.Log).getPaytableValues(JACKPOT));

        Assert.Equal(ValueType.SPECIAL, row.type);
        Assert.Equal(jackpot, row.values);
    }

    /// <summary>
    /// Two kinds of miss with two messages: the win lookup asks for a value of one type and answers
    /// 0, the row lookup asks for all rows and answers an empty list. The bet does not appear in
    /// the message.
    /// </summary>
    [Fact]
    public void A_symbol_without_rows_pays_nothing_and_each_miss_is_logged()
    {
        var table = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_3X5), false, log.Log);

        Assert.Equal(0, table.getBetMultiplierWin(NORMAL_9, 100, 2));
        Assert.Empty(table.getPaytableValues(MYSTERY_BOX));

        Assert.Equal(["Could Not Find PayTable Value For Symbol:NORMAL_9 withType:BET_MULTIPLIER", "Could Not Find PayTable Values For Symbol:MYSTERY_BOX"], log.Errors);
    }

    /// <summary>
    /// Three ways to miss: index 3 is past the end of the three-value row, WILD has no SPECIAL row,
    /// and SCATTER has no MIN_MATCH row. The message names symbol and type but not the index, so a
    /// short row reads like a missing one.
    /// </summary>
    [Theory]
    [InlineData(NORMAL_1, ValueType.BET_MULTIPLIER, 3, "NORMAL_1 withType:BET_MULTIPLIER")]
    [InlineData(WILD, ValueType.SPECIAL, 0, "WILD withType:SPECIAL")]
    [InlineData(SCATTER, ValueType.MIN_MATCH, 0, "SCATTER withType:MIN_MATCH")]
    public void Missed_lookups_on_the_3x3_table_answer_zero_and_are_logged(OddsData.SYMBOLS symbol, ValueType type, int matches, string named)
    {
        var table = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_3X3), false, log.Log);

        Assert.Equal(0, table.getPayTableValue(symbol, type, matches));
        Assert.Equal(["Could Not Find PayTable Value For Symbol:" + named], log.Errors);
    }

    [Fact]
    public void A_second_row_of_a_type_keeps_the_first_and_a_match_count_past_the_row_answers_zero_both_logged()
    {
        var table = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_3X5), false, log.Log);
        // Read before the second insert, so the test does not depend on the built-in number.
        var first = table.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, 4);

        table.setDataForSymbol(NORMAL_1, [9, 9, 9, 9, 9], ValueType.BET_MULTIPLIER);

        Assert.Equal(first, table.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, 4));
        Assert.Equal(5, table.getPaytableValues(NORMAL_1).Single(r => r.type == ValueType.BET_MULTIPLIER).values.Length);
        // Index 5 is one past the five values; the answer is 0 with a logged miss, not an
        // exception.
        Assert.Equal(0, table.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, 5));
        Assert.Equal(["PayTable tried to insert two of the same value type for symbol:NORMAL_1", "Could Not Find PayTable Value For Symbol:NORMAL_1 withType:BET_MULTIPLIER"], log.Errors);
    }

    /// <summary>
    /// Pay data set on the machine replaces the built-in rows of the layout. The arrays are used as
    /// they are, so a later change to the machine's data would show in the table.
    /// </summary>
    [Fact]
    public void Pay_data_shares_arrays_and_the_free_spins_table_keeps_the_regular_combinations()
    {
        var scatterRow = new[] { 0, 0, 4 };
        var regular = new CombinationConfiguration { hasSymbolCombination = true };
        var machine = TestMachines.Make(MachineTableType.TABLE_3X5, m =>
        {
            m.payTableData.useTableData = true;
            m.payTableData.type = PayTableData.TYPE.DECIMAL;
            m.payTableData.data = [new SymbolPayData(NORMAL_1, [0, 0, 25], ValueType.BET_MULTIPLIER)];
            m.payTableData.useScatterTableData = true;
            // The second SCATTER row is refused and the first one stays. Just the free spins table
            // reads these rows, hence the single error at the end although two tables are built.
            m.payTableData.scatterData = [new SymbolPayData(SCATTER, scatterRow, ValueType.SPECIAL), new SymbolPayData(SCATTER, [1], ValueType.SPECIAL)];
            m.payTableData.combinationConfiguration = regular;
            m.payTableData.useScatterCombination = true;
            m.payTableData.combinationConfigurationScatter = new CombinationConfiguration();
        });

        var regularTable = new CascadingPayTable(machine, false, log.Log);
        var freeSpinsTable = new CascadingPayTable(machine, true, log.Log);

        // DECIMAL data is in tenths and the result is cut to a whole number: 25 * 3 / 10 = 7.5
        // gives 7.
        Assert.Equal(7, regularTable.getBetMultiplierWin(NORMAL_1, 3, 2));
        Assert.Same(scatterRow, Assert.Single(freeSpinsTable.getPaytableValues(SCATTER)).values);
        // The regular combinations stay in force even though useScatterCombination is on, which is
        // where this table differs from PayTable.
        Assert.Same(regular, freeSpinsTable.combinationConfiguration);
        // Thresholds come with the built-in tables, so a table made from pay data leaves them at
        // 0.
        Assert.Equal((0, 0), (freeSpinsTable.lowPayoutThreshold, freeSpinsTable.highPayoutThreshold));
        Assert.Equal(["PayTable tried to insert two of the same value type for symbol:SCATTER"], log.Errors);
    }

    [Fact]
    public void Construction_logs_a_dump_from_normal_1_to_jackpot()
    {
        var table = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_3X3), true, log.Log);
        var lines = table.ToString().Split('\n');

        Assert.Equal(["PayTable Created: \n" + table], log.Infos);
        Assert.Equal("NORMAL_1 BET_MULTIPLIER 0,6,60,", lines[0]);
        Assert.Equal("JACKPOT SPECIAL 0,0,0,", lines[11]);
        // JACKPOT is at index 11, and the thirteenth piece is what Split leaves after that line's
        // newline, so no symbol line follows it.
        Assert.Equal(13, lines.Length);
    }

    /// <summary>
    /// The first table's five-symbol value is overwritten with 1, and a second machine's table must
    /// still give 600. The second is a free spins table, so the copy has to hold across both kinds.
    /// </summary>
    [Fact]
    public void Built_in_rows_are_copies_no_machine_changes_another()
    {
        var first = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_4X5), false, log.Log);
        first.getPaytableValues(NORMAL_1)[0].values[4] = 1;

        var second = new CascadingPayTable(TestMachines.Make(MachineTableType.TABLE_4X5), true, log.Log);

        Assert.Equal(600, second.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, 4));
    }

    private static MachineSettings Machine(MachineTableType layout, CascadeType type, bool noSpecials) =>
        TestMachines.Make(layout, m =>
        {
            m.data.cascadeType = type;
            m.data.disabelSpecialSymbolsOnCascade = noSpecials;
        });
}

/*
 * Covers the weight table of a single reel, the entry list inside it and the table form that
 * machines store. The first tests fix the numbers and names of the symbol kinds, and the next ones
 * show how setting a weight finds or appends an entry. The copy, clone and version tests establish
 * which objects are reused and which edits count as a change to the list. Table builds the
 * numbered sample tables for them.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class OddsDataTests
{
    /// <summary>
    /// Stored tables are indexed by these numbers, so renumbering a kind would assign its weights
    /// to another symbol. That is why NORMAL_9 follows JACKPOT at 12 instead of sitting beside
    /// NORMAL_8.
    /// </summary>
    [Theory]
    [InlineData(NORMAL_1, 0)]
    [InlineData(NORMAL_8, 7)]
    [InlineData(SCATTER, 8)]
    [InlineData(BONUS, 9)]
    [InlineData(WILD, 10)]
    [InlineData(JACKPOT, 11)]
    [InlineData(NORMAL_9, 12)]
    [InlineData(NORMAL_10, 13)]
    [InlineData(NORMAL_11, 14)]
    [InlineData(MYSTERY_BOX, 15)]
    [InlineData(NORMAL_12, 16)]
    [InlineData(NORMAL_13, 17)]
    public void Symbol_kinds_keep_their_stored_values(OddsData.SYMBOLS kind, int value)
    {
        Assert.Equal(value, (int)kind);
        // Values run from 0 to 17, so the constant must be 18 for loops over the kinds to reach
        // the last one. A new kind has to change both counts.
        Assert.Equal(18, OddsData.SYMBOLS_NUM);
        Assert.Equal(18, Enum.GetValues<OddsData.SYMBOLS>().Length);
    }

    /// <summary>
    /// MYSTERY_BOX has no name of its own here and gets NORMAL_1, as do values outside the range on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(NORMAL_1, "NORMAL_1")]
    [InlineData(MYSTERY_BOX, "NORMAL_1")]
    [InlineData(WILD, "WILD")]
    [InlineData(NORMAL_13, "NORMAL_13")]
    [InlineData(JACKPOT, "JACKPOT")]
    [InlineData((OddsData.SYMBOLS)18, "NORMAL_1")]
    [InlineData((OddsData.SYMBOLS)(-1), "NORMAL_1")]
    public void Default_item_name_of_a_kind(OddsData.SYMBOLS kind, string expected) =>
        Assert.Equal(expected, OddsData.getItemIdentifierString(kind));

    [Fact]
    public void Setting_a_weight_by_kind_appends_once_then_changes_in_place()
    {
        // WILD is first added at weight 0, and that entry counts as present: the later 9 changes
        // it in second place instead of appending another.
        var table = new OddsData();
        table.setOddForSymbol(NORMAL_1, 5);
        table.setOddForSymbol(WILD, 0);
        table.setOddForSymbol(NORMAL_2, 3);
        table.setOddForSymbol(WILD, 9);
        table.setOddForSymbol(MYSTERY_BOX, 4);

        Assert.Equal("NORMAL_1 5, WILD 9, NORMAL_2 3, MYSTERY_BOX 4", OddsDescribe.Reel(table));
    }

    [Fact]
    public void Setting_a_weight_by_name_keeps_the_entry_kind()
    {
        var table = new OddsData();
        table.setOddForSymbol(NORMAL_2, 1);
        // The name finds the existing entry, so only its weight becomes 7 and the SCATTER kind is
        // ignored. In the next call the name is new, and the given kind is used.
        table.setOddsForSymbol(SCATTER, "NORMAL_2", 7);
        table.setOddsForSymbol(NORMAL_1, "item_01_4X3", 2);

        Assert.Equal("NORMAL_2 7, item_01_4X3:NORMAL_1 2", OddsDescribe.Reel(table));
        // Names are case-sensitive, and an unknown name gives null.
        Assert.Null(table.getOddForSymbol("normal_2"));
    }

    [Fact]
    public void Weight_for_all_symbols_of_a_kind_reaches_secondary_kinds()
    {
        var height = new HeightConfiguration();
        // The symbol's main kind is SCATTER and WILD is only a secondary one, so it is reached
        // below only if secondary kinds are searched too.
        var wildScatter = new SymbolDimensions("WILD_SCATTER", 1, 1, 1, SCATTER);
        wildScatter.secondaryIdentifiers.Add(WILD);
        height.addedSymbols.Add(wildScatter);
        height.Refreash(new EngineLog());
        var table = new OddsData();
        table.setOddForSymbol(WILD, 10);
        table.setOddForSymbol(NORMAL_1, 10);

        table.setOddForAllSymbolsOfType(WILD, 0, height);

        // WILD_SCATTER had no entry before the call, so it is appended with weight 0, while the
        // NORMAL_1 weight stays untouched.
        Assert.Equal("WILD 0, NORMAL_1 10, WILD_SCATTER:SCATTER 0", OddsDescribe.Reel(table));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    public void Copy_leaves_exactly_the_source_entries(int sourceCount, int destinationCount)
    {
        var source = Table(sourceCount, 10);
        source.flyingSackOdds = 3;
        source.minIntervalBetweenFlyingSacks = 4;
        var destination = Table(destinationCount, 50);
        // ToList fixes the entries held before the copy. Without it the query would run afterwards
        // and compare the list with itself.
        var reused = destination.odds.Take(Math.Min(sourceCount, destinationCount)).ToList();

        destination.Copy(source);
        // Spoils the source after the copy: an entry shared by both tables would now show -1 and
        // fail the check for at least 10.
        source.odds.ForEach(entry => entry.probability = -1);

        Assert.Equal(sourceCount, destination.odds.Count);
        Assert.All(destination.odds, entry => Assert.True(entry.probability >= 10));
        // Positions present in both tables keep their entry objects and only take new values; with
        // sizes 3 and 5 that is the first three.
        Assert.Equal(reused, destination.odds.Take(reused.Count));
        Assert.Equal((3, 4), (destination.flyingSackOdds, destination.minIntervalBetweenFlyingSacks));
    }

    /// <summary>
    /// Pairs an edit with whether Version must move. What counts is which entry objects the list
    /// holds and in what order, not their weights. Removing a new entry with equal values does
    /// nothing, because entries are matched by identity.
    /// </summary>
    public static TheoryData<string, Action<OddsEntries>, bool> ListEdits() => new()
    {
        // A list of NORMAL_1 (10) and NORMAL_2 (11); true where the entries it holds change.
        { "an added entry", list => list.Add(new SymbolOddsData(NORMAL_3, 1)), true },
        { "an entry put in another's place", list => list[0] = new SymbolOddsData(NORMAL_1, 10), true },
        { "the entries swapped", list => (list[0], list[1]) = (list[1], list[0]), true },
        { "an entry removed", list => list.Remove(list[1]), true },
        { "a range removed", list => list.RemoveRange(0, 1), true },
        { "cleared", list => list.Clear(), true },
        { "the same entry put in its own place", list => list[0] = list[0], false },
        { "an entry it does not hold removed", list => list.Remove(new SymbolOddsData(NORMAL_1, 10)), false },
        { "an empty range removed", list => list.RemoveRange(1, 0), false },
        { "nothing matched to remove", list => list.RemoveAll(e => e.probability > 100), false },
        { "an entry's weight changed", list => list[0].probability = 3, false },
    };

    [Theory]
    [MemberData(nameof(ListEdits))]
    public void An_odds_list_counts_each_change_of_the_entries_it_holds(string edit, Action<OddsEntries> apply, bool changes)
    {
        var list = Table(2, 10).odds;
        var before = list.Version;

        apply(list);

        // Only tests that the number moved, not by how much, since the swap makes two assignments.
        Assert.True(changes == (list.Version != before), edit);
    }

    /// <summary>
    /// The destination holds two entries, so a source of three makes the copy append and a source
    /// of one makes it remove; only these alter the list.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(1, true)]
    public void Copy_changes_the_entries_the_destination_holds_only_when_the_sizes_differ(int sourceCount, bool changes)
    {
        // Tables copied spin after spin into one of their size keep their list as it was.
        var destination = Table(2, 50);
        var before = destination.odds.Version;

        destination.Copy(Table(sourceCount, 10));

        Assert.Equal(changes, destination.odds.Version != before);
    }

    [Fact]
    public void Clone_is_independent_and_prints_its_entries()
    {
        var table = Table(2, 10);
        table.flyingSackOdds = 7;
        var clone = table.Clone();
        clone.odds[0].probability = 99;

        // The clone's entry was set to 99, so a 10 here proves that the entries were duplicated
        // along with the list.
        Assert.Equal(10, table.odds[0].probability);
        Assert.Equal("[OddsData: odds= \n NORMAL_1 10 \n NORMAL_2 11\n, flyingSackOdds=7, minIntervalBetweenFlyingSacks=0]", table.ToString());
    }

    [Fact]
    public void New_editor_table_has_one_zero_row_per_kind()
    {
        var table = new SymbolOddsTableData();

        // Rows stand in the order of the kind values, which lets callers use a kind's number as
        // the row index.
        Assert.Equal(Enum.GetValues<OddsData.SYMBOLS>(), table.table.Select(row => row.symbol));
        Assert.All(table.table, row => Assert.Equal(new int[6], row.odds));
        Assert.Empty(table.tableAddedOdds);
        Assert.Equal(string.Empty, table.symbolOddsIdentifier);
        Assert.False(table.useSymbolOddsTable);
    }

    /// <summary>
    /// Entry i gets kind i and weight firstWeight + i, so Table(2, 10) holds NORMAL_1 at 10 and
    /// NORMAL_2 at 11.
    /// </summary>
    private static OddsData Table(int entries, int firstWeight)
    {
        var table = new OddsData();
        for (var i = 0; i < entries; i++)
        {
            table.setOddForSymbol((OddsData.SYMBOLS)i, firstWeight + i);
        }

        return table;
    }
}

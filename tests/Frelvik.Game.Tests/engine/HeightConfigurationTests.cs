/*
 * Tests the configuration that gathers a machine's symbol records into an ordered dictionary keyed
 * by identifier and answers questions about their sizes and kinds. The record fields are the
 * source, and the dictionary is built from them when the jackpot flag or machine type is set or
 * Refreash is called. Tests that add symbols in an initializer therefore call Refreash before
 * looking anything up. Size queries can also see edits made straight on the records. The height
 * check is covered separately, because it has to notice changes made after an earlier run.
 */
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class HeightConfigurationTests
{
    private const string Regulars = "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5 NORMAL_6 NORMAL_7 NORMAL_8";

    /// <summary>
    /// The full order is jackpot, scatter, bonus, mystery box, wild, then the regulars. CLASSIC
    /// drops scatter and bonus, while jackpot and mystery box depend on their own flags. Keys are
    /// compared as a sequence, so a changed order fails even when the same symbols are present.
    /// </summary>
    [Theory]
    [InlineData(false, MachineType.SPIN, false, "SCATTER BONUS WILD " + Regulars)]
    [InlineData(true, MachineType.SPIN, false, "JACKPOT SCATTER BONUS WILD " + Regulars)]
    [InlineData(false, MachineType.CLASSIC, false, "WILD " + Regulars)]
    [InlineData(true, MachineType.CLASSIC, true, "JACKPOT MYSTERY_BOX WILD " + Regulars)]
    [InlineData(false, MachineType.CASCADE, true, "SCATTER BONUS MYSTERY_BOX WILD " + Regulars)]
    public void Dictionary_is_built_in_the_fixed_order(bool hasJackpot, MachineType type, bool hasMysteryBox, string expected)
    {
        // The mystery box flag is set before the two setters, so the dictionary they build takes
        // it into account.
        var config = new HeightConfiguration { hasMysteryBox = hasMysteryBox };
        config.setHasJackpot(hasJackpot, new EngineLog());
        config.setMachineType(type, new EngineLog());

        Assert.Equal(expected.Split(' '), config.getFullSymbolDimensionList().Keys);
    }

    /// <summary>
    /// Each row is one way for a height below 1 to get in: editing a record, replacing an array
    /// element, replacing the whole list, adding to it, or replacing the wild. The first four act
    /// on or create records after the first check; the last four put in records that already
    /// existed before it. A new way to change the records deserves a row here.
    /// </summary>
    public static TheoryData<string, Action<HeightConfiguration>> FlatAfterTheCheck => new()
    {
        { "a regular record made flat in place", c => c.regularSymbols[2].height = 0 },
        { "a flat record put in a regular's place", c => c.regularSymbols[5] = new SymbolDimensions("NORMAL_6", 1, 0, 1, SYMBOLS.NORMAL_6) },
        { "another regular array with a flat record", c => c.regularSymbols = [.. c.regularSymbols.Take(7), new SymbolDimensions("NORMAL_8", 1, -2, 1, SYMBOLS.NORMAL_8)] },
        { "a flat wild put in place", c => c.wildDimensions = new SymbolDimensions("WILD", 1, 0, 1, SYMBOLS.WILD) },
        { "a flat record made before the check put in a regular's place", Before(Flat("NORMAL_6", SYMBOLS.NORMAL_6), (c, flat) => c.regularSymbols[5] = flat) },
        { "a list made before the check with a flat record", Before<SymbolDimensionsList>([Flat("NORMAL_1", SYMBOLS.NORMAL_1), Flat("NORMAL_8", SYMBOLS.NORMAL_8)], (c, list) => c.regularSymbols = list) },
        { "a flat record made before the check added", Before(Flat("NORMAL_9", SYMBOLS.NORMAL_9), (c, flat) => c.regularSymbols.Add(flat)) },
        { "a flat wild made before the check put in place", Before(Flat("WILD", SYMBOLS.WILD), (c, flat) => c.wildDimensions = flat) },
    };

    // Made with the table, before the first check: making a record counts nothing that check sees,
    // so only putting it in can tell the next check.
    private static Action<HeightConfiguration> Before<T>(T made, Action<HeightConfiguration, T> putIn) => c => putIn(c, made);

    /// <summary>
    /// The third argument is the height, so 0 here is the value the check has to raise to 1.
    /// </summary>
    private static SymbolDimensions Flat(string name, SYMBOLS kind) => new(name, 1, 0, 1, kind);

    // The check is read on every spin and skips the records while nothing changed: whatever way a
    // height below 1 comes in after a check, the next check still raises it.
    [Theory]
    [MemberData(nameof(FlatAfterTheCheck))]
    public void Every_height_below_one_is_raised_however_it_came_in_after_a_check(string what, Action<HeightConfiguration> flatten)
    {
        var config = new HeightConfiguration();
        // The first check leaves the configuration in the "nothing changed" state. Without it the
        // second check would look at the records anyway and the test would prove nothing about
        // noticing changes.
        config.makeSureSizeIsPositive();

        flatten(config);
        config.makeSureSizeIsPositive();

        // The row's description is passed as the failure message, since the delegate beside it
        // would not tell which way of changing failed.
        Assert.True(config.regularSymbols.All(s => s.height >= 1) && config.wildDimensions.height >= 1, what);
    }

    [Fact]
    public void Fresh_configuration_has_one_cell_symbols_and_no_jackpot_or_mystery_box()
    {
        var config = new HeightConfiguration();

        Assert.Equal(1, config.getMaxSymbolHeight());
        Assert.False(config.isStackedSymbols());
        Assert.False(config.hasItemID("JACKPOT"));
        Assert.False(config.hasItemID("MYSTERY_BOX"));
        Assert.All(config.getFullSymbolDimensionList().Values, d => Assert.Equal((1, 1, 1), (d.width, d.height, d.NumOfSymbols)));
    }

    /// <summary>
    /// CLASSIC leaves the scatter out of the dictionary, so its lookup misses although the
    /// configuration has a scatter record. A null identifier is treated as a miss too: it logs an
    /// empty name and doesn't throw.
    /// </summary>
    [Fact]
    public void Classic_lookup_of_scatter_logs_and_gives_none()
    {
        using var log = new LogCapture();
        var config = new HeightConfiguration();
        config.setMachineType(MachineType.CLASSIC, log.Log);

        Assert.Null(config.getSymbolDimensionByItemId("SCATTER", log.Log));
        Assert.Null(config.getSymbolDimensionByItemId(null, log.Log));
        Assert.Equal(["Didn't find : SCATTER", "Didn't find : "], log.Infos);
    }

    [Fact]
    public void Added_symbols_follow_the_wild_and_a_repeated_one_is_logged_and_skipped()
    {
        using var log = new LogCapture();
        var first = new SymbolDimensions("item_tall", 1, 3, 1, SYMBOLS.NORMAL_2);
        // Both records share one identifier, so the second can't be entered. The first wins, which
        // the check for the same object and the maximum height of 3 confirm.
        var config = new HeightConfiguration { addedSymbols = [first, new SymbolDimensions("item_tall", 1, 1, 1, SYMBOLS.NORMAL_5)] };
        config.Refreash(log.Log);

        Assert.Equal(["SCATTER", "BONUS", "WILD", "item_tall", "NORMAL_1"], config.getFullSymbolDimensionList().Keys.Take(5));
        Assert.Same(first, config.getSymbolDimensionByItemId("item_tall", log.Log));
        Assert.Equal(["symbolDimensionDictionary already contains value by key:item_tall"], log.Errors);
        Assert.Equal(3, config.getMaxSymbolHeight());
    }

    /// <summary>
    /// The search goes through the dictionary in order and looks at the primary kind. The added
    /// record stands before the regulars, so it beats NORMAL_1 for that kind. NORMAL_9 is only its
    /// secondary kind and gives null, as does JACKPOT, which is not in the dictionary while the
    /// machine has no jackpot.
    /// </summary>
    [Theory]
    [InlineData(SYMBOLS.NORMAL_1, "item_01_4X3")]
    [InlineData(SYMBOLS.NORMAL_2, "NORMAL_2")]
    [InlineData(SYMBOLS.WILD, "WILD")]
    [InlineData(SYMBOLS.SCATTER, "SCATTER")]
    [InlineData(SYMBOLS.JACKPOT, null)]
    [InlineData(SYMBOLS.NORMAL_9, null)]
    public void Default_identifier_is_the_first_record_of_that_primary_kind(SYMBOLS type, string? expected)
    {
        var added = new SymbolDimensions("item_01_4X3", 3, 4, 1, SYMBOLS.NORMAL_1) { secondaryIdentifiers = [SYMBOLS.WILD, SYMBOLS.NORMAL_9] };
        var config = new HeightConfiguration { addedSymbols = [added] };
        config.Refreash(new EngineLog());

        Assert.Equal(expected, config.getDefaultIdentifierForType(type));
    }

    /// <summary>
    /// Unlike the default identifier, this search counts secondary kinds, so wild_x2 is found under
    /// both WILD and NORMAL_3. It comes after WILD but before NORMAL_3 because added symbols sit
    /// between the wild and the regulars.
    /// </summary>
    [Fact]
    public void Symbols_with_a_type_include_secondary_kinds_in_dictionary_order()
    {
        var added = new SymbolDimensions("wild_x2", 1, 1, 1, SYMBOLS.NORMAL_3) { secondaryIdentifiers = [SYMBOLS.WILD] };
        var config = new HeightConfiguration { addedSymbols = [added] };
        config.Refreash(new EngineLog());

        Assert.Equal(["WILD", "wild_x2"], config.getAllSymbolsWithType(SYMBOLS.WILD).Select(d => d.itemIdentifier));
        Assert.Equal(["wild_x2", "NORMAL_3"], config.getAllSymbolsWithType(SYMBOLS.NORMAL_3).Select(d => d.itemIdentifier));
    }

    [Fact]
    public void Rebuilding_makes_a_new_dictionary_holding_the_fields_own_records()
    {
        var config = new HeightConfiguration();
        var before = config.getFullSymbolDimensionList();

        config.setHasJackpot(true, new EngineLog());

        // A caller holding the earlier dictionary keeps an unchanged snapshot and has to ask again
        // to see the jackpot.
        Assert.NotSame(before, config.getFullSymbolDimensionList());
        Assert.False(before.ContainsKey("JACKPOT"));
        // The dictionary refers to the same record objects as the fields, so a height edited
        // through a field is also seen through a lookup.
        Assert.Same(config.jackpotDimensions, config.getSymbolDimensionByItemId("JACKPOT", new EngineLog()));
        Assert.Same(config.regularSymbols[4], config.getSymbolDimensionByItemId("NORMAL_5", new EngineLog()));
    }

    /// <summary>
    /// One record taller than 1 and not marked as a stack is enough for true, whether regular or
    /// wild. A stacked record of height 2 doesn't count, nor does a one-cell record that isn't
    /// stacked.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1, false, false)]
    [InlineData(2, false, 1, false, true)]
    [InlineData(1, false, 2, false, true)]
    [InlineData(1, false, 2, true, false)]
    [InlineData(1, false, 1, false, false)]
    public void Tall_symbols_that_are_not_stacked(int regularHeight, bool regularStacked, int wildHeight, bool wildStacked, bool expected)
    {
        var config = new HeightConfiguration();
        config.regularSymbols[3].height = regularHeight;
        config.regularSymbols[3].isStack = regularStacked;
        config.wildDimensions.height = wildHeight;
        config.wildDimensions.isStack = wildStacked;

        Assert.Equal(expected, config.hasTallNotStack());
    }

    [Fact]
    public void Sizes_by_kind_include_the_jackpot_record_even_outside_the_dictionary()
    {
        var config = new HeightConfiguration { regularSymbols = [new SymbolDimensions("NORMAL_1", 1, 2, 1, SYMBOLS.NORMAL_1)] };
        config.jackpotDimensions.height = 3;
        config.wildDimensions.height = 4;

        // There is one place per kind, with 0 for a kind without a record: here only NORMAL_1 of
        // the eight regulars has one. The wild's 4 and the jackpot's 3 close the array, and the
        // jackpot is included although hasJackpot was never set.
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0, 1, 1, 4, 3], config.getSizesInArray());
        Assert.True(config.isStackedSymbols());
        // With no regular symbols the answer is true, whereas a fresh configuration gives false.
        Assert.True(new HeightConfiguration { regularSymbols = [] }.isStackedSymbols());
    }
}

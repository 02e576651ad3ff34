/*
 * Exercises the rules that MachineSettings applies on top of its stored data: limits on special
 * symbols, the size of the odds tables, the bets on offer, plain accessors and loading a
 * definition from a built-in text asset. Tests build a settings object, change its data and ask
 * the method under test. The bet tests also install an AppSettingsManager in a service scope,
 * which is disposed when the test ends.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineSettingsRulesTests
{
    /// <summary>
    /// An entry reads symbol, maximum and one-per-reel flag. In the third row the first SCATTER
    /// entry says false and the last says 7, so the answers are false and 7. In the fourth the last
    /// maximum is 0, so the count falls back to the general quantity of 3. Without an entry for the
    /// symbol the general switches decide, and with the number limit off the count is 5 whatever
    /// the quantity says.
    /// </summary>
    [Theory]
    [InlineData("", true, false, 2, SYMBOLS.SCATTER, true, 5)]
    [InlineData("", false, true, 2, SYMBOLS.SCATTER, false, 2)]
    [InlineData("SCATTER:4:false SCATTER:7:true", true, false, 5, SYMBOLS.SCATTER, false, 7)]
    [InlineData("SCATTER:4:false SCATTER:0:true", true, true, 3, SYMBOLS.SCATTER, false, 3)]
    [InlineData("SCATTER:4:false", false, false, 2, SYMBOLS.BONUS, false, 5)]
    [InlineData("BONUS:2:true", false, true, 6, SYMBOLS.BONUS, true, 2)]
    public void Special_symbol_limits_follow_the_first_entry_per_reel_and_the_last_for_the_count(
        string limits, bool onePerReel, bool limitNumber, int quantity, SYMBOLS symbol, bool expectedOnePerReel, int expectedLimit)
    {
        var settings = new MachineSettings
        {
            data = { limitToOneSpecialSymbolPerReel = onePerReel, limitNumberOfSpecialSymbols = limitNumber, quantityOfSpecialSymbols = quantity },
        };
        // An empty text yields no entries, which leaves the limit list empty for the first two
        // rows.
        foreach (var entry in limits.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split(':')))
        {
            settings.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration
            {
                symbol = Enum.Parse<SYMBOLS>(entry[0]),
                maxQuantity = int.Parse(entry[1]),
                limitToOnePerReel = bool.Parse(entry[2]),
            });
        }

        Assert.Equal(expectedOnePerReel, settings.ShouldLimitSpecailSymbolOnePerReel(symbol));
        Assert.Equal(expectedLimit, settings.getLimitOfSpecialSymbol(symbol));
    }

    /// <summary>
    /// The tables end up with 18 rows: 16 gains two, 20 loses its last two and 0 is filled from
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(20)]
    [InlineData(0)]
    public void Odds_tables_are_brought_to_one_row_per_kind(int rows)
    {
        var settings = new MachineSettings();
        // The first odds value is the row number plus one, and the symbol wraps after 18, so rows
        // 18 and 19 repeat kinds 0 and 1.
        var old = Enumerable.Range(0, rows).Select(i => new SymbolOddsPerReel((SYMBOLS)(i % 18)) { odds = [i + 1, 0, 0, 0, 0, 0] }).ToArray();
        settings.symbolOddsTable.table = old;
        // A separate array holding the same row objects, so the identity check below works for
        // both tables.
        settings.freeSpinSymbolOddsTable.table = [.. old];

        settings.refreshSymbolOddsTable();

        foreach (var table in new[] { settings.symbolOddsTable.table, settings.freeSpinSymbolOddsTable.table })
        {
            Assert.Equal(18, table.Length);
            for (var i = 0; i < 18; i++)
            {
                if (i < rows)
                {
                    // Existing rows are kept by position and reference; they are neither copied
                    // nor rebuilt.
                    Assert.Same(old[i], table[i]);
                }
                else
                {
                    Assert.Equal((SYMBOLS)i, table[i].symbol);
                    Assert.Equal(new int[6], table[i].odds);
                }
            }
        }
    }

    [Fact]
    public void Odds_table_of_the_right_size_and_the_identified_tables_are_left_alone()
    {
        var settings = new MachineSettings { symbolOddsTables = [new SymbolOddsTableData { table = [] }] };
        var table = settings.symbolOddsTable.table;

        settings.refreshSymbolOddsTable();

        // The same array instance must remain, and the empty table in the identified list must not
        // be filled up to 18 rows.
        Assert.Same(table, settings.symbolOddsTable.table);
        Assert.Empty(settings.symbolOddsTables[0].table);
    }

    /// <summary>
    /// Each ladder entry pairs a level with an amount. Level 5 reaches the entries for 1, 1, 3 and
    /// 5 and so gets 100 to 1000. In the second row level 1 alone gives 100 and 200, and the
    /// machine minimum of 500 is offered as well although its entry asks for level 3. The minimum
    /// does not remove smaller bets.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "100 200")]
    [InlineData(1, 500, "100 200 500")]
    [InlineData(5, 0, "100 200 500 1000")]
    [InlineData(20, 0, "100 200 500 1000 2000 5000")]
    public void Bets_come_from_the_ladder_by_level_and_machine_minimum(int level, long minimumBet, string expected)
    {
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(null)
        {
            CompleteBetUnlockSortedDictionary = [new(1, 100), new(1, 200), new(3, 500), new(5, 1000), new(10, 2000), new(15, 5000)],
        });
        var settings = new MachineSettings();

        Assert.Equal(expected, string.Join(" ", settings.GetPossibleBets(level, minimumBet)));
        // The index refers to the full ladder of six amounts, so it is 5 for every level in the
        // rows.
        Assert.Equal(5, settings.getMaxBetIndex());
    }

    [Fact]
    public void Premium_bets_take_every_amount_of_at_least_one_sorted()
    {
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(null) { CompletePremiumBetList = [5, 1, 2] });
        var settings = new MachineSettings();

        Assert.Equal("1 2 5", string.Join(" ", settings.GetPossiblePremiumBets(0)));
    }

    [Fact]
    public void Accessors_read_the_record()
    {
        var settings = new MachineSettings { machineTag = "fv_tag" };
        settings.data.numberOfLines = LineQuantity.FOURTY;
        settings.data.scatterConfiguration.addExperienceDuringFreeSpins = false;
        settings.data.sideExperiencesConfiguration.stickyOnFirstScatterSpin = true;

        Assert.Equal((40, false, true, "fv_tag"), (settings.NUMBER_OF_LINES, settings.ADD_EXPERINCE_DURING_FREE_SPINS, settings.STICKY_ON_FIRST_SCATTER_SPIN, settings.MACHINE_TAG));
        // These three values were not touched above and show the defaults coming through the
        // accessors.
        Assert.Equal((0.97f, 25, true), (settings.CONSTANT_GAMBLE_PAYOUT, settings.LOWEST_BONUS_DENOMINATION, settings.ENABLE_STOP_SPIN));
    }

    [Fact]
    public void Deserialize_without_a_text_asset_leaves_the_definition_unchanged()
    {
        using var log = new LogCapture();
        var settings = new MachineSettings { machineTag = "fv_not_built_in" };
        var data = settings.data;

        settings.Deserialize(log.Log);

        // A failed lookup must leave the same data object in place, not a fresh one with defaults.
        Assert.Same(data, settings.data);
        Assert.Equal("could not find xml: fv_not_built_in/MachineSettings", Assert.Single(log.Errors));
    }

    [Fact]
    public void Deserialize_replaces_the_definition_with_the_built_in_text_asset()
    {
        using var log = new LogCapture();
        var settings = new MachineSettings { machineTag = "fv_cherryclassic" };

        settings.Deserialize(log.Log);

        // New settings start as SPIN, so CLASSIC proves the data was replaced. The symbol record
        // has to carry the same machine type.
        Assert.Equal((MachineType.CLASSIC, MachineType.CLASSIC), (settings.data.machineType, settings.data.heightConfiguration.machineType));
        Assert.Equal(settings.data.machineTableType, MachineSettingsXml.Deserialize(settings.Serialize(), "fv_cherryclassic", log.Log)!.machineTableType);
        Assert.Empty(log.Errors);
    }
}

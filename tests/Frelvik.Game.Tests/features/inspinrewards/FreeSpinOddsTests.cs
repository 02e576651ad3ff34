/*
 * Checks that an award of free spins picks an odds table, that the series keeps it to its end, and
 * that the reels of the spins are marked with the picked entry. Most tests drive the feature
 * directly: OnAddedFreeSpins or onSpinEnded starts a series, getOddsIdentifier tells the table for
 * the coming spin, and ModifyResultSetAfterCalculation marks the grid and counts the spin down.
 * Others cover loading the definition, the strip weights of a marked reel, and a whole machine
 * spinning through a series.
 */
using Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>
/// Free spins on the odds table their award selects, with the test definition's entries: 10 →
/// "award_10_odds" (NORMAL_7), 15 → "award_15_odds" (NORMAL_8), a second 10 → "award_10_again_odds"
/// (NORMAL_6) and 5 → "award_5_odds" (NORMAL_5); each of the definition's tables draws only its symbol.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinOddsTests
{
    /// <summary>
    /// Each string is a row across the five reels, while a result set's actualSymbols is indexed by
    /// reel first.
    /// </summary>
    private static readonly string[] Plain = ["N1 N2 N3 N4 N5", "N2 N3 N4 N5 N6", "N3 N4 N5 N6 N7"];

    /// <summary>
    /// Loads the definition anew on each call, so a test may change the settings it gets, as
    /// Feature does, without affecting another.
    /// </summary>
    private static MachineSettings Definition()
    {
        var log = new EngineLog();
        return MachineContentLoader.Load("fv_awardfixture", Fixtures.Read("FreeSpinAwardDefinition.xml"), Fixtures.Read("FreeSpinAwardTemplate.xml"), log).Settings;
    }

    // The definition's entries and one for a single free spin.
    private static OddsTableChangeForFreeSpinsSideExperience Feature()
    {
        var settings = Definition().data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings;
        settings.oddsTableFreeSpinsPairDefinitions.Add(new() { tableId = "award_1_odds", freeSpinsToTrigger = 1, reelSymbol = "NORMAL_4" });
        return new(settings);
    }

    /// <summary>
    /// A mark is a record on the reel's first cell, so this counts marked reels, from 0 up to the
    /// number of reels in the grid.
    /// </summary>
    private static int Marked(ResultSet grid) =>
        grid.actualSymbols.Count(reel => reel[0]!.sideExperiences.OfType<OddsTableChangeForFreeSpinsSymbolData>().Any());

    [Fact]
    public void Loading_the_definition_names_the_table_it_lacks_and_the_award_listed_twice()
    {
        var log = new LogRecorder();

        var result = MachineContentLoader.Load("fv_awardfixture", Fixtures.Read("FreeSpinAwardDefinition.xml"), Fixtures.Read("FreeSpinAwardTemplate.xml"), log.Log);

        // Both messages come from the second entry for 10: its table is absent, and the first
        // entry for the same award takes precedence.
        Assert.Equal(
        [
            "Machine 'fv_awardfixture': free spins by award 10 draw from odds table 'award_10_again_odds', which the machine does not hold",
            "Machine 'fv_awardfixture': free spins by award 10 are listed more than once; only the first entry is used",
        ],
            log.Errors);
        Assert.Equal(["award_10_odds", "award_15_odds", "award_5_odds"], result.Settings.symbolOddsTables!.Select(t => t.symbolOddsIdentifier));
    }

    /// <summary>
    /// The award of 12 has no entry, so its series plays without a table or marks. The retriggers
    /// of 5 and 10 have entries of their own, yet the table of the first award is expected
    /// throughout. A single free spin is its own last spin, hence a table but no record.
    /// </summary>
    public static TheoryData<int, int, int, string?, string?> Series => new()
    {
        // award, free spin after which a retrigger comes (0: none), retrigger size, table asked, symbol of the records
        { 10, 0, 0, "award_10_odds", "NORMAL_7" },
        { 15, 0, 0, "award_15_odds", "NORMAL_8" },
        { 12, 0, 0, null, null },
        { 10, 3, 5, "award_10_odds", "NORMAL_7" },
        { 5, 2, 10, "award_5_odds", "NORMAL_5" },
        { 1, 0, 0, "award_1_odds", null },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void A_series_plays_every_spin_on_its_awards_table_and_marks_all_but_its_last(int award, int retriggerAfter, int retrigger, string? table, string? symbol)
    {
        var calc = new CalcRig();
        var feature = Feature();
        // The triggering spin ends before the award is added: it asks for nothing.
        feature.ModifyResultSetAfterCalculation(calc.Grid(Plain), 25, false, 0, 25, 25);
        Assert.Null(feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        feature.OnAddedFreeSpins(award);

        // A retrigger lengthens the running series: 10 and 5 make 15 spins, of which 14 are
        // marked.
        var total = award + retrigger;
        var asked = new List<string?>();
        var marked = new List<int>();
        var symbols = new List<string>();
        for (var spin = 1; spin <= total; spin++)
        {
            // Asked before the grid is modified, because that call counts the spin down; after it,
            // the last spin would already find no table.
            asked.Add(feature.getSideExperinceOddsParser()!.getOddsIdentifier());
            var grid = calc.Grid(Plain);
            feature.ModifyResultSetAfterCalculation(grid, 0, false, 0, 25, 25);
            marked.Add(Marked(grid));
            symbols.AddRange(grid.actualSymbols.SelectMany(reel => reel[0]!.sideExperiences.OfType<OddsTableChangeForFreeSpinsSymbolData>()).Select(r => r.pickedTable.reelSymbol));
            // Spins count from 1, so a value of 0 in the row never matches and no retrigger comes.
            if (spin == retriggerAfter)
            {
                feature.OnAddedFreeSpins(retrigger);
            }
        }

        Assert.All(asked, id => Assert.Equal(table, id));
        // All five reels are marked on each spin but the last. For an award of 1 the repeated part
        // is empty and a lone 0 remains.
        var expectedMarks = table is null ? Enumerable.Repeat(0, total) : Enumerable.Repeat(5, total - 1).Append(0);
        Assert.Equal(expectedMarks, marked);
        Assert.All(symbols, s => Assert.Equal(symbol, s));
        Assert.Null(feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        Assert.Equal(0, feature.m_ActiveFreeSpins);
    }

    // The engine counts a scatter's award inside the spin: the series starts when that spin ends,
    // and a spin without a scatter or without free spins starts nothing.
    [Theory]
    [InlineData(true, 15, "award_15_odds", 15)]
    [InlineData(true, 0, null, 0)]
    [InlineData(false, 10, null, 0)]
    public void A_spin_that_won_free_spins_starts_the_series_on_its_awards_table_when_it_ends(bool scatter, int freeSpins, string? table, int active)
    {
        var calc = new CalcRig();
        var feature = Feature();

        // OnAddedFreeSpins is not called here: the spin result's scatter flag and free spin count
        // must start the series by themselves.
        feature.onSpinEnded(new SpinResult(calc.Grid(Plain)) { hasScatter = scatter, freeSpins = freeSpins });

        Assert.Equal(table, feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        Assert.Equal(active, feature.m_ActiveFreeSpins);
    }

    [Fact]
    public void A_grid_of_three_reels_marks_the_three_there_are()
    {
        // A 3x3 table guards against a fixed count of five reels, which would reach past the end
        // of this grid.
        var calc = new CalcRig(MachineTableType.TABLE_3X3);
        var feature = Feature();
        feature.OnAddedFreeSpins(10);

        var grid = calc.Grid("N1 N2 N3", "N2 N3 N4", "N3 N4 N5");
        feature.ModifyResultSetAfterCalculation(grid, 0, false, 0, 5, 5);

        Assert.Equal(3, Marked(grid));
    }

    [Fact]
    public void A_marked_reel_shows_its_tables_symbol_three_strip_weight_more_and_an_unmarked_one_keeps_its_weights()
    {
        var reelSystem = new OddsTableChangeForFreeSpinsReelSystem();
        // Index 1 is the entry for 15 free spins, whose symbol is NORMAL_8.
        var pick = Definition().data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions[1];
        // A function and not a shared list, because the weights are changed in place and the
        // second run needs the original ones.
        List<SymbolDimensions> Strip() =>
        [
            new("NORMAL_7", 1, 1, 1, OddsData.SYMBOLS.NORMAL_7) { odds = 4 },
            new("NORMAL_8", 1, 1, 1, OddsData.SYMBOLS.NORMAL_8) { odds = 4 },
            new("NORMAL_8", 1, 2, 1, OddsData.SYMBOLS.NORMAL_8) { odds = 1 },
        ];

        var top = new ResultSymbolData("NORMAL_1", 0, null);
        // An unrelated record goes in first, so the mark must be found by its type and not by its
        // place in the list.
        top.AddSideExperienceData(new OtherRecord());
        top.AddSideExperienceData(new OddsTableChangeForFreeSpinsSymbolData(pick));
        var marked = Strip();
        reelSystem.ModifySymbolDimensionsBeforeGeneration(marked, [top, new ResultSymbolData("NORMAL_2", 1, null)], 2);
        var unmarked = Strip();
        // The same marked symbol now sits second on the reel. Since the first cell decides, the
        // weights stay as they were.
        reelSystem.ModifySymbolDimensionsBeforeGeneration(unmarked, [new ResultSymbolData("NORMAL_1", 0, null), top], 2);

        // Both NORMAL_8 sizes gain 3, from 4 to 7 and from 1 to 4, while NORMAL_7 keeps its 4.
        Assert.Equal([4, 7, 4], marked.Select(d => d.odds));
        Assert.Equal([4, 4, 1], unmarked.Select(d => d.odds));
        Assert.False(reelSystem.HasReelBuildUp(2));
        Assert.Equal(-1, reelSystem.getScatterSymbolAdditionBuildupAdditionForReel(2));
    }

    [Fact]
    public void On_the_machine_ten_awarded_free_spins_draw_from_the_tens_table_and_the_spin_after_the_series_from_the_regular_one()
    {
        var definition = Definition();
        // The configuration names its tables by identifier, so the definition's tables must be put
        // on the machine together with it.
        using var rig = new SpinRig(configure: s =>
        {
            s.data.sideExperiencesConfiguration = definition.data.sideExperiencesConfiguration;
            s.symbolOddsTables = definition.symbolOddsTables;
        });
        rig.Start();
        Assert.Single(rig.Service.sideExperiences.OfType<OddsTableChangeForFreeSpinsSideExperience>());

        // One ordinary spin is finished before the award, so that the ten spins counted below all
        // belong to the series.
        rig.EndSpin(rig.Spin());
        rig.Service.addFreeSpinsToSpinResult(10);
        var series = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var result = rig.EndSpin(rig.Spin());
            // Joins the different symbols over all cells, so the text equals "NORMAL_7" just when
            // the whole grid shows nothing else.
            series.Add(string.Join(' ', result.resultSet.actualSymbols.SelectMany(reel => reel).Select(c => c!.itemIdentifier).Distinct()));
            // The tenth spin carries no mark but is still drawn from the award's table, as the
            // check on the whole series shows.
            Assert.Equal(i < 9 ? 5 : 0, Marked(result.resultSet));
        }

        Assert.All(series, shown => Assert.Equal("NORMAL_7", shown));
        var after = rig.EndSpin(rig.Spin());
        Assert.NotEqual("NORMAL_7", string.Join(' ', after.resultSet.actualSymbols.SelectMany(reel => reel).Select(c => c!.itemIdentifier).Distinct()));
    }

    /// <summary>
    /// A record of another type, used to show that the reel system passes over records that are not
    /// its own.
    /// </summary>
    private sealed class OtherRecord : ISideExperienceSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.TRIGGER;
    }
}

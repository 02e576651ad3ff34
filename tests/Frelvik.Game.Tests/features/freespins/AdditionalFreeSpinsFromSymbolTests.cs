/*
 * Checks that NORMAL_1 cells drawn during free spins raise both the scatter win and the free-spin
 * total. Make builds the feature over scripted random numbers, and Spin takes a grid through the
 * hooks in order: the draw that marks the cells, the calculation, the raise of the scatter win,
 * then the feature's own spins. A marked cell shows the number drawn but adds one less, so a 1
 * adds nothing. The later tests call single hooks or the odds parser directly, to pin down the win
 * list, a cascade's redraw and server tables.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>
/// Extra free spins from NORMAL_1 cells on the calculator rig's 5 × 3 grid (three scatters pay 10
/// free spins); the default table gives 1, 2 or 3 spins at weights 10, 5 and 2.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolTests
{
    /// <summary>
    /// Besides its scatters this grid holds three N1 cells, one in each row, so a spin inside free
    /// spins takes three draws.
    /// </summary>
    private const string ThreeScatters = "S N1 N7 N5 N6|N6 S N1 N6 N7|N1 N5 S N7 N5";

    /// <summary>
    /// The draws are raw random integers, not spin counts: with the default weights 0 to 9 give 1
    /// spin, 10 to 14 give 2, and 15 and 16 give 3.
    /// </summary>
    private static (AdditionalFreeSpinsFromSymbolSideExperience Feature, CalcRig Calc, ScriptedRandom Random, LogRecorder Log) Make(params int[] draws)
    {
        var calc = new CalcRig();
        var random = new ScriptedRandom(ints: draws);
        var log = new LogRecorder();
        var configuration = new AdditionalFreeSpinsFromSymbolConfiguration { hasAdditionalFreeSpinsFromSymbol = true, symbolsList = [OddsData.SYMBOLS.NORMAL_1] };
        return (new AdditionalFreeSpinsFromSymbolSideExperience(configuration, random, log.Log), calc, random, log);
    }

    /// <summary>
    /// Leaves the reset to the caller, so a test can still read the feature's total after the spin.
    /// </summary>
    private static (SpinResult Result, ResultSet Grid) Spin(AdditionalFreeSpinsFromSymbolSideExperience feature, CalcRig calc, string rows, bool inFreeSpins = true)
    {
        var grid = calc.Grid(rows.Split('|'));
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, 5);
        var result = calc.Calculate(grid);
        feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        if (feature.canCompleteExperience())
        {
            // The calculation has already set the pay table's 10, and raising the win in
            // specialWins does not change this count, so the extra spins must be added here as
            // well.
            result.freeSpins += feature.GetAdditionalFreeSpins();
        }

        return (result, grid);
    }

    /// <summary>
    /// Reads the numbers back from the records attached to the cells; a cell without a record
    /// leaves no gap in the result.
    /// </summary>
    private static int[] Drawn(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<AdditionalFreeSpinsSymbolDataSideExperience>()).Select(r => r.AdditionalFreeSpins)];

    /// <summary>
    /// For draws 15, 0 and 10 the cells show 3, 1 and 2. Less one each, that is 2 + 0 + 1 = 3, and
    /// the scatter win goes from 10 to 13.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15, 0, 10 }, new[] { 3, 1, 2 }, 3)]
    [InlineData(new[] { 16, 16, 16 }, new[] { 3, 3, 3 }, 6)]
    [InlineData(new[] { 0, 9, 3 }, new[] { 1, 1, 1 }, 0)]    // every cell shows its 1, none adds, the feature does not complete
    public void Each_configured_cell_adds_its_number_less_one_and_the_scatter_win_rises_by_the_total(int[] draws, int[] numbers, int added)
    {
        var (feature, calc, random, _) = Make(draws);

        var (result, grid) = Spin(feature, calc, ThreeScatters);

        Assert.Equal(numbers, Drawn(grid));
        // The bound 17 is the sum of the default weights, 10 + 5 + 2.
        Assert.All(random.IntDraws, d => Assert.Equal((0, 17), d));
        Assert.Equal(added, feature.m_additionalFreeSpins);
        Assert.Equal(added > 0, feature.canCompleteExperience());
        Assert.Equal(10 + added, result.freeSpins);
        Assert.Equal(10 + added, Assert.Single(result.specialWins, w => w.symbolType == OddsData.SYMBOLS.SCATTER).winAmount);
        feature.Reset();
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
    }

    [Fact]
    public void The_default_table_gives_1_2_and_3_spins_at_10_5_and_2_in_17()
    {
        // Drawing each value from 0 to 16 once makes the tally equal the weights exactly, so the
        // odds are tested without any statistics.
        var (feature, _, _, _) = Make([.. Enumerable.Range(0, 17)]);

        var tally = Enumerable.Range(0, 17).Select(_ => feature.generateFreeSpinsPerSymbol()).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(new Dictionary<int, int> { [1] = 10, [2] = 5, [3] = 2 }, tally);
    }

    [Fact]
    public void Outside_free_spins_nothing_is_drawn_marked_or_added()
    {
        // Draws of 16 would show 3 on each cell, so a feature that ignored the free-spins flag
        // would add 6 spins here.
        var (feature, calc, random, _) = Make(16, 16, 16);

        var (result, grid) = Spin(feature, calc, ThreeScatters, inFreeSpins: false);

        Assert.Empty(Drawn(grid));
        Assert.Empty(random.IntDraws);
        Assert.Equal(10, result.freeSpins);
        Assert.False(feature.canCompleteExperience());
    }

    [Fact]
    public void Only_the_first_scatter_win_rises()
    {
        var (feature, calc, _, _) = Make(16);
        // The single N1 cell draws 16 and shows 3, which leaves 2 to add to the win list below.
        feature.ModifyResultSetBeforeCalculation(calc.Grid("N1 N5 N6 N7 N5", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5"), 1, false, true, 1, 5);
        var bonus = new WinningSymbolsCombination(-1, [new Vector2(0, 0)], 4, OddsData.SYMBOLS.BONUS);
        var second = new WinningSymbolsCombination(-1, [new Vector2(3, 1)], 10, OddsData.SYMBOLS.SCATTER);
        // The bonus win stands first, so the feature has to search by symbol type and cannot
        // simply take the first entry.
        List<WinningSymbolsCombination> specials = [bonus, new(-1, [new Vector2(1, 1), new Vector2(2, 2)], 10, OddsData.SYMBOLS.SCATTER), second];

        feature.ModifyWinningSymbolsCombinationWinsAfterCalculation([], specials);

        Assert.Equal([4L, 12L, 10L], specials.Select(w => w.winAmount));
        // The two untouched entries must keep their instances as well as their amounts; the raised
        // one is checked by its amount and its cells.
        Assert.Same(bonus, specials[0]);
        Assert.Same(second, specials[2]);
        Assert.Equal([new Vector2(1, 1), new Vector2(2, 2)], specials[1].winningSymbols);
    }

    [Fact]
    public void A_cascade_draws_the_grid_again_without_doubling_a_kept_cell()
    {
        // The first draw gives 3 and the cascade's draw gives 2. The second must replace the first
        // both on the cell and in the total: 2 - 1 = 1, where adding up would give 2 + 1 = 3.
        var (feature, calc, _, _) = Make(16, 10);
        var grid = calc.Grid("N1 N5 N6 N7 N5", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 1, 5);

        feature.ModifyResultBeforeCascadeCalculation(grid, 1, []);

        Assert.Equal([2], Drawn(grid));
        Assert.Equal(1, feature.m_additionalFreeSpins);
    }

    /// <summary>
    /// The two arrays are used as pairs, so [1, 2, 3] with [4, 5] loses its third weight, and
    /// nothing is logged. An item with an array missing, empty or of the wrong type discards both
    /// arrays and logs the failure.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"ADDITIONAL_FREESPINS_FROM_SYMBOL","oddsPerFreeSpins":[0,0,4],"numberOfFreeSpins":[1,2,3]}""", new[] { 0, 0, 4 }, new[] { 1, 2, 3 }, false)]
    [InlineData("""{"type":"ADDITIONAL_FREESPINS_FROM_SYMBOL","oddsPerFreeSpins":[1,2,3],"numberOfFreeSpins":[4,5]}""", new[] { 1, 2 }, new[] { 4, 5 }, false)]    // unequal: the shorter
    [InlineData("""{"type":"ADDITIONAL_FREESPINS_FROM_SYMBOL","oddsPerFreeSpins":[1,2]}""", new[] { 10, 5, 2 }, new[] { 1, 2, 3 }, true)]
    [InlineData("""{"type":"ADDITIONAL_FREESPINS_FROM_SYMBOL","oddsPerFreeSpins":[1],"numberOfFreeSpins":[]}""", new[] { 10, 5, 2 }, new[] { 1, 2, 3 }, true)]
    [InlineData("""{"type":"ADDITIONAL_FREESPINS_FROM_SYMBOL","oddsPerFreeSpins":"many","numberOfFreeSpins":{}}""", new[] { 10, 5, 2 }, new[] { 1, 2, 3 }, true)]
    public void Server_odds_replace_both_tables_and_a_bad_item_puts_both_defaults_back(string json, int[] weights, int[] numbers, bool logged)
    {
        var (feature, _, _, log) = Make();
        // Moves both tables away from the defaults first; otherwise a bad item that left the
        // tables alone would look the same as one that restored the defaults.
        feature.oddsData.Parse(JsonNode.Parse("""{"oddsPerFreeSpins":[7],"numberOfFreeSpins":[9]}""")!.AsObject());

        feature.oddsData.Parse(JsonNode.Parse(json)!.AsObject());

        Assert.Equal(weights, feature.oddsData.OddsPerFreeSpins);
        Assert.Equal(numbers, feature.oddsData.NumberOfFreeSpins);
        Assert.Equal(logged, log.Errors.Contains(AdditionalFreeSpinsFromSymbolSideExperienceOdds.ParseFailed));
        Assert.Equal("ADDITIONAL_FREESPINS_FROM_SYMBOL", feature.oddsData.getOddsUniqueName());
    }

    [Fact]
    public void Weights_0_0_4_always_give_the_third_number()
    {
        // A zero weight takes no draw, not even 0, so the four values 0 to 3 all fall to the third
        // number.
        var (feature, _, _, _) = Make(0, 1, 2, 3);
        feature.oddsData.Parse(JsonNode.Parse("""{"oddsPerFreeSpins":[0,0,4],"numberOfFreeSpins":[1,2,3]}""")!.AsObject());

        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal(3, feature.generateFreeSpinsPerSymbol()));
    }
}

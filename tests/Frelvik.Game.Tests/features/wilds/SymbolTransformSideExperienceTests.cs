/*
 * Checks how the symbol transform rewrites a landed grid before wins are calculated. Each test
 * builds a fresh feature, rig, scripted random source and log through Make, lets
 * ModifyResultSetBeforeCalculation change the grid in place, then compares the grid as text, by
 * its pay or by cell. Draws must be queued before the call that consumes them, and the recorded
 * draw ranges show how often and over what total weight the feature drew.
 */
using Frelvik.Game.Features.Wilds.Transform;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The symbol transform on the calculator rig's 5 × 3 grid, whose machine also knows NORMAL_9 and
/// NORMAL_10; the candidates are N1 (weight 1) and N2 (weight 3).
/// </summary>
public sealed class SymbolTransformSideExperienceTests
{
    /// <summary>
    /// Null normal candidates select N1 with weight 1 and N2 with weight 3, while a null free-spin
    /// list becomes an empty one, which is the fallback case. An empty array for normal is not
    /// replaced, so a test can pass it on purpose.
    /// </summary>
    private static (SymbolTransformSideExperience Feature, CalcRig Calc, ScriptedRandom Random, LogRecorder Log) Make(string[] targets, WeightedSymbol[]? normal = null, WeightedSymbol[]? free = null)
    {
        var random = new ScriptedRandom();
        var calc = new CalcRig(configure: s =>
        {
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, NORMAL_9));
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_10", 1, 1, 1, NORMAL_10));
            s.data.sideExperiencesConfiguration.symbolTransformConfiguration = new SymbolTransformConfiguration
            {
                targets = targets,
                symbolsToTransform = normal ?? [new("NORMAL_1", 1), new("NORMAL_2", 3)],
                symbolsToTransformInFreespins = free ?? [],
            };
        });
        // The refresh comes after the two symbols are added and before the feature is built from
        // the same settings.
        calc.Settings.data.heightConfiguration.Refreash(new Frelvik.Platform.Core.EngineLog());
        var log = new LogRecorder();
        return (new SymbolTransformSideExperience(calc.Settings, random, log.Log), calc, random, log);
    }

    /// <summary>
    /// The weights 1 and 3 give a draw from 0 up to but not including 4: 0 picks N1, while 1 and 3
    /// both pick N2. Target names must match whole and in the same case, so "NORMAL_1" leaves N10
    /// alone, and neither "normal_9" nor "NORMAL_" matches a cell.
    /// </summary>
    [Theory]
    [InlineData(new[] { "NORMAL_9" }, 0, "N1 N10 N5 N1 N6")]
    [InlineData(new[] { "NORMAL_9" }, 3, "N2 N10 N5 N2 N6")]
    [InlineData(new[] { "NORMAL_9", "NORMAL_10" }, 1, "N2 N2 N5 N2 N6")]
    [InlineData(new[] { "NORMAL_1" }, 1, "N9 N10 N5 N9 N6")]
    [InlineData(new[] { "normal_9", "NORMAL_" }, 0, "N9 N10 N5 N9 N6")]
    public void Every_target_cell_whose_name_matches_exactly_turns_into_the_one_drawn_symbol(string[] targets, int drawn, string firstRow)
    {
        var (feature, calc, random, _) = Make(targets);
        random.QueueInts(drawn);
        var grid = calc.Grid("N9 N10 N5 N9 N6", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(calc.Grid(firstRow, "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6").ToString(), grid.ToString());
        // One draw serves the whole grid, however many cells match, and it is made even in the
        // rows where none does.
        Assert.Equal((0, 4), random.IntDraws.Single());
    }

    [Fact]
    public void The_turned_cells_pay_as_the_drawn_symbol_and_a_grid_without_targets_still_draws()
    {
        var (feature, calc, random, _) = Make(["NORMAL_9"]);
        random.QueueInts(0, 0);
        var grid = calc.Grid("N9 N9 N9 N8 N5", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7");
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        // Comparing with a grid that landed with N1 in those cells keeps the test independent of
        // the pay table's amounts.
        Assert.Equal(calc.Calculate("N1 N1 N1 N8 N5", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7").lineWinAmount, calc.Calculate(grid).lineWinAmount);
        Assert.True(calc.Calculate(grid).lineWinAmount > 0);

        var plain = calc.Grid("N1 N2 N3 N8 N5", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7");
        feature.ModifyResultSetBeforeCalculation(plain, 2, false, false, 1, 0);
        // The second grid holds no N9, yet the draw count still rises from 1 to 2.
        Assert.Equal(2, random.IntDraws.Count);
    }

    [Theory]
    [InlineData(true, true, "N3")]
    [InlineData(true, false, "N1")]
    [InlineData(false, true, "N1")]
    public void Free_spins_draw_from_their_own_list_and_fall_back_to_the_normal_one_when_it_is_empty(bool freeSpin, bool freeList, string turnedTo)
    {
        // Nothing is queued here. The lone free candidate makes its draw irrelevant, while the N1
        // rows hold only if the unqueued draw lands on 0, the one value that picks N1.
        var (feature, calc, _, _) = Make(["NORMAL_9"], free: freeList ? [new("NORMAL_3", 1)] : []);
        var grid = calc.Grid("N9 N5 N6 N7 N8", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);

        Assert.Equal(calc.Grid(turnedTo + " N5 N6 N7 N8", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7").ToString(), grid.ToString());
    }

    /// <summary>
    /// Three ways to have nothing to draw: no entries, a name the machine does not know, and
    /// entries whose weights add up to 0.
    /// </summary>
    public static TheoryData<WeightedSymbol[]> Unusable => new()
    {
        Array.Empty<WeightedSymbol>(),
        new WeightedSymbol[] { new("NORMAL_77", 1) },
        new WeightedSymbol[] { new(string.Empty, 0), new("NORMAL_1", 0) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_empty_list_or_an_unknown_name_changes_nothing_and_is_logged_once(WeightedSymbol[] candidates)
    {
        var (feature, calc, _, log) = Make(["NORMAL_9"], normal: candidates);
        for (var spin = 0; spin < 3; spin++)
        {
            // A new grid per spin shows that the feature leaves the cell alone each time, while
            // the single logged error is counted over all three spins.
            var grid = calc.Grid("N9 N5 N6 N7 N8", "N5 N6 N7 N8 N6", "N6 N7 N8 N5 N7");
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 1, 0);
            Assert.Equal(("NORMAL_9", (int)NORMAL_9), (grid.actualSymbols[0][0]!.itemIdentifier, grid.actualSymbols[0][0]!.symbolIdentifier));
        }

        Assert.Single(log.Errors);
        Assert.False(feature.canCompleteExperience());
    }
}

/*
 * Checks the generate overload that fills the empty cells of an existing grid, where null marks a
 * cell to draw and the other cells stay. The tests build small grids with Cell, refill them in
 * place and read the outcome from the same arrays. Tables with one weighted symbol make the
 * results independent of the random numbers.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The refill of a grid's empty cells under the same limits.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolRefillTests
{
    [Fact]
    public void Refilled_cells_carry_the_kind_name_and_the_definitions_secondary_kinds()
    {
        // The symbol's name differs from its kind on purpose: the new cells must be called
        // SCATTER, not GOLDSTAR, yet still carry BONUS from the GOLDSTAR definition.
        var settings = Make(added: Symbol("GOLDSTAR", SCATTER, secondary: BONUS));
        var grid = new[] { new ResultSymbolData?[] { null, Cell("NORMAL_2", NORMAL_2), null } };

        var refill = new SymbolsGenerator(settings, new ClampingScriptedRandom(0, 0), new EngineLog()).generate(grid, [Table("GOLDSTAR:SCATTER 1")]);

        Assert.Same(grid, refill.resultSymbols);
        Assert.Equal(["SCATTER", "NORMAL_2", "SCATTER"], grid[0].Select(cell => cell!.itemIdentifier));
        // Only the two newly drawn cells are reported, not the NORMAL_2 that was already there.
        Assert.Equal([grid[0][0]!, grid[0][2]!], refill.cascadedSymbols);
        Assert.Equal([BONUS], refill.cascadedSymbols[0]._secondarySymbols);
        Assert.Equal(SCATTER, refill.cascadedSymbols[1].symbolEnum);
    }

    public static TheoryData<int, bool, string> Limits => new()
    {
        // One scatter already on reel 0, limited to one per reel: reel 0 gets none, reel 1 one.
        { 9, true, "SCATTER,NORMAL_1,NORMAL_1 | SCATTER,NORMAL_1,NORMAL_1" },
        // A total of 2 counts the existing scatter: one more on reel 0, none on reel 1.
        { 2, false, "SCATTER,SCATTER,NORMAL_1 | NORMAL_1,NORMAL_1,NORMAL_1" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Existing_cells_count_against_the_limits(int total, bool onePerReel, string expected)
    {
        var settings = Make(s => s.data.symbolGeneratorConfiguration.symbolLimits.Add(
            new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = total, limitToOnePerReel = onePerReel }));
        var grid = new[]
        {
            new ResultSymbolData?[] { Cell("SCATTER", SCATTER), null, null },
            new ResultSymbolData?[] { null, null, null },
        };

        // SCATTER has all the weight, so it is drawn until a limit blocks it, and then the first
        // entry, NORMAL_1, is used. With a total of 2, ignoring the existing scatter would fill
        // reel 0 with three.
        new SymbolsGenerator(settings, new SeededRandom(2), new EngineLog()).generate(grid, [Table("NORMAL_1 0", "SCATTER 1")]);

        Assert.Equal(expected, string.Join(" | ", grid.Select(reel => string.Join(",", reel.Select(cell => cell!.itemIdentifier)))));
    }

    /// <summary>
    /// The grid has one empty cell, so there is something to draw but no table to draw it from.
    /// </summary>
    [Fact]
    public void An_empty_odds_list_is_an_error() =>
        Assert.Throws<ArgumentException>(() => new SymbolsGenerator(Make(), new SeededRandom(1), new EngineLog()).generate([new ResultSymbolData?[1]], []));

    private static ResultSymbolData Cell(string name, OddsData.SYMBOLS kind) => new(name, (int)kind, null);
}

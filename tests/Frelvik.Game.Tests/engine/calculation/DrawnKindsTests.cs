using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The calculation takes the kinds a grid's own draw wrote while the grid holds just what was
/// drawn; whatever a feature changes on the grid after the draw, the wins are those of the same
/// cells in a grid of their own (whose kinds are read from the cells).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DrawnKindsTests
{
    private static readonly string[] Entries = ["NORMAL_1 3", "NORMAL_2 2", "WILD 2", "SCATTER 1", "BONUS 1"];

    public static TheoryData<string, Action<ResultSet>> Edits => new()
    {
        { "a cell's kind set", g => g.actualSymbols[1][1]!.symbolIdentifier = (int)WILD },
        { "a cell's name set, then its kind", g => (g.actualSymbols[1][2]!.itemIdentifier, g.actualSymbols[1][2]!.symbolIdentifier) = ("WILD", (int)WILD) },
        { "a secondary kind added", g => g.actualSymbols[0][2]!._secondarySymbols.Add(WILD) },
        { "a cell refilled by a feature", g => g.actualSymbols[3][1]!.Refill("WILD", (int)WILD, null) },
        { "a cell given a definition", g => g.actualSymbols[4][0]!.setSymbolDimensions(new SymbolDimensions("SCATTER", 1, 1, 1, SCATTER)) },
        { "a cell put in another's place", g => g.actualSymbols[1][0] = Wild() },
        { "a cell emptied", g => g.actualSymbols[2][2] = null },
        { "a reel array replaced", g => g.actualSymbols[3] = [Wild(), Wild(), Wild()] },
        { "the grid's arrays replaced", g => g.actualSymbolsArray.resultSymbols = [.. Enumerable.Range(0, 5).Select(_ => new[] { Wild(), Wild(), Wild() })] },
        { "another array of cells", g => g.setResultSymbols([.. Enumerable.Range(0, 5).Select(_ => new[] { Wild(), null, Wild() })]) },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_grid_changed_after_its_draw_pays_as_the_same_cells_in_a_grid_of_their_own(string what, Action<ResultSet> edit)
    {
        var rig = new CalcRig();
        var generator = new SymbolsGenerator(rig.Settings, new SeededRandom(21), new EngineLog());
        var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.Refill(generator.generate(5, 3, [Table(Entries)]));
        var paid = 0;
        for (var spin = 0; spin < 40; spin++)
        {
            Assert.True(generator.generateInto(grid, 5, 3, [Table(Entries)]), what);
            var untouched = Describe(rig.Calculate(grid));
            Assert.NotNull(grid.actualSymbolsArray.DrawnKinds());
            Assert.Equal(Describe(rig.Calculate(Copy(grid))), untouched);

            edit(grid);

            Assert.Null(grid.actualSymbolsArray.DrawnKinds());
            var edited = Describe(rig.Calculate(grid));
            Assert.Equal(Describe(rig.Calculate(Copy(grid))), edited);
            paid += edited != untouched ? 1 : 0;
        }

        // The edits change what most grids pay, so the comparison is not of two empty results.
        Assert.True(paid > 0, what);
    }

    // A holder may keep the grid's outer array past the next draws and put reels of its own into it
    // without reading the grid again: each draw gives the grid its own reels back, and a reel put in
    // after it is paid as what it holds.
    [Fact]
    public void A_reel_put_into_an_outer_array_kept_from_an_earlier_draw_pays_as_what_it_holds()
    {
        var rig = new CalcRig();
        var generator = new SymbolsGenerator(rig.Settings, new SeededRandom(22), new EngineLog());
        var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.Refill(generator.generate(5, 3, [Table(Entries)]));
        var kept = grid.actualSymbols;
        var own = kept.ToArray();
        for (var spin = 0; spin < 40; spin++)
        {
            Assert.True(generator.generateInto(grid, 5, 3, [Table(Entries)]));
            Assert.True(own.Zip(kept).All(reels => ReferenceEquals(reels.First, reels.Second)));

            kept[spin % 5] = [Wild(), Wild(), Wild()];

            Assert.Null(grid.actualSymbolsArray.DrawnKinds());
            var paid = Describe(rig.Calculate(grid));
            Assert.Equal(Describe(rig.Calculate(Copy(grid))), paid);
            Assert.Same(kept, grid.actualSymbols);
        }
    }

    // The same cells (name, kind and secondary kinds as they are) in a grid of their own.
    private static ResultSet Copy(ResultSet grid)
    {
        var copy = new ResultSet(grid.symbolsConfiguration, grid.machineTableDimensions, new EngineLog());
        copy.setResultSymbols([.. grid.actualSymbols.Select(reel => reel.Select(cell => cell == null ? null : new ResultSymbolData(cell)).ToArray())]);
        return copy;
    }

    private static ResultSymbolData Wild() => new("WILD", (int)WILD, null);

    private static string Describe(SpinResult result) =>
        $"{result.winAmount} {result.hasScatter} {result.hasBonus} " + string.Join(";", result.lineWinsList.Select(w => $"{w.winningLine}:{w.winAmount}:{w.winningSymbols.Count}"));
}

/*
 * Tests that a grid reused from draw to draw cannot be told apart from a newly built one. The main
 * test refills one grid, compares its Describe text with that of a fresh grid given the same
 * names, then lets ActLikeAFeature disturb it before the next round. The other tests cover
 * definitions rebuilt between two refills and the shapes a refillable array accepts. Describe
 * decides what counts as equal, so state it does not print goes unchecked.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class RefilledGridTests
{
    // MISSING has no definition; WILD_SCATTER has a secondary kind.
    private static readonly string[] Names = ["NORMAL_1", "NORMAL_2", "NORMAL_5", "WILD", "SCATTER", "WILD_SCATTER", "TALL_1", "MISSING"];

    /// <summary>
    /// xUnit builds a new instance for each test case, so neither the log nor the definitions carry
    /// over between seeds.
    /// </summary>
    private readonly LogRecorder log = new();
    private readonly HeightConfiguration symbols = GridFixtures.Symbols();

    /// <summary>
    /// A grid refilled draw after draw, with everything a feature may do to it in between (records
    /// on cells and grid, changed kinds and secondary kinds, cells and reel arrays and the whole
    /// array swapped for its own, flags, bonus and sack), holds after each refill exactly what a new
    /// grid of the same names holds, and never writes into what the feature put there.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void A_refilled_grid_holds_what_a_new_one_would_and_leaves_foreign_objects_alone(ulong seed)
    {
        var random = new SeededRandom(seed);
        var dimensions = TestMachines.Dimensions(3, 3, 3);
        var reused = new ResultSet(symbols, dimensions, log.Log);
        // The foreign objects are made once and outlive all 40 draws, so a write by a refill in
        // one round stays visible to the checks of the later ones.
        var foreignCell = new ResultSymbolData("NORMAL_8", (int)NORMAL_8, [BONUS]);
        var foreignReel = new ResultSymbolData?[] { foreignCell, null, foreignCell };
        var foreignArray = new SymbolsArray([[foreignCell]], dimensions);
        var rows = 3;
        for (var draw = 0; draw < 40; draw++)
        {
            // About one draw in eight picks a new height of 2 to 4 rows, so refills meet both an
            // unchanged shape and a changed one.
            if (random.Next(0, 8) == 0)
            {
                rows = random.Next(2, 5);
            }

            var names = Enumerable.Range(0, 3).Select(_ => Enumerable.Range(0, rows).Select(_ => Names[random.Next(0, Names.Length)]).ToArray()).ToArray();
            reused.Refill(names);
            // The reference takes the other route: a new grid filled by setActualSymbols, with no
            // earlier state that could leak in.
            var fresh = new ResultSet(symbols, dimensions, log.Log);
            fresh.setActualSymbols(names);

            Assert.Equal(Describe(fresh), Describe(reused));
            // The expected 1 is the BONUS given at construction and the 0 means no feature record
            // was added; a refill that reused this cell for a drawn name would alter these values.
            Assert.Equal(("NORMAL_8", (int)NORMAL_8, 1, 0), (foreignCell.itemIdentifier, foreignCell.symbolIdentifier, foreignCell._secondarySymbols.Count, foreignCell.sideExperiences.Count));
            Assert.Equal(new ResultSymbolData?[] { foreignCell, null, foreignCell }, foreignReel);
            Assert.Same(foreignCell, foreignArray.resultSymbols[0][0]);

            // Runs after the checks, so the disturbance is what the next round's refill has to
            // clear away.
            ActLikeAFeature(reused, random, foreignCell, foreignReel, foreignArray);
        }
    }

    /// <summary>
    /// A grid refilled after the machine's definitions were rebuilt names its cells by the new
    /// definitions, as a new grid would, also for a name that shares its lookup slot with another
    /// (GEM_4 and NORMAL_1).
    /// </summary>
    [Theory]
    [InlineData("gains a definition", null, NORMAL_3)]
    [InlineData("loses its definition", NORMAL_3, null)]
    [InlineData("changes its kind", NORMAL_3, BONUS)]
    public void A_grid_refilled_after_the_definitions_were_rebuilt_takes_the_new_ones(string change, OddsData.SYMBOLS? before, OddsData.SYMBOLS? after)
    {
        var definitions = new HeightConfiguration();
        Define(definitions, before);
        var dimensions = TestMachines.Dimensions(3, 3);
        var names = new[] { new[] { "GEM_4", "NORMAL_1", "GEM_4" }, new[] { "NORMAL_2", "WILD", "GEM_4" } };
        var reused = new ResultSet(definitions, dimensions, log.Log);
        // Filling once under the old definitions matters: it gives the grid cells and lookups that
        // could be stale when the same names come again.
        reused.Refill(names);

        // Changes the very object the grid already holds, so the grid must notice the rebuild
        // without being handed a new configuration.
        Define(definitions, after);
        reused.Refill(names);
        var fresh = new ResultSet(definitions, dimensions, log.Log);
        fresh.setActualSymbols(names);

        Assert.True(Describe(fresh) == Describe(reused), change + ": " + Describe(reused));
    }

    [Fact]
    public void Only_an_array_built_to_be_refilled_takes_names_of_its_own_shape()
    {
        var dimensions = TestMachines.Dimensions(2, 2);
        var plain = new SymbolsArray([["NORMAL_1", "WILD"], ["NORMAL_2", "NORMAL_3"]], symbols, dimensions, log.Log);
        var refillable = SymbolsArray.CreateRefillable([["NORMAL_1", "WILD"], ["NORMAL_2", "NORMAL_3"]], symbols, dimensions, log.Log);

        Assert.False(plain.CanRefill([["NORMAL_1", "WILD"], ["NORMAL_2", "NORMAL_3"]]));
        // Names may differ from those held; only the shape counts. The refused cases below have a
        // first reel of three instead of two, and one reel instead of two.
        Assert.True(refillable.CanRefill([["NORMAL_5", "NORMAL_5"], ["WILD", "WILD"]]));
        Assert.False(refillable.CanRefill([["NORMAL_5", "NORMAL_5", "NORMAL_5"], ["WILD", "WILD"]]));
        Assert.False(refillable.CanRefill([["NORMAL_5", "NORMAL_5"]]));
        // The names match what the array already holds, yet it throws, because this array was not
        // built by CreateRefillable.
        Assert.Throws<ArgumentException>(() => plain.Refill([["NORMAL_1", "WILD"], ["NORMAL_2", "NORMAL_3"]], log.Log));
        Assert.Throws<ArgumentException>(() => refillable.Refill([["NORMAL_1"]], log.Log));
    }

    // What features do to a spin's grid between its draw and the next one.
    private static void ActLikeAFeature(ResultSet grid, SeededRandom random, ResultSymbolData foreignCell, ResultSymbolData?[] foreignReel, SymbolsArray foreignArray)
    {
        foreach (var cell in grid.actualSymbols.SelectMany(reel => reel))
        {
            // An empty cell gives -1 and matches no case; a drawn 3 also leaves the cell as it is,
            // so changed and untouched cells mix in one grid.
            switch (cell == null ? -1 : random.Next(0, 4))
            {
                case 0:
                    cell!.AddSideExperienceData(new GridFixtures.CellRecord());
                    break;
                case 1:
                    cell!.itemIdentifier = "WILD";
                    cell.symbolIdentifier = (int)WILD;
                    break;
                case 2:
                    // Goes straight into the cell's own list; a refill that kept the list would
                    // show the additional JACKPOT in Describe.
                    cell!._secondarySymbols.Add(JACKPOT);
                    break;
            }
        }

        grid.AddSideExperienceResultData(new GridFixtures.GridRecord());
        grid.setRespinForResultSet(2);
        grid.hasScatter = true;
        grid.hasBonus = true;
        grid.BonusResult = new BonusResult { bonusScore = 40 };
        grid.SackWin = new FlyingSackGenerator.SackWin(5, SackWinType.BIG);
        // The swap comes after the cell edits, so the loop above does not change the foreign cell
        // it puts in. A drawn 3 swaps nothing.
        switch (random.Next(0, 4))
        {
            case 0:
                grid.actualSymbols[0][0] = foreignCell;
                break;
            case 1:
                grid.actualSymbols[1] = foreignReel;
                break;
            case 2:
                // Replaces the whole array with one holding a single cell, so the next refill has
                // to supply another array of the drawn shape.
                grid.actualSymbolsArray = foreignArray;
                break;
        }
    }

    /// <summary>
    /// A cell prints as name:kind:secondary kinds:record count, and an empty one as "-". Grid-level
    /// state follows, so a flag, bonus or sack surviving a refill breaks the comparison. The last
    /// two parts look at the array itself: whether it shares the grid's dimensions object and
    /// carries definitions.
    /// </summary>
    private static string Describe(ResultSet grid) =>
        string.Join(" / ", grid.actualSymbols.Select(reel => string.Join(" ", reel.Select(cell => cell == null
            ? "-"
            : $"{cell.itemIdentifier}:{cell.symbolIdentifier}:{string.Join(",", cell._secondarySymbols)}:{cell.sideExperiences.Count}"))))
        + $" records {grid.sideExperiencesResultData.Count} respins {grid.numberOfRespins} {grid.hasRespin} scatter {grid.hasScatter} bonus {grid.hasBonus}"
        + $" {grid.BonusResult?.bonusScore} sack {grid.SackWin?.sackType} layout {grid.actualSymbolsArray.machineTableDimensions == grid.machineTableDimensions}"
        + $" definitions {grid.actualSymbolsArray.heightConfiguration != null}";

    private static void Define(HeightConfiguration definitions, OddsData.SYMBOLS? gemKind)
    {
        // Clearing first lets the same configuration be defined again; a null kind then leaves
        // GEM_4 undefined. The list is complete before Refreash rebuilds from it.
        definitions.addedSymbols.Clear();
        if (gemKind is { } kind)
        {
            definitions.addedSymbols.Add(new SymbolDimensions("GEM_4", 1, 1, 1, kind));
        }

        definitions.Refreash(new EngineLog());
    }
}

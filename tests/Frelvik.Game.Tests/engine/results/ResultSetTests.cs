/*
 * Exercises the spin result grid and its cells: how they are filled, read, copied and cleared.
 * Tests mostly start from the Grid helper, which takes one array of symbol names per reel, derives
 * the dimensions from the array lengths and fills the grid from the shared symbol definitions. A
 * cell is therefore addressed as reel first, then position on the reel. Several tests change a
 * cell or a list after filling and then look at a second reference, to tell shared objects from
 * copies. Errors the grid logs land in the recorder that the fixture hands it.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class ResultSetTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the recorder starts empty and the exact
    /// error list can be asserted.
    /// </summary>
    private readonly LogRecorder log = new();
    private readonly HeightConfiguration symbols = GridFixtures.Symbols();

    [Fact]
    public void Cells_come_from_the_symbol_definitions_and_shown_is_evaluated()
    {
        var grid = Grid(["NORMAL_1", "WILD_SCATTER"], ["WILD", "NORMAL_8"]);

        var cell = grid.actualSymbols[0][1]!;
        Assert.Equal(("WILD_SCATTER", (int)SCATTER, SCATTER), (cell.itemIdentifier, cell.symbolIdentifier, cell.symbolEnum));
        // Filling through setActualAndVisibleSymbols gives both views the same arrays, so the
        // rename made through visualSymbols below must show up in actualSymbols.
        Assert.Same(grid.actualSymbols, grid.visualSymbols);
        Assert.Same(grid.actualSymbolsArray, grid.visualSymbolsArray);
        grid.visualSymbols[1][0]!.itemIdentifier = "NORMAL_2";
        Assert.Equal("NORMAL_2", grid.actualSymbols[1][0]!.itemIdentifier);
        // ToString writes one line per reel and puts a comma before each name, including the
        // first.
        Assert.Equal(",NORMAL_1,WILD_SCATTER\n,NORMAL_2,NORMAL_8\n", grid.ToString());
    }

    [Fact]
    public void Type_test_reads_the_kind_and_the_secondary_kinds()
    {
        var cell = Grid(["WILD_SCATTER"]).actualSymbols[0][0]!;

        Assert.True(cell.IsOfType(SCATTER));
        Assert.True(cell.IsOfType(WILD));
        // With the secondary list empty, only the main kind SCATTER is left to match, so the WILD
        // test turns false. Writing WILD to symbolIdentifier then makes it match again as the main
        // kind, and symbolEnum follows the number.
        cell._secondarySymbols.Clear();
        Assert.False(cell.IsOfType(WILD));
        cell.symbolIdentifier = (int)WILD;
        Assert.True(cell.IsOfType(WILD));
        Assert.Equal(WILD, cell.symbolEnum);
    }

    [Fact]
    public void Visible_part_keeps_the_leading_cells_of_each_reel()
    {
        var grid = new ResultSet(symbols, TestMachines.Dimensions(3, 2), log.Log);
        // The reels hold 4, 3 and 1 cells while the dimensions allow only 3 and 2, so there are
        // surplus cells on the first two reels and a whole surplus reel.
        grid.setActualSymbols([["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4"], ["NORMAL_5", "NORMAL_6", "NORMAL_7"], ["WILD"]]);

        var visible = grid.actualSymbolsArray.getResultSymbolsWithinDimensions();

        // A reel beyond the dimensions stays in the outcome as an empty array: 4 cells become 3, 3
        // become 2, and the third reel becomes 0. The unrestricted list still counts 4 + 3 + 1 =
        // 8.
        Assert.Equal([3, 2, 0], visible.Select(reel => reel.Length));
        Assert.Same(grid.actualSymbols[0][2], visible[0][2]);
        Assert.Equal(8, grid.actualSymbolsArray.getResultSymbolsList().Count);
        Assert.Equal(["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_5", "NORMAL_6"], grid.actualSymbolsArray.getResultSymbolsListWithinDimensions().Select(cell => cell!.itemIdentifier));
    }

    [Fact]
    public void A_name_without_definition_is_logged_and_leaves_its_cell_empty()
    {
        var grid = Grid(["NORMAL_1", "MISSING"]);

        // An unknown name does not throw. Its cell is null, so code that walks a grid has to
        // expect gaps, and the int form shows the gap as -1 beside the 0 of NORMAL_1.
        Assert.Null(grid.actualSymbols[0][1]);
        Assert.Equal(["could not find dimension for:MISSING"], log.Errors);
        Assert.Equal([[0, -1]], grid.getResultSymbolsIntRepresntation());
    }

    [Fact]
    public void Clone_rebuilds_cells_from_their_names()
    {
        var grid = Grid(["NORMAL_3", "WILD_SCATTER"]);
        // The kind is changed without touching the name. A clone that copied cells would carry
        // WILD over, while one rebuilt from the name goes back to NORMAL_3.
        grid.actualSymbols[0][0]!.symbolIdentifier = (int)WILD;
        grid.actualSymbols[0][0]!.AddSideExperienceData(new GridFixtures.CellRecord());
        grid.AddSideExperienceResultData(new GridFixtures.GridRecord());
        grid.setRespinForResultSet(2);
        grid.hasBonus = true;
        grid.hasScatter = true;
        grid.BonusResult = new BonusResult();
        grid.SackWin = new FlyingSackGenerator.SackWin(3, SackWinType.SMALL);

        var clone = grid.Clone();

        Assert.Equal((int)NORMAL_3, clone.actualSymbols[0][0]!.symbolIdentifier);
        // Records attached to a cell are lost in the rebuild, whereas secondary kinds return
        // because they come from the definition of the name.
        Assert.Empty(clone.actualSymbols[0][0]!.sideExperiences);
        Assert.Equal([WILD], clone.actualSymbols[0][1]!._secondarySymbols);
        Assert.NotSame(grid.actualSymbols[0][1], clone.actualSymbols[0][1]);
        // Grid-level records do survive: the clone has its own list with equal contents, so adding
        // to one list leaves the other alone.
        Assert.Equal(grid.sideExperiencesResultData, clone.sideExperiencesResultData);
        Assert.NotSame(grid.sideExperiencesResultData, clone.sideExperiencesResultData);
        Assert.Equal((true, 2, true, true), (clone.hasRespin, clone.getNumberOfRespins, clone.hasBonus, clone.hasScatter));
        // The bonus result is the one piece of spin data set here that is not carried over,
        // although the hasBonus flag is. A reader of the clone cannot infer a BonusResult from the
        // flag.
        Assert.Null(clone.BonusResult);
        Assert.NotSame(grid.SackWin, clone.SackWin);
        Assert.Equal((3, SackWinType.SMALL), (clone.SackWin!.winAmount, clone.SackWin.sackType));
    }

    [Fact]
    public void Reset_clears_the_spin_data_and_keeps_the_cells()
    {
        var grid = Grid(["NORMAL_1"]);
        grid.setRespinForResultSet(2);
        grid.hasBonus = grid.hasScatter = true;
        grid.BonusResult = new BonusResult();
        grid.SackWin = new FlyingSackGenerator.SackWin(2, SackWinType.BIG);
        grid.AddSideExperienceResultData(new GridFixtures.GridRecord());
        // Reset empties the spin data but leaves the cell array in place, so the reference taken
        // here must still be the grid's own afterwards.
        var cells = grid.actualSymbols;

        grid.Reset();

        Assert.Equal((false, 0, false, false), (grid.hasRespin, grid.numberOfRespins, grid.hasBonus, grid.hasScatter));
        Assert.Null(grid.BonusResult);
        Assert.Null(grid.SackWin);
        Assert.Empty(grid.sideExperiencesResultData);
        Assert.Same(cells, grid.actualSymbols);
    }

    /// <summary>
    /// The grid already holds 2 respins when the value arrives: 3 replaces it, while 0 and -1 are
    /// ignored and leave 2. Taking a respin away needs Reset.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 2)]
    [InlineData(-1, 2)]
    public void Respin_is_only_ever_set(int respins, int expected)
    {
        var grid = Grid(["NORMAL_1"]);
        grid.setRespinForResultSet(2);

        grid.setRespinForResultSet(respins);

        Assert.Equal((true, expected), (grid.hasRespin, grid.numberOfRespins));
    }

    [Fact]
    public void Feature_records_of_grid_and_cells()
    {
        var grid = Grid(["NORMAL_1", "NORMAL_2"], ["WILD"]);
        var first = new GridFixtures.CellRecord();
        var second = new GridFixtures.CellRecord();
        var third = new GridFixtures.CellRecord();
        // The record of the later reel is attached first, so the expected order first, second,
        // third shows that collection goes by reel and then by order of adding within a cell.
        grid.actualSymbols[1][0]!.AddSideExperienceData(third);
        grid.actualSymbols[0][0]!.AddSideExperienceData(first);
        grid.actualSymbols[0][0]!.AddSideExperienceData(second);
        Assert.Null(grid.getData<GridFixtures.GridRecord>());
        var record = new GridFixtures.GridRecord();
        // A record of another type goes in ahead of the wanted one, so getData has to select by
        // type and cannot just return the first entry.
        grid.AddSideExperienceResultData(new OtherRecord());
        grid.AddSideExperienceResultData(record);

        Assert.Same(record, grid.getData<GridFixtures.GridRecord>());
        Assert.Same(grid.sideExperiencesResultData, grid.GetSideExperiencesResultData());
        Assert.Equal<ISideExperienceSymbolData>([first, second, third], grid.GetSideExperienceSymbolData());

        // Despite its name the call also empties the records held by the cells, as the last
        // assertion shows.
        grid.CleanSideExperienceResultData();
        Assert.Empty(grid.sideExperiencesResultData);
        Assert.Empty(grid.GetSideExperienceSymbolData());
    }

    [Fact]
    public void Grid_from_kinds_takes_the_first_symbol_of_each_kind()
    {
        var grid = new ResultSet(symbols, TestMachines.Dimensions(2), log.Log);

        grid.setActualAndVisualBySymbolTypes([[NORMAL_1, WILD]]);

        // NORMAL_1 as a kind yields the symbol TALL_1, because that is the first definition of the
        // kind in the fixture. Converting names to kinds and back may thus change the name.
        Assert.Equal(["TALL_1", "WILD"], grid.actualSymbols[0].Select(cell => cell!.itemIdentifier));
    }

    [Fact]
    public void Cell_copies_own_their_lists()
    {
        var cell = Grid(["WILD_SCATTER"]).actualSymbols[0][0]!;
        var record = new GridFixtures.CellRecord();
        cell.AddSideExperienceData(record);

        // Both ways of copying are checked: the copy constructor, whose lists are emptied to show
        // that the source keeps its own, and setSymbolDimensions, which overwrites the name, kind
        // and secondary kinds of an existing cell.
        var copy = new ResultSymbolData(cell);
        copy._secondarySymbols.Clear();
        copy.ClearSideExperienceData();
        var other = new ResultSymbolData("X", 0, null);
        other.setSymbolDimensions(cell);

        Assert.Equal([WILD], cell._secondarySymbols);
        Assert.Same(record, Assert.Single(cell.sideExperiences));
        Assert.Equal(("WILD_SCATTER", SCATTER, WILD), (other.itemIdentifier, other.symbolEnum, Assert.Single(other._secondarySymbols)));
        Assert.NotSame(cell._secondarySymbols, other._secondarySymbols);
    }

    [Fact]
    public void Secondary_kinds_follow_the_definitions_again()
    {
        var grid = Grid(["WILD_SCATTER", "NORMAL_1"]);
        // One cell loses a kind it should have and the other gains one it should not, so the
        // update must both restore and remove.
        grid.actualSymbols[0][0]!._secondarySymbols.Clear();
        grid.actualSymbols[0][1]!._secondarySymbols.Add(BONUS);

        grid.actualSymbolsArray.UpdateSecondaryIdentifiers(log.Log);

        Assert.Equal([WILD], grid.actualSymbols[0][0]!._secondarySymbols);
        Assert.Empty(grid.actualSymbols[0][1]!._secondarySymbols);
    }

    [Fact]
    public void Int_grid_copies_are_deep()
    {
        int[][] kinds = [[1, 2], [3]];
        var copy = ResultSet.cloneSymbolArray(kinds);
        // Writing into an inner array is what tells a deep copy from a copy of the outer array
        // alone.
        copy[0][0] = 9;

        Assert.Equal(1, kinds[0][0]);
        Assert.Equal([3], copy[1]);
    }

    private ResultSet Grid(params string[][] reels)
    {
        var grid = new ResultSet(symbols, TestMachines.Dimensions(reels.Select(reel => reel.Length).ToArray()), log.Log);
        grid.setActualAndVisibleSymbols(reels);
        return grid;
    }

    /// <summary>
    /// Exists only to be a grid record that is not a GridRecord, for the lookup by type.
    /// </summary>
    private sealed class OtherRecord : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.BURSTING_MACHINE;
    }
}

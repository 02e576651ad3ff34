/*
 * Checks the on-reels wild without its animation, in three steps that follow a spin.
 * OnReelsWildSideExperience puts a record on the top cells of a free-spin grid,
 * OnReelsWildReelSystem reads such a record from a reel and raises the wild weights of its strip,
 * and OnReelsWildDirector turns the shown reels into a win for the display. The record on the top
 * cell is what links the first two steps, so its place and its free-spin flag matter to both.
 */
using Frelvik.Game.Features.Wilds.OnReels;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The on-reels wild's spin, strip and director parts: free spins mark the first five columns,
/// the marked strips weigh their wilds 20 more, and the scatter display stamps every shown symbol.
/// </summary>
public sealed class OnReelsWildSideExperienceTests
{
    /// <summary>
    /// The marks stop at whichever comes first, the fifth column or the edge of the grid: six
    /// columns give 0 to 4, three columns give 0 to 2.
    /// </summary>
    public static TheoryData<string, MachineTableType, bool, int[]> Marks => new()
    {
        // case, grid, in free spins, the columns whose top cell carries the mark
        { "a base spin marks nothing", MachineTableType.TABLE_3X5, false, [] },
        { "a free spin marks all five reels", MachineTableType.TABLE_3X5, true, [0, 1, 2, 3, 4] },
        { "a sixth reel stays unmarked", MachineTableType.TABLE_6X5, true, [0, 1, 2, 3, 4] },
        { "a narrower grid is marked where it has columns", MachineTableType.TABLE_3X3, true, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_free_spin_marks_the_top_cell_of_each_of_the_first_five_columns_with_one_record(string name, MachineTableType layout, bool inFreeSpins, int[] marked)
    {
        var calc = new CalcRig(layout);
        var dims = calc.Settings.GetMachineTableDimensions(new EngineLog());
        // Fills a grid of the layout's own size with N1, one text line per row, so the marks
        // depend on the columns and not on the symbols.
        var grid = calc.Grid([.. Enumerable.Range(0, dims.numOfRows).Select(_ => string.Join(' ', Enumerable.Repeat("N1", dims.numOfColumns)))]);
        var feature = new OnReelsWildSideExperience(calc.Calculator);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, inFreeSpins ? 3 : 0);

        // Collects the records of a whole column and of its top cell separately. Comparing both
        // counts below shows that no lower cell carries a record.
        var marks = grid.actualSymbols.Select((column, index) => (records: column.SelectMany(c => c!.sideExperiences).OfType<OnReelsWildSymbolData>().ToList(), top: column[0]!.sideExperiences.OfType<OnReelsWildSymbolData>().ToList(), index)).ToList();
        Assert.Equal(marked, marks.Where(m => m.top.Count == 1).Select(m => m.index));
        Assert.Equal(marked.Length, marks.Sum(m => m.records.Count));
        var records = marks.SelectMany(m => m.records).Distinct().ToList();
        // All marked columns must hold equal records, so at most one is left after Distinct; a
        // base spin leaves none.
        Assert.True(records.Count <= 1, name);
        Assert.All(records, r => Assert.True(r.IsInFreeSpin));
        // The feature remembers that it marked a free spin until Reset clears it.
        Assert.Equal(inFreeSpins, feature.canCompleteExperience());
        feature.Reset();
        Assert.False(feature.canCompleteExperience());
        // The marks live on the cells alone; nothing is added to the results of the grid.
        Assert.Empty(grid.sideExperiencesResultData);
    }

    /// <summary>
    /// The 20 are added to each wild entry by itself, so 2 becomes 22 and 3 becomes 23, while the
    /// other symbols keep their weights. A record that is not from a free spin changes nothing.
    /// </summary>
    public static TheoryData<string, bool?, int[]> Strips => new()
    {
        // case, the mark on the reel's top cell (none, base, free), the weights of WILD, NORMAL_1, WILD, SCATTER after
        { "no mark", null, [2, 5, 3, 1] },
        { "a mark outside free spins", false, [2, 5, 3, 1] },
        { "a free-spin mark", true, [22, 5, 23, 1] },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void A_free_spin_strip_weighs_each_wild_twenty_more(string name, bool? mark, int[] weights)
    {
        var calc = new CalcRig();
        var grid = calc.Grid("N1", "N2", "N3");
        // A null mark means that the top cell gets no record at all, which is a different case
        // from a record with the flag off.
        if (mark is { } free)
        {
            grid.actualSymbols[0][0]!.AddSideExperienceData(new OnReelsWildSymbolData { IsInFreeSpin = free });
        }

        List<SymbolDimensions> dims =
        [
            new() { symbolIdentifier = OddsData.SYMBOLS.WILD, odds = 2 },
            new() { symbolIdentifier = OddsData.SYMBOLS.NORMAL_1, odds = 5 },
            new() { symbolIdentifier = OddsData.SYMBOLS.WILD, odds = 3 },
            new() { symbolIdentifier = OddsData.SYMBOLS.SCATTER, odds = 1 },
        ];

        // The weights are changed in the list that is passed in; nothing is returned.
        new OnReelsWildReelSystem().ModifySymbolDimensionsBeforeGeneration(dims, grid.actualSymbols[0], 0);

        Assert.True(weights.SequenceEqual(dims.Select(d => d.odds)), name);
    }

    /// <summary>
    /// Two reels with three cells give 6 stamps after the scatter display. At the other positions
    /// no win is expected, which counts as 0 below.
    /// </summary>
    [Theory]
    [InlineData(SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, 6)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, 0)]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0)]
    public void The_director_stamps_every_shown_symbol_after_the_scatter_display(SideExperienceWinPosition position, int stamps)
    {
        using var host = new HeadlessHost(seed: 5, frameSeconds: 1.0 / 120.0);
        var machine = new SceneObject("Machine");
        var system = new SceneObject("Reels", machine).Add(new ReelSystem());
        for (var column = 0; column < 2; column++)
        {
            var reel = new SceneObject($"Reel{column}", machine).Add(new Reel());
            for (var row = 0; row < 3; row++)
            {
                reel.symbolList.Add(new SceneObject($"Cell{column}{row}", machine).Add(new Symbol()));
            }

            system.reelsList.Add(reel);
        }

        var director = new OnReelsWildDirector(system);
        // The spin has five columns but the scene just two reels, so the count of 6 shows that the
        // stamps come from the reels on screen and not from the result.
        var spin = new CalcRig().Calculate("N1 N2 N3 N4 N5", "N5 N6 N7 N8 N1", "N2 N3 N4 N5 N6");

        var win = director.getExperienceWinForPosition(spin, position) as OnReelsWildWin;

        Assert.Equal(stamps, win?.symbolsSideExperienceData.Count ?? 0);
        if (win is not null)
        {
            Assert.Equal(0, win.getWinAmount());
            // Each record must pair a symbol with the reel that holds it. For a wrong reel IndexOf
            // gives -1 and the lookup throws.
            Assert.All(win.symbolsSideExperienceData, d => Assert.Same(d.Reel!.symbolList[d.Reel.symbolList.IndexOf(d.Symbol!)], d.Symbol));
            Assert.Equal(system.reelsList.SelectMany(r => r.symbolList), win.getSymbolsSideExperienceData().Select(d => d.Symbol));
        }

        Assert.Null(director.getExperienceWinAfterLines(spin));
        // A reel system without reels has nothing to stamp, so there is no win even at the right
        // position.
        Assert.Null(new OnReelsWildDirector(new SceneObject("Empty").Add(new ReelSystem())).getExperienceWinForPosition(spin, SideExperienceWinPosition.AFTER_SCATTER_DISPLAY));
    }
}

/*
 * Checks that a wild landing in free spins turns its whole reel wild and keeps it so until a
 * base-game spin. One feature object lives through all spins of a case, because the locked reels
 * are state it carries from grid to grid. Each grid gets a list of locked reels, and the cells of
 * a newly locked reel get records of what landed there. The director turns those records into a
 * win to display, and returns none when a spin locked nothing new.
 */
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The tall-symbol lock on the calculator rig's 5 × 3 grid, locking with the wild.</summary>
public sealed class TallSymbolLockTests
{
    /// <summary>
    /// The grid is stored reel by reel, so this turns it into rows to match the way grids are
    /// written in the tests. The height is taken from the first reel, so all reels must be at least
    /// that high.
    /// </summary>
    private static string[] Rows(ResultSet grid) =>
        [.. Enumerable.Range(0, grid.actualSymbols[0].Length).Select(r => string.Join(" ", grid.actualSymbols.Select(reel => reel[r]!.symbolEnum == WILD ? "W" : reel[r]!.itemIdentifier.Replace("NORMAL_", "N", StringComparison.Ordinal))))];

    /// <summary>
    /// Null means the grid has no lock result at all, which differs from an empty list. More than
    /// one lock result on a grid throws.
    /// </summary>
    private static List<int>? Locked(ResultSet grid) => grid.sideExperiencesResultData.OfType<TallSymbolLockSideExperienceResultData>().SingleOrDefault()?.LockedReels;

    /// <summary>
    /// Collects the records reel by reel and from the top row down, so their order can be compared
    /// as well as their count.
    /// </summary>
    private static List<(int Reel, string Item)> Records(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.SelectMany(c => c!.sideExperiences.OfType<TallSymbolLockSideExperienceSymbolData>().Select(d => (r, d.origItemIdentifier))))];

    /// <summary>
    /// A newly locked reel yields 3 records, one per row, and a reel that was already locked yields
    /// none. In the second case reel 1 locks on spin 1 (3 records), is only forced on spin 2 (0),
    /// and reel 4 joins on spin 3 (3), while the locked list keeps both reels.
    /// </summary>
    public static TheoryData<string, bool[], string[][], string[][], int[]?[], int[]> Runs => new()
    {
        // case, free spin per spin, grids landed, grids after the lock, locked reels per spin (none: no record), records per spin
        {
            "a tall wild in the base game locks nothing",
            [false],
            [["N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 W N8 N5 N6"]],
            [["N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 W N8 N5 N6"]],
            [null],
            [0]
        },
        {
            "a partial wild locks its reel, later free spins force it without records",
            [true, true, true],
            [["N5 W N6 N7 N8", "N6 N5 N7 N8 N5", "N7 N6 N8 N5 N6"], ["N5 N6 N6 N7 N8", "N6 N7 N7 N8 N5", "N7 N8 N8 N5 N6"], ["N5 N6 N6 N7 W", "N6 N7 N7 N8 W", "N7 N8 N8 N5 N6"]],
            [["N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 W N8 N5 N6"], ["N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 W N8 N5 N6"], ["N5 W N6 N7 W", "N6 W N7 N8 W", "N7 W N8 N5 W"]],
            [[1], [1], [1, 4]],
            [3, 0, 3]
        },
        {
            "two wilds on a reel lock it once",
            [true],
            [["W N5 N6 N7 N8", "W N6 N7 N8 N5", "N5 N7 N8 N5 N6"]],
            [["W N5 N6 N7 N8", "W N6 N7 N8 N5", "W N7 N8 N5 N6"]],
            [[0]],
            [3]
        },
        {
            "the first base spin after free spins forgets the locks",
            [true, false],
            [["N5 W N6 N7 N8", "N6 N5 N7 N8 N5", "N7 N6 N8 N5 N6"], ["N5 N6 N6 N7 N8", "N6 N7 N7 N8 N5", "N7 N8 N8 N5 N6"]],
            [["N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 W N8 N5 N6"], ["N5 N6 N6 N7 N8", "N6 N7 N7 N8 N5", "N7 N8 N8 N5 N6"]],
            [[1], null],
            [3, 0]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Reels_lock_in_free_spins_only_and_stay_locked_until_the_base_game(string name, bool[] free, string[][] landed, string[][] after, int[]?[] locked, int[] records)
    {
        // The name only labels the case and has no part in the checks.
        Assert.NotNull(name);
        var calc = new CalcRig();
        // Created outside the loop, since a new feature per spin would lose the locks being
        // tested.
        var feature = new TallSymbolLockSideExperience(WILD);
        for (var spin = 0; spin < free.Length; spin++)
        {
            var grid = calc.Grid(landed[spin]);

            feature.ModifyResultSetBeforeCalculation(grid, spin + 1, false, free[spin], 25, 10 - spin);

            Assert.Equal(after[spin], Rows(grid));
            // Without a lock result both sides are null, so the base-game spins are compared too.
            Assert.Equal(locked[spin], Locked(grid)?.ToArray());
            Assert.Equal(records[spin], Records(grid).Count);
        }
    }

    [Fact]
    public void The_lock_records_keep_each_cell_as_it_landed_and_the_director_hands_them_over_once()
    {
        var calc = new CalcRig();
        var feature = new TallSymbolLockSideExperience(WILD);
        var director = new TallSymbolLockSideExperienceDirector();
        var first = calc.Grid("N5 W N6 N7 N8", "N6 W N7 N8 N5", "N7 N6 N8 N5 N6");
        // Reel 1 lands as wild, wild, N6, so the lock overwrites only its bottom cell.
        feature.ModifyResultSetBeforeCalculation(first, 1, false, true, 25, 10);
        var second = calc.Grid("N5 N6 N6 N7 N8", "N6 N7 N7 N8 N5", "N7 N8 N8 N5 N6");
        feature.ModifyResultSetBeforeCalculation(second, 2, false, true, 25, 9);

        var win = Assert.IsType<TallSymbolLockSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(first)));

        // The bottom record still says NORMAL_6 although that cell is now wild: records hold the
        // landed faces, which the display needs to know how far to slide.
        Assert.Equal([("WILD", WILD), ("WILD", WILD), ("NORMAL_6", NORMAL_6)], win.symbolsSideExperienceData.Select(d => (d.origItemIdentifier, d.origSymbolIdentifier)));
        Assert.Equal(0, win.getWinAmount());
        // Reel 1 is wild on the second spin as well, but no new records exist, so the slide is not
        // shown again.
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(second)));
        Assert.True(second.actualSymbols[1].All(c => c!.symbolEnum == WILD));
    }
}

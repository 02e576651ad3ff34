/*
 * Drives MirrorReelsSideExperience with grids from CalcRig and random draws from ScriptedRandom,
 * and reads the result back from the grid it changes in place. Make builds the feature with a
 * chosen chance, Rows turns a grid into readable lines and Symmetric compares the outer reels. The
 * feature keeps a count of free spins between calls, so the free-spin test must send its grids in
 * playing order: the trigger first, then each free spin.
 */
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>Mirror reels on the calculator rig: the mirrored grid, the tall wild by chance, on free spins and on the opening grid.</summary>
public sealed class MirrorReelsTests
{
    private const string T = MirrorReelsSideExperience.TallWildIdentifier;

    /// <summary>
    /// The feature shares its calculator and random source with the caller, so a test can queue
    /// draws and later count how many were used.
    /// </summary>
    private static (MirrorReelsSideExperience Feature, CalcRig Calc, ScriptedRandom Random) Make(float odds)
    {
        var random = new ScriptedRandom();
        var calc = new CalcRig();
        return (new MirrorReelsSideExperience(new MirrorReelsConfiguration { hasMirrorReelsExperience = true, mirrorWildOdds = odds }, calc.Calculator, random), calc, random);
    }

    /// <summary>
    /// The grid is stored reel by reel, so actualSymbols[2][0] is the top of the middle reel. This
    /// turns it round into one line per row, taking the row count from the first reel.
    /// </summary>
    private static string[] Rows(ResultSet grid) =>
        [.. Enumerable.Range(0, grid.actualSymbols[0].Length).Select(r => string.Join(" ", grid.actualSymbols.Select(reel => reel[r]!.itemIdentifier)))];

    /// <summary>
    /// Compares reel 0 with reel 4 and reel 1 with reel 3, by item identifier and symbol. The
    /// middle reel has no partner and is not looked at.
    /// </summary>
    private static bool Symmetric(ResultSet grid) =>
        Enumerable.Range(0, 2).All(i => grid.actualSymbols[i].Zip(grid.actualSymbols[4 - i]).All(p => p.First!.itemIdentifier == p.Second!.itemIdentifier && p.First.symbolIdentifier == p.Second.symbolIdentifier));

    /// <summary>
    /// The tall wild needs a draw strictly below the chance: 0.04 against 0.05 gives it, 0.05
    /// against 0.05 does not. The same rule makes chance 0 impossible even on a draw of 0.
    /// </summary>
    public static TheoryData<string, float, float, string[]> Grids => new()
    {
        { "no tall wild", 0.05f, 0.5f, ["NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_2 NORMAL_1", "NORMAL_4 WILD NORMAL_5 WILD NORMAL_4", "SCATTER NORMAL_6 NORMAL_7 NORMAL_6 SCATTER"] },
        { "drawn tall wild", 0.05f, 0.04f, [$"NORMAL_1 NORMAL_2 {T} NORMAL_2 NORMAL_1", $"NORMAL_4 WILD {T} WILD NORMAL_4", $"SCATTER NORMAL_6 {T} NORMAL_6 SCATTER"] },
        { "a draw at the chance is no tall wild", 0.05f, 0.05f, ["NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_2 NORMAL_1", "NORMAL_4 WILD NORMAL_5 WILD NORMAL_4", "SCATTER NORMAL_6 NORMAL_7 NORMAL_6 SCATTER"] },
        { "chance 0", 0f, 0f, ["NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_2 NORMAL_1", "NORMAL_4 WILD NORMAL_5 WILD NORMAL_4", "SCATTER NORMAL_6 NORMAL_7 NORMAL_6 SCATTER"] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Every_grid_is_mirrored_before_its_wins_and_the_middle_reel_turns_tall_wild_below_the_chance(string name, float odds, float draw, string[] expected)
    {
        Assert.NotNull(name);
        var (feature, calc, random) = Make(odds);
        random.QueueFloats(draw);
        // The two right reels hold nothing but N8, which the left reels lack, so a cell that was
        // not mirrored stands out in the expected rows.
        var grid = calc.Grid("N1 N2 N3 N8 N8", "N4 W N5 N8 N8", "S N6 N7 N8 N8");
        // A record is placed on a cell that the mirror will overwrite. It must still be there
        // afterwards, which shows that mirroring changes the symbol but keeps what other features
        // attached to the cell.
        grid.actualSymbols[4][0]!.AddSideExperienceData(new Frelvik.Game.Features.SymbolsToWild.SymbolsToWildSideExperienceSymbolData(3));

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 25, 0);

        Assert.Equal(expected, Rows(grid));
        Assert.True(Symmetric(grid));
        Assert.Single(grid.actualSymbols[4][0]!.sideExperiences);
        // This has force just for tall wild cells, which must count as WILD; other cells are
        // compared with themselves.
        Assert.All(grid.actualSymbols[2], c => Assert.Equal(c!.itemIdentifier == T ? OddsData.SYMBOLS.WILD : c.symbolEnum, c.symbolEnum));
        // One draw is made per grid, not per cell, and it is made at chance 0 as well. A change
        // here would shift every later number of a shared random source.
        Assert.Equal(1, random.FloatDraws);
    }

    [Fact]
    public void A_scatter_win_gives_the_tall_wild_on_each_of_its_free_spins_and_a_free_spin_win_adds_more()
    {
        // With chance 0 a tall wild cannot come from the draw, so the ones seen below come from
        // the free spins.
        var (feature, calc, _) = Make(0f);
        var trigger = calc.Grid("S N5 N6 N8 N8", "N6 N7 N5 N8 N8", "N7 S N5 N8 N8");
        // The expected award is calculated on a separate mirrored grid, because mirroring doubles
        // the two scatters on the left reels to four. The trigger grid stays untouched until the
        // feature gets it.
        var awarded = calc.Calculate(MirroredCopy(calc, "S N5 N6 N8 N8", "N6 N7 N5 N8 N8", "N7 S N5 N8 N8")).freeSpins;
        Assert.True(awarded >= 1);

        feature.ModifyResultSetBeforeCalculation(trigger, 1, false, false, 25, 0);
        // The spin that wins the free spins does not show the tall wild itself; it just stores the
        // award.
        Assert.DoesNotContain(T, Rows(trigger)[0]);
        Assert.Equal(awarded, feature.freespins);

        var shown = new List<bool>();
        // The run lasts two spins longer than the first award, which can be covered only if the
        // win at index 1 is added to the count.
        for (var spin = 0; spin < awarded + 2; spin++)
        {
            var rows = spin == 1 ? new[] { "S N5 N6 N8 N8", "N6 N7 N5 N8 N8", "N7 S N5 N8 N8" } : ["N1 N5 N6 N8 N8", "N6 N7 N5 N8 N8", "N7 N2 N5 N8 N8"];
            var grid = calc.Grid(rows);
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 25, 1);
            Assert.True(Symmetric(grid));
            shown.Add(grid.actualSymbols[2].All(c => c!.itemIdentifier == T));
        }

        // The second free spin wins the same again: the run grows by that many.
        Assert.Equal(Enumerable.Repeat(true, awarded + 2), shown);
        // The count starts at the award, gains the same award once and loses one per spin. With an
        // award of 10 that is 10 + 10 - 12 = 8.
        Assert.Equal(awarded - 2, feature.freespins);
    }

    [Fact]
    public void The_opening_grid_is_mirrored_and_always_shows_the_tall_wild()
    {
        var (feature, calc, random) = Make(0f);
        var grid = calc.Grid("N1 N2 N3 N4 N5", "N2 N3 N4 N5 N6", "N3 N4 N5 N6 N7");

        feature.addSideExperienceInitialData(grid);

        Assert.Equal([$"NORMAL_1 NORMAL_2 {T} NORMAL_2 NORMAL_1", $"NORMAL_2 NORMAL_3 {T} NORMAL_3 NORMAL_2", $"NORMAL_3 NORMAL_4 {T} NORMAL_4 NORMAL_3"], Rows(grid));
        // The opening grid gets its tall wild without asking the random source, so the chance of 0
        // plays no part.
        Assert.Equal(0, random.FloatDraws);
    }

    [Fact]
    public void A_grid_with_a_short_or_missing_reel_mirrors_as_far_as_both_sides_reach()
    {
        var cell = (string id) => (ResultSymbolData?)new ResultSymbolData(id, 0, null);
        // The reels have 3, 1, 1, 2 and 3 cells, and the last one starts with an empty cell. Reel
        // 1 can therefore fill just the top of reel 3, whose G stays, and the null on reel 4 stays
        // null instead of becoming A.
        ResultSymbolData?[][] reels = [[cell("A"), cell("B"), cell("C")], [cell("D")], [cell("E")], [cell("F"), cell("G")], [null, cell("H"), cell("I")]];

        MirrorReelsSideExperience.Mirror(reels);
        // An empty grid has no middle reel, and the call must simply return.
        MirrorReelsSideExperience.PutTallWild([]);

        Assert.Equal([null, "B", "C"], reels[4].Select(c => c?.itemIdentifier));
        Assert.Equal(["D", "G"], reels[3].Select(c => c!.itemIdentifier));
    }

    /// <summary>
    /// Builds a fresh grid from the rows and mirrors that, so the caller's own grid is not changed.
    /// </summary>
    private static ResultSet MirroredCopy(CalcRig calc, params string[] rows)
    {
        var grid = calc.Grid(rows);
        MirrorReelsSideExperience.Mirror(grid.actualSymbols);
        return grid;
    }
}

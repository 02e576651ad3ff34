/*
 * Drives the raccoon hood feature through whole spins and checks which mode plays, what it does to
 * the grid and what it leaves behind for later spins. Make builds a feature whose modes are forced
 * on or off by their odds, and Rig.Spin passes a grid through the step before calculation, the
 * calculation and the step after it, in that order. Small helpers then read the played mode and
 * the per-cell records from the grid's side-experience lists. The feature keeps state between
 * spins, so a hammer run needs repeated Spin calls on one rig, while a fresh Make gives a clean
 * start.
 */
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The raccoon hood on the calculator rig's 5 × 3 grid (N1 to N4 and the wild pay, N5 to N8 never).
/// Chances of 100 or 0 percent decide the modes; the rest of the draws are scripted where they matter.
/// </summary>
public sealed class RaccoonHoodSideExperienceTests
{
    /// <summary>
    /// Written row by row, five reels wide. The top row opens with three N5, which pay nothing as
    /// they stand but become three paying N1 when the sword upgrades them, so the same grid serves
    /// as a clean loss and as a sword win.
    /// </summary>
    private static readonly string[] Losing = ["N5 N5 N5 N6 N7", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"];

    /// <summary>
    /// Keeps the feature together with the doubles it was built on, so a test can spin and then
    /// inspect the odds, events and errors. Spinning the same rig again continues from the state
    /// the last spin left.
    /// </summary>
    private sealed record Rig(RaccoonHoodSideExperience Feature, CalcRig Calc, ScriptedRandom Random, RecordingAnalytics Events, LogRecorder Log)
    {
        // One spin as the spin service plays it: the features, the calculation, the features again.
        public (ResultSet Grid, SpinResult Result) Spin(params string[] rows)
        {
            var grid = Calc.Grid(rows);
            // Has to run before Calculate: the symbols that the sword or the arrows substitute
            // must already be on the grid for the win to include them.
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 25, 0);
            var result = Calc.Calculate(grid);
            // Puts the calculated scatter and bonus outcome on the grid before the last step sees
            // it; a hammer run must not start on three scatters even when no line pays.
            grid.hasScatter = result.hasScatter;
            grid.hasBonus = result.hasBonus;
            Feature.ModifyResultSetAfterCalculation(grid, 25, false, result.winAmount, 25, 25);
            return (grid, result);
        }
    }

    /// <summary>
    /// Each odds argument works in three ways: below 0 the mode is switched off, 0 leaves it on but
    /// never drawn, and 100 draws it whenever it is tried. The transform argument is the number of
    /// cells the arrows replace, and ints feeds the scripted random source.
    /// </summary>
    private static Rig Make(int hammer = -1, int sword = -1, int arrows = -1, int wildArrows = -1, int transform = 2, params int[] ints)
    {
        var config = new RaccoonHoodConfiguration { hasRaccoonHoodExperience = true };
        config.luckyHammerConfiguration = new() { hasLuckyHammerExperience = hammer >= 0, experienceOdds = hammer };
        config.luckySwordConfiguration = new() { hasLuckySwordExperience = sword >= 0, experienceOdds = sword, lowSymbolsList = [NORMAL_5], HighSymbols = [new() { symbol = NORMAL_1, itemIdentifier = "NORMAL_1", weight = 1 }] };
        config.luckyArrowsConfiguration = Arrows(arrows, transform, NORMAL_2);
        config.luckyWildArrowsConfiguration = new() { hasLuckyWildArrowsExperience = wildArrows >= 0, luckyArrowsConfiguration = Arrows(wildArrows, transform, WILD) };
        // Arrows returns this flag as true for both uses, so the plain arrows need it set again
        // from their own odds. For the wild arrows the outer hasLuckyWildArrowsExperience carries
        // the switch.
        config.luckyArrowsConfiguration.hasLuckyArrowsExperience = arrows >= 0;
        var calc = new CalcRig();
        var random = new ScriptedRandom(ints: ints);
        var events = new RecordingAnalytics();
        var log = new LogRecorder();
        return new(new RaccoonHoodSideExperience(config, calc.Calculator, 25, calc.Thresholds, random, log.Log, events), calc, random, events, log);
    }

    /// <summary>
    /// Shared by the plain and the wild arrows, which differ in their odds and in the symbol they
    /// turn cells into. N6 and N7 qualify for replacement, and a single target leaves the weighted
    /// choice no alternative.
    /// </summary>
    private static LuckyArrowsConfiguration Arrows(int odds, int transform, Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS into) => new()
    {
        hasLuckyArrowsExperience = true,
        experienceOdds = odds,
        numberOfSymbolsToTransform = transform,
        symbolsToSubstituteList = [NORMAL_6, NORMAL_7],
        SymbolsTransfromIntoList = [new() { symbol = into, itemIdentifier = into.ToString(), weight = 1 }],
    };

    /// <summary>
    /// The grid is stored reel by reel, so this turns it back into rows: index r of each reel in
    /// turn gives one line, such as NORMAL_5 NORMAL_5 NORMAL_5 NORMAL_6 NORMAL_7.
    /// </summary>
    private static string[] Rows(ResultSet grid) =>
        [.. Enumerable.Range(0, grid.actualSymbols[0].Length).Select(r => string.Join(" ", grid.actualSymbols.Select(reel => reel[r]!.itemIdentifier)))];

    /// <summary>
    /// Flattens reel by reel and top to bottom, the order in which callers list what they expect. A
    /// cell without a record adds nothing.
    /// </summary>
    private static List<RaccoonHoodSideExperienceSymbolData> Records(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(reel => reel).SelectMany(c => c!.sideExperiences.OfType<RaccoonHoodSideExperienceSymbolData>())];

    /// <summary>
    /// Null when no mode played. SingleOrDefault throws on a second record, so this also holds the
    /// feature to one played mode a spin.
    /// </summary>
    private static RaccoonHoodSideExperienceResultData? Played(ResultSet grid) => grid.sideExperiencesResultData.OfType<RaccoonHoodSideExperienceResultData>().SingleOrDefault();

    /// <summary>
    /// The counts follow from the grids: Losing has three N5, so the sword changes 3, while the
    /// arrows change the default 2. Two N2 are too few for a line, hence no win in the plain arrows
    /// case. The grid with three N1 shows that the sword and the plain arrows stand aside for a win
    /// while the wild arrows still play.
    /// </summary>
    public static TheoryData<string, int, int, int, string[], RaccoonExperienceType?, int, bool> Modes => new()
    {
        // case, sword %, arrows %, wild arrows %, grid, mode played, cells changed, line win of the changed grid
        { "the sword upgrades every low symbol of a losing spin", 100, -1, -1, Losing, RaccoonExperienceType.LuckySword, 3, true },
        { "the sword records its play without a low symbol", 100, -1, -1, ["N6 N6 N8 N6 N7", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"], RaccoonExperienceType.LuckySword, 0, false },
        { "the sword leaves a winning spin to the next mode", 100, 100, -1, ["N1 N1 N1 N6 N7", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"], null, 0, true },
        { "the wild arrows play on a winning spin", 100, 100, 100, ["N1 N1 N1 N6 N7", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"], RaccoonExperienceType.WildLuckyArrows, 2, true },
        { "a sword not drawn lets the arrows draw", 0, 100, -1, Losing, RaccoonExperienceType.LuckyArrows, 2, false },
        { "no mode drawn", 0, 0, 0, Losing, null, 0, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_drawn_mode_changes_the_grid_only_for_its_calculation(string name, int sword, int arrows, int wildArrows, string[] rows, RaccoonExperienceType? played, int changed, bool wins)
    {
        var rig = Make(sword: sword, arrows: arrows, wildArrows: wildArrows);

        var (grid, result) = rig.Spin(rows);

        Assert.Equal(played, Played(grid)?.RaccoonExperienceType);
        Assert.Equal(changed, Records(grid).Count);
        // The comparison with 0 binds tighter than ==, so this reads as wins == (winAmount > 0).
        Assert.True(wins == result.winAmount > 0, name);
        // A fresh grid from the same rows must match, so the substitutions are undone by the end
        // of the spin although the win was calculated with them. The records are what remains of
        // the change.
        Assert.Equal(rig.Calc.Grid(rows).actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier), grid.actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier));
        Assert.False(rig.Feature.canCompleteExperience());
        Assert.Equal(played is null ? 0 : 1, rig.Events.Events.Count(e => e.Tag == RACCOON_EVENT));
        if (played is { } type)
        {
            Assert.Equal(type.ToString(), rig.Events.Last(RACCOON_EVENT)[TYPE_PARAMETER]);
            Assert.Equal(result.winAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Events.Last(RACCOON_EVENT)[WIN_AMOUNT_PARAMETER]);
        }
    }

    /// <summary>
    /// Of 5 cells the left takes 2 and the right 3; of 4 each takes 2. Reels 0 and 1 are the left,
    /// 3 and 4 the right, and the middle reel helps out when the left falls short. In the third
    /// case the left offers (0, 0), (0, 1) and (1, 0), reel first, and the scripted 1 drops the
    /// second of them. In the last case 2 qualifying cells cannot fill 5, so no mode is recorded.
    /// </summary>
    public static TheoryData<string, int, string[], int[], (int Reel, RaccoonArrowsShot Side)[]> Splits => new()
    {
        // case, cells to change, grid (N6 and N7 qualify), scripted removals, cells changed (reel, side)
        { "two left and three right", 5, ["N6 N6 N5 N6 N7", "N5 N5 N5 N5 N5", "N5 N5 N5 N7 N5"], [], [(0, RaccoonArrowsShot.Left), (1, RaccoonArrowsShot.Left), (3, RaccoonArrowsShot.Right), (3, RaccoonArrowsShot.Right), (4, RaccoonArrowsShot.Right)] },
        { "one left cell: the middle reel joins the left", 5, ["N6 N5 N7 N6 N7", "N5 N5 N5 N5 N5", "N5 N5 N5 N7 N5"], [], [(0, RaccoonArrowsShot.Left), (2, RaccoonArrowsShot.Left), (3, RaccoonArrowsShot.Right), (3, RaccoonArrowsShot.Right), (4, RaccoonArrowsShot.Right)] },
        { "three left cells for two: a drawn one stays", 4, ["N6 N6 N5 N7 N7", "N7 N5 N5 N5 N5", "N5 N5 N5 N5 N5"], [1], [(0, RaccoonArrowsShot.Left), (1, RaccoonArrowsShot.Left), (3, RaccoonArrowsShot.Right), (4, RaccoonArrowsShot.Right)] },
        { "too few cells: nothing changes", 5, ["N6 N5 N5 N5 N7", "N5 N5 N5 N5 N5", "N5 N5 N5 N5 N5"], [], [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void The_arrows_split_their_cells_between_the_left_and_the_right_of_the_grid(string name, int transform, string[] rows, int[] removals, (int Reel, RaccoonArrowsShot Side)[] expected)
    {
        Assert.NotNull(name);
        var rig = Make(wildArrows: 100, transform: transform, ints: [0, .. removals]);

        var (grid, _) = rig.Spin(rows);

        var changed = Records(grid).Select(r => (LuckyArrowsSymbolResultData)r.Data!).ToList();
        // A record points at its cell and not at a position, so the reel is found by searching for
        // that cell. Order counts here: the records arrive by reel, as the expected lists are
        // written.
        Assert.Equal(expected, changed.Select(a => (Array.FindIndex(grid.actualSymbols, reel => reel.Contains(a.SymbolData)), a.Direction)));
        Assert.All(changed, a => Assert.True(a.HasWildExperience));
        Assert.Equal(expected.Length == 0 ? null : RaccoonExperienceType.WildLuckyArrows, Played(grid)?.RaccoonExperienceType);
        if (name.StartsWith("three", StringComparison.Ordinal))
        {
            // The expected list names reels only, and reel 0 has two qualifying cells, so this
            // checks by reference that the one left unchanged is the one in row 1.
            Assert.DoesNotContain(changed, a => ReferenceEquals(a.SymbolData, grid.actualSymbols[0][1]));
        }
    }

    /// <summary>
    /// One rig carries the whole run and the order of spins matters: a loss opens it, a losing
    /// follow-up continues it and a win closes it. Each of the three reports one event.
    /// </summary>
    [Fact]
    public void A_hammer_run_starts_on_a_clean_loss_pushes_in_new_symbols_and_ends_on_a_win()
    {
        var rig = Make(hammer: 100);

        var (first, _) = rig.Spin(Losing);
        Assert.Equal((true, false), Hammer(first));
        Assert.Empty(Records(first));
        Assert.True(rig.Feature.hasFollowUpSpin());
        Assert.Equal(HAMMER_ODDS, rig.Feature.m_Odds.getOddsIdentifier());

        string[] next = ["N6 N8 N7 N6 N5", "N5 N6 N7 N8 N5", "N8 N7 N6 N5 N8"];
        var (follow, _) = rig.Spin(next);
        Assert.Equal((false, false), Hammer(follow));
        // The returned grid shows the previous spin's symbols; the ones just drawn sit in the
        // records as NewItemId, one for each of the 15 cells. The win still comes from the drawn
        // symbols, as the N1 line of the next spin shows.
        Assert.Equal(Losing.Select(r => r.Replace("N", "NORMAL_", StringComparison.Ordinal)), Rows(follow));
        Assert.Equal(rig.Calc.Grid(next).actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier), Records(follow).Select(r => ((LuckyHammerSymbolResultData)r.Data!).NewItemId));
        Assert.True(rig.Feature.hasFollowUpSpin());

        var (last, result) = rig.Spin("N1 N1 N1 N6 N5", "N5 N6 N7 N8 N5", "N8 N7 N6 N5 N8");
        Assert.True(result.winAmount > 0);
        Assert.Equal((false, true), Hammer(last));
        Assert.Equal(15, Records(last).Count);
        Assert.False(rig.Feature.hasFollowUpSpin());
        Assert.False(rig.Feature.canCompleteExperience());
        Assert.Equal(string.Empty, rig.Feature.m_Odds.getOddsIdentifier());
        Assert.Equal(3, rig.Events.Events.Count(e => e.Tag == RACCOON_EVENT));
        Assert.Empty(rig.Log.Errors);

        // Ending a run must leave the feature ready to start over: the next loss counts as a first
        // spin again, not as a follow-up.
        var (after, _) = rig.Spin(Losing);
        Assert.Equal((true, false), Hammer(after));
    }

    /// <summary>
    /// The second grid has no paying line, so it shows that the absence of a line win is not enough
    /// for a hammer run when the spin won its scatters.
    /// </summary>
    public static TheoryData<string, string[]> Unclean => new()
    {
        { "a win", ["N1 N1 N1 N6 N7", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"] },
        { "three scatters", ["S N6 S N8 S", "N6 N7 N8 N7 N6", "N7 N8 N6 N8 N7"] },
    };

    [Theory]
    [MemberData(nameof(Unclean))]
    public void A_hammer_drawn_on_a_spin_that_does_not_lose_cleanly_ends_at_once(string name, string[] rows)
    {
        Assert.NotNull(name);
        var rig = Make(hammer: 100);

        var (grid, _) = rig.Spin(rows);

        Assert.Null(Played(grid));
        Assert.False(rig.Feature.hasFollowUpSpin());
        Assert.False(rig.Feature.canCompleteExperience());
        Assert.Empty(rig.Events.Events);
        Assert.Null(rig.Feature.m_Odds.getOddsIdentifier());
    }

    [Fact]
    public void A_hammer_run_that_never_wins_ends_on_its_thirtieth_follow_up_flagged_last_and_logged()
    {
        var rig = Make(hammer: 100);
        // Opens the run and is not counted; the loop below numbers the follow-ups from 1.
        rig.Spin(Losing);
        var lasts = new List<int>();
        for (var spin = 1; spin <= MAX_HAMMER_FOLLOW_UP_SPINS; spin++)
        {
            var (grid, _) = rig.Spin(Losing);
            if (Hammer(grid).Last)
            {
                lasts.Add(spin);
            }
        }

        // The list must hold this one number, so a last flag on any earlier follow-up fails as
        // well. Reaching the limit logs one error, whereas a run closed by a win logs none.
        Assert.Equal([MAX_HAMMER_FOLLOW_UP_SPINS], lasts);
        Assert.False(rig.Feature.hasFollowUpSpin());
        Assert.Equal(string.Empty, rig.Feature.m_Odds.getOddsIdentifier());
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void The_director_hands_over_the_mode_with_every_changed_cell_and_pays_nothing()
    {
        var rig = Make(sword: 100);
        var director = new RaccoonHoodSideExperienceDirector();
        var (played, _) = rig.Spin(Losing);
        var (idle, _) = Make(sword: 0).Spin(Losing);

        var win = Assert.IsType<RaccoonHoodSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(played)));

        Assert.Equal(RaccoonExperienceType.LuckySword, win.RaccoonResultData.RaccoonExperienceType);
        Assert.Equal(["NORMAL_1", "NORMAL_1", "NORMAL_1"], win.SymbolsDataList.Select(r => ((LuckySwordSymbolResultData)r.Data!).NewItemId));
        // The win of the upgraded line is part of the spin's own calculated result, so this
        // hand-over carries no amount.
        Assert.Equal(0, win.getWinAmount());
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(idle)));
    }

    /// <summary>
    /// The default (false, false) stands both for no hammer record and for a follow-up in the
    /// middle of a run, so a test that expects it needs another check, such as the cell records, to
    /// tell the two apart.
    /// </summary>
    private static (bool First, bool Last) Hammer(ResultSet grid) =>
        Played(grid) is { RaccoonExperienceType: RaccoonExperienceType.LuckyHammer, Data: RaccoonHammerExperienceResultData data } ? (data.IsFirstSpin, data.IsLastSpin) : default;
}

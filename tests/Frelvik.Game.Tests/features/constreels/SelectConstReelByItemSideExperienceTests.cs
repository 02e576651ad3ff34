/*
 * Plays hand-laid grids through the feature in the order a spin takes: the generator learns
 * whether the spin is free, ModifyOddsData loads the strips for the count reached so far, and
 * ModifyResultSetBeforeCalculation then counts items, turns symbols and marks cells. The
 * generator's reelArray therefore reflects the count before the grid just played, and strips
 * unlocked by one grid show up after the next spin. The count lives in the feature, so successive
 * spins on one rig form a series and a test makes its own rig to start from zero. The director
 * tests read the marks back from the finished result set.
 */
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.ConstReels;

/// <summary>
/// The reel set chosen by collected items on the calculator rig's 5 × 3 grid under the wild-lion
/// machine's tag, with its built-in strips: "D" is a collected diamond, "N4W" / "N3W" the wild
/// versions of N4 / N3. Thresholds 3, 6, 9, 12 switch to the tag's "_scatter1" … "_scatter4" strips
/// and unlock N4, N3, N2, N1 in that order.
/// </summary>
public sealed class SelectConstReelByItemSideExperienceTests
{
    private const string Tag = "fv_vivivivo";
    /// <summary>
    /// Three rows of five with no item and no wild version, so playing it leaves the count alone
    /// and serves to load the strips that the previous grid earned.
    /// </summary>
    private const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    private static readonly string[] WildVersions = ["NORMAL_4_WILD", "NORMAL_3_WILD", "NORMAL_2_WILD", "NORMAL_1_WILD"];

    /// <summary>
    /// Generator and Log are the same instances the feature was built with, so a test sees the
    /// strips it loaded through Generator.reelArray and its complaints through Log.
    /// </summary>
    private sealed record Rig(SelectConstReelByItemSideExperience Feature, CalcRig Calc, SymbolsGeneratorConstReel Generator, LogRecorder Log);

    private static Rig Make(Action<SelectConstReelValues>? values = null)
    {
        var calc = new CalcRig(configure: s =>
        {
            s.machineTag = Tag;
            s.data.sideExperiencesConfiguration.hasSelectConstReelSideExprerience = true;
            s.data.sideExperiencesConfiguration.selectConstReelValues = new SelectConstReelValues
            {
                ReelTags = [Tag + "_scatter1", Tag + "_scatter2", Tag + "_scatter3", Tag + "_scatter4"],
            };
            // Runs after the default tags are set and before the feature is constructed, so a test
            // can replace the lists from which the threshold dictionaries are built.
            values?.Invoke(s.data.sideExperiencesConfiguration.selectConstReelValues);
            // The diamond and the four wild versions are added as one-cell symbols under the WILD
            // id. That is why a turned cell is checked by both its item name and its symbol id:
            // the id alone would not tell NORMAL_4_WILD from NORMAL_3_WILD.
            var added = s.data.heightConfiguration.addedSymbols;
            added.Add(new SymbolDimensions("WILD_DIAMOND", 1, 1, 1, OddsData.SYMBOLS.WILD));
            foreach (var name in WildVersions)
            {
                added.Add(new SymbolDimensions(name, 1, 1, 1, OddsData.SYMBOLS.WILD));
            }
        });
        var log = new LogRecorder();
        var generator = new SymbolsGeneratorConstReel(calc.Settings, new QueuedRandom(), log.Log);
        return new Rig(new SelectConstReelByItemSideExperience(calc.Settings, calc.Calculator, generator, log.Log), calc, generator, log);
    }

    /// <summary>
    /// Plays one spin and returns its grid with the feature's changes applied. The rows are
    /// separated by "|" and hold one token per reel, while actualSymbols is indexed by reel first.
    /// ModifyOddsData has to come before the grid is evaluated: called afterwards it would see the
    /// new count and load the next strips one spin early.
    /// </summary>
    private static ResultSet Spin(Rig rig, string rows, bool inFreeSpins = true)
    {
        rig.Generator.setIsFreeSpin(inFreeSpins);
        rig.Feature.ModifyOddsData([], inFreeSpins);
        var grid = rig.Calc.Grid([.. rows.Split('|').Select(row => string.Join(' ', row.Split(' ').Select(Item)))]);
        rig.Feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, 0);
        return grid;
    }

    /// <summary>
    /// Tokens without a case of their own go unchanged to the calculator's Grid, which reads N4 as
    /// NORMAL_4.
    /// </summary>
    private static string Item(string token) => token switch
    {
        "D" => "WILD_DIAMOND",
        "N4W" => "NORMAL_4_WILD",
        _ => token,
    };

    // Marked cells as "reel,row:c" (collected) or "reel,row:w" (a wild version), in grid order.
    private static string Marks(ResultSet grid)
    {
        var marks = new List<string>();
        for (var reel = 0; reel < grid.actualSymbols.Length; reel++)
        {
            for (var row = 0; row < grid.actualSymbols[reel].Length; row++)
            {
                // A symbol can carry data of several side experiences, so the list is filtered to
                // this feature's type.
                foreach (var data in grid.actualSymbols[reel][row]!.sideExperiences.OfType<SelectConstReelByItemSideExperienceSymbolData>())
                {
                    Assert.True(data.shouldAnimateEndOfFreeSpin);
                    // The mark must point back at the very cell it sits on, because the win passes
                    // on marks without coordinates and resultSymbolData is what ties them to the
                    // grid.
                    Assert.Same(grid.actualSymbols[reel][row], data.resultSymbolData);
                    marks.Add($"{reel},{row}:{(data.isCollectible ? 'c' : 'w')}");
                }
            }
        }

        return string.Join(' ', marks);
    }

    /// <summary>
    /// Looks the strips up by tag in the built-in definitions, so expectations follow the table and
    /// are compared strip by strip, not by reference.
    /// </summary>
    private static string[][] Strips(string tag) => ConstantReelsDefinitions.getConstantReelsDefinitions(tag, new EngineLog())!;

    /// <summary>
    /// In the first case the diamond at reel 0, row 0 is left out and those at 1,0 and 1,1 count,
    /// giving 2. The marks must agree with the count, so an item that is not counted is not marked
    /// either.
    /// </summary>
    [Theory]
    [InlineData("D D N7 N5 N6|N6 D N5 N6 N7|N7 N5 N6 N7 N5", 2, "1,0:c 1,1:c")]    // two on the second reel, one on the first: 2
    [InlineData("D D D D D|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", 4, "1,0:c 2,0:c 3,0:c 4,0:c")]
    [InlineData("D N6 N7 N5 N6|D N7 N5 N6 N7|D N5 N6 N7 N5", 0, "")]    // the first reel never counts
    [InlineData(Plain, 0, "")]
    public void A_free_spin_counts_the_items_of_every_reel_but_the_first(string rows, int count, string marks)
    {
        var rig = Make();

        var grid = Spin(rig, rows);

        Assert.Equal(count, rig.Feature.itemCount);
        Assert.Equal(marks, Marks(grid));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_jump_over_two_thresholds_turns_both_wild_versions_and_loads_the_higher_strips_from_the_next_free_spin()
    {
        var rig = Make();
        // Diamonds at 1,0 and 4,1 bring the count to 2, one short of the first threshold, so the
        // following grid can cross two at once.
        Spin(rig, "N5 D N7 N5 N6|N6 N7 N5 N6 D|N7 N5 N6 N7 N5");
        Assert.Equal(2, rig.Feature.itemCount);
        Assert.Equal(Strips(Tag + "_scatter"), rig.Generator.reelArray);    // no threshold yet: the machine's free-spin strips

        // Five more: 2 → 7 crosses 3 and 6; N4 (threshold 3) and N3 (threshold 6) turn, N2 (threshold 9) and the first reel do not.
        var grid = Spin(rig, "N4 D D D N6|N3 N4 N3 D D|N2 N2 N5 N7 N5");

        Assert.Equal(7, rig.Feature.itemCount);
        Assert.Equal("1,0:c 1,1:w 2,0:c 2,1:w 3,0:c 3,1:c 4,1:c", Marks(grid));
        Assert.Equal(("NORMAL_4_WILD", (int)OddsData.SYMBOLS.WILD), (grid.actualSymbols[1][1]!.itemIdentifier, grid.actualSymbols[1][1]!.symbolIdentifier));
        Assert.Equal(("NORMAL_3_WILD", (int)OddsData.SYMBOLS.WILD), (grid.actualSymbols[2][1]!.itemIdentifier, grid.actualSymbols[2][1]!.symbolIdentifier));
        Assert.Equal("NORMAL_2", grid.actualSymbols[1][2]!.itemIdentifier);
        Assert.Equal("NORMAL_4", grid.actualSymbols[0][0]!.itemIdentifier);
        // The flag is already down when the call returns, so a crossing is not carried over and
        // the next grid turns nothing on its account.
        Assert.False(rig.Feature.justChangedThreshold);

        // The grid that reached 7 was played on the strips chosen at 2. This spin adds no item and
        // makes the feature choose again: the highest threshold not above 7 is 6, hence
        // "_scatter2".
        Spin(rig, Plain);
        Assert.Equal(Strips(Tag + "_scatter2"), rig.Generator.reelArray);
    }

    [Fact]
    public void A_free_spin_that_crosses_no_threshold_turns_nothing_but_marks_the_wild_versions_it_shows()
    {
        var rig = Make();
        Spin(rig, "N5 D D D N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5");    // 3: threshold 3 reached

        // No diamond here, so the count stays at 3. The plain N4 at 1,0 keeps its name although
        // its threshold was reached earlier, while the wild version already at 2,0 is marked.
        var grid = Spin(rig, "N5 N4 N4W N7 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5");

        Assert.Equal(3, rig.Feature.itemCount);
        Assert.Equal("NORMAL_4", grid.actualSymbols[1][0]!.itemIdentifier);
        Assert.Equal("2,0:w", Marks(grid));
        Assert.Equal(Strips(Tag + "_scatter1"), rig.Generator.reelArray);
    }

    [Fact]
    public void A_paid_spin_resets_the_count_so_the_next_series_starts_on_the_machines_free_spin_strips()
    {
        var rig = Make();
        // Reels 1 to 3 hold diamonds in the two upper rows, which makes 6, enough for the second
        // threshold's strips had the series gone on.
        Spin(rig, "N5 D D D N6|N6 D D D N7|N7 N5 N6 N7 N5");
        Assert.Equal(6, rig.Feature.itemCount);

        // The paid grid shows three diamonds of its own, so a count of 0 proves both that the old
        // total is dropped and that a paid spin collects nothing.
        var paid = Spin(rig, "N5 D D D N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", inFreeSpins: false);
        Assert.Equal(0, rig.Feature.itemCount);
        Assert.Equal(string.Empty, Marks(paid));

        Spin(rig, Plain);
        Assert.Equal(Strips(Tag + "_scatter"), rig.Generator.reelArray);
    }

    /// <summary>
    /// Three scatters win free spins and two do not, whichever kind of spin shows them.
    /// </summary>
    [Theory]
    [InlineData("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 S N7 N5", false, true)]    // the triggering paid spin
    [InlineData("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 S N7 N5", true, true)]     // a retrigger
    [InlineData("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 N6 N7 N5", false, false)]
    public void A_grid_that_wins_free_spins_brings_the_bar_in_with_an_empty_win_after_the_scatter(string rows, bool inFreeSpins, bool bar)
    {
        var rig = Make();
        var grid = Spin(rig, rows, inFreeSpins);
        var result = new SpinResult(grid) { sideExperincesWins = 40 };
        var director = new SelectConstReelByItemSideExperienceDirector();

        // The cast leaves null when the director has no win for this position, which is the
        // expected outcome with two scatters.
        var win = director.getExperienceWinForPosition(result, SideExperienceWinPosition.AFTER_SCATTER_DISPLAY) as SelectConstReelByItemSideExperienceWin;

        Assert.Equal(bar, win is not null);
        if (win is not null)
        {
            Assert.Empty(win.symbolsSideExperienceData);
            Assert.Equal(40, win.getWinAmount());
            Assert.Equal(SIDE_WIN_TYPE.SELECT_CONST_REEL, win.getSideWinType());
        }

        Assert.Null(director.getExperienceWinForPosition(result, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY));
        // None of these grids has a marked cell, so there is nothing to show before the lines.
        Assert.Null(director.getExperienceWinBeforeLineDisplay(result));
    }

    [Fact]
    public void The_director_hands_the_marked_cells_before_the_lines_in_grid_order()
    {
        var rig = Make();
        // Diamonds at 1,0 and 2,1 make 2; the next grid's single diamond at 4,1 reaches 3 and
        // turns the N4 at 1,2. The N4 at 0,0 stays out, being on the first reel.
        Spin(rig, "N5 D N7 N5 N6|N6 N7 D N6 N7|N7 N5 N6 N7 N5");
        var grid = Spin(rig, "N4 N6 N7 N5 N6|N6 N7 N5 N6 D|N7 N4 N6 N7 N5");    // 3: N4 on (1, 2) turns
        var result = new SpinResult(grid) { sideExperincesWins = 7 };

        var win = Assert.IsType<SelectConstReelByItemSideExperienceWin>(new SelectConstReelByItemSideExperienceDirector().getExperienceWinBeforeLineDisplay(result));

        Assert.Equal(7, win.winAmount);
        Assert.Equal([grid.actualSymbols[1][2], grid.actualSymbols[4][1]], win.getSymbolsSideExperienceData().Select(d => d.resultSymbolData));
        Assert.Equal([false, true], win.symbolsSideExperienceData.Select(d => d.isCollectible));
        // The getter hands out a separate list, so a caller that edits it does not change the
        // win's own.
        Assert.NotSame(win.symbolsSideExperienceData, win.getSymbolsSideExperienceData());
    }

    [Fact]
    public void A_repeated_threshold_and_a_short_wild_list_are_logged_and_the_first_entries_kept()
    {
        var rig = Make(v =>
        {
            v.ThresholdsToChangeReelTag = [3, 3, 6];
            v.ReelTags = [Tag + "_scatter1", Tag + "_scatter2", Tag + "_scatter3"];
            v.ItemsToAnimateEndOfFreeSpinNames = ["NORMAL_4_WILD"];
        });

        // Thresholds and tags pair by index. The second 3 is dropped together with "_scatter2",
        // and 6 keeps its own partner "_scatter3" instead of sliding onto the freed tag. The
        // single wild version pairs with 3, which leaves 6 without one.
        Assert.Equal(new Dictionary<int, string> { [3] = Tag + "_scatter1", [6] = Tag + "_scatter3" }, rig.Feature.reelTagsDictionary);
        Assert.Equal(new Dictionary<int, string> { [3] = "NORMAL_4_WILD" }, rig.Feature.symbolsToWildDictionary);
        Assert.Equal(2, rig.Log.Errors.Count);

        // Six items: the strips of threshold 6, and only the listed wild version turns.
        var grid = Spin(rig, "N5 D D D N4|N6 D D D N3|N7 N5 N6 N7 N5");
        // Loads the strips for the 6 items just counted; the grid kept above still holds the
        // symbols turned by that earlier spin.
        Spin(rig, Plain);
        Assert.Equal("NORMAL_4_WILD", grid.actualSymbols[4][0]!.itemIdentifier);
        Assert.Equal("NORMAL_3", grid.actualSymbols[4][1]!.itemIdentifier);
        Assert.Equal(Strips(Tag + "_scatter3"), rig.Generator.reelArray);
    }

    [Fact]
    public void Without_the_constant_reel_generator_the_feature_logs_and_still_counts()
    {
        var rig = Make();
        var log = new LogRecorder();
        // The rig supplies settings and calculator, but this second feature gets no generator and
        // a log of its own, so the errors checked below are its own.
        var feature = new SelectConstReelByItemSideExperience(rig.Calc.Settings, rig.Calc.Calculator, null, log.Log);

        feature.ModifyOddsData([], true);
        var grid = rig.Calc.Grid("N5 WILD_DIAMOND WILD_DIAMOND WILD_DIAMOND N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 1, 0);
        // The count has now reached 3, so the strips of the first threshold are due and cannot be
        // loaded. The call must return normally and leave the count as it was.
        feature.ModifyOddsData([], true);

        Assert.Equal(3, feature.itemCount);
        Assert.Contains(log.Errors, e => e.Contains(Tag, StringComparison.Ordinal));
    }
}

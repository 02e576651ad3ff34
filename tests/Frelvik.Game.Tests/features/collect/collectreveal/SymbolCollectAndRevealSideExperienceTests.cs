/*
 * Checks the rules of collect and reveal by playing spins through the feature's hooks in the order
 * a machine would call them. Rig.Spin places the fairies on a fixed grid, makes up the wins that
 * contain them, and returns the grid with the record the feature wrote. What is opened and
 * collected lives in the feature, so consecutive spins on one rig form a story and their order
 * matters. A spin's record normally counts the ways as they were before its own fairies opened
 * anything. Analytics events and the director's win are checked against the same spins.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Collect.CollectReveal;

/// <summary>Collect and reveal: covering, collecting fairies from wins, opening groups, the ways, the free spins, the resets and their reports.</summary>
public sealed class SymbolCollectAndRevealSideExperienceTests
{
    // Six rows of five reels; rows 0 to 2 are the covered area.
    private static readonly string[] Rows = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7", "N8 N5 N6 N7 N8", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"];

    private sealed class Rig
    {
        private readonly LogRecorder log = new();

        public Rig(MachineTableType layout = MachineTableType.TABLE_6X5)
        {
            Calc = new CalcRig(layout, configure: s =>
            {
                s.machineTag = "fv_revealrig";
                s.data.sideExperiencesConfiguration.useSymbolCollectAndRevealSideExperience = true;
            });
            // The log and Analytics are ready here, since initializers run before the constructor
            // body.
            Feature = SymbolCollectAndRevealSideExperience.ForMachine(new SideExperienceCreationContext(Calc.Settings, Calc.Calculator, Calc.Random, log.Log), Analytics);
        }

        public CalcRig Calc { get; }

        /// <summary>
        /// Null when the layout is too small for the covered area; Spin throws in that case.
        /// </summary>
        public SymbolCollectAndRevealSideExperience? Feature { get; }

        public RecordingAnalytics Analytics { get; } = new();

        public IReadOnlyList<string> Errors => log.Errors;

        /// <summary>
        /// Handed to the feature before each spin's calculation; 0 during free spins marks the last
        /// one.
        /// </summary>
        public int FreeSpinsLeft { get; set; }

        /// <summary>One spin with fairies at <paramref name="fairies"/>, each in a line win unless listed in <paramref name="outsideWins"/>; the ways record it wrote.</summary>
        public (ResultSet Grid, SymbolCollectAndRevealSideExperienceResultData Record) Spin((int Reel, int Row)[] fairies, (int Reel, int Row)[]? outsideWins = null, bool scatterWin = false)
        {
            var feature = Feature ?? throw new InvalidOperationException("not created");
            var grid = Calc.Grid(Rows);
            // Fairies inside and outside wins look the same on the grid; they differ just in
            // whether a combination below contains them.
            foreach (var (reel, row) in fairies.Concat(outsideWins ?? []))
            {
                var cell = grid.actualSymbols[reel][row]!;
                cell.itemIdentifier = "SCATTER";
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.SCATTER;
            }

            // The free spin flag comes from the feature's own state, so earlier spins on the rig
            // decide it.
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, feature.isInFreeSpins, 100, FreeSpinsLeft);
            // Each fairy gets a line of its own with a partner cell in row 5 of the next reel. For
            // (0, 3) that is (1, 5), which may be a fairy too and so turn up in two lines; for
            // reel 4 the partner lies beyond the last reel.
            var lines = fairies.Select(f => new WinningSymbolsCombination(0, [new Vector2(f.Reel, f.Row), new Vector2(f.Reel + 1, 5)], 10, OddsData.SYMBOLS.NORMAL_5)).ToList();
            var specials = scatterWin
                ? [new WinningSymbolsCombination(0, [.. fairies.Select(f => new Vector2(f.Reel, f.Row))], 0, OddsData.SYMBOLS.SCATTER)]
                : new List<WinningSymbolsCombination>();
            if (scatterWin)
            {
                // Leaves the fairies in the scatter combination alone, so the test shows that this
                // path works without line wins.
                lines.Clear();
            }

            feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(lines, specials);
            feature.ModifyResultSetAfterCalculation(grid, 100, false, 0, 100, 100);
            var record = grid.GetSideExperiencesResultData().OfType<SymbolCollectAndRevealSideExperienceResultData>().Last();
            // Read before onSpinEnded, while the feature still holds the answers for this spin.
            Last = (feature.hasFollowUpSpin(), feature.GetAdditionalFreeSpins(), feature.shouldRewardScatter(grid), feature.canCompleteExperience());
            // Closes the spin, so that the next call starts from its outcome.
            feature.onSpinEnded(new SpinResult(grid));
            return (grid, record);
        }

        /// <summary>
        /// Holds false and 0 until the first spin has been played.
        /// </summary>
        public (bool FollowUp, int FreeSpins, bool Scatter, bool Complete) Last { get; private set; }
    }

    [Fact]
    public void A_fresh_machine_shows_243_ways_and_each_collecting_spin_opens_a_group_until_a_spin_without_a_fairy_closes_them()
    {
        var rig = new Rig();
        var initial = new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new()), new());
        rig.Feature!.addSideExperienceInitialData(initial);
        Assert.Equal(243, initial.getData<SymbolCollectAndRevealSideExperienceResultData>()!.amountOfWays);

        var first = rig.Spin([(1, 4)]);
        // The fairy's group opens after the count, so this record still says 243; the gain shows
        // in the next spin.
        Assert.Equal((243, 1, 1, false), (first.Record.amountOfWays, first.Record.amountOfFairySymbolsThisSpin, first.Record.amountOfOverallFairySymbols, first.Record.didReset));
        Assert.Equal([new(0, 2, 0), new(0, 1, 0), new(1, 2, 0)], first.Record.revealedIndexes);
        Assert.True(rig.Last.FollowUp);
        var collected = Assert.Single(first.Grid.actualSymbols[1][4]!.sideExperiences.OfType<SymbolCollectAndRevealSideExperienceSymbolData>());
        // The mark's row holds the reel and its col holds the row: the fairy at reel 1, row 4
        // reads as row 1, col 4.
        Assert.Equal((1, 4, OddsData.SYMBOLS.NORMAL_11), (collected.row, collected.col, collected.identifier));

        var second = rig.Spin([(2, 3)]);
        // The first group left 5, 4, 3, 3 and 3 open rows, and 5 * 4 * 3 * 3 * 3 = 540.
        Assert.Equal((540, 2), (second.Record.amountOfWays, second.Record.amountOfOverallFairySymbols));
        Assert.Equal([new(0, 0, 0), new(1, 1, 0), new(2, 2, 0)], second.Record.revealedIndexes);

        var empty = rig.Spin([]);
        // The losing spin is still counted at 6 * 5 * 4 * 3 * 3 = 1080; closing affects the grid
        // after it.
        Assert.Equal((1080, 0, 0, true), (empty.Record.amountOfWays, empty.Record.amountOfFairySymbolsThisSpin, empty.Record.amountOfOverallFairySymbols, empty.Record.didReset));
        Assert.False(rig.Last.FollowUp);
        var emptied = rig.Analytics.Last(SymbolCollectAndRevealSideExperience.BAR_EMPTIED_EVENT);
        // The event carries the number collected before the reset, while the record already says
        // 0.
        Assert.Equal(("2", "0"), (emptied["cnt_symbols"], emptied["is_scatter"]));
        Assert.Equal(["RESPIN", "RESPIN"], rig.Analytics.Events.Where(e => e.Tag == "SPIN").Select(e => e.Parameters["spin_type"]));

        // Closed again: the next grid counts 243.
        Assert.Equal(243, rig.Spin([]).Record.amountOfWays);
        // The extra spin also had no fairy, but with an empty bar there is nothing to report.
        Assert.Single(rig.Analytics.Events, e => e.Tag == SymbolCollectAndRevealSideExperience.BAR_EMPTIED_EVENT);
    }

    [Fact]
    public void Three_fairies_in_one_spin_open_groups_one_to_three_for_2160_ways_and_ask_for_a_follow_up()
    {
        var rig = new Rig();
        // The fairy at (1, 5) is also the partner cell of the one at (0, 3), so it is in two
        // lines; nine cells and not twelve show it counts once.
        var spin = rig.Spin([(0, 3), (1, 5), (4, 4)]);

        Assert.Equal(9, spin.Record.revealedIndexes.Count);
        Assert.Equal([0, 0, 0, 1, 1, 1, 2, 2, 2], spin.Record.revealedIndexes.Select(r => r.FairyIndex));
        Assert.Equal([(1, 0), (2, 1), (3, 2)], spin.Record.revealedIndexes.Skip(6).Select(r => (r.Reel, r.Row)));
        Assert.True(rig.Last.FollowUp);
        // This spin's own fairy does not count yet: three groups leave 6, 6, 5, 4 and 3 open rows,
        // which make 2160.
        Assert.Equal(2160, rig.Spin([(0, 5)]).Record.amountOfWays);
    }

    [Fact]
    public void Covered_cells_count_as_blockers_and_fairies_on_them_or_outside_wins_are_not_collected()
    {
        var rig = new Rig();
        // One fairy is in a win but sits in covered row 1; the other is on an open cell but in no
        // win.
        var spin = rig.Spin([(3, 1)], outsideWins: [(2, 4)]);

        var covered = spin.Grid.actualSymbols[3][1]!;
        // Covering swaps the symbol number and leaves the item name, so code that goes by the name
        // still sees the scatter.
        Assert.Equal(((int)OddsData.SYMBOLS.NORMAL_11, "SCATTER"), (covered.symbolIdentifier, covered.itemIdentifier));
        // The reset flag is set even though nothing had been collected, and no event goes with it.
        Assert.Equal((0, true), (spin.Record.amountOfFairySymbolsThisSpin, spin.Record.didReset));
        Assert.DoesNotContain(spin.Grid.actualSymbols.SelectMany(c => c), c => c!.sideExperiences.Count > 0);
        Assert.Empty(rig.Analytics.Events);

        // The same position twice in the wins counts once.
        var twice = new Rig().Spin([(0, 3), (0, 3)]);
        Assert.Equal(1, twice.Record.amountOfFairySymbolsThisSpin);
    }

    [Fact]
    public void The_fifth_fairy_opens_everything_and_gives_ten_free_spins_played_open_until_the_last_closes_the_area()
    {
        var rig = new Rig();
        // Two, two and one fairies bring the bar to exactly five on the third spin.
        rig.Spin([(0, 3), (1, 3)]);
        rig.Spin([(2, 3), (3, 3)]);
        var fifth = rig.Spin([(4, 3)]);
        Assert.Equal((10, true, true), (rig.Last.FreeSpins, rig.Last.Scatter, rig.Last.Complete));
        // The free spins take the place of the follow-up spin that a smaller collection asks for.
        Assert.False(rig.Last.FollowUp);
        Assert.Equal(5, fifth.Record.amountOfOverallFairySymbols);
        // These are the last covered cells; with them all six rows of every reel are open.
        Assert.Equal([(3, 0), (4, 0), (4, 1)], fifth.Record.revealedIndexes.Select(r => (r.Reel, r.Row)));

        rig.FreeSpinsLeft = 9;
        var free = rig.Spin([(0, 0)]);
        // The fairy is in a win on an open cell, yet nothing is collected during free spins: the
        // total stays 5 and the ways are 6 to the fifth power, 7776.
        Assert.Equal((7776, 0, 5, false), (free.Record.amountOfWays, free.Record.amountOfFairySymbolsThisSpin, free.Record.amountOfOverallFairySymbols, free.Record.didReset));
        Assert.Equal(0, rig.Last.FreeSpins);

        rig.FreeSpinsLeft = 0;
        var last = rig.Spin([]);
        // Unlike a losing paid spin, which keeps the ways it was played with, the last free spin's
        // record already shows the closed 243.
        Assert.Equal((243, 0, 0, true), (last.Record.amountOfWays, last.Record.amountOfFairySymbolsThisSpin, last.Record.amountOfOverallFairySymbols, last.Record.didReset));
        Assert.Equal("5", rig.Analytics.Last(SymbolCollectAndRevealSideExperience.BAR_EMPTIED_EVENT)["cnt_symbols"]);
        // Five spins give four reports: two respins, then the two free spins.
        Assert.Equal(["RESPIN", "RESPIN", "FREESPIN", "FREESPIN"], rig.Analytics.Events.Where(e => e.Tag == "SPIN").Select(e => e.Parameters["spin_type"]));
        Assert.False(rig.Feature!.isInFreeSpins);
        Assert.Equal(243, rig.Spin([]).Record.amountOfWays);
    }

    [Fact]
    public void A_scatter_win_opens_every_group_at_once_with_fairy_indexes_0_to_4_and_gives_the_free_spins()
    {
        var rig = new Rig();
        var spin = rig.Spin([(0, 4), (2, 5), (4, 3)], scatterWin: true);

        // Three fairies open all five groups of three cells, so 15, when they win as scatters.
        Assert.Equal(15, spin.Record.revealedIndexes.Count);
        Assert.Equal([0, 1, 2, 3, 4], spin.Record.revealedIndexes.Select(r => r.FairyIndex).Distinct());
        // Both counts say five, the full bar, and not the three fairies on the grid.
        Assert.Equal((5, 5), (spin.Record.amountOfFairySymbolsThisSpin, spin.Record.amountOfOverallFairySymbols));
        // Marks go on the real fairy cells, so there are fewer marks than fairies counted.
        Assert.Equal(3, spin.Grid.actualSymbols.SelectMany(c => c).Count(c => c!.sideExperiences.Count > 0));
        Assert.Equal((10, true), (rig.Last.FreeSpins, rig.Last.Scatter));

        // Its last free spin reports the emptied bar as won by a scatter.
        rig.FreeSpinsLeft = 0;
        rig.Spin([]);
        // A bar filled by collecting reports "0" here, so the feature has to remember through the
        // free spins how they were won.
        Assert.Equal(("1", "5"), (rig.Analytics.Last(SymbolCollectAndRevealSideExperience.BAR_EMPTIED_EVENT)["is_scatter"], rig.Analytics.Last(SymbolCollectAndRevealSideExperience.BAR_EMPTIED_EVENT)["cnt_symbols"]));
    }

    [Fact]
    public void The_director_shows_the_win_after_the_lines_of_every_spin_worth_nothing()
    {
        var rig = new Rig();
        // Needs no link to the feature: it builds the win from what the spin left on the grid.
        var director = new SymbolCollectAndRevealSideExperienceDirector();
        var spin = rig.Spin([(0, 3)]);
        var result = new SpinResult(spin.Grid);

        var win = Assert.IsType<SymbolCollectAndRevealSideExperienceWin>(director.getExperienceWinAfterLines(result));
        Assert.Same(spin.Record, win.sideExperienceResultData);
        Assert.Single(win.symbolSideExperienceData);
        Assert.Equal((SIDE_WIN_TYPE.SYMBOLCOLLECTANDREVEAL_WIN, 0L), (win.getSideWinType(), win.getWinAmount()));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(result));
        // A grid that never went through the feature has no record, and so gives no win.
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(rig.Calc.Grid(Rows))));
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_3X5)]
    [InlineData(MachineTableType.TABLE_5X5)]
    [InlineData(MachineTableType.TABLE_6X4)]
    public void A_grid_under_five_reels_of_six_rows_goes_without_the_feature_logged(MachineTableType layout)
    {
        // The first two layouts have too few rows and the last has six rows but four reels, so
        // both limits are tested.
        var rig = new Rig(layout);

        Assert.Null(rig.Feature);
        Assert.Contains(rig.Errors, e => e.Contains("fv_revealrig", StringComparison.Ordinal) && e.Contains("collect-and-reveal feature is not created", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reel_state_trigger_record_carries_its_event_name_under_the_trigger_type()
    {
        // The type is fixed while the name can be replaced later; a null name reads back as empty
        // text.
        var record = new TriggerResultData("wild_on_reel_1");
        Assert.Equal((SideExperienceDataType.TRIGGER, "wild_on_reel_1"), (record.type, record.trigger));
        record.trigger = "wild_on_reel_2";
        Assert.Equal("wild_on_reel_2", record.trigger);
        Assert.Equal(string.Empty, new TriggerResultData(null!).trigger);
    }
}

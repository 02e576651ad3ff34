/*
 * Plays whole spins against the mirrored-spins feature and checks its bets, odds, free spins and
 * records. Run.Spin calls the feature's hooks in a fixed order on a fixed grid and keeps count of
 * the free spins owed, so a full bar leads into a mirrored run and out of it again through
 * repeated calls. Kinds shortens a spin's records to letters, which makes the sequence of spins
 * comparable as text. The counters are kept in the player's preferences under Tag, so a reopened
 * feature carries on from them. Some tests call single hooks directly to reach states that Spin
 * does not produce.
 */
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.Lindqual;

/// <summary>
/// The mirrored spins' rules, hook by hook as the spin service calls them: the average bet of
/// the paid spins since the last fill, the odds table, the records A to E and the mirrored grid.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicSideExperienceTests
{
    private const string Tag = "fv_mirrortest";
    private const int Lines = 25;

    private sealed class Run : IDisposable
    {
        private readonly SpinRig store = new();

        /// <summary>
        /// Calc is a property initialiser and so already exists when Reopen reads its settings
        /// here.
        /// </summary>
        public Run() => Feature = Reopen();

        public CalcRig Calc { get; } = new();

        public LindqualMagicSideExperience Feature { get; private set; }

        public int FreeSpinsOwed { get; private set; }

        /// <summary>The identifier the odds service saw for each spin.</summary>
        public List<string?> Identifiers { get; } = [];

        /// <summary>
        /// Replaces Feature as well as returning it, so later calls go to the new instance. Nothing
        /// is handed over from the old one: whatever the new feature knows, it has read back from
        /// the preferences.
        /// </summary>
        public LindqualMagicSideExperience Reopen() => Feature = new LindqualMagicSideExperience(
            Calc.Settings.MACHINE_TABLE_DIMENSIONS,
            new LindqualMagicSideExperienceConfigurations { hasExperience = true, ReelsToMirrorList = [3, 4] },
            Tag,
            Lines);

        /// <summary>One spin: a free spin while spins are owed, else a paid one of <paramref name="totalBet"/>; the side bar reports <paramref name="progress"/>.</summary>
        public SpinResult Spin(long totalBet = 100, float progress = 0.5f, bool scatter = false)
        {
            // Decided before the count goes down, so the last owed spin is still a free one. The
            // hook below then gets the number left after this spin.
            var inFreeSpins = FreeSpinsOwed > 0;
            if (inFreeSpins)
            {
                FreeSpinsOwed--;
            }

            // The odds identifier is chosen here, so it is noted only afterwards. The bet is
            // passed per line: 100 over 25 lines is 4.
            Feature.OnBeforeResultSetOddsGeneration(totalBet / Lines);
            Identifiers.Add(Feature.odds.getOddsIdentifier());
            var grid = Calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
            // Must precede Calculate: the grid is mirrored here, and the wins have to be counted
            // on the mirrored symbols.
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, totalBet / Lines, FreeSpinsOwed);
            var result = Calc.Calculate(grid);
            result.hasScatter = scatter;
            // The side bar's report has to be on the grid before the after-calculation hook, which
            // reads the progress from it to tell a full bar.
            grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { progress = progress }));
            Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
            // A free spin passes a stake of 0, which keeps it out of the average.
            Feature.ModifyResultSetAfterCalculation(grid, inFreeSpins ? 0 : totalBet, false, 0, totalBet, totalBet);
            // A completed bar pays no coins, only free spins and a scatter. Reset comes after the
            // award has been read.
            if (Feature.canCompleteExperience())
            {
                Assert.Equal(0, Feature.getReward());
                result.freeSpins += Feature.GetAdditionalFreeSpins();
                result.hasScatter |= Feature.shouldRewardScatter(grid);
                Feature.Reset();
            }

            // New spins are added after this one was taken off, so a refill with 7 left makes 17.
            FreeSpinsOwed += result.freeSpins;
            Feature.onSpinEnded(result);
            return result;
        }

        public void Dispose() => store.Dispose();
    }

    /// <summary>
    /// The order of the arms matters, since a mirror record may carry the experience and bar flags
    /// too and must be caught as B before C and D are tried. E is a record of this feature with
    /// none of the flags, $ is the summary, and other records, such as the side bar's, add nothing.
    /// </summary>
    private static string Kinds(SpinResult result) => string.Concat(result.resultSet.GetSideExperiencesResultData().Select(r => r switch
    {
        LindqualMagicSideExperienceResultData { m_DisplayMirroredScreen: true } => "A",
        LindqualMagicSideExperienceResultData { m_ShouldDisplayMirror: true } => "B",
        LindqualMagicSideExperienceResultData { m_ShouldDisplayExperience: true } => "C",
        LindqualMagicSideExperienceResultData { m_ShouldDisplayBar: true } => "D",
        LindqualMagicSideExperienceResultData => "E",
        FreeSpinsSummaryResultData => "$",
        _ => string.Empty,
    }));

    /// <summary>
    /// The filling spin counts as well: (100 + 100 + 200 + 250) / 4 = 162.5, cut to 162, and 162 /
    /// 25 lines gives 6 per line. Reopening before the fill must not change this, as the count and
    /// sum are stored.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mirrored_spins_are_played_at_the_average_total_bet_of_the_paid_spins_since_the_last_fill(bool reopenBeforeTheFill)
    {
        using var run = new Run();
        run.Spin(100);
        run.Spin(100);
        run.Spin(200);
        if (reopenBeforeTheFill)
        {
            run.Reopen();
        }

        // Read before the fill, because the same calls answer true once it has been played.
        var before = (run.Feature.shouldChangeBet(250, FOLLOW_UP_SPIN_TYPE.NONE), run.Feature.shoudUseAverageBetNextSpin());
        var fill = run.Spin(250, progress: 1f);

        Assert.Equal((false, false), before);
        Assert.Equal((10, true, "A"), (fill.freeSpins, fill.hasScatter, Kinds(fill)));
        Assert.Equal((162L, 6L), (run.Feature.getAverageBetForNextSpin(), run.Feature.getNewBet(250)));
        Assert.True(run.Feature.shouldChangeBet(250, FOLLOW_UP_SPIN_TYPE.NONE));
        Assert.True(run.Feature.shoudUseAverageBetNextSpin());
        Assert.Equal((0, 0L), (PlayerPreferencesWriter.GetInt(LindqualMagicSideExperience.SPINS_COUNT, Tag), PlayerPreferencesWriter.GetLong(LindqualMagicSideExperience.SUM_TOTAL_BETS, Tag)));
        // Reopen runs first and swaps Feature, so both values belong to the new instance and show
        // that the reset was stored, not just made in memory.
        Assert.Equal((0, 0L), (run.Reopen().m_NumberOfSpins, run.Feature.m_TotalBetsSum));
    }

    /// <summary>
    /// The first paid spin is not noted in kinds, so the 14 kinds stand against 15 identifiers. The
    /// fill gives A, ten mirrored spins follow with the summary on the last one, and the three paid
    /// spins after them give C, D and, with a scatter, E.
    /// </summary>
    [Fact]
    public void A_full_bar_brings_mirrored_free_spins_from_the_feature_table_then_the_summary_record_C_and_the_own_bet()
    {
        using var run = new Run();
        run.Spin(100);
        var kinds = new List<string> { Kinds(run.Spin(300, progress: 1f)) };
        var mirrored = new List<SpinResult>();
        while (run.FreeSpinsOwed > 0)
        {
            var spin = run.Spin(200);
            mirrored.Add(spin);
            kinds.Add(Kinds(spin));
        }

        // Asked when no spin is owed any more but before the next paid one, so the average bet
        // must already have been dropped at the end of the last mirrored spin.
        var during = run.Feature.shouldChangeBet(200, FOLLOW_UP_SPIN_TYPE.NONE);
        kinds.Add(Kinds(run.Spin(100)));
        var after = (run.Feature.shouldChangeBet(100, FOLLOW_UP_SPIN_TYPE.NONE), run.Feature.shoudUseAverageBetNextSpin());
        kinds.Add(Kinds(run.Spin(100)));
        kinds.Add(Kinds(run.Spin(100, scatter: true)));

        Assert.Equal(["A", .. Enumerable.Repeat("B", 9), "B$", "C", "D", "E"], kinds);
        Assert.Equal([null, null, .. Enumerable.Repeat("feature_table_odds", 10), "", "", ""], run.Identifiers);
        Assert.All(mirrored, spin => Assert.Equal("N1 N2 N3 N2 N1", string.Join(' ', spin.resultSet.actualSymbols.Select(r => r[0]!.itemIdentifier.Replace("NORMAL_", "N", StringComparison.Ordinal)))));
        var mirror = mirrored[0].resultSet.GetSideExperiencesResultData().OfType<LindqualMagicSideExperienceResultData>().Single();
        Assert.Equal([3, 4], mirror.m_ReelsToMirror!);
        Assert.Equal(2, mirror.m_MirroredReel);
        Assert.False(during);
        Assert.Equal((false, false), after);
        // The average stays (100 + 300) / 2 = 200 after the run. The new counters hold the three
        // later spins of 100 and none of the mirrored ones, though those were called with 200.
        Assert.Equal(200L, run.Feature.getAverageBetForNextSpin());
        Assert.Equal((3, 300L), (run.Feature.m_NumberOfSpins, run.Feature.m_TotalBetsSum));
    }

    /// <summary>
    /// The first fill owes 10 spins. Two are played, the refill is the third, and 7 + 10 = 17
    /// remain, so 20 are played in all. The average stays at the 400 of the one paid spin, because
    /// a fill inside the run neither recalculates it nor counts its own bet.
    /// </summary>
    [Fact]
    public void A_fill_during_the_mirrored_spins_adds_free_spins_without_record_A_and_keeps_the_average_and_the_counters()
    {
        using var run = new Run();
        run.Spin(400, progress: 1f);
        run.Spin(100);
        run.Spin(100);
        var refill = run.Spin(100, progress: 1f);
        var owed = run.FreeSpinsOwed;
        var played = 3;
        while (run.FreeSpinsOwed > 0)
        {
            run.Spin(100);
            played++;
        }

        Assert.Equal((10, true, "B"), (refill.freeSpins, refill.hasScatter, Kinds(refill)));
        Assert.Equal(17, owed);
        Assert.Equal(20, played);
        Assert.Equal(400L, run.Feature.getAverageBetForNextSpin());
        Assert.Equal((0, 0L), (run.Feature.m_NumberOfSpins, run.Feature.m_TotalBetsSum));
    }

    [Theory]
    [InlineData(0.999f, 0)]
    [InlineData(1f, 10)]
    public void Only_an_exactly_full_bar_completes(float progress, int freeSpins)
    {
        using var run = new Run();
        Assert.Equal(freeSpins, run.Spin(100, progress).freeSpins);
    }

    /// <summary>
    /// Calls the hooks directly, since Spin plays a free spin only when one is owed. With no paid
    /// spin there is nothing to divide by, so the average falls back to 1, and 1 / 25 lines is 0 in
    /// whole numbers.
    /// </summary>
    [Fact]
    public void A_fill_on_a_free_spin_with_nothing_counted_averages_1_and_the_per_line_bet_is_0_on_many_lines()
    {
        using var run = new Run();
        var feature = run.Feature;
        var grid = run.Calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 4, 5);
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { progress = 1f }));
        feature.ModifyResultSetAfterCalculation(grid, 0, false, 0, 100, 100);

        Assert.True(feature.canCompleteExperience());
        Assert.Equal((0, 0L), (feature.m_NumberOfSpins, feature.m_TotalBetsSum));
        Assert.Equal((1L, 0L), (feature.getAverageBetForNextSpin(), feature.getNewBet(100)));
    }

    [Fact]
    public void On_a_cascade_step_the_pending_award_goes_onto_the_first_scatter_win_and_the_spin_is_no_second_scatter()
    {
        using var run = new Run();
        var grid = run.Calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        run.Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 4, 0);
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { progress = 1f }));
        // Takes the place of the after-calculation hook on a cascade step and leaves the award
        // pending until the wins are handed in.
        run.Feature.ModifyResultSetAfterCascade(grid, []);
        var line = new WinningSymbolsCombination(1, [], 40, OddsData.SYMBOLS.NORMAL_1);
        var scatters = new List<WinningSymbolsCombination> { new(-1, [], 8, OddsData.SYMBOLS.BONUS), new(-1, [], 5, OddsData.SYMBOLS.SCATTER), new(-1, [], 7, OddsData.SYMBOLS.SCATTER) };

        Assert.True(run.Feature.canCompleteExperienceInCascade());
        run.Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation([line], scatters);

        // Only the first SCATTER entry grows, from 5 to 15. The bonus before it, the second
        // scatter and the line win keep their amounts.
        Assert.Equal([8L, 15L, 7L, 40L], [.. scatters.Select(w => w.winAmount), line.winAmount]);
        // The award already sits on a scatter win, so asking for another scatter would present it
        // twice; the ten free spins are still due.
        Assert.False(run.Feature.shouldRewardScatter(grid));
        Assert.Equal(10, run.Feature.GetAdditionalFreeSpins());
        Assert.Equal("A", Kinds(new SpinResult(grid)));
    }

    /// <summary>
    /// A refill brings new symbols to the right-hand reels, so each cascade grid needs its own
    /// mirroring: the top row N5 N6 N7 N8 N1 becomes N5 N6 N7 N6 N5. The extension's flag has to
    /// follow the run, or the mirrored copies would not collapse with their originals.
    /// </summary>
    [Fact]
    public void During_the_mirrored_spins_each_refilled_cascade_grid_is_mirrored_again_and_the_extension_follows_the_run()
    {
        using var run = new Run();
        run.Spin(100, progress: 1f);
        var grid = run.Calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        run.Feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 4, 9);
        var refilled = run.Calc.Grid("N5 N6 N7 N8 N1", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7");
        run.Feature.ModifyResultBeforeCascadeCalculation(refilled, 4, []);

        Assert.True(run.Feature.CascadeExtension.InExperience);
        Assert.Equal(["NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_6", "NORMAL_5"], refilled.actualSymbols.Select(r => r[0]!.itemIdentifier));
    }

    /// <summary>
    /// The feature reads the record the side bar writes in the same spin, so it has to come later
    /// in the list. PlaceFollowers changes the list in place, moves just the feature behind the
    /// side bar and leaves an order that already fits untouched.
    /// </summary>
    [Fact]
    public void The_feature_runs_after_the_side_bar_whatever_order_the_machine_sorts_them_in()
    {
        using var run = new Run();
        var sideBar = SymbolSideBarSideExperience.ForMachine(new SideExperienceCreationContext(run.Calc.Settings, run.Calc.Calculator, new SeededRandom(1), new EngineLog()));
        var other = new LindqualMagicSideExperienceTestsNeutral();
        List<ISideExperience> features = [run.Feature, other, sideBar];
        List<ISideExperience> kept = [sideBar, other, run.Feature];

        SpinService.PlaceFollowers(features);
        SpinService.PlaceFollowers(kept);

        Assert.Equal<ISideExperience>([other, sideBar, run.Feature], features);
        Assert.Equal<ISideExperience>([sideBar, other, run.Feature], kept);
        Assert.Equal(("LINDQUAL_MAGIC_EXPERIENCE", SideExperienceDataType.LINDQUAL_MAGIC_EXPERIENCE), (run.Feature.odds.getOddsUniqueName(), run.Feature.odds.getDataType()));
    }

    /// <summary>
    /// Compares by reference, so the chosen table must be the very set the service holds. A missing
    /// name falls back to the regular odds and logs an error with both the identifier and the
    /// machine's tag, and a known name must log no such error.
    /// </summary>
    [Theory]
    [InlineData("feature_table_odds", true)]
    [InlineData("no_such_table", false)]
    public void The_mirrored_spins_draw_from_the_feature_table_and_an_identifier_the_machine_lacks_draws_the_regular_odds(string identifier, bool held)
    {
        var log = new LogRecorder();
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load("fv_lindqualmagic", log.Log).Settings;
        var odds = new OddService(settings, log.Log);
        var parser = new LindqualMagicSideExperienceOdds { m_Oddsidentifier = identifier };
        odds.addSideExperienceParser(parser);

        var chosen = odds.getCurrentOdds(new SpinCounters(), inFreeSpins: false);

        Assert.Equal(held, ReferenceEquals(odds.GetAdditionalSet("feature_table_odds"), chosen));
        Assert.Equal(!held, ReferenceEquals(odds.GetSet(OddsType.RegularSpinsOdds), chosen));
        Assert.Equal(!held, log.Errors.Any(e => e.Contains(identifier, StringComparison.Ordinal) && e.Contains("fv_lindqualmagic", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Overrides nothing, so it has no ordering needs of its own and shows that unrelated features
    /// keep their place.
    /// </summary>
    private sealed class LindqualMagicSideExperienceTestsNeutral : SideExperienceAbstract;
}

/*
 * Runs the timed challenge feature through the rig and checks its state, the record each spin
 * answers and the draws it asks for. Building a rig already opens the feature over an empty store,
 * so the first challenge, with any draw it needs, is made before the first spin; queued draws must
 * be listed in the order the feature asks for them. A completing spin leaves the next challenge in
 * rig.Feature, so the finished one has to be read from the returned record. Two tests call the
 * progress handlers directly, because they need a grid cut by hand.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.Features.Collect.TimedChallenges.TimedChallengeRig;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// The timed challenge's spins: the order of its definitions, the prize and time bonus of the
/// completing spin, the four kinds of progress, and the draws that pick a symbol to collect.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TimedChallengeSideExperienceTests
{
    /// <summary>
    /// The index is stepped before a challenge is built, so with three definitions it runs 1, 2,
    /// then wraps to 0 and comes back to 1.
    /// </summary>
    [Fact]
    public void A_fresh_machine_starts_with_the_second_definition_and_each_completion_moves_on_in_turn_wrapping_to_the_first()
    {
        using var rig = new TimedChallengeRig([Spins(1), Spins(1), Spins(1)]);
        var seen = new List<int> { rig.Feature.m_ActiveChallengeDefinitionIndex };
        for (var i = 0; i < 3; i++)
        {
            // A goal of 1 makes every spin a completing one, so each pass of the loop moves
            // exactly one definition on.
            Assert.True(rig.Spin(100).challengeCompleted);
            rig.Feature.startNewChallenge();
            seen.Add(rig.Feature.m_ActiveChallengeDefinitionIndex);
        }

        Assert.Equal([1, 2, 0, 1], seen);
        // The 7 is the order the rig writes into its configuration, which the feature hands on
        // unchanged.
        Assert.Equal(7, rig.Feature.Order);
        Assert.True(rig.Feature.canCompleteExperience() && rig.Feature.canCompleteExperienceInCascade());
    }

    /// <summary>
    /// The draws are used in order: 2 picks the opening definition, 3 is the bonus divisor of the
    /// completing spin, and 0 picks the definition that follows. The index is already 0 after the
    /// spin, without a call to startNewChallenge.
    /// </summary>
    [Fact]
    public void With_random_challenges_the_next_definition_is_a_draw_over_all_of_them()
    {
        using var rig = new TimedChallengeRig([Spins(1), Spins(1), Spins(1)], randomChallenges: true, 2, 3, 0);

        Assert.Equal(2, rig.Feature.m_ActiveChallengeDefinitionIndex);
        rig.Spin(100);
        Assert.Equal(0, rig.Feature.m_ActiveChallengeDefinitionIndex);
        // The bonus draw is the one with an upper bound of 4 and is left out here. What remains
        // must ask for 0 to 3 with the 3 excluded, one value for each definition.
        Assert.All(rig.Random.Asked.Where(a => a.Max != 4), a => Assert.Equal((0, 3), a));
    }

    /// <summary>
    /// Fractions are not carried from spin to spin: a tenth of 1,009 adds 100 and a tenth of 9 adds
    /// nothing, while 100.9 + 0.9 would have reached 101.
    /// </summary>
    [Fact]
    public void Every_spin_adds_a_tenth_of_its_stake_with_feature_tax_and_pays_nothing_short_of_the_goal()
    {
        using var rig = new TimedChallengeRig([Spins(5), Spins(5)]);

        var record = rig.Spin(1_009);
        rig.Spin(9);

        Assert.Equal(100, rig.Feature.m_ActiveChallengePrize);
        Assert.False(record.challengeCompleted);
        Assert.Equal(0, rig.Feature.getReward());
        Assert.Equal(2, rig.Feature.m_NumberOfSpins);
        // The record is from the first spin and still shows progress 1 after the second, so later
        // spins must not change the challenge a record holds.
        Assert.Equal(1, record.challenge!.challengeProgress);
        Assert.Empty(rig.Analytics.Events);
    }

    /// <summary>
    /// The prize is cut down to a multiple of 10, and the bonus is the prize over n, cut the same
    /// way and raised to 10 if smaller. For 1,230 a half is 615, paid as 610; for 20 a third is 6,
    /// which cuts to 0 and becomes 10. A stake of 9 gives no prize, yet the bonus floor still pays
    /// 10 in time.
    /// </summary>
    public static TheoryData<string, long, int, bool, long, long> Completions => new()
    {
        // case, stake of the completing spin, n drawn, time up, prize, bonus
        { "1,234 in time, a half", 12_340, 2, false, 1_230, 610 },
        { "1,234 in time, a third", 12_340, 3, false, 1_230, 410 },
        { "1,234 after the time is up", 12_340, 2, true, 1_230, 0 },
        { "20 in time, a half", 200, 2, false, 20, 10 },
        { "20 in time, a third is raised to 10", 200, 3, false, 20, 10 },
        { "nothing in time still gets 10", 9, 2, false, 0, 10 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void The_completing_spin_pays_the_prize_in_tens_and_in_time_a_half_or_third_of_it_at_least_10(string name, long stake, int n, bool timeUp, long prize, long bonus)
    {
        using var rig = new TimedChallengeRig([Spins(1, 60), Spins(1, 60)], false, n);
        if (timeUp)
        {
            // One second past the 60 the definition allows, so the spin still completes the
            // challenge but earns no bonus.
            rig.Clock.Advance(TimeSpan.FromSeconds(61));
        }

        var record = rig.Spin(stake);

        Assert.True(record.challengeCompleted, name);
        Assert.Equal((prize, bonus, prize + bonus, !timeUp), (record.challengePrize, record.challengeBonus, record.winAmount, record.completedInTime));
        Assert.Equal(prize + bonus, rig.Feature.getReward());
        // Holds for the late case too: the divisor, 2 or 3 since the 4 is excluded, is drawn even
        // when no bonus is paid. Skipping that draw would shift the ones queued after it.
        Assert.Contains((2, 4), rig.Random.Asked);
        var reported = rig.Analytics.Last(TimedChallengeSideExperience.TIMED_CHALLENGE_COMPLETED_EVENT);
        Assert.Equal(("NUMBER_OF_SPINS", "1", (prize + bonus).ToString(System.Globalization.CultureInfo.InvariantCulture), timeUp ? "0" : "1"),
            (reported["challenge_type"], reported["cnt_spins"], reported["winamount"], reported["completed_in_time"]));
    }

    /// <summary>
    /// The first cell sets the symbol that all others must match, with wilds let through. A wild in
    /// the first cell therefore makes wild itself the symbol, so the N3 after it breaks the
    /// blackout, while a grid of wilds only passes.
    /// </summary>
    public static TheoryData<string, string[], bool> Blackouts => new()
    {
        // case, grid, counts
        { "one symbol everywhere", ["N3 N3 N3 N3 N3", "N3 N3 N3 N3 N3", "N3 N3 N3 N3 N3"], true },
        { "one symbol with wilds", ["N3 W N3 N3 N3", "N3 N3 W N3 W", "W N3 N3 N3 N3"], true },
        { "one other symbol", ["N3 N3 N3 N3 N3", "N3 N3 N3 N3 N3", "N3 N3 N3 N4 N3"], false },
        { "a wild first with one symbol after", ["W N3 N3 N3 N3", "N3 N3 N3 N3 N3", "N3 N3 N3 N3 N3"], false },
        { "wilds only", ["W W W W W", "W W W W W", "W W W W W"], true },
    };

    [Theory]
    [MemberData(nameof(Blackouts))]
    public void A_blackout_counts_a_grid_of_the_first_cell_s_symbol_or_wilds(string name, string[] rows, bool counts)
    {
        using var rig = new TimedChallengeRig([new() { challengeType = eTimedChallengeType.BLACKOUT, challengeGoal = 1 }]);

        var record = rig.Spin(10, rows);

        Assert.True(counts == record.challengeCompleted, name);
    }

    /// <summary>
    /// Symbols are held column by column, so cutting actualSymbols[0] to two entries removes only
    /// the bottom left cell. The N4 in the third row of the fourth column must still be found; a
    /// walk that used the first column's height for all of them would miss it and report a
    /// blackout.
    /// </summary>
    [Fact]
    public void Columns_are_walked_over_their_own_height_so_a_short_first_column_hides_nothing()
    {
        using var rig = new TimedChallengeRig([new() { challengeType = eTimedChallengeType.BLACKOUT, challengeGoal = 1 }]);
        var grid = rig.Calc.Grid("N3 N3 N3 N3 N3", "N3 N3 N3 N3 N3", "N3 N3 N3 N4 N3");
        grid.actualSymbols[0] = grid.actualSymbols[0][..2];

        Assert.False(rig.Feature.handleBlackoutChallenge(grid));

        using var collecting = new TimedChallengeRig([Collection(0, 60, (SCATTER, 3))]);
        var scatters = collecting.Calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "S S N4 S N7");
        scatters.actualSymbols[0] = scatters.actualSymbols[0][..2];
        // The first column's own scatter is cut off with its third row; the other two, below its height, count.
        Assert.Equal(2, collecting.Feature.handleSymbolCollectionChallenge(scatters));
    }

    [Fact]
    public void A_symbol_collection_counts_and_marks_every_cell_of_its_symbol_and_the_director_gathers_them_column_by_column()
    {
        // A target of 4 keeps the three scatters short of the goal, so the spin does not complete
        // and no next challenge replaces this one.
        using var rig = new TimedChallengeRig([Collection(0, 60, (SCATTER, 4)), Collection(0, 60, (SCATTER, 4))]);

        var record = rig.Spin(10, "S N2 N3 N4 N5", "N6 N7 S N5 N6", "N2 S N4 N1 N7");

        Assert.Equal(3, record.challenge!.challengeProgress);
        var win = Assert.IsType<TimedChallengeSideExperienceWin>(new TimedChallengeSideExperienceDirector().getExperienceWinBeforeLineDisplay(rig.Calc.Calculate(rig.LastGrid!)));
        Assert.Equal(3, win._sideExperienceResultSymbols.Count);
        // The spin leaves a marker on each counted cell of the grid, and the director's win is
        // built from the same grid, so its three symbols and these three cells have to agree.
        var cells = rig.LastGrid!.actualSymbols.SelectMany(c => c).Where(c => c!.sideExperiences.OfType<TimedChallengeSideExperienceSymbolData>().Any()).Select(c => c!.itemIdentifier);
        Assert.Equal(["SCATTER", "SCATTER", "SCATTER"], cells);
        Assert.Equal((SideExperienceWinPosition.BEFORE_LINE_DISPLAY, SIDE_WIN_TYPE.TIMED_CHALLENGE_WIN), (win.position, win.getSideWinType()));
        Assert.Contains(record, win.SideExperienceResultData!);
    }

    [Fact]
    public void Five_of_a_kind_counts_the_line_wins_of_exactly_five_symbols_at_the_bet_per_line()
    {
        // With a goal of 2 the first five of a kind does not finish the challenge, so its progress
        // can be read from the feature after both spins. The second grid has only four N1 in a row
        // and must leave the count at 1.
        using var rig = new TimedChallengeRig([new() { challengeType = eTimedChallengeType.FIVE_OF_A_KIND, challengeGoal = 2 }]);

        rig.Spin(25, "N5 N6 N7 N8 N5", "N1 N1 N1 N1 N1", "N6 N7 N8 N5 N6");
        var afterFive = rig.Feature.m_ActiveChallenge.challengeProgress;
        rig.Spin(25, "N5 N6 N7 N8 N5", "N1 N1 N1 N1 N6", "N6 N7 N8 N5 N7");

        Assert.Equal(1, afterFive);
        Assert.Equal(1, rig.Feature.m_ActiveChallenge.challengeProgress);
    }

    /// <summary>
    /// The queued 1 picks the second entry, so the goal is its target of 9 even though this kind
    /// counts spins and the definition says 30. Reopening builds the challenge from the store
    /// instead, and there the definition's 30 applies.
    /// </summary>
    [Fact]
    public void A_fresh_challenge_of_any_kind_takes_a_drawn_symbol_entry_s_target_and_its_saved_form_the_definition_s_goal()
    {
        var spinsWithEntries = new TimeChallengeDefinition
        {
            challengeType = eTimedChallengeType.NUMBER_OF_SPINS,
            challengeGoal = 30,
            symbolsToCollect = [new() { symbol = WILD, target = 4 }, new() { symbol = SCATTER, target = 9 }],
        };
        using var rig = new TimedChallengeRig([spinsWithEntries, spinsWithEntries], false, 1);

        Assert.Equal((9, SCATTER, 1), (rig.Feature.m_ActiveChallenge.challengeGoal, rig.Feature.m_ActiveChallenge.symbolToCollect, rig.Feature.m_ActiveChallengeDefinitionSymbolIndex));
        Assert.Equal(30, rig.Reopen().m_ActiveChallenge.challengeGoal);
    }

    /// <summary>
    /// These are the values a definition has when nothing is set on it; the symbol stays BONUS
    /// because there is no entry to draw from.
    /// </summary>
    [Fact]
    public void A_new_definition_is_a_ten_second_collection_of_nothing_that_keeps_the_bonus_symbol()
    {
        using var rig = new TimedChallengeRig([new TimeChallengeDefinition()]);

        var challenge = rig.Feature.buildChallengeFromDefinition(new TimeChallengeDefinition());

        Assert.Equal((eTimedChallengeType.COLLECT_SYMBOL, 0, BONUS, 10, 0), (challenge.challengeType, challenge.challengeGoal, challenge.symbolToCollect, challenge.remainingDuration, challenge.challengeProgress));
    }

    [Fact]
    public void A_machine_without_definitions_is_logged_at_load_and_gets_no_challenge()
    {
        var log = new LogRecorder();
        // The machine says it has a timed challenge but is given no definitions, so ForMachine has
        // to answer null and log an error naming the machine, rather than throw.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.data.sideExperiencesConfiguration.hasTimedChallengeExperience = true);
        var calc = new CalcRig();

        var feature = TimedChallengeSideExperience.ForMachine(new SideExperienceCreationContext(settings, calc.Calculator, calc.Random, log.Log));

        Assert.Null(feature);
        Assert.Contains(log.Errors, e => e.Contains("fv_testmachine", StringComparison.Ordinal) && e.Contains("definitions", StringComparison.Ordinal));
    }
}

/*
 * Checks what survives when the feature is thrown away and opened again over the same settings
 * store. Rig.Reopen replaces rig.Feature, so spins after it go to the new feature, while store,
 * clock, draws and configuration are shared with the old one. A test changes the saved keys, the
 * configuration or the clock between two openings and then compares what was loaded. Time left is
 * worked out from a saved end date, so advancing the clock counts even while no feature is in use.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Players.Persistence;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.Features.Collect.TimedChallenges.TimedChallengeRig;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// The challenge kept per machine in the settings store: its seven keys, what a restart resumes,
/// the wall clock that runs while the player is away, and the completing spin that saves the next
/// challenge with its reward so a restart before the win screen closes pays nothing again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TimedChallengeStoreTests
{
    /// <summary>
    /// The keys without the machine tag; the rig's TAG goes in front of each when a test reads or
    /// changes one.
    /// </summary>
    private static readonly string[] Suffixes =
    [
        TimedChallengeSideExperience.TAG_CHALLENGE_INDEX, TimedChallengeSideExperience.TAG_COLLECT_SYMBOL, TimedChallengeSideExperience.TAG_LAST_PLAYED_DATE,
        TimedChallengeSideExperience.TAG_END_DATE, TimedChallengeSideExperience.TAG_PROGRESS, TimedChallengeSideExperience.TAG_SPINS_COUNT, TimedChallengeSideExperience.TAG_PRIZE,
    ];

    [Fact]
    public void Every_spin_saves_the_seven_keys_and_a_restart_resumes_the_challenge_with_its_clock_still_running()
    {
        using var rig = new TimedChallengeRig([Spins(5, 600), Spins(5, 600)]);
        rig.Spin(1_000);
        rig.Spin(500);
        // The clock moves between the last save and the reopening: 600 - 100.7 leaves 499.3
        // seconds, which is reported as 499 whole ones.
        rig.Clock.Advance(TimeSpan.FromSeconds(100.7));

        var resumed = rig.Reopen();

        Assert.All(Suffixes, suffix => Assert.True(rig.HasKey(suffix), suffix));
        // The stored name is the machine tag, the key's suffix and then the app_id the rig
        // installed, so the same machine under another app_id has keys of its own.
        Assert.Equal("fv_testmachine_timed_challenge_prizeFV", PlayerPreferencesWriter.StoredKey(TAG + TimedChallengeSideExperience.TAG_PRIZE));
        Assert.Equal((1, 2, 2, 150L, 499), (resumed.m_ActiveChallengeDefinitionIndex, resumed.m_ActiveChallenge.challengeProgress, resumed.m_NumberOfSpins, resumed.m_ActiveChallengePrize, resumed.m_ActiveChallenge.remainingDuration));
    }

    /// <summary>
    /// Losing any one of these keys discards the whole saved challenge. Index 1 would also come out
    /// of a normal resume, so it is progress 0 and prize 0, against the 1 and 100 saved by the
    /// spin, that show a new challenge.
    /// </summary>
    [Theory]
    [InlineData(TimedChallengeSideExperience.TAG_PRIZE)]
    [InlineData(TimedChallengeSideExperience.TAG_END_DATE)]
    [InlineData(TimedChallengeSideExperience.TAG_CHALLENGE_INDEX)]
    public void A_missing_key_starts_a_new_challenge_that_overwrites_the_others(string missing)
    {
        using var rig = new TimedChallengeRig([Spins(5), Spins(5), Spins(5)]);
        rig.Spin(1_000);
        PlayerPreferencesWriter.DeleteKey(TAG + missing);

        var resumed = rig.Reopen();

        // A new feature stands before definition 0, so the new challenge is definition 1.
        Assert.Equal((1, 0, 0L), (resumed.m_ActiveChallengeDefinitionIndex, resumed.m_ActiveChallenge.challengeProgress, resumed.m_ActiveChallengePrize));
        // No spin follows the reopening, so the key can only be back because starting a new
        // challenge saves it at once.
        Assert.True(rig.HasKey(missing));
    }

    [Fact]
    public void A_saved_definition_index_the_settings_no_longer_list_starts_a_new_challenge()
    {
        using var rig = new TimedChallengeRig([Spins(5), Spins(5)]);
        // Two definitions allow indexes 0 and 1 only. The 5 must be caught before it is used to
        // look up a definition, and is then overwritten in the store by the new challenge's 1.
        PlayerPreferencesWriter.SetInt(TAG + TimedChallengeSideExperience.TAG_CHALLENGE_INDEX, 5);

        var resumed = rig.Reopen();

        Assert.Equal((1, 0), (resumed.m_ActiveChallengeDefinitionIndex, resumed.m_ActiveChallenge.challengeProgress));
        Assert.Equal(1, PlayerPreferencesWriter.GetInt(TAG + TimedChallengeSideExperience.TAG_CHALLENGE_INDEX));
    }

    [Fact]
    public void A_saved_symbol_entry_its_definition_does_not_list_collects_the_bonus_toward_the_definition_s_goal_with_progress_kept()
    {
        // The queued 1 picks the entry (WILD, 8) of definition 1, and the spin's two wilds bring
        // progress to 2.
        using var rig = new TimedChallengeRig([Collection(0, 60, (WILD, 4)), Collection(25, 60, (SCATTER, 6), (WILD, 8))], false, 1);
        rig.Spin(10, "W N2 N3 N4 N5", "N6 W N8 N5 N6", "N2 N3 N4 N1 N7");
        // Only entry 0 is left, so the saved entry 1 points past the list. The feature reads this
        // same configuration object when it is reopened. It then falls back to BONUS and the
        // definition's own goal of 25, keeps the 2 already collected and logs the entry it could
        // not find.
        rig.Configuration.definitions[1] = Collection(25, 60, (SCATTER, 6));

        var resumed = rig.Reopen();

        Assert.Equal((BONUS, 25, 2), (resumed.m_ActiveChallenge.symbolToCollect, resumed.m_ActiveChallenge.challengeGoal, resumed.m_ActiveChallenge.challengeProgress));
        Assert.Contains(rig.Log.Errors, e => e.Contains("symbol entry 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// The time left is not held at zero: 60 - 90 gives -30. The challenge can still be finished,
    /// paying 1,000 from each of the two spins and no bonus, although a divisor of 2 is queued.
    /// </summary>
    [Fact]
    public void Resumed_after_its_time_ran_out_the_challenge_has_negative_time_left_and_its_completion_pays_no_bonus()
    {
        using var rig = new TimedChallengeRig([Spins(2, 60), Spins(2, 60)], false, 2);
        rig.Spin(10_000);
        rig.Clock.Advance(TimeSpan.FromSeconds(90));

        var left = rig.Reopen().m_ActiveChallenge.remainingDuration;
        var record = rig.Spin(10_000);

        Assert.Equal(-30, left);
        Assert.Equal((2_000L, 0L, false, 2_000L), (record.challengePrize, record.challengeBonus, record.completedInTime, rig.Feature.getReward()));
    }

    /// <summary>
    /// Each spin adds 100, so the third completes with 300 and a bonus of half that, 150. If the
    /// finished challenge were still the saved one, the restarted feature could pay it a second
    /// time.
    /// </summary>
    [Fact]
    public void The_completing_spin_saves_the_next_challenge_so_a_restart_before_the_screen_closes_pays_nothing_again()
    {
        using var rig = new TimedChallengeRig([Spins(3, 120), Spins(3, 120), Spins(3, 120)], false, 2);
        rig.Spin(1_000);
        rig.Spin(1_000);
        var completing = rig.Spin(1_000);

        var restarted = rig.Reopen();
        var afterRestart = rig.Spin(1_000);

        Assert.Equal((true, 300L, 150L), (completing.challengeCompleted, completing.challengePrize, completing.challengeBonus));
        Assert.Equal(3, completing.challenge!.challengeProgress);
        // Read after the extra spin, so progress 1 and prize 100 come from that spin alone; the
        // restart itself began definition 2 from nothing, with no reward waiting.
        Assert.Equal((2, 1, 100L), (restarted.m_ActiveChallengeDefinitionIndex, restarted.m_ActiveChallenge.challengeProgress, restarted.m_ActiveChallengePrize));
        Assert.False(afterRestart.challengeCompleted);
        Assert.Equal(0, restarted.getReward());
    }

    /// <summary>
    /// The completing spin uses both draws: 2 for the bonus divisor, then 1 for the entry (SCATTER,
    /// 5) of definition 2.
    /// </summary>
    [Fact]
    public void Closing_the_screen_restarts_the_clock_of_the_challenge_the_completing_spin_drew_and_draws_nothing_more()
    {
        using var rig = new TimedChallengeRig([Spins(1, 120), Spins(1, 120), Collection(0, 300, (WILD, 4), (SCATTER, 5))], false, 2, 1);
        rig.Spin(100);
        var drawn = rig.Feature.m_ActiveChallenge;
        var draws = rig.Random.Asked.Count;
        rig.Clock.Advance(TimeSpan.FromSeconds(40));

        // The 40 seconds spent on the win screen are given back: time left is the full 300, not
        // 260. The new end date is also saved, since the reopened feature reads 300 too.
        var next = rig.Feature.startNewChallenge();

        Assert.Same(drawn, next);
        Assert.Equal((2, SCATTER, 5, 300), (rig.Feature.m_ActiveChallengeDefinitionIndex, next.symbolToCollect, next.challengeGoal, next.remainingDuration));
        Assert.Equal(draws, rig.Random.Asked.Count);
        Assert.Equal(rig.Clock.UtcNow.AddSeconds(300), rig.Feature.m_CurrentChallengeEndDate);
        Assert.Equal(300, rig.Reopen().m_ActiveChallenge.remainingDuration);
    }

    /// <summary>
    /// The callback is set on the initial record after the feature has added it, and is still
    /// called on resume, so the feature must keep hold of that record. Four minutes away leave 600
    /// - 240 = 360 seconds in the refreshed challenge, while the initial record keeps its 600.
    /// </summary>
    [Fact]
    public void Pausing_saves_and_resuming_hands_the_display_the_challenge_with_its_time_recomputed()
    {
        using var rig = new TimedChallengeRig([Spins(5, 600), Spins(5, 600)]);
        var grid = rig.Calc.Grid(Plain);
        rig.Feature.addSideExperienceInitialData(grid);
        var initial = Assert.Single(grid.GetSideExperiencesResultData().OfType<TimedChallengeResultData>());
        Challenge? refreshed = null;
        initial.refreshChallengeAction = c => refreshed = c;
        rig.Spin(100);

        rig.Feature.onApplicationPause(true);
        rig.Clock.Advance(TimeSpan.FromMinutes(4));
        rig.Feature.onApplicationPause(false);

        Assert.Equal(600, initial.challengeTimeLeftInSeconds);
        Assert.NotNull(initial.startNewChallenge);
        Assert.Equal((360, 1), (refreshed!.remainingDuration, refreshed.challengeProgress));
    }
}

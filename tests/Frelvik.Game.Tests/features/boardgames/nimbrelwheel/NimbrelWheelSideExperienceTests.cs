/*
 * Plays the wheel feature's rules spin by spin through WheelRig, whose queued draws take the place
 * of chance, and checks the record, the marks on the grid and the feature's own counters. The
 * order of draws is part of what is tested: a strip comes first, then on a wheel win the two rings
 * and the stop, and in free spins the cells of the frames. State carries over between spins, since
 * a wheel win fixes the frames, free spins and starting jokers that later spins use up. The
 * first-time trigger also lives in the player's stored preferences.
 */
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Features.BoardGames.NimbrelWheel;

[Collection(GameStatics.Name)]
public sealed class NimbrelWheelSideExperienceTests
{
    /// <summary>
    /// The stored flag that tells whether this player has had the wheel; it outlives the feature
    /// object.
    /// </summary>
    private const string Key = NimbrelWheelSideExperience.HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL;

    // Draws 1..950 of 1000 show no multiplier; 951-955 ×2, 956-975 ×3, 976-985 ×5, 986-995 ×10, 996-1000 ×40.
    // A plain strip draws its top and bottom from the other 50: 1-5 ×2, 6-25 ×3, 26-35 ×5, 36-45 ×10, 46-50 ×40.
    [Theory]
    [InlineData(new[] { 953 }, 100L, new[] { 0, 2, 0 }, 100L)]
    [InlineData(new[] { 960 }, 7L, new[] { 0, 3, 0 }, 14L)]
    [InlineData(new[] { 1000 }, 10L, new[] { 0, 40, 0 }, 390L)]
    [InlineData(new[] { 950, 30, 50 }, 100L, new[] { 5, 0, 40 }, 0L)]
    [InlineData(new[] { 953 }, 0L, new[] { 0, 2, 0 }, 0L)]
    public void A_base_spin_s_strip_multiplies_its_win_by_the_middle_window_less_one(int[] draws, long win, int[] windows, long reward)
    {
        // The spin's own win is paid elsewhere, so the feature adds only the rest: a win of 7 at
        // ×3 gives 7 × (3 - 1) = 14. One draw is enough when a multiplier shows; a plain strip
        // takes two more, and [950, 30, 50] reads as none, ×5 on top and ×40 at the bottom.
        using var rig = new WheelRig(true, draws);
        var record = WheelRig.Record(rig.Spin(win: win));
        Assert.Equal(windows, record.multiplierRewardsArray);
        Assert.Equal(windows[1] != 0, record.hasMultiplier);
        Assert.Equal(reward, rig.Feature.getReward());
        Assert.Equal(reward, record.pendingAdditionalRewardAfterMultiply);
    }

    // A losing spin without a multiplier tosses a coin: 0 keeps the plain strip, 1 shows a
    // multiplier from the shown table that pays nothing.
    [Theory]
    [InlineData(0, 50, new[] { 2, 0, 2 }, false)]
    [InlineData(1, 50, new[] { 0, 40, 0 }, true)]
    [InlineData(1, 6, new[] { 0, 3, 0 }, true)]
    public void A_losing_spin_shows_a_multiplier_half_the_time_and_pays_nothing(int coin, int shown, int[] windows, bool hasMultiplier)
    {
        // The three 1s draw a plain strip with ×2 at top and bottom. Only then comes the coin, and
        // the last draw counts only if the coin is 1: 50 gives ×40 and 6 gives ×3.
        using var rig = new WheelRig(true, 1, 1, 1, coin, shown);
        var record = WheelRig.Record(rig.Spin(win: 0));
        Assert.Equal(windows, record.multiplierRewardsArray);
        Assert.Equal(hasMultiplier, record.hasMultiplier);
        Assert.Equal(0, rig.Feature.getReward());
    }

    /// <summary>
    /// Two wheel symbols are one too few and leave no marks at all. Four still spin a single wheel,
    /// but all four cells are marked.
    /// </summary>
    [Theory]
    [InlineData("N8 N2 N3 N4 N5|N2 N8 N4 N5 N1|N3 N4 N5 N1 N2", new int[0])]
    [InlineData(WheelRig.ThreeWheels, new[] { 0, 4, 8 })]
    [InlineData("N8 N8 N3 N4 N5|N2 N3 N4 N8 N1|N3 N4 N5 N1 N8", new[] { 0, 3, 10, 14 })]
    public void Three_or_more_wheel_symbols_spin_one_wheel_and_each_is_marked_once(string rows, int[] wheelCells)
    {
        // plain strip, twelve frames sectors (3, 4, 5, …), twelve free-spins sectors, stop on sector 5
        using var rig = new WheelRig(true, [1, 1, 1, .. Sectors([1, 34, 67]), .. Sectors([1, 41, 81, 91, 97]), 5]);
        var grid = rig.Spin(rows, win: 20);
        var record = WheelRig.Record(grid);
        var marks = WheelRig.Marks(grid);
        Assert.Equal(wheelCells, marks.Select(m => m.Cell));
        Assert.All(marks, m => Assert.True(m.Mark.isWheel && m.Mark.ShouldAnimate));
        // The win of 20 keeps the losing spin's coin toss out of the draws; with a win of 0 the
        // toss would take the first ring draw and shift the rest.
        var triggered = wheelCells.Length >= 3;
        Assert.Equal(triggered, record.hasEnoughWheelSymbols);
        Assert.Equal(triggered, rig.Feature.shouldRewardScatter(grid));
        if (!triggered)
        {
            Assert.Equal(0, rig.Feature.GetAdditionalFreeSpins());
            return;
        }

        Assert.Equal([3, 4, 5, 3, 4, 5, 3, 4, 5, 3, 4, 5], record.wheelFramesRewardsArray);
        Assert.Equal([10, 15, 20, 25, 50, 10, 15, 20, 25, 50, 10, 15], record.wheelFreeSpinRewardsArray);
        // Sector 5 holds 10 free spins, the start of the second round of five prizes, and 5
        // frames, the end of the second round of three.
        Assert.Equal((5, 10, 5), (record.pendingWheelIndex, record.pendingWheelFreeSpinsReward, record.pendingWheelFramesReward));
        Assert.Equal(2, rig.Feature.totalJokerCount);
        // Reading the free spins hands them over: the first call gives 10 and the next 0, so a
        // caller must keep the number and not ask again.
        Assert.Equal(10, rig.Feature.GetAdditionalFreeSpins());
        Assert.Equal(0, rig.Feature.GetAdditionalFreeSpins());
    }

    // A wheel of 3 frames and 10 free spins after a base win of 20: free spin 1 lands frames on 8,
    // 0 and 4 over jokers at 4 and 8, the last lands them on 0, 1, 2 over a joker at 0; every free
    // spin wins 10. The last pays (20 + 100) × (2 + 2 + 1 − 1) = 480.
    [Fact]
    public void The_last_free_spin_pays_the_sum_times_the_jokers_caught_less_one()
    {
        using var rig = new WheelRig(true, [1, 1, 1, .. Sectors([1]), .. Sectors([1]), 0]);
        rig.Spin(WheelRig.ThreeWheels, win: 20);
        Assert.Equal(3, rig.Feature.GetFrames());
        rig.Feature.GetAdditionalFreeSpins();
        // The second 8 repeats a cell and is drawn again, so four draws place three frames, in the
        // order 8, 0, 4. The jokers caught are listed in that same order, not by cell.
        rig.Queue(8, 8, 0, 4);
        var first = rig.Spin("N1 N2 N3 N4 N5|N2 N9 N4 N5 N1|N3 N4 N9 N1 N2", win: 10, freeSpin: true);
        var record = WheelRig.Record(first);
        Assert.Equal([8, 0, 4], record.randomIndexes_EndPosFrames);
        Assert.Equal([8, 4], record.spinJokerPosList);
        Assert.Equal((2, 4), (record.spinJokerCount, record.totalJokerCount));
        Assert.Equal([0, 3, 6, 9, 12], WheelRig.Marks(first).Where(m => m.Mark.IsInFreeSpin && !m.Mark.ShouldAnimate).Select(m => m.Cell));
        Assert.Equal([4, 8], WheelRig.Marks(first).Where(m => m.Mark.isJoker).Select(m => m.Cell));
        Assert.False(record.isLastFreeSpin);
        Assert.Equal(0, rig.Feature.getReward());
        // Spins 2 to 9 catch no joker, so the total stays at 4 while each adds 10 to the sum.
        // Nothing is paid before the tenth spin.
        for (var spin = 2; spin < 10; spin++)
        {
            rig.Queue(0, 1, 2);
            Assert.False(WheelRig.Record(rig.Spin(win: 10, freeSpin: true)).isLastFreeSpin);
        }

        rig.Queue(0, 1, 2);
        var last = WheelRig.Record(rig.Spin("N9 N2 N3 N4 N5|N2 N3 N4 N5 N1|N3 N4 N5 N1 N2", win: 10, freeSpin: true));
        Assert.True(last.isLastFreeSpin);
        // The sum already holds the base win, so 20 + 10 × 10 = 120, and the reward leaves that
        // sum out by taking one off the multiplier: 120 × (5 - 1) = 480.
        Assert.Equal((120L, 5, 480L), (last.winAmountSum, last.totalJokerCount, last.winAmountAfterFramesFeature));
        Assert.Equal(480, rig.Feature.getReward());
        var report = rig.Analytics.Last(NimbrelWheelSideExperience.JOKER_MULTIPLIER);
        Assert.Equal(("3", "10", "5"), (report["cnt_symbols"], report["cnt_spins"], report["picking_multiplier"]));
        Assert.Equal(0, rig.Feature.countFreeSpins);
    }

    /// <summary>
    /// The grid is full of jokers, so a single frame would catch one and show up as a mark. The
    /// second round shows that the count did not slip below zero in the first.
    /// </summary>
    [Fact]
    public void A_free_spin_while_none_is_owed_places_no_frames_and_keeps_the_count_at_zero()
    {
        using var rig = new WheelRig(true);
        for (var spin = 0; spin < 2; spin++)
        {
            var grid = rig.Spin("N9 N9 N9 N9 N9|N9 N9 N9 N9 N9|N9 N9 N9 N9 N9", win: 50, freeSpin: true);
            var record = WheelRig.Record(grid);
            Assert.Empty(record.randomIndexes_EndPosFrames);
            Assert.Empty(WheelRig.Marks(grid));
            Assert.False(record.isLastFreeSpin);
            Assert.Equal(0, rig.Feature.getReward());
            Assert.Equal(0, rig.Feature.countFreeSpins);
        }

        Assert.Empty(rig.Analytics.Events);
    }

    /// <summary>
    /// Draw 960 is ×3, so 3 billion earns 6 billion more and a sum of 9 billion. All three are
    /// above the 32-bit limit of 2,147,483,647, so an int anywhere on the way would break the
    /// result.
    /// </summary>
    [Fact]
    public void The_rewards_are_64_bit()
    {
        using var rig = new WheelRig(true, 960);
        rig.Spin(win: 3_000_000_000L);
        Assert.Equal(6_000_000_000L, rig.Feature.getReward());
        Assert.Equal(9_000_000_000L, rig.Feature.winAmountSum);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_time_trigger_is_scheduled_unless_the_player_has_seen_the_wheel(bool? stored, bool scheduled)
    {
        // The first three draws make the opening strip; the fourth, 14, is the number of the spin
        // that will bring the wheel.
        using var rig = new WheelRig(true, 1, 1, 1, 14);
        if (stored is { } seen)
        {
            PlayerPreferencesWriter.SetBool(Key, seen);
        }

        rig.Feature.addSideExperienceInitialData(rig.Grid());
        Assert.Equal(scheduled, rig.Feature.shouldRunFirstExperience);
        Assert.Equal(scheduled ? 14 : 0, rig.Feature.firstExperienceSpinIndex);
        // The key is written on opening even if it was missing, as false, so a missing key and a
        // stored false lead to the same schedule.
        Assert.True(PlayerPreferencesWriter.HasKey(Key));
        Assert.Equal(stored ?? false, PlayerPreferencesWriter.GetBool(Key));
    }

    // Scheduled for spin 12: eleven plain spins, then three wheel symbols on cells 0, 4 and 8 (a
    // repeated cell and a cell that already holds one are drawn again), the wheel, and the key.
    [Fact]
    public void The_scheduled_spin_places_three_wheel_symbols_and_the_wheel_triggers_once()
    {
        using var rig = new WheelRig(true, 1, 1, 1, 12);
        rig.Feature.addSideExperienceInitialData(rig.Grid());
        for (var spin = 1; spin < 12; spin++)
        {
            Assert.False(WheelRig.Record(rig.Spin()).hasEnoughWheelSymbols);
        }

        rig.Queue(0, 0, 1, 4, 8);
        var grid = rig.Spin("N1 N2 N3 N4 N5|N8 N3 N4 N5 N1|N3 N4 N5 N1 N2");
        Assert.True(WheelRig.Record(grid).hasEnoughWheelSymbols);
        Assert.Equal([0, 1, 4, 8], WheelRig.Marks(grid).Select(m => m.Cell));
        Assert.True(PlayerPreferencesWriter.GetBool(Key));
        Assert.False(rig.Feature.shouldRunFirstExperience);
        // A second feature shares only the stored key with the first, so this shows that the
        // trigger stays spent after a restart.
        var reopened = new NimbrelWheelSideExperience(rig.Calc.Settings, rig.Random);
        reopened.addSideExperienceInitialData(rig.Grid());
        Assert.False(reopened.shouldRunFirstExperience);
    }

    /// <summary>
    /// The wheel comes on spin 2 of a schedule for 20. Having seen it by luck counts as the first
    /// experience, so the key is set and spin 20 brings no planned wheel.
    /// </summary>
    [Fact]
    public void A_natural_wheel_before_the_scheduled_spin_ends_the_schedule()
    {
        using var rig = new WheelRig(true, 1, 1, 1, 20);
        rig.Feature.addSideExperienceInitialData(rig.Grid());
        rig.Spin();
        Assert.True(WheelRig.Record(rig.Spin(WheelRig.ThreeWheels)).hasEnoughWheelSymbols);
        Assert.False(rig.Feature.shouldRunFirstExperience);
        Assert.True(PlayerPreferencesWriter.GetBool(Key));
    }

    /// <summary>
    /// Spin 10 is the scheduled one but falls in free spins. The three symbols land on their cells,
    /// yet no wheel is built and no spins are owed; the schedule is spent all the same.
    /// </summary>
    [Fact]
    public void A_scheduled_spin_in_free_spins_places_the_symbols_but_builds_no_wheel()
    {
        using var rig = new WheelRig(true, 1, 1, 1, 10);
        rig.Feature.addSideExperienceInitialData(rig.Grid());
        for (var spin = 1; spin < 10; spin++)
        {
            rig.Spin();
        }

        rig.Queue(2, 5, 11);
        var grid = rig.Spin(freeSpin: true);
        var cells = grid.actualSymbolsArray.getResultSymbolsListWithinDimensions();
        Assert.Equal([2, 5, 11], Enumerable.Range(0, 15).Where(i => cells[i]!.itemIdentifier == "NORMAL_8"));
        Assert.False(WheelRig.Record(grid).hasEnoughWheelSymbols);
        Assert.Equal(0, rig.Feature.GetAdditionalFreeSpins());
        Assert.True(PlayerPreferencesWriter.GetBool(Key));
    }

    [Fact]
    public void A_spin_whose_commit_fails_leaves_the_first_time_key_unseen()
    {
        using var rig = new WheelRig(true, 1, 1, 1, 10);
        rig.Feature.addSideExperienceInitialData(rig.Grid());
        for (var spin = 1; spin < 10; spin++)
        {
            rig.Spin();
        }

        rig.Queue(0, 4, 8);
        // The spin sets the key inside the transaction and the exception then undoes it, so a
        // player whose spin was lost is not recorded as having seen the wheel.
        Assert.Throws<IOException>(() => PlayerPreferencesWriter.RunInTransaction(() =>
        {
            rig.Spin();
            throw new IOException("the spin's commit failed");
        }));
        Assert.False(PlayerPreferencesWriter.GetBool(Key));
    }

    /// <summary>
    /// Without a store the seen flag could not be kept, so the draw of 10 that would schedule a
    /// spin leads to no schedule.
    /// </summary>
    [Fact]
    public void Without_a_store_nothing_is_scheduled()
    {
        using var rig = new WheelRig(false, 1, 1, 1, 10);
        rig.Feature.addSideExperienceInitialData(rig.Grid());
        Assert.False(rig.Feature.shouldRunFirstExperience);
    }

    /// <summary>
    /// Three cells to a column: 11 is 3 × 3 + 2, so column 3, row 2. An index past the last cell,
    /// such as 17, stays in the last column, 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(11, 3, 2)]
    [InlineData(14, 4, 2)]
    [InlineData(17, 4, 2)]
    public void A_grid_index_is_column_major(int index, int column, int row) =>
        Assert.Equal((column, row), (NimbrelWheelSideExperience.getXFromIndex(index), NimbrelWheelSideExperience.getYFromIndex(index)));

    // One draw per sector, the given draws repeated across the twelve.
    private static int[] Sectors(int[] draws) => [.. Enumerable.Range(0, 12).Select(i => draws[i % draws.Length])];
}

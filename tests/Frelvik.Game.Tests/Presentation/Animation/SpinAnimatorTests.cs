/*
 * Runs whole spins on a ReelsRig and compares the seconds at which reels land, finish and end the
 * spin with times worked out by formula. Each test settles the machine settings, feature tables
 * and reel fields it needs, starts a spin, steps frames, then reads the lists that the rig's
 * callbacks filled or the sounds its audio backend recorded. Time moves only while the rig runs
 * frames, so several calls made between two runs share one moment. Expected times are exact while
 * observed ones fall on frames, which is why AssertAt and AssertApart allow a frame of difference.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>
/// The default reel motion on the stepped clock: landing and finishing times reel by reel, the
/// stop press, the spin loop, the stop sound's block interval, the classic stop and a spin with no
/// reel to move. Reel r (from 0) is populated with 12 + 5r symbols, the reels' defaults.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinAnimatorTests
{
    /// <summary>
    /// Looked up among whole captured warnings, where Contains needs an equal string and not a part
    /// of one, so it has to match the logged text to the letter.
    /// </summary>
    private const string SpeedWarning = "reel symbol speed in milliseconds is higher or lower than usual, check machine settings, using default speed";

    // An event seen in the frame that reaches its moment: at it, or less than one frame after.
    private static void AssertAt(double expected, double actual) =>
        Assert.InRange(actual, expected - 1e-4, expected + ReelsRig.Frame + 1e-4);

    /// <summary>
    /// Both ends of a measured gap are seen up to one frame late, so their difference can miss by a
    /// frame either way: a gap of 0.32 s may read as anything from about 0.312 to 0.328 s.
    /// </summary>
    private static void AssertApart(double expected, double actual) =>
        Assert.InRange(actual, expected - ReelsRig.Frame - 1e-4, expected + ReelsRig.Frame + 1e-4);

    /// <summary>
    /// Gives 12, 17, 22, 27 and 32 symbols for reels 0 to 4, so at 0.075 s a symbol neighbouring
    /// reels land 5 × 0.075 = 0.375 s apart. The numbers are written out here, so a change to the
    /// reels' defaults has to be repeated.
    /// </summary>
    private static int Populated(int reel) => 12 + (5 * reel);

    private static MachineSettings Machine(MachineTableType table = MachineTableType.TABLE_3X5, Action<MachineSettings>? configure = null) =>
        TestMachines.Make(table, s =>
        {
            // Set before configure runs, so a test's own settings win over this default.
            s.data.hasReelSpinSound = true;
            configure?.Invoke(s);
        });

    /// <summary>
    /// The rows show that 0.025 and 0.075 s a symbol are used as given, while 0.02 and 0.08 are
    /// warned about and replaced by 0.075; the quick speed then halves the result. At 0.075 s reel
    /// 0 lands at 0.15 + 11 × 0.075 = 0.975 s and reel 4 at 0.15 + 31 × 0.075 = 2.475 s.
    /// </summary>
    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0.075f, 0.075, false, false)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 0.075f, 0.0375, false, false)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0.025f, 0.025, false, false)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 0.025f, 0.0125, false, false)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0.02f, 0.075, false, true)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 0.08f, 0.0375, false, true)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0.075f, 0.075, true, false)]
    public void Each_reel_lands_when_its_strip_has_scrolled_by_and_finishes_after_the_bounce(SPIN_SPEED_SETTINGS speed, float perSymbol, double t, bool shake, bool warned)
    {
        using var rig = new ReelsRig(Machine(configure: s =>
        {
            s.data.reelSpinDurationPerSymbol = perSymbol;
            s.data.specialEffects.reelAnimationSettings.shakeReelsConfiguration.shakeReelsOnStop = shake;
        }));

        rig.Spin(speed);
        rig.RunToEnd();

        // The bounce is 0.1 s down and 0.22 s up at both speeds; the shake adds 0.05 s down and 0.05 s back.
        var finishAfterLanding = shake ? 0.42 : 0.32;
        for (var r = 0; r < 5; r++)
        {
            var landings = rig.Landed.Where(l => l.Reel == r).ToList();
            Assert.Equal(3, landings.Count);
            AssertAt(0.15 + ((Populated(r) - 1) * t), landings[0].Time);
            // The reel object moves down one cell for each populated symbol, so reel 0 stands at
            // -12 × 100 = -1200 when its first symbol is reported, not yet displaced by the
            // bounce.
            Assert.Equal(-Populated(r) * rig.Cell, landings[0].ReelY, 2);
            AssertApart(finishAfterLanding, rig.FinishOf(r) - landings[0].Time);
        }

        // Exact equality works because both callbacks read the same stepped clock within one
        // frame; Single also fails if the end is announced twice.
        Assert.Equal(rig.FinishOf(4), Assert.Single(rig.Ended));
        Assert.Equal(warned, rig.Logs.Warnings.Contains(SpeedWarning));
    }

    /// <summary>
    /// A press divides only the scrolling still to come by ten. Reel 0 would scroll until 0.15 + 8
    /// × 0.075 = 0.75 s; pressed at 0.3 s it has 0.45 s left, which becomes 0.045 s, and the last
    /// three symbols still take 0.225 s, so it lands near 0.57 s.
    /// </summary>
    [Fact]
    public void A_stop_press_plays_the_rest_of_the_scrolling_ten_times_faster_and_the_stop_at_its_own_speed()
    {
        using var rig = new ReelsRig(Machine());
        rig.Spin();
        Assert.All(Enumerable.Range(0, 5), r => Assert.True(rig.Animator.CanStopReelAnimation(r)));

        rig.Host.RunUntil(() => rig.Now >= 0.3);
        var pressed = new double[5];
        for (var r = 0; r < 4; r++)
        {
            pressed[r] = rig.Now;
            rig.Animator.StopReelAnimation(r, 0);
        }

        // Reel 0 is in its stop movement by now, reel 4 still scrolls: only reel 4 can still be sped up.
        rig.Host.RunUntil(() => rig.Now >= 0.6);
        Assert.False(rig.Animator.CanStopReelAnimation(0));
        Assert.True(rig.Animator.CanStopReelAnimation(4));
        // This late press must change nothing: the landing expected for reel 0 below is still
        // worked out from its first press, and its bounce must keep its full 0.32 s.
        rig.Animator.StopReelAnimation(0, 0);
        pressed[4] = rig.Now;
        rig.Animator.StopReelAnimation(4, 0);
        rig.RunToEnd();

        for (var r = 0; r < 5; r++)
        {
            var scrolling = 0.15 + ((Populated(r) - 4) * 0.075);
            var landing = rig.LandingOf(r);
            AssertApart(pressed[r] + ((scrolling - pressed[r]) / 10) + (3 * 0.075), landing);
            AssertApart(0.32, rig.FinishOf(r) - landing);
            Assert.Equal(-Populated(r) * rig.Cell, rig.Landed.First(l => l.Reel == r).ReelY, 2);
            Assert.False(rig.Animator.CanStopReelAnimation(r));
        }
    }

    /// <summary>
    /// A stoppingReel of -1 means that no second-to-last reel exists, so the loop lasts until the
    /// animation ends. The position is counted among the reels in the scene, not the table's
    /// columns: two scene reels on a three-column table make reel 0 the one that stops it. A scene
    /// short of reels is also expected to log an error.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, null, 3)]
    [InlineData(MachineTableType.TABLE_3X3, null, 1)]
    [InlineData(MachineTableType.TABLE_3X3, 2, 0)]
    [InlineData(MachineTableType.TABLE_3X3, 1, -1)]
    public void The_spin_loop_stops_when_the_second_to_last_reel_finishes_or_else_with_the_animation(MachineTableType table, int? sceneReels, int stoppingReel)
    {
        using var rig = new ReelsRig(Machine(table), sceneReels: sceneReels);

        rig.Spin();
        Assert.True(rig.Sounds.backgroundSource!.IsPlaying);
        var silent = rig.RunToEndUntilSpinLoopSilent();

        var stoppedAt = stoppingReel >= 0 ? rig.FinishOf(stoppingReel) : rig.Ended.Single();
        // The source goes silent only after its fade, so the fade's length is the gap expected
        // between the stopping event and silence.
        AssertApart(SpinAnimator.k_REEL_SPIN_SOUND_FADE_OUT_DURATION, silent - stoppedAt);
        var loop = Assert.Single(rig.Audio.Calls, c => c.Kind == Platform.Audio.AudioCallKind.Start && c.Clip == SpinAnimator.REEL_SPIN_SOUND);
        Assert.True(loop.Loop);
        Assert.Equal(sceneReels is not null, rig.Logs.Errors.Any(e => e.Contains("the scene has", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_held_second_to_last_reel_leaves_the_spin_loop_to_the_end_of_the_animation()
    {
        // Declared before the rig and so disposed after it, which keeps the feature tables
        // installed for the rig's whole life.
        using var features = GameServices.Scope();
        features.Install(ReelSideExperienceTables.Slot, new HoldingReelFeature(3));
        using var rig = new ReelsRig(Machine());

        rig.Spin();
        var silent = rig.RunToEndUntilSpinLoopSilent();

        // A held reel reports neither landing nor finish, so the usual cue for stopping the loop
        // never comes and the end of the animation has to stand in for it.
        Assert.DoesNotContain(rig.Landed, l => l.Reel == 3);
        Assert.DoesNotContain(rig.Finished, f => f.Reel == 3);
        AssertApart(rig.FinishOf(4), rig.Ended.Single());
        AssertApart(SpinAnimator.k_REEL_SPIN_SOUND_FADE_OUT_DURATION, silent - rig.Ended.Single());
    }

    /// <summary>
    /// The second spin passes the same SpinResult and grid, already overwritten with kind 1. Kind 0
    /// can then be seen as the previous symbol only if what was shown is kept apart from that
    /// shared object; holding on to the reference would compare kind 1 with itself.
    /// </summary>
    [Fact]
    public void The_reels_compare_a_spin_with_the_grid_the_spin_before_showed_even_when_the_engine_refills_one_result()
    {
        var seen = new List<(string? Previous, string? Current)>();
        using var features = GameServices.Scope();
        features.Install(ReelSideExperienceTables.Slot, new ComparingReelFeature(seen));
        using var rig = new ReelsRig(Machine());
        var kinds = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols;
        var dimensions = rig.Settings.GetMachineTableDimensions(rig.Logs.Log);
        var grid = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, dimensions, rig.Logs.Log);
        var result = new SpinResult(grid);
        void Fill(int kind) => grid.setActualSymbols([.. dimensions.reelLengths.Select(n => Enumerable.Repeat<string?>(kinds[kind].itemIdentifier, n).ToArray())]);

        // The spin service refills its one result and grid each spin, as the engine does.
        Fill(0);
        rig.Animator.animateSpin(result, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunToEnd();
        // Drops the first spin's comparisons, so that seen[0] and the count of one entry per
        // column speak of the second spin alone.
        seen.Clear();
        Fill(1);
        rig.Animator.animateSpin(result, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunToEnd();

        Assert.Equal((kinds[0].itemIdentifier, kinds[1].itemIdentifier), seen[0]);
        Assert.Equal(dimensions.numOfColumns, seen.Count);
    }

    /// <summary>
    /// Traced for step 2 at the default speed: counted from the first landing, reels land at 0,
    /// 0.15, 0.30, 0.45 and 0.60 s, and those at 0, 0.30 and 0.60 s sound, making 3. Quick step 1
    /// lands them at 0, 0.0375, 0.075, 0.1125 and 0.15 s, where only the first and fourth sound.
    /// </summary>
    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 5, 5)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0, 1)]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 2, 3)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 4, 5)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 1, 2)]
    public void Reels_landing_within_the_stop_sound_interval_sound_once(SPIN_SPEED_SETTINGS speed, int populatedSymbolsStep, int played)
    {
        // Landings populatedSymbolsStep × t apart: 0.15 s (step 2) sound every other reel within
        // 0.2 s but each within the quick 0.1 s (step 4 at 0.0375 s); 0.0375 s (quick step 1) every third.
        using var rig = new ReelsRig(Machine());
        rig.ReelSystem.reelsList.ForEach(r => r.populatedSymbolsStep = populatedSymbolsStep);

        rig.Spin(speed);
        rig.RunToEnd();

        Assert.Equal(played, rig.StopSoundsPlayed);
    }

    [Fact]
    public void Oversized_symbols_come_toward_the_viewer_as_their_reel_bounces()
    {
        using var rig = new ReelsRig(Machine(configure: s =>
        {
            var config = s.data.specialEffects.reelAnimationSettings.overSizedSymbolsConfig;
            config.overSizedSymbolsPopInResult = true;
            config.overSizedSymbolsIdentifiers = [s.data.heightConfiguration.regularSymbols[0].symbolIdentifier];
        }));
        var kind = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols[0];
        // MakeReel gives its symbols no kind, so each gets the one listed as oversized before the
        // spin starts.
        rig.ReelSystem.reelsList.ForEach(r => r.symbolList.ForEach(s => s.setSymbol(kind)));

        rig.Spin();
        rig.Host.RunUntil(() => rig.Landed.Count > 0);
        rig.Host.RunFrames(1);

        // Reel 0 has just landed while reel 4 scrolls on for another 1.5 s, so the shift in depth
        // must touch one reel's symbols and leave the other's at 0.
        Assert.All(rig.ReelSystem.reelsList[0].symbolList, s => Assert.Equal(-3f, s.Object.Position.Z));
        Assert.All(rig.ReelSystem.reelsList[4].symbolList, s => Assert.Equal(0f, s.Object.Position.Z));
    }

    [Fact]
    public void A_spin_asked_for_while_one_is_shown_is_logged_and_leaves_the_reels_to_the_first()
    {
        using var rig = new ReelsRig(Machine());

        rig.Spin();
        rig.Host.RunUntil(() => rig.Now >= 0.5);
        rig.Spin();
        rig.RunToEnd();

        Assert.Contains(rig.Logs.Warnings, w => w.Contains("still shown", StringComparison.Ordinal));
        Assert.Single(rig.Ended);
        // Five reels with three symbols each report once, 15 in all; a second spin taking hold
        // would add reports or move the reels past the heights checked next.
        Assert.Equal(15, rig.Landed.Count);
        Assert.All(rig.Landed, l => Assert.Equal(-Populated(l.Reel) * rig.Cell, l.ReelY, 2));
    }

    [Fact]
    public void A_machine_closed_while_its_reels_spin_hears_nothing_more_from_them()
    {
        using var rig = new ReelsRig(Machine());

        rig.Spin();
        rig.Host.RunUntil(() => rig.Now >= 0.5);
        rig.ReelSystem.Object.Destroy();
        // An undisturbed spin ends at about 2.8 s, so 360 frames, or 3 s, from 0.5 s on are enough
        // for any callback or sound left running to show itself.
        rig.Host.RunFrames(360);

        Assert.Empty(rig.Finished);
        Assert.Empty(rig.Ended);
        Assert.False(rig.Sounds.backgroundSource!.IsPlaying);
    }

    /// <summary>
    /// With no landing or finish events to read, the stop sounds and the single end are the only
    /// evidence. Reel 2 has 22 symbols, so the end is due at 1.5 + 0.225 + 0.2 = 1.925 s.
    /// </summary>
    [Fact]
    public void Classic_reels_shake_on_landing_and_announce_neither_their_symbols_nor_their_end()
    {
        using var rig = new ReelsRig(Machine(MachineTableType.TABLE_3X3, s => s.data.machineType = MachineType.CLASSIC));

        rig.Spin();
        rig.RunToEnd();

        Assert.Empty(rig.Landed);
        Assert.Empty(rig.Finished);
        Assert.Equal(3, rig.StopSoundsPlayed);

        // The last reel scrolls 0.15 s + 18 × t, lands in 3 × t and shakes for 0.2 s.
        AssertAt(0.15 + (18 * 0.075) + (3 * 0.075) + 0.2, Assert.Single(rig.Ended));
    }

    /// <summary>
    /// The end must not come from within the call that starts the spin: after the first frame the
    /// animator still counts as animating, and only the next frame ends it.
    /// </summary>
    [Fact]
    public void A_spin_with_no_reel_to_move_ends_one_frame_later_in_silence()
    {
        using var rig = new ReelsRig(Machine(), sceneReels: 0);

        // Asked for during a frame, as the spin director does.
        rig.Engine.MainThread.Post(() => rig.Spin());
        rig.Host.RunFrames(1);
        Assert.True(rig.Animator.IsAnimatingSpin());
        rig.Host.RunFrames(1);

        Assert.False(rig.Animator.IsAnimatingSpin());
        Assert.Single(rig.Ended);
        Assert.Empty(rig.Landed);
        Assert.Equal(0, rig.StopSoundsPlayed);
    }
}

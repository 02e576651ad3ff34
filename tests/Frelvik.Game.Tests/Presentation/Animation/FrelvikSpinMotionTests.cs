using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>The product's own reel motion: its populate counts, its ticks and stop table, and its limit of five reels.</summary>
[Collection(GameStatics.Name)]
public sealed class FrelvikSpinMotionTests
{
    private static MachineSettings Machine(MachineTableType table = MachineTableType.TABLE_3X5) =>
        TestMachines.Make(table, s => s.data.specialEffects.shouldUseFrelvikSpinAnimation = true);

    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 11)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 8)]
    public void The_reels_take_the_motions_populate_counts(SPIN_SPEED_SETTINGS speed, int first)
    {
        using var rig = new ReelsRig(Machine());

        rig.Spin(speed);

        for (var r = 0; r < 5; r++)
        {
            var reel = rig.ReelSystem.reelsList[r];
            Assert.Equal((first, 3), (reel.numOfPopulatedSymbols, reel.populatedSymbolsStep));
            Assert.Equal(first + (3 * r), rig.ReelSystem.getPopulatedSymbolsForReel(r));
        }
    }

    // Symbols 160 units apart on three rows: the snap point (P − 1.5) × 160 down plus the stop
    // table's net 240 units puts each reel exactly P rows down. Reel 0 at DEFAULT speed (P = 11,
    // 1520 units to the snap): 30 ticks accelerate by 75 units/s to 2250, then 2280 units/s; it
    // passes the point on tick 37, snaps on 38, plays the table on 39–50 and stops on tick 51.
    // At QUICK speed (P = 8, 1040 units): 150 units/s a tick up to 2420, past on 22, snap on 23, stop on 36.
    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 11, 51)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 8, 36)]
    public void Each_reel_scrolls_snaps_plays_the_stop_table_and_stops_on_the_tick_after_it(SPIN_SPEED_SETTINGS speed, int first, int stoppingTick)
    {
        using var rig = new ReelsRig(Machine(), cell: 160f);
        var reel0 = rig.ReelSystem.reelsList[0].Object;

        var y = reel0.LocalPosition.Y;
        rig.Spin(speed);
        var moves = 0;
        for (var r = 0; r < 5; r++)
        {
            Assert.False(rig.Animator.CanStopReelAnimation(r));
            rig.Animator.StopReelAnimation(r, 0);
        }

        while (rig.Animator.IsAnimatingSpin())
        {
            if (reel0.LocalPosition.Y != y && !rig.Landed.Any(l => l.Reel == 0))
            {
                moves++;
                y = reel0.LocalPosition.Y;
            }

            rig.Host.RunFrames(1);
        }

        // Every tick before the stopping one moves the reel.
        Assert.Equal(stoppingTick - 1, moves);
        for (var r = 0; r < 5; r++)
        {
            Assert.Equal(-(first + (3 * r)) * 160f, rig.Landed.First(l => l.Reel == r).ReelY, 2);
            Assert.Equal(3, rig.Landed.Count(l => l.Reel == r));
        }

        Assert.Equal([0, 1, 2, 3, 4], rig.Finished.Select(f => f.Reel));
        Assert.Single(rig.Ended);
        Assert.Equal(0, rig.StopSoundsPlayed);
    }

    [Fact]
    public void A_machine_of_more_than_five_reels_is_logged_and_gets_the_default_motion()
    {
        using var rig = new ReelsRig(Machine(MachineTableType.TABLE_6X4));

        rig.Spin();
        Assert.True(rig.Animator.CanStopReelAnimation(0));
        rig.RunToEnd();

        Assert.Contains(rig.Logs.Errors, e => e.Contains("at most 5 reels", StringComparison.Ordinal));
        Assert.Equal(12, rig.ReelSystem.reelsList[0].numOfPopulatedSymbols);
        Assert.InRange(rig.LandingOf(0), 0.975 - 1e-4, 0.975 + ReelsRig.Frame + 1e-4);
        Assert.Equal(6, rig.Finished.Count);
    }
}

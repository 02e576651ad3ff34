/*
 * Steps a machine through time and spins to see when its jackpots grow and what a win does to
 * them. A fixed pot lives in the machine's data and grows either by the clock or by a share of the
 * stake, while progressive pots are stored on the player under the machine's tag. Each test sets
 * the jackpot up through the rig, runs frames at 30 a second or a whole spin, and compares exact
 * amounts, so a tick too many or too few fails it.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The stage's jackpots over frames: the fixed jackpot's rise and reset, the progressive pots' rise and reset.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageJackpotTests
{
    [Fact]
    public void The_fixed_jackpot_starts_at_its_initial_amount_rises_each_interval_in_the_HUD_and_resets_after_a_win()
    {
        using var rig = new MachineStageRig(configure: s =>
        {
            var jackpot = s.data.jackpotConfiguration;
            jackpot.hasJackpot = true;
            jackpot.hasProgressiveJackpots = false;
            jackpot.hasBetDependentJackpot = false;
            jackpot.initialJackpot = 5_000;
            jackpot.jackpotRiseIntervalSeconds = 1f;
            jackpot.jackpotRisePerTick = 100;
        });
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        Assert.Equal("5,000", rig.Hud.jackpotLabelText!.Text);

        // 75 frames are 2.5 seconds, enough for two whole intervals of one second: 5,000 + 2 × 100
        // = 5,200. Stopping halfway between ticks keeps the check clear of rounding at a tick's
        // edge.
        rig.Host.RunFrames(75);
        Assert.Equal(5_200, machine.machineData!.Jackpot);
        Assert.Equal("5,200", rig.Hud.jackpotLabelText.Text);

        // The reset puts the pot back to its initial amount and refreshes the label in the same
        // call, as no frame runs before the checks.
        machine.resetWonJackpots(new JackpotWin(5_200, eJackpotType.REGULAR, true));
        Assert.Equal(5_000, machine.machineData.Jackpot);
        Assert.Equal(Tools.getNumericFormatString(5_000L), rig.Hud.jackpotLabelText.Text);
    }

    [Fact]
    public void A_bet_dependent_jackpot_takes_its_share_of_each_stake_and_does_not_rise_with_time()
    {
        using var rig = new MachineStageRig(
            preparePlayer: p => p.setLastBetIndex(0),
            configureStage: s =>
            {
                s.data.numberOfLines = LineQuantity.TWENTY;
                var jackpot = s.data.jackpotConfiguration;
                jackpot.hasJackpot = true;
                jackpot.hasProgressiveJackpots = false;
                jackpot.hasBetDependentJackpot = true;
                jackpot.betDependentJackpotConfig = new() { percentOfBetToAllocate = 0.01f };
                // A rise by time is configured as well, and must be ignored: a single tick would
                // add 1,000 and spoil the exact sum of 20 below.
                jackpot.jackpotRiseIntervalSeconds = 0.5f;
                jackpot.jackpotRisePerTick = 1_000;
            });
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        // The build's ladder starts at 100: a 1 % share of 100 × 20 lines is 20.
        Assert.Equal(100, machine.getBet());
        // The pot is read before the spin because the share is added to whatever it holds, so the
        // test does not depend on the initial amount.
        var before = machine.machineData!.Jackpot;

        rig.SpinToEnd();

        Assert.Equal(before + 20, machine.machineData.Jackpot);
        Assert.Equal(Tools.getNumericFormatString(before + 20), rig.Hud.jackpotLabelText!.Text);
    }

    /// <summary>
    /// All three pots are given 40 per 4 seconds but climb in steps of different size. After nine
    /// seconds bronze has made 2 steps of 40, silver 4 of 20 and gold 9 of 10, which gives 80, 80
    /// and 90.
    /// </summary>
    [Fact]
    public void Progressive_pots_are_stored_at_the_first_visit_rise_with_the_frames_and_a_shown_silver_win_leaves_them_as_its_spin_stored_them()
    {
        using var rig = new MachineStageRig(configureStage: s =>
        {
            var jackpot = s.data.jackpotConfiguration;
            jackpot.hasJackpot = false;
            jackpot.hasProgressiveJackpots = true;
            jackpot.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
            {
                hasProgressiveJackpot = true,
                jackpotRiseIntervalSeconds = 4f,
                multiPotProgressiveJackpot = true,
                progressiveJackpots =
                [
                    new() { jackpotType = eJackpotType.GOLD, initialJackpot = 30_000, jackpotRisePerTick = 40 },
                    new() { jackpotType = eJackpotType.SILVER, initialJackpot = 20_000, jackpotRisePerTick = 40 },
                    new() { jackpotType = eJackpotType.BRONZE, initialJackpot = 10_000, jackpotRisePerTick = 40 },
                ],
            };
        });
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        var tag = machine.machineTag;
        // The pots are put on the player during set-up, before any spin, under this machine's tag.
        Assert.True(rig.Player.hasProgressiveJackpotBeenSet(tag));

        // Nine seconds and the first frame: bronze rose twice, silver four times, gold nine times.
        rig.Host.RunFrames(30 * 9);
        Assert.Equal((10_000 + 80, 20_000 + 80, 30_000 + 90), (rig.Player.getBronzeJackpot(tag), rig.Player.getSilverJackpot(tag), rig.Player.getGoldJackpot(tag)));

        // The paying spin resets the pots in its commit; showing the win writes nothing.
        machine.resetWonJackpots(new JackpotWin(20_080, eJackpotType.SILVER, true));
        // Silver keeps its 20,080 here, unlike the fixed jackpot, which this same call returns to
        // its initial amount. Resetting it here too would wipe what the paying spin has already
        // stored.
        Assert.Equal((10_000L + 80, 20_000L + 80, 30_090L), (rig.Player.getBronzeJackpot(tag), rig.Player.getSilverJackpot(tag), rig.Player.getGoldJackpot(tag)));
    }
}

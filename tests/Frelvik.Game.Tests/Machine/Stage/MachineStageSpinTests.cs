/*
 * Plays spins from start to end on a machine built by MachineStageRig and compares the player's
 * balance, the HUD and the recorded analytics events. A test builds its own rig, confirms through
 * AssertSetUp that the machine came up, and then starts spins by the HUD's button, by onAutoSpin
 * or by a gift. Time moves only where the test asks for it: RunUntil steps frames until a
 * condition holds, and RunFrames steps a fixed number. Spins are counted by their "Spin Pressed"
 * event, through the Spins helper, and isDuringSpin marks where a spin ends. Sharing the
 * GameStatics collection keeps xUnit from running these tests in parallel with others in it.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The stage over a built-in machine: the balance road of a spin, auto-spin, the stop and the balance check.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageSpinTests
{
    [Fact]
    public void A_spin_debits_the_stake_credits_the_win_and_the_HUD_shows_the_balance_after_it()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        AssertSetUp(rig);
        Assert.Equal("1,000,000", rig.Hud.balanceLabelText!.Text);
        var start = rig.Player.getBalance();
        // The stake comes from the bet, the lines and the feature tax, and is taken before the
        // spin so that the expected balance does not depend on anything the spin changes.
        var stake = Machine.StakeOf(machine.getBet(), machine.getLines(), machine.machineSettings!.FEATURE_TAX_PERCENTAGE);

        rig.SpinToEnd();
        var win = machine.spinService!.LastWinAmount;

        Assert.Equal(start - stake + win, rig.Player.getBalance());
        // The label is polled rather than read at once, because the HUD may reach the new balance
        // some frames after the player object holds it.
        rig.RunUntil(() => rig.Hud.balanceLabelText.Text == Tools.getNumericFormatString(rig.Player.getBalance()), 200, "the HUD's balance");
    }

    [Fact]
    public void Twenty_auto_spins_run_by_themselves_and_the_spin_button_ends_auto_spin_after_the_running_spin()
    {
        using var rig = new MachineStageRig(seed: 5);
        var machine = rig.Machine;
        AssertSetUp(rig);

        machine.onAutoSpin();
        rig.RunUntil(() => Spins(rig) >= 20, 20_000, "twenty auto-spins");
        Assert.True(machine.isAutoSpinOn);

        // The twentieth spin may have just ended, so the test waits until a spin is running; only
        // then does the press show that auto-spin ends without cutting that spin off.
        rig.RunUntil(() => machine.isDuringSpin, 200, "a running spin");
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        Assert.False(machine.isAutoSpinOn);
        // The count is taken after the press. It must still be the same once the spin has ended
        // and 60 more frames have passed, which shows that neither the press nor auto-spin started
        // another one.
        var spins = Spins(rig);
        rig.RunUntil(() => !machine.isDuringSpin, 3000, "the last spin's end");
        rig.Host.RunFrames(60);

        Assert.Equal(spins, Spins(rig));
        Assert.Contains("AUTO_SPIN_EXIT", rig.Analytics.Events);
        rig.RunUntil(() => rig.Hud.guiBalanceComponent!.balance == rig.Player.getBalance(), 200, "the HUD's balance");
    }

    [Fact]
    public void Free_spins_won_during_auto_spin_chain_inside_one_spin_sequence_to_their_end_after_auto_spin_stops()
    {
        // On this seed the engine deals a scatter win after some seventy spins.
        using var rig = new MachineStageRig(seed: 1);
        var machine = rig.Machine;
        AssertSetUp(rig);
        machine.onAutoSpin();
        rig.RunUntil(() => machine.spinService!.getCurrentFreeSpins() > 0, 30_000, "free spins");
        // The count is taken once free spins are pending. Finding it unchanged at the end shows
        // that the free spins log no "Spin Pressed" of their own, and that isDuringSpin stays true
        // across the whole chain.
        var spins = Spins(rig);

        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        Assert.False(machine.isAutoSpinOn);
        rig.RunUntil(() => !machine.isDuringSpin, 10_000, "the end of the free spins");

        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        Assert.Equal(spins, Spins(rig));
        rig.RunUntil(() => rig.Hud.guiBalanceComponent!.balance == rig.Player.getBalance(), 200, "the HUD's balance");
    }

    [Fact]
    public void Stop_during_a_manual_spin_stops_the_reels_once_and_the_spin_still_ends()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        AssertSetUp(rig);
        Assert.True(machine.isStopSpinEnabled);

        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        // The press counts as a stop only in a running spin, so the reels must be moving before
        // the button is pressed again.
        rig.RunUntil(machine.isReelsStartedMoving, 100, "moving reels");
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        // The second press in the same spin must add nothing: one stop event in all, and no second
        // spin.
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);

        Assert.Single(rig.Analytics.Events, e => e == "MANUAL_STOP_SPIN");
        Assert.Single(rig.Analytics.Events, e => e == "Spin Pressed");
        rig.RunUntil(() => !machine.isDuringSpin, 3000, "the spin's end");
        // Checked again after the end, in case one of the extra presses was kept and started a
        // spin later.
        Assert.Single(rig.Analytics.Events, e => e == "Spin Pressed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bet_above_the_balance_opens_the_no_more_coins_offer_and_changes_nothing_else(bool autoSpin)
    {
        using var rig = new MachineStageRig(balance: 10);
        var machine = rig.Machine;
        AssertSetUp(rig);

        if (autoSpin)
        {
            machine.onAutoSpin();
        }
        else
        {
            rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);
        }

        // No frame has run since the press, so the refusal must happen within the call itself,
        // both for a manual spin and for auto-spin.
        Assert.False(machine.isDuringSpin);
        Assert.False(machine.isAutoSpinOn);
        Assert.Equal(10, rig.Player.getBalance());
        Assert.Equal("10", rig.Hud.balanceLabelText!.Text);
        Assert.Contains($"Machine.OpenNoMoreCoins({CurrencyType.COINS})", StubCalls.Calls);
        Assert.Contains("NO_MORE_COINS", rig.Analytics.Events);
        Assert.DoesNotContain("Spin Pressed", rig.Analytics.Events);
    }

    /// <summary>
    /// The first case leaves the player one premium coin short of the bet, so the offer opens. The
    /// second leaves exactly the bet, so the spin starts and the premium display goes down to 0.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_premium_machine_checks_the_premium_balance_against_the_bet_per_line_and_shows_it_lower_by_the_bet(long aboveBet, bool spins)
    {
        // A player who has answered the one-time premium spin question before.
        using var rig = new MachineStageRig(configure: s => s.data.currencyType = CurrencyType.PREMIUM_COINS, preparePlayer: p => p.seenPremiumCoinsSpinIndication = true);
        var machine = rig.Machine;
        AssertSetUp(rig);
        machine.currentBetIndex = 0;
        var bet = machine.getBet();
        // With more than one line, a balance equal to the bet would not cover bet times lines, so
        // a spin that starts on it shows that the bet alone is checked.
        Assert.True(bet > 1 || machine.getLines() > 1);
        rig.Player.setPremiumBalance(bet + aboveBet);

        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.DEFAULT);

        Assert.Equal(spins, machine.isDuringSpin);
        Assert.Equal(!spins, StubCalls.Calls.Contains($"Machine.OpenNoMoreCoins({CurrencyType.PREMIUM_COINS})"));
        if (spins)
        {
            // Gives the premium display frames in which to reach the lowered value.
            rig.Host.RunFrames(45);
            Assert.Equal(0, rig.Hud.guiPremiumBalanceComponent!.balance);
        }
    }

    [Fact]
    public void A_lost_connection_stops_auto_spin_and_the_app_runs_its_no_internet_road_outside_a_spin()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        AssertSetUp(rig);
        machine.onAutoSpin();
        Assert.True(machine.isDuringSpin);

        rig.App.ChangeState(eInternetConnectionState.Disconnected);
        Assert.False(machine.isAutoSpinOn);
        // The connection is lost in the middle of a spin: auto-spin goes off at once, but the
        // app's own handling has to wait until the spin is over.
        Assert.Equal(0, rig.App.NoInternetRuns);

        rig.RunUntil(() => !machine.isDuringSpin, 3000, "the spin's end");
        Assert.True(rig.App.NoInternetRuns >= 1);
        rig.Host.RunFrames(30);
        Assert.Single(rig.Analytics.Events, e => e == "Spin Pressed");
    }

    [Fact]
    public void Gifted_spins_neither_check_nor_debit_the_balance_and_follow_each_other_to_the_last()
    {
        using var rig = new MachineStageRig(balance: 0);
        var machine = rig.Machine;
        AssertSetUp(rig);

        machine.GiftFreeSpins(3, machine.getBet());
        // The third event is logged when the third spin starts, so the count alone would end the
        // wait too early; isDuringSpin must be false as well.
        rig.RunUntil(() => Spins(rig) == 3 && !machine.isDuringSpin, 10_000, "three gifted spins");
        rig.Host.RunFrames(30);

        Assert.Equal(3, Spins(rig));
        Assert.Equal(0, machine.giftedFreeSpins);
        Assert.DoesNotContain("NO_MORE_COINS", rig.Analytics.Events);
        // The player starts with 0, and wins may raise that by an amount the test does not know,
        // so only the lower bound is checked.
        Assert.True(rig.Player.getBalance() >= 0);
    }

    /// <summary>
    /// Also called by MachineTutorialStageTests. On failure the message carries the machine's
    /// refusal and the logged error lines, so a broken set-up shows its cause instead of failing
    /// later on a null.
    /// </summary>
    internal static void AssertSetUp(MachineStageRig rig) =>
        Assert.True(rig.Machine.isSetUp, rig.Machine.refusal + " " + string.Join(" | ", rig.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message)));

    private static int Spins(MachineStageRig rig) => rig.Analytics.Events.Count(e => e == "Spin Pressed");
}

/*
 * Plays one slot machine through a simulated player and checks the coins against a ledger of every
 * ended spin. Each test scripts its grids, if it needs any, before opening the machine, reads the
 * starting balance, opens the machine, presses buttons and lets the driver run until the game
 * settles. Stakes, wins and awards are then read from the ledger and compared with the player's
 * balance. One test leaves the outcomes unscripted over a long auto-spin run; the others force a
 * single opening grid, so their expected pay can be stated exactly.
 */
using System.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The whole game against the in-process server, played through the player driver: log in, open a
/// machine from its bundle through the lobby, raise the bet, spin, and leave again; the balance
/// always equals the start less the stakes plus everything the engine credited, and the HUD shows it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame(balanceTiers: false);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var opened = machine.getBet();

        game.Driver.Press("BetUp");
        // The comparison is strict, so the machine must open below its highest bet for this to
        // pass.
        Assert.True(machine.getBet() > opened, "bet-up raised the bet from " + opened);

        var clock = Stopwatch.StartNew();
        game.Driver.PlayAutoSpins(200);
        clock.Stop();

        var ledger = game.Scripted.Ledger;
        Assert.True(ledger.Spins.Count >= 200, ledger.Spins.Count + " spins ended");
        Assert.Equal(game.Driver.Spins, ledger.Spins.Count);
        // The bet is raised only before the first spin, so the machine's current bet must match
        // that of every spin in the ledger, free ones included.
        Assert.All(ledger.Spins, s => Assert.Equal((machine.getBet(), machine.machineSettings!.NUMBER_OF_LINES), (s.Bet, s.Lines)));
        var balance = start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited;
        Assert.Equal(balance, game.Player.getBalance());
        var hud = machine.machineGUI!;
        var last = ledger.Spins[^1];
        // The tax is a fraction of the line total, cut down to whole coins: a bet of 15 on 25
        // lines with a tax of 0.1 gives 375 + 37 = 412.
        var total = (last.Bet * last.Lines) + (long)(last.FeatureTax * (last.Bet * last.Lines));
        var shown = (Tools.getNumericFormatString(balance), Tools.getNumericFormatString(last.Bet), Tools.getNumericFormatString(total));
        // The labels may lag behind the balance, so they are waited for; the message is a delegate
        // so that it quotes their text at the time it is built.
        game.Driver.RunUntil(
            () => (hud.balanceLabelText!.Text, hud.betLabelText!.Text, hud.totalBetLabelText!.Text) == shown,
            () => $"the HUD to show balance, bet and total bet {shown}, not ({hud.balanceLabelText!.Text}, {hud.betLabelText!.Text}, {hud.totalBetLabelText!.Text})");

        game.Leave();
        LobbyTiles.Lobby(game.Rig);
        Assert.Equal(balance, game.Player.getBalance());
        // The lobby writes the balance in full with en-US grouping, as in 1,234,567, whereas the
        // machine's HUD goes through Tools.getNumericFormatString.
        Assert.Equal(balance.ToString("N0", GameCulture.EnUs), LobbyTiles.Gui(game.Rig).balanceText!.Text);
        output.WriteLine(
            $"{ledger.Spins.Count} spins ({ledger.Spins.Count(s => s.FreeSpin)} free, {ledger.Spins.Count(s => s.LevelUpBonus > 0)} level-ups) in {clock.Elapsed.TotalSeconds:0.0} s wall, " +
            $"{game.Driver.FramesRun} frames in all; auto-spin started {game.Driver.AutoSpinStarts} times; tapped {string.Join(", ", game.Driver.Tapped.GroupBy(t => t).Select(g => g.Key + " ×" + g.Count()))}");
    }

    [Fact]
    public void A_scripted_winning_grid_played_through_the_machine_credits_exactly_its_pay()
    {
        using var game = new DriverGame(balanceTiers: false);
        game.Scripted.ScriptNextMachine(["111", "111", "111", "111", "111"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // Every line shows five of the same symbol: each pays the pay table's five of a kind (match index 4).
        Assert.Equal(spin.Lines * machine.spinService!.getPayTable.getBetMultiplierWin(OddsData.SYMBOLS.NORMAL_1, spin.Bet, 4), spin.Win);
        // A level-up bonus is credited outside the spin's win, so it is added separately.
        Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, game.Player.getBalance());
        Assert.Contains("CloseButton", game.Driver.Tapped);
    }

    [Fact]
    public void A_flying_sack_on_a_scripted_grid_is_caught_by_a_tap_and_its_coins_credited()
    {
        using var game = new DriverGame();
        // The first two reels share no symbol, so no line pays and the sack is the only source of
        // a win.
        game.Scripted.ScriptNextMachine(["123", "456", "781", "234", "567"]).Sack = (3, SackWinType.SMALL);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // Without this check, a spin with no sack would pass the next assertion as 0 equals 0.
        Assert.True(spin.Sack > 0, "no sack was offered");
        Assert.Equal(spin.Sack, spin.Win);
        Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, game.Player.getBalance());
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen == FlyingSackScreens.SMALL_TEMPLATE);
    }

    [Fact]
    public void A_scripted_grid_of_three_scatters_runs_its_free_spins_to_the_end_and_credits_their_wins()
    {
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine(["S12", "3S4", "56S", "123", "456"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        // The one scripted grid is used up by the paid spin, so the free spins land on unscripted
        // grids.
        Assert.Equal(0, script.Left);
        Assert.Equal(("S12 3S4 56S 123 456", false), (spins[0].Grid, spins[0].FreeSpin));
        Assert.True(spins[0].FreeSpinsAwarded > 0, "the scatters awarded no free spins");
        Assert.True(spins.Skip(1).All(s => s.FreeSpin), "a paid spin ran before the free spins ended");
        // Awards are summed over all spins because a free spin may award more: 5 from the first
        // and 5 from a later one need 11 spins in the ledger.
        Assert.Equal(spins.Sum(s => s.FreeSpinsAwarded), spins.Count - 1);
        Assert.Equal(0, machine.spinService!.getCurrentFreeSpins());
        Assert.Contains("CloseButton", game.Driver.Tapped);
        // Only the opening spin's stake is subtracted, so a free spin that cost coins would fail
        // here.
        var balance = start - spins[0].Stake + game.Scripted.Ledger.Credited;
        Assert.Equal(balance, game.Player.getBalance());
        var label = machine.machineGUI!.balanceLabelText!;
        game.Driver.RunUntil(() => label.Text == Tools.getNumericFormatString(balance), () => $"the HUD to show the balance {balance:N0}, not {label.Text}");
    }
}

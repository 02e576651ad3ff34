/*
 * Plays three scripted spins through the driver and compares two views of one pot: the amount
 * stored on the player and the amount the machine's bar displays. The stored pot resets during the
 * winning spin while the bar must hold until the jackpot screen, so the checks only work in that
 * order. The expected win is rebuilt from the bet, the pot's configuration and the stored amount
 * read beforehand.
 */
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The quick-hit pots of fv_jadepagoda played end to end against the in-process server with
/// scripted grids: the bet raised to the 6-symbol pot, a line win, then six JACKPOT symbols. The
/// bar climbs through both spins, drops to the pot's start once the jackpot screen shows, and the
/// balance is the start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class QuickHitEndToEndTests
{
    private const string Tag = "fv_jadepagoda";
    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void Six_jackpot_symbols_pay_the_six_symbol_pot_and_the_bar_drops_when_the_screen_shows()
    {
        using var game = new DriverGame();
        var line = Grids.LineWin(5, 3);
        // Replaces the first two symbols on each of the first three reels, so "234" would become
        // "JJ4" and 3 × 2 gives six.
        string[] sixJackpots = [.. line.Select((reel, i) => i < 3 ? "JJ" + reel[2..] : reel)];
        var script = game.Scripted.ScriptNextMachine([line, sixJackpots, line]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var six = machine.machineGUI!.m_QuickHitJackpotGUI!.ItemOf(eJackpotType.QUICK_HIT_JACKPOT_6)!;
        var pot = machine.machineSettings!.JACKPOT_CONFIGURATION.quickHitJackpotConfig!.quickHitJackpots.Single(p => p.jackpotType == eJackpotType.QUICK_HIT_JACKPOT_6);
        // The cap of 40 presses makes a bet that never reaches the minimum fail the assertion
        // below instead of looping forever.
        for (var press = 0; press < 40 && machine.getBet() < pot.minimumBet; press++)
        {
            game.Driver.Press("BetUp");
            game.Driver.RunFrames(2);
        }

        var bet = machine.getBet();
        Assert.True(bet >= pot.minimumBet, $"the bet reached only {bet}");
        var k = bet / machine.machineSettings.JACKPOT_CONFIGURATION.quickHitJackpotConfig.quickHitJackpots[0].minimumBet;
        var opened = six.currentJackpotAmount;
        Assert.Equal(k * pot.initialJackpot, opened);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        var afterLine = six.currentJackpotAmount;
        Assert.True(afterLine > opened, "the bar did not climb after the line win");
        // Read before the winning spin, which sets the stored pot back to its initial amount.
        var held = game.Player.quickHitJackpotSix;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Player.quickHitJackpotSix == pot.initialJackpot, "the pot's reset in the spin");
        Assert.True(six.currentJackpotAmount >= afterLine, "the bar dropped before the jackpot screen");
        Assert.All(machine.machineGUI.m_QuickHitJackpotGUI.jackpotItems, item => Assert.False(item.enableTooltips));
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<AbstractJackpotWinScreen>().Any(s => s.IsAlive), "the jackpot screen");
        // Only one of the k shares is the stored pot; the other k - 1 stay at the initial amount.
        Assert.Equal(((k - 1) * pot.initialJackpot) + pot.initialJackpot, six.currentJackpotAmount);
        game.Driver.Settle();

        game.Driver.Press("SpinButton");
        game.Driver.Settle();
        Assert.All(machine.machineGUI.m_QuickHitJackpotGUI.jackpotItems, item => Assert.True(item.enableTooltips));

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        // The last term is the winning spin's own rise on top of held: a bet of 100 gives 25, then
        // 2.78, floored to 2.
        var won = ((k - 1) * pot.initialJackpot) + held + ((long)Math.Floor(Math.Truncate(bet * 25 * 0.01) * 0.11111111));
        Assert.Equal([won.ToString(System.Globalization.CultureInfo.InvariantCulture)], game.Rig.Analytics.Reported.Where(r => r.EventTag == "JACKPOT").Select(r => r.Parameters.GetValueOrDefault("win")));
        Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }
}

using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The bursting and super-bursting machines played end to end against the in-process server, with
/// only the player's taps: a scripted grid that bursts and one that does not both end their chains
/// with the machine idle, and a hundred auto-spins on each machine end one spin per paid chain, the
/// balance always the start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BurstingEndToEndTests
{
    // No two neighbouring reels share a symbol, so the grid pays nothing, burst or not.
    private static readonly string[] NoWin = ["123", "456", "781", "234", "567"];

    // Whether a grid bursts is the engine's seeded draw; the same grid is spun until one chain burst and one did not.
    [Fact]
    public void A_chain_that_bursts_and_one_that_does_not_both_end_with_the_machine_idle()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(NoWin, 40)]);
        var start = game.Player.getBalance();
        game.OpenMachine("fv_crystalburst");
        var ledger = game.Scripted.Ledger;
        var (bursts, plain) = (0, 0);

        for (var spin = 0; spin < 16 && (bursts == 0 || plain == 0); spin++)
        {
            var ended = ledger.Spins.Count;
            var burst = false;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    burst |= game.Driver.Engine.FindAll<BurstingSecondayExplosionAnimation>().Count > 0;
                    return ledger.Spins.Count == ended + 1 && game.Driver.IsIdle();
                },
                "the chain to end",
                tapScreens: true);
            (bursts, plain) = burst ? (bursts + 1, plain) : (bursts, plain + 1);
        }

        game.Driver.Settle();
        Assert.True(bursts > 0 && plain > 0, $"{bursts} chains burst and {plain} did not");
        Assert.Empty(game.Driver.Engine.FindAll<BurstingMainExplosionAnimation>());
        Assert.Empty(game.Driver.Engine.FindAll<BurstingSecondayExplosionAnimation>());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Theory]
    [InlineData("fv_crystalburst")]
    [InlineData("fv_novablast")]
    public void A_hundred_auto_spins_end_one_spin_per_paid_chain_and_keep_the_balance(string tag)
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        var view = Assert.IsType<MachineView>(machine.machineView);
        var spinEnds = 0;
        long levelUps = 0;
        view.onSpinStart += r => levelUps += r.hasLevelUp ? r.levelUpAmount : 0;
        view.onSpinEnd += _ => spinEnds++;
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(100);
        game.Driver.Settle();

        // A run of free spins plays on as follow-ups, so the view ends one spin per paid chain.
        Assert.True(ledger.Spins.Count >= 100, ledger.Spins.Count + " chains ended");
        Assert.Equal(ledger.Spins.Count(s => !s.FreeSpin), spinEnds);
        // Each level-up counts once, from the step that shows it: a chain's spin end mostly comes before its XP, but a
        // chain whose bonus or sack is handed back ends after it, so the ledger holds some level-ups and not others.
        var expected = start - ledger.Spins.Sum(s => s.Stake) + ledger.Spins.Sum(s => s.Win) + levelUps;
        Assert.Equal(expected, game.Player.getBalance());
        game.Leave();
        Assert.Equal(expected, game.Player.getBalance());
    }
}

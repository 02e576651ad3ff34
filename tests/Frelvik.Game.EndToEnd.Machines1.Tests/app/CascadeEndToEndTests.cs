using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The cascade machines end to end against the in-process server through the player driver: a scripted chain of
/// three steps on fv_gemcascade (a full drop-in and two collapses, each step's win credited before it is shown),
/// and a hundred auto-spins on each cascade machine on the machine stage's own road, every chain starting with a
/// full drop-in, the view ending each spin once, and every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadeEndToEndTests
{
    [Fact]
    public void A_scripted_chain_drops_in_collapses_twice_and_credits_each_step_before_showing_it()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(
            ["213", "317", "418", "517", "618"],
            ["452", "562", "672", "483", "534"],
            ["345", "678", "123", "456", "781"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine("fv_gemcascade");
        var log = CascadeStepLog.Attach(machine);
        var view = (MachineView)machine.machineView!;
        var wins = new List<long>();
        var spinEnds = 0;
        view.onSpinStart += r => wins.Add(r.winAmount);
        view.onSpinEnd += _ => spinEnds++;

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var chain = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(["drop-in", "collapse", "collapse"], log.Steps.Select(s => s.Kind));
        Assert.True(wins[0] > 0 && wins[1] > 0, "the first two steps win: " + string.Join(", ", wins));
        Assert.Equal(start - chain.Stake + wins[0], log.Steps[0].Balance);
        Assert.Equal(log.Steps[0].Balance + wins[1], log.Steps[1].Balance);
        Assert.Equal(start - chain.Stake + chain.Win + chain.LevelUpBonus, game.Player.getBalance());
        Assert.Equal(wins[0] + wins[1], chain.Win);
        Assert.Equal(1, spinEnds);
        Assert.True(game.Driver.IsIdle());
    }

    [Theory]
    [InlineData("fv_gemcascade")]
    [InlineData("fv_orchardmatch")]
    public void A_hundred_auto_spins_show_each_chain_from_a_full_drop_in_and_keep_every_coin(string tag)
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        var log = CascadeStepLog.Attach(machine);
        var view = (MachineView)machine.machineView!;
        var behaviours = new List<DirectorDisplayBehaviour>();
        var shown = new List<CascadingSpinResult>();
        var spinEnds = 0;
        long levelUps = 0;
        view.onSpinStart += r =>
        {
            behaviours.Add(view.spinDirector!.displayBehaviour);
            shown.Add((CascadingSpinResult)r);
            levelUps += r.hasLevelUp ? r.levelUpAmount : 0;
        };
        view.onSpinEnd += _ => spinEnds++;
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(100);

        Assert.True(ledger.Spins.Count >= 100, ledger.Spins.Count + " chains ended");
        Assert.Equal(ledger.Spins.Count, log.Steps.Count(s => s.Kind == "drop-in"));
        Assert.Equal(shown.Count - ledger.Spins.Count, log.Steps.Count(s => s.Kind == "collapse"));
        Assert.Equal(ledger.Spins.Count(s => !s.FreeSpin), spinEnds);
        Assert.Contains(log.Steps, s => s.Kind == "collapse");
        // In auto-spin every step waits as an auto spin does; only once the driver has stopped auto-spin may a chain's last step show as a manual one.
        Assert.All(shown.Zip(behaviours), p => Assert.True(p.Second == DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY || (p.First.isLastInSequence && p.Second == DirectorDisplayBehaviour.NORMAL), p.Second + " on a step"));
        Assert.True(behaviours.Count(b => b == DirectorDisplayBehaviour.NORMAL) <= 1);
        // A chain's spin end comes before its level-up is settled on its last step, so the ledger sees the wins and the shown steps the level-ups.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Spins.Sum(s => s.Win) + levelUps, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }
}

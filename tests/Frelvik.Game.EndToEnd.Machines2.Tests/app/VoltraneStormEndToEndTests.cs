using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Presentation.View;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The storm machine end to end against the in-process server with only the player's taps: a
/// scripted grid of ten bolts charges the bar of the bet to ten, the lightning turns ten cells wild
/// before the grid is paid, the tower strikes them, and every coin of the chain is a stake or a
/// credited win; then a hundred auto-spins keep the balance the same way.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VoltraneStormEndToEndTests
{
    private const string Tag = "fv_voltranestorm";

    // Five reels of three rows, top first: ten bolts, and no two neighbouring reels share another symbol.
    private static readonly string[] TenBolts = ["888", "888", "888", "812", "345"];

    [Fact]
    public void Ten_scripted_charges_strike_ten_wilds_that_are_paid_in_the_spin_and_the_balance_holds()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(TenBolts);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var tower = machine.Object.GetInChildren<VoltraneSideExperienceDisplayer>(includeInactive: true);
        Assert.NotNull(tower);
        var bolts = new HashSet<SceneObject>();
        var most = 0;
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                bolts.UnionWith(tower.lightningShootPoint!.Children.Where(c => c.Name.StartsWith("LightningBolt", StringComparison.Ordinal)));
                most = Math.Max(most, tower.barToValueArray[tower.currentBar]);
                return ledger.Spins.Count == 1 && game.Driver.IsIdle();
            },
            "the charged chain to end",
            tapScreens: true);
        game.Driver.Settle();

        // Ten charges flew in and one bolt struck each of the ten cells the charges turned wild (the chain's refills may charge more).
        Assert.Equal(10, most);
        Assert.True(bolts.Count >= 10, bolts.Count + " bolts");
        Assert.True(ledger.Spins[0].Win > 0, "the wilds paid nothing");
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void A_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = Assert.IsType<MachineView>(machine.machineView);
        long levelUps = 0;
        view.onSpinStart += r => levelUps += r.hasLevelUp ? r.levelUpAmount : 0;
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(100);
        game.Driver.Settle();

        Assert.True(ledger.Spins.Count >= 100, ledger.Spins.Count + " chains ended");
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Spins.Sum(s => s.Win) + levelUps, game.Player.getBalance());
    }
}

using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The chili kitchen end to end against the in-process server, with only the player's taps: an
/// opening of three scatters leads two hundred auto-spins through a free round with the big dragon
/// in the kitchen, every coin stays accounted for and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChiliDragonsEndToEndTests
{
    private const string Tag = "fv_chilidragons";

    // Six reels of five rows, top row first: three scatters on the first three reels open a free round.
    private static readonly string[] ThreeScatters = ["S1234", "5S671", "23S45", "67123", "45671", "23456"];

    [Fact]
    public void Two_hundred_auto_spins_through_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = (MachineView)machine.machineView!;
        long levelUps = 0;
        view.onSpinStart += r => levelUps += r.hasLevelUp ? r.levelUpAmount : 0;
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);

        game.Driver.PlayAutoSpins(200);
        game.Driver.Settle();

        Assert.True(ledger.Spins.Count >= 200, ledger.Spins.Count + " chains ended");
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
        Assert.True(game.Driver.IsIdle());
        // A chain's level-up is settled on its last shown step, after the chain's end the ledger saw: the ledger gives the wins, the shown steps the level-ups.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Spins.Sum(s => s.Win) + levelUps, game.Player.getBalance());
        Assert.Equal(6, machine.Object.GetInChildren<DragonChiliAnimator>(includeInactive: true)?.babyDragons.Count);
    }
}

using Frelvik.Game.Presentation.View;
using Frelvik.Game.Themes.Sticky;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The koi pond end to end against the in-process server, with only the player's taps: three
/// lanterns open the free spins, the first free spin lands two wilds, which are held under golden
/// koi to the run's end while the water runs; the run ends once, its wins are paid once, and the
/// next paid spin clears the koi from the reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KoyJoyEndToEndTests
{
    private const string Tag = "fv_koyjoy";

    // Five reels of three rows, top row first.
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "781", "234"];
    private static readonly string[] TwoWilds = ["123", "W45", "678", "1W2", "345"];

    [Fact]
    public void Free_spins_hold_their_wilds_under_koi_while_the_water_runs_and_the_run_ends_once_with_its_wins_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, TwoWilds);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = (MachineView)machine.machineView!;
        var koi = Assert.Single(game.Driver.Engine.FindAll<KoyJoyStickyAnimationController>());
        var ledger = game.Scripted.Ledger;

        // At each shown spin's start: the koi held on the reels and whether the water runs.
        var atStart = new List<(int Held, bool Water)>();
        view.onSpinStart += _ => atStart.Add((Held(koi), koi.playingStickyWaterSound));
        var (starts, stops, was) = (0, 0, false);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                var now = koi.playingStickyWaterSound;
                (starts, stops, was) = (starts + (now && !was ? 1 : 0), stops + (!now && was ? 1 : 0), now);
                return stops > 0 && game.Driver.IsIdle();
            },
            "the free spins to run to their end",
            tapScreens: true);
        game.Driver.Settle();

        Assert.True(ledger.Spins[0].FreeSpinsAwarded > 0);
        var run = ledger.Spins.Skip(1).TakeWhile(s => s.FreeSpin).Count();
        Assert.True(run >= 2, run + " free spins");
        Assert.Equal(1 + run, ledger.Spins.Count);
        Assert.Equal(["W", "W"], new[] { ledger.Spins[2].Grid.Split(' ')[1][..1], ledger.Spins[2].Grid.Split(' ')[3][1..2] });
        Assert.Equal((0, false), atStart[1]);
        Assert.Equal((2, true), atStart[2]);
        for (var spin = 3; spin <= run; spin++)
        {
            Assert.True(atStart[spin].Held >= atStart[spin - 1].Held, $"the held koi fell at free spin {spin}");
            Assert.True(atStart[spin].Water, $"the water stopped before free spin {spin}");
        }

        Assert.Equal((1, 1), (starts, stops));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());

        // The next paid spin resets the reels, and the koi handed to them go with it.
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count > 1 + run && game.Driver.IsIdle(), "a paid spin after the run", tapScreens: true);
        Assert.False(ledger.Spins[^1].FreeSpin);
        Assert.Equal(0, Held(koi));
        Assert.False(koi.playingStickyWaterSound);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    private static int Held(KoyJoyStickyAnimationController koi) =>
        koi.getSymbolsForAnimations.Sum(reel => reel.Count(o => o is { IsAlive: true }));
}

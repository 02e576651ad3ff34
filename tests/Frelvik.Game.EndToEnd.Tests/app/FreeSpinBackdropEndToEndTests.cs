using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_goldenlines' backdrop in the live machine, against the in-process server with scripted grids
/// and only the player's taps: three scatters win free spins, the backdrop takes its free-spins art
/// once the free-spins screen has handed them over and keeps it through the series, and the spin
/// that ends the series brings the normal backdrop back, with every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinBackdropEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string Normal = "goldenlines_bg_table";
    private const string FreeSpins = "goldenlines_bg_table_freespins";

    [Fact]
    public void Entering_free_spins_swaps_the_backdrop_for_its_free_spins_art_and_leaving_them_restores_it()
    {
        using var game = new DriverGame();
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Scripted.ScriptNextMachine([grids.Scatters(5, 3), .. Enumerable.Repeat(grids.Lose(5, 3), 40)]);
        var errors = new List<string>();
        log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var changer = Assert.IsType<FreeSpinBackgroundChanger>(machine.getIBackgroundChanger());
        var table = changer.backgroundChildSpriteRenderer!;
        var ledger = game.Scripted.Ledger;
        Assert.Same(machine.Background, changer.Object);
        Assert.Equal(Normal, table.Sprite);

        // The sprite the backdrop shows while each ledger spin is the last one played.
        var shown = new Dictionary<int, HashSet<string>>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                var spins = ledger.Spins.Count;
                if (!shown.TryGetValue(spins, out var sprites))
                {
                    shown[spins] = sprites = [];
                }

                sprites.Add(table.Enabled ? table.Sprite : string.Empty);
                return ledger.Spins.Any(s => s.FreeSpin) && machine.spinService!.getCurrentFreeSpins() == 0 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);
        game.Driver.Settle();

        var free = ledger.Spins.Count(s => s.FreeSpin);
        Assert.Equal(ledger.Spins[0].FreeSpinsAwarded, free);
        Assert.True(free >= 2, $"the scatters gave {free} free spins");
        Assert.True(ledger.Spins.Skip(1).All(s => s.FreeSpin));

        // The scatter spin shows the normal backdrop until its free spins are handed over; every
        // free spin but the last runs on the free-spins art; the end of the last brings back the normal one.
        Assert.Contains(Normal, shown[1]);
        Assert.Contains(FreeSpins, shown[1]);
        Assert.All(Enumerable.Range(2, free - 1), spin => Assert.Equal([FreeSpins], shown[spin]));
        Assert.Equal(Normal, table.Sprite);
        Assert.True(table.Enabled);
        Assert.True(game.Driver.Engine.Atlas.Contains(FreeSpins));
        Assert.True(game.Driver.Engine.Atlas.Contains(Normal));
        Assert.Empty(errors);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}

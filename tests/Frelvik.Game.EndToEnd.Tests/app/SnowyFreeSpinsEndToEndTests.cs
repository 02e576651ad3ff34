using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_wolfwinter's snowy look in the live machine, against the in-process server with scripted
/// grids and only the player's taps: free spins won by three scatters bring snow over the night
/// backdrop for the whole series, and the snow is gone a few seconds after the last free spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SnowyFreeSpinsEndToEndTests
{
    private const string Tag = "fv_wolfwinter";

    [Fact]
    public void Free_spins_bring_snow_for_the_whole_series_and_it_is_gone_soon_after_the_last()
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
        var changer = Assert.IsType<WolvesFreeSpinBackgroundChanger>(machine.getIBackgroundChanger());
        var ledger = game.Scripted.Ledger;
        Assert.Null(changer.fallingSnowClone);

        // Whether it snowed while each ledger spin was the last one played.
        var snowing = new Dictionary<int, HashSet<bool>>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                var spins = ledger.Spins.Count;
                if (!snowing.TryGetValue(spins, out var seen))
                {
                    snowing[spins] = seen = [];
                }

                seen.Add(Snowing(machine.Background));
                return ledger.Spins.Any(s => s.FreeSpin) && machine.spinService!.getCurrentFreeSpins() == 0 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);

        var free = ledger.Spins.Count(s => s.FreeSpin);
        Assert.True(free >= 2, $"the scatters gave {free} free spins");
        Assert.Contains(true, snowing[1]);
        Assert.All(Enumerable.Range(2, free - 1), spin => Assert.Equal([true], snowing[spin]));
        Assert.False(Snowing(machine.Background));
        Assert.Null(changer.fallingSnowClone);

        game.Driver.RunFrames(6 * 60);
        Assert.DoesNotContain(machine.Background!.Children, c => c.Name.StartsWith("FallingSnow(Clone)", StringComparison.Ordinal) && c.IsAlive);
        Assert.Empty(errors);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    // A snow copy under the background still emitting flakes.
    private static bool Snowing(SceneObject? background) =>
        background is not null && background.Children.Any(c => c.IsAlive && c.Name.StartsWith("FallingSnow(Clone)", StringComparison.Ordinal) && c.Get<ParticleSystem>() is { IsPlaying: true });
}

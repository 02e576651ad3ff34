using Frelvik.Game.Themes.Sticky;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The tornado machine's free spins end to end against the in-process server, with only the
/// player's taps: three barn stars open the free spins, the first free spin lands two wilds, and
/// whirlwinds rise from the middle symbol to bring each its storm wild, which stays held to the
/// run's end; every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TornadoStickyEndToEndTests
{
    private const string Tag = "fv_tornadoalley";

    // Reel by reel, top row first; the middle (reel 2, row 2) is turned wild on every spin. No
    // tornado (1) lands, so no follow-up spin comes between the free spins.
    private static readonly string[] ThreeScatters = ["S2345", "3S567", "56783", "78S34", "82345"];
    private static readonly string[] TwoWilds = ["W2345", "34567", "56783", "7823W", "82345"];

    [Fact]
    public void Whirlwinds_bring_the_free_spins_wilds_their_storm_wilds_which_stay_held_to_the_runs_end()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, TwoWilds);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var storm = Assert.Single(game.Driver.Engine.FindAll<TornadoSlotsStickySymbolsAnimator>());
        var ledger = game.Scripted.Ledger;
        var (whirlwinds, heldAtTwo) = (0, false);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                whirlwinds = Math.Max(whirlwinds, game.Driver.Engine.FindAll<TornadoSlotsStickyAdditionAnimator>().Count(w => w.IsAlive && w.Object.ActiveInHierarchy));
                heldAtTwo |= ledger.Spins.Count == 2 && Held(storm, 0, 0) && Held(storm, 3, 4);
                return storm.shouldEndExperience && game.Driver.IsIdle();
            },
            "the free spins to run to their end",
            tapScreens: true);

        Assert.True(ledger.Spins[0].FreeSpinsAwarded > 0);
        Assert.True(ledger.Spins.Skip(1).All(s => s.FreeSpin));
        Assert.Equal(1 + ledger.Spins[0].FreeSpinsAwarded, ledger.Spins.Count);
        Assert.True(whirlwinds >= 2, whirlwinds + " whirlwinds flying at once");
        Assert.True(heldAtTwo, "the storm wilds were not held over the free spin's wilds");
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    private static bool Held(TornadoSlotsStickySymbolsAnimator storm, int column, int row) =>
        storm.getSymbolsForAnimations is { Length: > 0 } grid && grid[column][row] is { IsAlive: true };
}

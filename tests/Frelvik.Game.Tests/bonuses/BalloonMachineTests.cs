/*
 * Opens the balloon bonus from a scripted spin on a machine and lets the player driver finish it.
 * The test keeps hold of the bonus it found, so its end can be checked once it is gone, then
 * compares the player's balance with the ledger.
 */
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The balloon bonus as a machine's bonus game, played by the player driver against the in-process server.</summary>
[Collection(GameStatics.Name)]
public sealed class BalloonMachineTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void Three_bonus_symbols_open_the_balloons_which_the_driver_pops_to_the_bomb_and_the_bonus_is_credited()
    {
        using var game = new DriverGame();
        // The first three strings hold one B each, the three bonus symbols that open the bonus.
        game.Scripted.ScriptNextMachine(["B12", "3B4", "56B", "123", "456"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        BalloonBonus? seen = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => (seen ??= machine.Object.GetInChildren<BalloonBonus>()) != null, "the balloon bonus to open");
        // Counted before Settle, because the pops empty the strip; the extra tap expected below is
        // the bomb.
        var rewards = seen!.SmallScores.Count;
        game.Driver.Settle();

        Assert.True(seen.HasEnded);
        Assert.False(seen.IsAlive);
        Assert.True(game.Driver.BalloonsTapped >= rewards + 1, $"{game.Driver.BalloonsTapped} taps for {rewards} rewards");
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
    }
}

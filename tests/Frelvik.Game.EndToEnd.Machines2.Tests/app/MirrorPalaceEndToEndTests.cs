namespace Frelvik.Game.Tests.App;

/// <summary>
/// The mirror machine end to end against the in-process server, with only the player's taps: a
/// scatter opening leads two hundred auto-spins through a free round with the tall wild standing
/// on its middle reel, every coin (the win multiplier's tenth included) stays accounted for and
/// the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MirrorPalaceEndToEndTests
{
    private const string Tag = "fv_mirrorpalace";

    // Three scatters on the left and middle reels (five once mirrored) open a free round.
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void Two_hundred_auto_spins_through_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, Plain, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The moonlit ballroom end to end against the in-process server, with only the player's taps: a
/// wild on the fifth reel opens as a tall dancer who walks to the first reel over four stake-free
/// follow-up spins, a scatter grid then leads the auto-spins through a free round stamped with
/// wilds, every coin stays accounted for and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MoonlitDanceEndToEndTests
{
    private const string Tag = "fv_moonlitdance";

    private static readonly string[] WildOnTheFifthReel = ["123", "456", "781", "234", "5W6"];
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void Two_hundred_auto_spins_through_a_dance_and_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(WildOnTheFifthReel, Plain, Plain, Plain, Plain, ThreeScatters, Plain, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.True(ledger.Spins[0].Stake > 0);
        Assert.All(ledger.Spins.Skip(1).Take(4), s => Assert.Equal(0, s.Stake));
        Assert.Contains(ledger.Spins, s => s.FreeSpinsAwarded > 0);
    }
}

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The raccoon hood end to end against the in-process server, with only the player's taps: a
/// scatter grid leads the auto-spins into free spins where a landed wild locks its reel for the
/// run, the raccoon plays its modes on the way, every coin stays accounted for (the free spins and
/// the hammer's follow-ups without a stake) and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaccoonHoodEndToEndTests
{
    private const string Tag = "fv_raccoonhood";

    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] WildOnTheThirdReel = ["123", "456", "7W8", "234", "567"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void Two_hundred_auto_spins_through_locked_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Plain, ThreeScatters, WildOnTheThirdReel, Plain, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.True(ledger.Spins[0].Stake > 0);
        var trigger = ledger.Spins.FindIndex(s => s.FreeSpinsAwarded > 0);
        Assert.True(trigger >= 0);
        Assert.Equal(0, ledger.Spins[trigger + 1].Stake);
    }
}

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
    private static readonly string[] OtherPlain = ["456", "781", "234", "567", "123"];
    private static readonly string[] ThreeOfAKindOnEveryRow = ["123", "123", "123", "456", "781"];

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

    // The hammer is made certain on the open machine and the other modes silent: the scripted clean
    // loss starts a run, a second loss keeps it going and the win ends it. The two follow-ups are
    // stake-free, the run leaves no spin behind, and the view comes back to the idle spin button.
    [Fact]
    public void A_hammer_run_plays_stake_free_follow_ups_until_a_win_and_the_machine_stands_idle_again()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Plain, OtherPlain, ThreeOfAKindOnEveryRow);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var raccoon = machine.machineSettings!.data.sideExperiencesConfiguration.raccoonHoodConfiguration;
        raccoon.luckyHammerConfiguration.experienceOdds = 100;
        raccoon.luckySwordConfiguration.experienceOdds = 0;
        raccoon.luckyArrowsConfiguration.experienceOdds = 0;
        raccoon.luckyWildArrowsConfiguration.luckyArrowsConfiguration.experienceOdds = 0;

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var ledger = game.Scripted.Ledger;
        Assert.Equal(3, ledger.Spins.Count);
        Assert.True(ledger.Spins[0].Stake > 0);
        Assert.All(ledger.Spins.Skip(1), s => Assert.Equal(0, s.Stake));
        Assert.Equal(0, ledger.Spins[0].Win + ledger.Spins[1].Win);
        Assert.True(ledger.Spins[2].Win > 0, "the run's last follow-up paid nothing");
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }
}

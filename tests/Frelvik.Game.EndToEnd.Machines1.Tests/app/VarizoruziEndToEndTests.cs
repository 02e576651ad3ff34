namespace Frelvik.Game.Tests.App;

/// <summary>
/// The thunder-cat caves end to end against the in-process server, with only the player's taps: a
/// scatter opening shows the caves, the driver taps one, the free spin that follows lands the drawn
/// symbol on reels one, three and five, and the stake-free expansion after it pays every line three
/// of that symbol while the grid shown is the free spin's; two hundred auto-spins later every coin
/// stays accounted for and the machine stands idle again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VarizoruziEndToEndTests
{
    private const string Tag = "fv_varizoruzi";

    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];

    // Every candidate (amulet 7, panther 8, thunder cat 9) stands on reels one, three and five only.
    private static readonly string[] CandidatesOnReelsOneThreeFive = ["789", "123", "789", "456", "789"];
    private static readonly string[] Plain = ["123", "456", "123", "456", "123"];

    [Fact]
    public void A_cave_tap_leads_to_a_still_expansion_that_pays_every_line_and_two_hundred_auto_spins_keep_the_balance()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, CandidatesOnReelsOneThreeFive, Plain, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.Contains(game.Driver.Tapped, name => name is "GreenCave" or "PurpleCave" or "RedCave" or "YellowCave");
        var (trigger, free, expansion) = (ledger.Spins[0], ledger.Spins[1], ledger.Spins[2]);
        Assert.True(trigger.Stake > 0 && trigger.FreeSpinsAwarded > 0);
        Assert.True(free.FreeSpin && expansion.FreeSpin);
        Assert.Equal(free.Grid, expansion.Grid);
        long[] threeOfAKind = [6, 8, 10];
        Assert.Contains(expansion.Win, threeOfAKind.Select(pay => pay * expansion.Bet * expansion.Lines));
    }
}

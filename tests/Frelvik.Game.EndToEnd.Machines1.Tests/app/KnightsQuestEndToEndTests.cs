namespace Frelvik.Game.Tests.App;

/// <summary>
/// The wild-chess machine end to end against the in-process server, with only the player's taps: a
/// scatter opening leads two hundred auto-spins through a free round whose knights walk and count
/// into the bar, every coin stays accounted for and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KnightsQuestEndToEndTests
{
    private const string Tag = "fv_knightsquest";

    // Three scatters open a free round; the knights of the next grids walk in it.
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] TwoKnights = ["912", "345", "679", "123", "456"];

    [Fact]
    public void Two_hundred_auto_spins_through_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, TwoKnights, TwoKnights);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}

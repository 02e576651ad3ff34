namespace Frelvik.Game.Tests.App;

/// <summary>
/// The star machine end to end against the in-process server, with only the player's taps: three
/// shooting stars open a free round in which they stand as wilds on their cells to its last spin,
/// two hundred auto-spins keep every coin accounted for and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StarScatterEndToEndTests
{
    private const string Tag = "fv_starscatter";

    // Three shooting stars on a diagonal of the first three reels: six free spins.
    private static readonly string[] ThreeStars = ["F12", "3F4", "56F", "123", "456"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void Two_hundred_auto_spins_hold_the_stars_as_wilds_through_the_free_spins_and_keep_the_balance()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([ThreeStars, .. Enumerable.Repeat(Plain, 7)]);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        var ledger = game.PlayAccountedAutoSpins(start);

        var opening = ledger.Spins.Take(8).Select(s => (s.FreeSpin, s.Grid)).ToList();
        const string held = "W23 4W6 78W 234 567";
        Assert.Equal([(false, "S12 3S4 56S 123 456"), .. Enumerable.Repeat((true, held), 6), (false, "123 456 781 234 567")], opening);
    }
}

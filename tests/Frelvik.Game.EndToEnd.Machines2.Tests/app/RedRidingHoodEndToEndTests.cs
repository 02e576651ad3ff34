using Frelvik.Game.Themes.Christmas;
using Frelvik.Game.Themes.RedRidingHood;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_redridinghood played end to end against the in-process server with only the player's taps:
/// a scripted spin with two wilds and a line through one draws the shared ×3, the wild reel stops
/// on its ×3 picture, both wilds turn into snowy triple wilds, and the multiplied win is paid once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RedRidingHoodEndToEndTests
{
    private const string Tag = "fv_redridinghood";

    // The top row reads 1, 1, WILD: a line of three through a wild; a second wild stands on reel 2.
    private static readonly string[] WildLine = ["123", "1W3", "W45", "456", "567"];

    [Fact]
    public void A_spin_drawn_at_times_three_grows_triple_wilds_on_both_wilds_and_pays_its_multiplied_win_once()
    {
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine([WildLine]);
        // No jumping wild this spin (the first of the hundred), then the top of the multiplier weights: ×3.
        script.Draws.Answer(0, 100, 0, 99);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var wildReel = Assert.Single(game.Driver.Engine.FindAll<RedRidingHoodWildMultiplierAnimationController>());
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
        game.Driver.Settle();

        var spin = Assert.Single(ledger.Spins);
        Assert.Equal(2, wildReel.m_WildReelIndex);
        var triples = game.Driver.Engine.FindAll<YaltorChristmasWildScript>().Where(w => w.Object.Name == "TripleWildMultiplier(Clone)").ToList();
        Assert.Equal(2, triples.Count);
        // Their snow stops two seconds after they grew.
        game.Driver.RunUntil(() => triples.TrueForAll(w => w.snowStopped), "the triple wilds' snow to stop");
        Assert.DoesNotContain(game.Driver.Engine.FindAll<YaltorChristmasWildScript>(), w => w.Object.Name == "DoubleWildMultiplier(Clone)");
        // Two wilds at ×3 multiply the lines by nine; the added coins come with the spin's win, once.
        Assert.True(spin.Win > 0 && spin.Win % 9 == 0, $"a win of {spin.Win} is no ninefold line win");
        Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        game.Leave();
        Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
    }
}

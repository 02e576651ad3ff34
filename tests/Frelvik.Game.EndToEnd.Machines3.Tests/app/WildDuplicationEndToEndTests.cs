using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Themes.WildDuplication;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_ruvezeradiziro end to end against the in-process server with only the player's taps:
/// scripted wilds atop its first and third reels turn its fourth and sixth reels wild before the
/// lines are paid, seven wild copies fly onto each of them, and the balance moves once by the win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildDuplicationEndToEndTests
{
    private const string Tag = WildDuplicationTemplates.TAG;

    // Wilds atop reels 1 and 3; the top row then reads W 3 W W 2 W once reels 4 and 6 are wild.
    private static readonly string[] TwoWilds = ["W12", "345", "W67", "1234567", "2345678", "3456781"];

    [Fact]
    public void Wilds_atop_the_first_and_third_reels_turn_the_fourth_and_sixth_wild_and_their_lines_are_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(TwoWilds);
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        var displayer = machine.Object.GetInChildren<RuvezErAdiziroDisplayer>(includeInactive: true);
        Assert.NotNull(displayer);
        var reels = machine.Object.GetInChildren<ReelSystem>()!.reelsList;
        var start = game.Player.getBalance();
        var balances = new List<long> { start };

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                if (game.Player.getBalance() != balances[^1])
                {
                    balances.Add(game.Player.getBalance());
                }

                return ledger.Spins.Count >= 1 && game.Driver.IsIdle();
            },
            "the duplication spin to end",
            tapScreens: true);
        game.Driver.Settle();

        Assert.Equal(1, displayer.Duplications);
        Assert.Equal([0, 2], displayer.LastCopies.Keys.Order());
        foreach (var target in new[] { 3, 5 })
        {
            Assert.All(reels[target].symbolList, symbol => Assert.Equal("ruvezeradiziro_wild", symbol.spriteName));
            Assert.Equal(RuvezErAdiziroDisplayer.COPIES, reels[target].reelObjects.Count(o => o.Name.StartsWith(WildDuplicationTemplates.COPY_TEMPLATE, StringComparison.Ordinal)));
        }

        Assert.DoesNotContain(reels[4].symbolList, symbol => symbol.spriteName == "ruvezeradiziro_wild");
        var spin = Assert.Single(ledger.Spins);
        Assert.True(spin.Win > 0, "the wild reels paid no line");
        // The stake and the win reach the balance together, in a single move; the look adds nothing.
        Assert.Equal(0, spin.LevelUpBonus);
        Assert.Equal([start, start - spin.Stake + spin.Win], balances);
        Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

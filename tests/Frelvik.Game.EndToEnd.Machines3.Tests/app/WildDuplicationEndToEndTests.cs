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

    // Three scatters and no line; then grids that pay nothing and trigger nothing.
    private static readonly string[] Scatters = ["123", "S45", "781", "S345678", "3456781", "S567812"];
    private static readonly string[] Lose = ["123", "456", "781", "2345678", "3456781", "4567812"];

    [Fact]
    public void The_fire_rain_falls_through_the_free_spins_only_and_stops_after_the_last()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([Scatters, .. Enumerable.Repeat(Lose, 30)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var displayer = Assert.IsType<RuvezErAdiziroDisplayer>(machine.getIBackgroundChanger());
        var rain = displayer.m_FireRainParticles;
        Assert.NotNull(rain);
        Assert.Same(machine.Object, displayer.Object);
        Assert.False(rain.IsPlaying);
        var ledger = game.Scripted.Ledger;

        // Whether the rain fell while each ledger spin was the last one played.
        var raining = new Dictionary<int, HashSet<bool>>();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                var spins = ledger.Spins.Count;
                if (!raining.TryGetValue(spins, out var seen))
                {
                    raining[spins] = seen = [];
                }

                seen.Add(rain.IsPlaying);
                return ledger.Spins.Any(s => s.FreeSpin) && machine.spinService!.getCurrentFreeSpins() == 0 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);
        game.Driver.Settle();

        var free = ledger.Spins.Count(s => s.FreeSpin);
        Assert.True(free >= 2, $"the scatters gave {free} free spins");
        Assert.Contains(true, raining[1]);
        Assert.All(Enumerable.Range(2, free - 1), spin => Assert.Equal([true], raining[spin]));
        Assert.False(rain.IsPlaying);
        Assert.Equal(0, displayer.Duplications);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

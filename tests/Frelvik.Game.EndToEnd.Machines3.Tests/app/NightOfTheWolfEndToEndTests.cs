using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The wolf machine end to end against the in-process server, with only the player's taps:
/// scripted moons fill the moon bar, the spin that brings it to 100 plays the sliced wolf and the
/// picking game, whose wolves the driver picks, and its win is the bar's base times the multiplier,
/// credited once; every coin is a stake or a credited win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NightOfTheWolfEndToEndTests
{
    private const string Tag = NightOfTheWolfTemplates.TAG;

    // Six moons on the last two reels; reels 1 and 2 share no symbol, so no line pays.
    private static readonly string[] Moons = ["123", "456", "781", "LLL", "LLL"];

    [Fact]
    public void A_hundred_scripted_moons_fill_the_bar_the_driver_picks_the_wolves_and_the_bar_s_reward_is_credited_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Moons, 17)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        Assert.NotNull(machine.Object.GetInChildren<NightOfTheWolfSideExperienceDisplayer>(includeInactive: true));
        var records = new List<NightOfTheWolfSideExperienceResultData>();
        ((MachineView)machine.machineView!).onSpinStart += r => records.Add(r.resultSet.GetSideExperiencesResultData().OfType<NightOfTheWolfSideExperienceResultData>().Single());
        var ledger = game.Scripted.Ledger;
        long summaryTotal = 0;

        for (var press = 0; press < 17; press++)
        {
            var spun = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    if (game.Driver.Engine.FindAll<NightOfTheWolfPickingGame>().Select(g => g.summary).FirstOrDefault(s => s is not null) is { } summary)
                    {
                        summaryTotal = summary.TotalWinValue;
                    }

                    return ledger.Spins.Count > spun && game.Driver.IsIdle();
                },
                "the spin to end",
                tapScreens: true);
        }

        Assert.Equal(17, records.Count);
        var filled = records.FindIndex(r => r.spinReward > 0);
        Assert.Equal(16, filled);
        var bar = records[filled];
        Assert.Equal(102, bar.barProgression);
        Assert.InRange(bar.pickingMultiplier, 1, 20);
        Assert.Equal(bar.Reward, summaryTotal);
        Assert.Equal(bar.numberOfPicks, game.Driver.PickedWolves.Count);
        Assert.All(records.Take(filled), r => Assert.Equal(0, r.spinReward));
        Assert.Equal(ledger.Spins[filled].Win, bar.Reward);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Empty(game.Driver.Engine.FindAll<NightOfTheWolfPickingGame>());
        Assert.True(game.Driver.IsIdle());
    }
}

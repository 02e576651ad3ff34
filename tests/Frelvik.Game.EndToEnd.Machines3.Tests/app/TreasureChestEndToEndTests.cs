using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The pirate machine end to end against the in-process server, with only the player's taps:
/// scripted chest lines fill the items bar one treasure at a time until the spin that finds the
/// last one pays a tenth of every stake since the bar was empty, once; the next spin starts an
/// empty bar, and every coin is a stake or a credited win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TreasureChestEndToEndTests
{
    private const string Tag = ItemsBarTemplates.TREASURE_TAG;

    [Fact]
    public void Scripted_chest_lines_fill_the_items_bar_and_the_last_treasure_pays_its_share_of_the_stakes_once()
    {
        using var game = new DriverGame();
        var line = new MachineGrids('6', '8').LineWin(5, 3);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(line, 80)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var bar = machine.Object.GetInChildren<CollectableSymbolSideBarAnimationController>(includeInactive: true);
        Assert.NotNull(bar);
        var rewards = new List<(long Amount, int Collected)>();
        ((MachineView)machine.machineView!).onSpinStart += r =>
        {
            var record = r.resultSet.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>().Single();
            rewards.Add((record.WinAmount, record.CollectableItems.Count(i => i.IsCollected)));
        };

        var ledger = game.Scripted.Ledger;
        for (var press = 0; press < 80 && !rewards.Exists(r => r.Amount > 0); press++)
        {
            var spun = ledger.Spins.Count;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count > spun && game.Driver.IsIdle(), "the spin to end", tapScreens: true);
        }

        var paid = rewards.FindIndex(r => r.Amount > 0);
        Assert.True(paid >= 4, $"the set was paid on spin {paid}");
        Assert.Equal(5, rewards[paid].Collected);
        var stakes = ledger.Spins.Take(paid + 1).Sum(s => s.Stake);
        Assert.Equal((long)(0.1f * (float)stakes), rewards[paid].Amount);
        Assert.All(rewards.Take(paid), r => Assert.Equal(0, r.Amount));
        Assert.True(rewards.Take(paid).Select(r => r.Collected).SequenceEqual(rewards.Take(paid).Select(r => r.Collected).Order()), "the bar only fills before the set is full");

        var spunBefore = ledger.Spins.Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count > spunBefore && game.Driver.IsIdle(), "the spin after the full set to end", tapScreens: true);
        Assert.InRange(rewards[^1].Collected, 0, 1);
        Assert.Equal(0, rewards[^1].Amount);
        Assert.Single(rewards, r => r.Amount > 0);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }
}

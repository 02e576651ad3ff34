using Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;
using Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_wolfwinter end to end against the in-process server with only the player's taps: a scripted
/// spin of three scatters wins 10 free spins and chooses the queen, the wolves' popup shows the
/// 10-spin header, the player picks an ice block that reveals the queen, and once the popup has
/// gone the free spins play on the ten-spin award's table with the queen stacked on the reels. Every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WolfWinterEndToEndTests
{
    private const string Tag = ScatterOddsPopupTemplates.WOLVES_TAG;

    // Three scatters on reels 1, 3 and 5, and no line of three.
    private static readonly string[] Trigger = ["S12", "456", "4S2", "123", "65S"];

    [Fact]
    public void A_scatter_opens_the_wolves_popup_whose_pick_reveals_the_chosen_symbol_and_the_free_spins_stack_it()
    {
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine(Trigger);
        script.Draws.Answer(0, 100, 45);    // weights 20, 18, 16, …: r 45 chooses position 3, the queen
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var byAward = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<OddsTableChangeForFreeSpinsSideExperience>().Single();
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("IceBlock4"), "the wolves' popup");
        var popup = game.Driver.Engine.FindAll<WolvesSymbolOddsScatterChangePopup>().Single();
        var header = popup.ShownHeader?.Name;
        game.Driver.RunFrames(30);
        game.Driver.Press("IceBlock4");
        game.Driver.RunFrames(5);
        var revealed = popup.buttons[3].Object.GetInChildren<SpriteView>()!.Sprite;
        game.Driver.RunUntil(() => !popup.IsAlive, "the popup to close");
        // the free spins play on the table their award of 10 selects
        game.Driver.RunUntil(() => ledger.Spins.Count >= 3, "the second free spin", tapScreens: true);
        var table = byAward.m_PickedTableDefinition?.tableId;
        var asked = byAward.m_Odds.getOddsIdentifier();
        game.Driver.RunUntil(() => ledger.Spins.Count >= 11 && game.Driver.IsIdle(), "the ten free spins", tapScreens: true);
        game.Driver.Settle();

        var played = ledger.Spins;
        Assert.Equal(("Spins10", "wolfwinter_item_03"), (header, revealed));
        Assert.Equal(10, played[0].FreeSpinsAwarded);
        Assert.Equal(("WolfWinterTen", "WolfWinterTen"), (table, asked));
        var free = played.Skip(1).TakeWhile(s => s.FreeSpin).ToList();
        Assert.True(free.Count >= 10, free.Count + " free spins");
        var reels = free.SelectMany(s => s.Grid.Split(' ')).ToList();
        Assert.Contains("333", reels);
        // the stacked queen outnumbers every other symbol on the free spins' reels
        var cells = string.Concat(reels).GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.All(cells.Where(c => c.Key != '3'), c => Assert.True(cells['3'] > c.Value, string.Join(" | ", free.Select(s => s.Grid))));
        Assert.Equal(start - played.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

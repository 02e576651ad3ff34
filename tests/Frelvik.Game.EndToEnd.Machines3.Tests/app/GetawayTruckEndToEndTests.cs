using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_getawaytruck end to end against the in-process server with only the player's taps: its
/// stage carries the truck bar, which is the machine's only side bar; a bar two cells short of its
/// goal fills with a scripted spin showing a golden key and a vault, drives home, opens the loot
/// haul and pays the bar's reward times its drawn multiplier once, in that spin's win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GetawayTruckEndToEndTests
{
    private const string Tag = "fv_getawaytruck";

    // A wild on reel 5 and a scatter on reel 4; reels 1 and 2 share no symbol, so no line pays.
    private static readonly string[] Fill = ["123", "456", "781", "2S3", "45W"];

    [Fact]
    public void The_stage_s_truck_bar_is_the_only_bar_and_its_full_bar_pays_the_multiplied_reward_once()
    {
        using var game = new DriverGame();
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_SYMBOL_TO_COLLECT + Tag, "item_06");
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_GOAL + Tag, "50");
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS + Tag, "48");
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperience.CURRENT_REWARD + Tag, "1000");
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
        game.Scripted.ScriptNextMachine(Fill);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var bars = machine.Object.GetAllInChildren<ISideExperienceDisplayer>(includeInactive: true)
            .Where(d => d is AbstractSymbolCollectBarDisplayer or SymbolSideBarSideExperienceDisplayer).ToList();
        var bar = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<SymbolSideBarSideExperience>().Single();
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        // The loot haul waits for its collect: the driver taps it as a player does, once it takes a tap.
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the filling spin to end", tapScreens: true);
        game.Driver.Settle();

        Assert.IsType<ThievesSymbolSideBar>(Assert.Single(bars));
        Assert.Empty(game.Driver.Engine.FindAll<SymbolSideBarComponent>());
        Assert.Single(game.Driver.TappedScreens, t => t.Screen == ThievesSymbolSideBar.END_SCREEN);
        Assert.DoesNotContain(game.Driver.Engine.FindAll<SymbolSideBarWinScreen>(), w => w.IsActiveAndEnabled);
        var spin = Assert.Single(ledger.Spins);
        var reward = 1_000 + (2 * (long)MathF.Ceiling(0.01f * spin.Stake));
        var paid = spin.Win - spin.Sack;
        Assert.Equal(0, paid % reward);
        Assert.Contains(paid / reward, new long[] { 2, 3, 5 });
        Assert.Equal((0, 0L), (bar.numberOfSymbolsCurrentlyCollected, bar.currentReward));
        Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_lindqualmagic end to end against the in-process server with only the player's taps: a bar
/// left one spin short of its goal fills with a scripted spin of three top hats; the ten mirrored
/// free spins that follow play at the average bet of the paid spins since the last fill with the
/// left half of each grid mirrored onto the right; the next spin is paid at the player's own bet.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicEndToEndTests
{
    private const string Tag = "fv_lindqualmagic";

    // Three top hats (NORMAL_8) on reels 0, 2 and 4, away from a line.
    private static readonly string[] Fill = ["812", "348", "581", "234", "128"];

    [Fact]
    public void A_full_bar_brings_ten_mirrored_spins_at_the_average_bet_then_the_own_bet_comes_back()
    {
        using var game = new DriverGame();
        PlayerPreferencesWriter.SetString("current_goal" + Tag, "3");
        PlayerPreferencesWriter.SetString("current_symbol_to_collect" + Tag, "NORMAL_8");
        PlayerPreferencesWriter.SetString("number_of_currently_collected_symbols" + Tag, "0");
        PlayerPreferencesWriter.SetInt(LindqualMagicSideExperience.SPINS_COUNT, 3, Tag);
        PlayerPreferencesWriter.SetLong(LindqualMagicSideExperience.SUM_TOTAL_BETS, 3 * 2_500, Tag);
        game.Scripted.ScriptNextMachine(Fill);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var bars = machine.Object.GetAllInChildren<ISideExperienceDisplayer>(includeInactive: true)
            .Where(d => d is AbstractSymbolCollectBarDisplayer or SymbolSideBarSideExperienceDisplayer).ToList();
        var service = (AbstractSpinService)machine.spinService!;
        var feature = service.sideExperiences.OfType<LindqualMagicSideExperience>().Single();
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 11 && game.Driver.IsIdle(), "the filling spin and its ten mirrored spins", tapScreens: true);
        var average = feature.getAverageBetForNextSpin();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 12, "the spin after the mirrored spins", tapScreens: true);
        game.Driver.Settle();

        var spins = ledger.Spins;
        Assert.IsType<LindqualMagicSideBarDisplayer>(Assert.Single(bars));
        Assert.Single(machine.Object.GetAllInChildren<LindqualMagicSideExperienceDisplayer>(includeInactive: true));
        var paid = spins[0];
        Assert.False(paid.FreeSpin);
        Assert.Equal(10, paid.FreeSpinsAwarded);
        Assert.Equal(((3 * 2_500) + paid.Stake) / 4, average);
        var mirrored = spins.Skip(1).Take(10).ToList();
        Assert.All(mirrored, s => Assert.True(s.FreeSpin));
        Assert.All(mirrored, s => Assert.Equal(average / s.Lines, s.Bet));
        Assert.All(mirrored, s =>
        {
            var reels = s.Grid.Split(' ');
            Assert.Equal((reels[0], reels[1]), (reels[4], reels[3]));
        });
        Assert.False(spins[11].FreeSpin);
        Assert.Equal(paid.Bet, spins[11].Bet);
        Assert.False(feature.IsDuringExperience);
        Assert.Equal(start - paid.Stake - spins[11].Stake + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

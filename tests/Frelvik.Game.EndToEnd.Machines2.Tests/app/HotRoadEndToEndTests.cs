using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_hotroad end to end against the in-process server with only the player's taps: a scatter
/// revs the gauge, the car race opens, the player picks a hot rod, and the scatter's free spins
/// with the car's extra spins are played; the tenth scatter starts the super bonus, whose free
/// spins are played at the average paid bet. Every coin is a stake or a credit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HotRoadEndToEndTests
{
    private const string Tag = "fv_hotroad";

    // Three suns (scatters) on the first three reels; reels 1 and 2 share no symbol, so no line pays.
    private static readonly string[] Scatter = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    private static (SpinLedger Ledger, HotRaodBonusSideExperience Bar, long Start) PlayScatter(DriverGame game, int plainAfter)
    {
        game.Scripted.ScriptNextMachine([Scatter, .. Enumerable.Repeat(Plain, plainAfter)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var bar = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<HotRaodBonusSideExperience>().Single();
        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 1, "the scatter spin to end", tapScreens: true);
        var awarded = ledger.Spins[0].FreeSpinsAwarded;
        game.Driver.RunUntil(() => ledger.Spins.Count >= 1 + awarded && game.Driver.IsIdle(), "the free spins to be played", tapScreens: true);
        game.Driver.Settle();
        return (ledger, bar, start);
    }

    [Fact]
    public void A_scatter_revs_the_gauge_races_the_picked_hot_rod_and_plays_the_scatter_s_and_the_car_s_free_spins()
    {
        using var game = new DriverGame();
        var (ledger, bar, start) = PlayScatter(game, 40);

        var scatter = ledger.Spins[0];
        var extra = scatter.FreeSpinsAwarded - 5;
        Assert.Contains(extra, new[] { 1, 2, 3, 5, 8 });
        Assert.False(scatter.FreeSpin);
        Assert.Equal(scatter.FreeSpinsAwarded, ledger.Spins.Skip(1).Count(s => s.FreeSpin));
        Assert.Single(game.Driver.Tapped, t => t.StartsWith("Car", StringComparison.Ordinal));
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen == "Summary" && s.Texts.Contains("+" + extra) && s.Texts.Contains($"{5 + extra}"));
        Assert.Equal(1, bar.m_BarCurrentCollected);
        Assert.Equal("{\"currentCollected\":\"1\"}", PlayerPreferencesWriter.GetString(HotRaodBonusSideExperience.HOT_ROAD_KEY));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }

    [Fact]
    public void The_tenth_scatter_plays_twenty_super_free_spins_and_the_car_s_extra_at_the_average_paid_bet()
    {
        using var game = new DriverGame();
        PlayerPreferencesWriter.SetString(HotRaodBonusSideExperience.HOT_ROAD_KEY, "{\"currentCollected\":\"9\"}");
        PlayerPreferencesWriter.SetInt(HotRaodBonusSideExperience.SPINS_COUNT, 3, Tag);
        PlayerPreferencesWriter.SetLong(HotRaodBonusSideExperience.BET_SUM, 3_000, Tag);
        var (ledger, bar, start) = PlayScatter(game, 60);

        var scatter = ledger.Spins[0];
        var average = (long)MathF.Floor((3_000 + scatter.Bet) / 4f);
        var free = ledger.Spins.Skip(1).Where(s => s.FreeSpin).ToList();
        Assert.Contains(scatter.FreeSpinsAwarded - 20, new[] { 1, 2, 3, 5, 8 });
        Assert.Equal(scatter.FreeSpinsAwarded, free.Count);
        Assert.NotEqual(scatter.Bet, average);
        Assert.All(free, s => Assert.Equal(average, s.Bet));
        Assert.Equal(0, bar.m_BarCurrentCollected);
        Assert.Equal((0, 0L), (bar.m_NumberOfSpins, bar.m_BetSum));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }
}

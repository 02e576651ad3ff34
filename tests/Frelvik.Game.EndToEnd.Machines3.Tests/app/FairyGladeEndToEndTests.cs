using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.Collect.CollectReveal.Themes;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The fairy glade end to end against the in-process server, with only the player's taps: scripted
/// fairies in ways wins lift the leaves over three stake-free follow-ups until the fifth opens the
/// glade at 7,776 ways and its ten free spins play; then two hundred auto-spins keep every coin
/// accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FairyGladeEndToEndTests
{
    private const string Tag = FairyGladeTemplates.FAIRY_TAG;

    // Reels top row first; rows 0 to 2 lie under the leaves. Each grid pays NORMAL_1 three of a kind
    // through its fairies, which count as wilds.
    private static readonly string[] TwoFairies = ["234S15", "2341S5", "234165", "234567", "234567"];
    private static readonly string[] OneFairy = ["2345S1", "234615", "234561", "234567", "234567"];
    private static readonly string[] Lose = ["234567", "345678", "234567", "345678", "234567"];

    [Fact]
    public void Five_fairies_over_follow_up_spins_open_the_glade_at_7776_ways_and_play_its_free_spins()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([TwoFairies, TwoFairies, OneFairy, .. Enumerable.Repeat(Lose, 20)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var records = new List<SymbolCollectAndRevealSideExperienceResultData?>();
        ((MachineView)machine.machineView!).onSpinStart += r =>
            records.Add(r.resultSet.GetSideExperiencesResultData().OfType<SymbolCollectAndRevealSideExperienceResultData>().LastOrDefault());

        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 13, "the collecting spins and the free spins to end", tapScreens: true);
        game.Driver.Settle();

        Assert.Equal([2, 4, 5], records.Take(3).Select(r => r!.amountOfOverallFairySymbols));
        Assert.Equal([243, 1080, 4320], records.Take(3).Select(r => r!.amountOfWays));
        Assert.Contains(records, r => r is { amountOfWays: 7776 });
        Assert.False(ledger.Spins[0].FreeSpin);
        Assert.All(ledger.Spins.Skip(1).Take(12), s => Assert.True(s.FreeSpin));
        Assert.All(ledger.Spins.Skip(1).Take(12), s => Assert.Equal(0, s.Stake));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}

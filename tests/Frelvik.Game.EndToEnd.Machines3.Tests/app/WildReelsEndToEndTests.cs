using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The wild-reel machines end to end against the in-process server, with only the player's taps:
/// a scripted scatter grid opens free spins, two hundred auto-spins play on through them from the
/// engine's own draws, and the machine stands idle again, every wild win ended once, the balance
/// the start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildReelsEndToEndTests
{
    // Scatters on every reel's top cell, so free spins open whichever reel turns wild.
    private static readonly string[] Scatters = ["S12", "S34", "S56", "S12", "S34"];

    [Theory]
    [InlineData("fv_pillarwilds", "PILLAR_1")]
    [InlineData("fv_compassquest", "DEFAULT")]
    public void Two_hundred_auto_spins_play_through_free_spins_and_leave_the_machine_idle_with_every_coin_accounted(string tag, string oddsId)
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        game.Scripted.ScriptNextMachine(Scatters);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        game.Driver.WaitForOdds(machine, oddsId);
        var view = Assert.IsType<MachineView>(machine.machineView);
        var wildSpins = 0;
        view.onSpinStart += r =>
        {
            wildSpins += r.resultSet.actualSymbols.SelectMany(c => c).Any(c => c!.sideExperiences.Any(d => d is AllWaysWildSideExperienceSymbolData or WildExpandedSideExperienceSymbolData)) ? 1 : 0;
        };
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.True(ledger.Spins[0].FreeSpinsAwarded > 0 && ledger.Spins.Count(s => s.FreeSpin) >= ledger.Spins[0].FreeSpinsAwarded, "free spins played");
        Assert.True(tag == "fv_pillarwilds" ? wildSpins == ledger.Spins.Count : wildSpins > 0, $"{wildSpins} spins of {ledger.Spins.Count} with wild reels");
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.Contains("twice", StringComparison.Ordinal));
        if (tag == "fv_pillarwilds")
        {
            var odds = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<AllWaysWildSideExperience>().Single().odds;
            Assert.Equal([0, 4, 7, 10, 0], odds.AllWaysWildReelOdds);
        }
    }
}

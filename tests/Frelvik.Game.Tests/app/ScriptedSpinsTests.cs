using Frelvik.Game.TestScenes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.App;

/// <summary>The scripted-results seam on a line machine's spin service: the next service made lays the script, pays what the grid pays, and writes every spin in its ledger.</summary>
[Collection(GameStatics.Name)]
public sealed class ScriptedSpinsTests
{
    public static TheoryData<string, string[]> Grids => new()
    {
        { "every line five of a kind", ["111", "111", "111", "111", "111"] },
        { "no two reels alike from the left", ["123", "456", "781", "234", "567"] },
        { "three scatters", ["S12", "3S4", "56S", "123", "456"] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_next_service_lays_the_scripted_grid_and_credits_exactly_its_pay(string what, string[] grid)
    {
        ScriptedSpins? scripted = null;
        using var rig = new SpinRig(make: (settings, data, random, log) =>
        {
            scripted = ScriptedSpins.Install();
            scripted.ScriptNextMachine(grid);
            return new SpinService(settings, data, random, log);
        });
        using var seam = scripted!;
        rig.Start();
        const long bet = 4;
        var lines = rig.Settings.NUMBER_OF_LINES;
        var before = rig.Player.getBalance();

        var result = rig.EndSpin(rig.Spin(bet));

        var spin = Assert.Single(seam.Ledger.Spins);
        Assert.Equal(string.Join(" ", grid), spin.Grid);
        Assert.Equal(0, seam.Scripts.Single().Left);
        var expected = what switch
        {
            "every line five of a kind" => lines * rig.Service.getPayTable.getBetMultiplierWin(OddsData.SYMBOLS.NORMAL_1, bet, 4), // match index 4: five of a kind
            "no two reels alike from the left" => 0,
            _ => result.winAmount,
        };
        Assert.Equal(expected, spin.Win);
        Assert.Equal((bet, lines, false), (spin.Bet, spin.Lines, spin.FreeSpin));
        Assert.Equal(before - spin.Stake + spin.Win, rig.Player.getBalance());
        Assert.Equal(what == "three scatters", spin.FreeSpinsAwarded > 0 && rig.Service.getCurrentFreeSpins() == spin.FreeSpinsAwarded);

        rig.EndSpin(rig.Spin(bet));
        Assert.Equal(2, seam.Ledger.Spins.Count);
        Assert.Equal(what == "three scatters", seam.Ledger.Spins[1].FreeSpin);
    }
}

/*
 * Tests the scripting of spin results in two parts: whole grids laid on a spin service, and single
 * random draws answered in advance. The grid test runs one scripted spin and one unscripted spin
 * through a SpinRig, then compares the ledger with the pay table, the player's balance and the
 * free spin count. The draw test compares a scripted source with a plain one of the same seed.
 */
using Frelvik.Game.TestScenes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>The scripted-results seam on a line machine's spin service: the next service made lays the script, pays what the grid pays, and writes every spin in its ledger; its features' draws take the script's answers.</summary>
[Collection(GameStatics.Name)]
public sealed class ScriptedSpinsTests
{
    /// <summary>
    /// Each string is one reel of three symbols, from left to right. In the second grid the first
    /// two reels share no symbol, so no line can start; in the third, S stands once on each of the
    /// first three reels.
    /// </summary>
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
            // The script must be installed before the service is constructed, since it is the next
            // service made that takes it.
            scripted = ScriptedSpins.Install();
            scripted.ScriptNextMachine(grid);
            return new SpinService(settings, data, random, log);
        });
        // Declared after the rig, so it is disposed before it.
        using var seam = scripted!;
        rig.Start();
        const long bet = 4;
        var lines = rig.Settings.NUMBER_OF_LINES;
        var before = rig.Player.getBalance();

        var result = rig.EndSpin(rig.Spin(bet));

        var spin = Assert.Single(seam.Ledger.Spins);
        Assert.Equal(string.Join(" ", grid), spin.Grid);
        // The single scripted grid has been used up, so the later spin is drawn by the engine.
        Assert.Equal(0, seam.Scripts.Single().Left);
        // The first two grids have a win that can be worked out independently; for the scatters
        // the ledger is compared with the spin's own result.
        var expected = what switch
        {
            "every line five of a kind" => lines * rig.Service.getPayTable.getBetMultiplierWin(OddsData.SYMBOLS.NORMAL_1, bet, 4), // match index 4: five of a kind
            "no two reels alike from the left" => 0,
            _ => result.winAmount,
        };
        Assert.Equal(expected, spin.Win);
        Assert.Equal((bet, lines, false), (spin.Bet, spin.Lines, spin.FreeSpin));
        // The stake leaves the balance and the win is added exactly once; for the grid without a
        // win the balance falls by the stake alone.
        Assert.Equal(before - spin.Stake + spin.Win, rig.Player.getBalance());
        Assert.Equal(what == "three scatters", spin.FreeSpinsAwarded > 0 && rig.Service.getCurrentFreeSpins() == spin.FreeSpinsAwarded);

        rig.EndSpin(rig.Spin(bet));
        Assert.Equal(2, seam.Ledger.Spins.Count);
        // The second spin is free only when the scatters awarded free spins on the first.
        Assert.Equal(what == "three scatters", seam.Ledger.Spins[1].FreeSpin);
    }

    [Fact]
    public void Feature_draws_answer_their_own_range_in_turn_and_leave_every_other_draw_to_the_engine()
    {
        // The twin makes three draws while the source makes five; they stay in step only because
        // the two scripted answers use up nothing from the seeded engine.
        var twin = new SeededRandom(7);
        var draws = new FeatureDraws().Answer(0, 18, 17, 3);
        var source = draws.Over(new SeededRandom(7));

        Assert.Equal(twin.Next(0, 5), source.Next(0, 5));
        Assert.Equal((17, 3), (source.Next(0, 18), source.Next(0, 18)));
        Assert.Equal(0, draws.Left(0, 18));
        Assert.Equal(twin.Next(0, 18), source.Next(0, 18));
        Assert.Equal(twin.NextDouble(), source.NextDouble());
        // The upper bound is exclusive, as for Next: 17 is the largest answer that range 0 to 18
        // takes.
        Assert.Throws<ArgumentOutOfRangeException>(() => draws.Answer(0, 18, 18));
    }
}

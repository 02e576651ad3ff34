/*
 * Plays one paid spin, the free spins it grants and one more paid spin through SpinService, with
 * the grids scripted in advance. The grids are consumed in order, so the number and order of spins
 * must match the script. Each free spin is checked for a held wild, a win and its last-spin flag,
 * and DrawnPay recalculates the later ones without the hold to show that the win comes from it. At
 * the end the ledger kept by the scripted seam is compared with the player's balance.
 */
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>A sticky-wild free-spins run through the real spin service on scripted grids: holds pay, the run ends once, the balance is exact.</summary>
[Collection(GameStatics.Name)]
public sealed class StickyFreeSpinsRunTests
{
    /// <summary>
    /// Each string is one reel and its characters are that reel's cells, so this grid puts a
    /// scatter on each of the first three reels.
    /// </summary>
    private static readonly string[] ScatterGrid = ["S12", "3S4", "56S", "123", "456"];
    // The first two reels share no symbol, so a grid pays only through a wild on the second reel's middle cell.
    private static readonly string[] WildLands = ["132", "4W6", "835", "941", "652"];
    /// <summary>
    /// Differs from WildLands in one cell, the 7 in "476" where the wild was, so a wild seen there
    /// on this grid must be a held one.
    /// </summary>
    private static readonly string[] Plain = ["132", "476", "835", "941", "652"];

    [Fact]
    public void A_wild_landing_in_free_spins_holds_for_the_rest_of_the_run_and_every_coin_is_accounted()
    {
        ScriptedSpins? scripted = null;
        using var rig = new SpinRig(configure: s =>
        {
            var c = s.data.sideExperiencesConfiguration;
            c.hasStickySymbolsSideExperience = true;
            c.stickySymbolsToStick = ["WILD"];
            c.runStickyOnScatters = true;
            c.stickyOnFirstScatterSpin = false;
        }, make: (settings, data, random, log) =>
        {
            scripted = ScriptedSpins.Install();
            // The first paid spin takes ScatterGrid and the first free spin WildLands. The other
            // free spins and the closing paid spin take Plain, so 40 copies are enough for a run
            // of up to 40 free spins.
            scripted.ScriptNextMachine([ScatterGrid, WildLands, .. Enumerable.Repeat(Plain, 40)]);
            return new SpinService(settings, data, random, log);
        });
        // The make callback has run by the time the rig is constructed, so the seam is set here
        // and is disposed before the rig.
        using var seam = scripted!;
        rig.Start();
        const long bet = 4;
        var before = rig.Player.getBalance();

        rig.EndSpin(rig.Spin(bet));
        var freeSpins = rig.Service.getCurrentFreeSpins();
        Assert.True(freeSpins > 1);
        var runFlags = new List<bool>();
        for (var spin = 1; spin <= freeSpins; spin++)
        {
            var result = rig.EndSpin(rig.Spin(bet));
            var run = Assert.Single(result.resultSet.sideExperiencesResultData.OfType<StickySymbolResultData>());
            runFlags.Add(run.lastSpin);
            Assert.Equal("WILD", result.resultSet.actualSymbols[1][1]!.itemIdentifier);
            Assert.True(result.winAmount > 0);
            // On the first free spin the wild is the drawn symbol itself, so the comparison with
            // the drawn grid starts at the second.
            if (spin > 1)
            {
                Assert.Equal(0, DrawnPay(rig, bet, result.resultSet));
            }
        }

        // For a run of three free spins the flags must read false, false, true.
        Assert.Equal([.. Enumerable.Repeat(false, freeSpins - 1), true], runFlags);
        var after = rig.EndSpin(rig.Spin(bet));
        Assert.Empty(after.resultSet.sideExperiencesResultData.OfType<StickySymbolResultData>());
        Assert.Equal("NORMAL_7", after.resultSet.actualSymbols[1][1]!.itemIdentifier);

        var ledger = seam.Ledger.Spins;
        // The two extra entries are the paid spin that grants the run and the paid spin after it.
        Assert.Equal(freeSpins + 2, ledger.Count);
        Assert.Equal(before - ledger.Sum(s => s.Stake) + seam.Ledger.Credited, rig.Player.getBalance());
    }

    /// <summary>What the grid would pay with the drawn symbol back on the held cell.</summary>
    private static long DrawnPay(SpinRig rig, long bet, ResultSet forced)
    {
        // Works on a clone so the result under test keeps its wild. Name and number are both put
        // back, so the two agree on NORMAL_7 when the pay is calculated.
        var drawn = forced.Clone();
        drawn.actualSymbols[1][1]!.itemIdentifier = "NORMAL_7";
        drawn.actualSymbols[1][1]!.symbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_7;
        return rig.Service.spinResultsCalculator.calculate(drawn, bet, rig.Settings.NUMBER_OF_LINES, 0, rig.Settings.data.winThresholdConfiguration, new Jackpot(1, 1, 1), null, true).winAmount;
    }
}

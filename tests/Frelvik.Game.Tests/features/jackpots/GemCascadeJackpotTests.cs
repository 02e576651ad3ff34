/*
 * Spins the built-in cascade machine with a scripted grid and checks that the bet selects both the
 * active odds table and the look attached to the JACKPOT cells. CascadeRig runs the spin, while
 * the test keeps its own OddService so that it can ask afterwards which table was current. A
 * second test reads the tables without spinning and compares their JACKPOT weights.
 */
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.Features.Jackpots;

/// <summary>
/// The built-in cascade machine with its gold (10 a line), silver (5) and bronze (2) pots: a spin's
/// bet picks the machine's named odds table and the look of its JACKPOT cells.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GemCascadeJackpotTests
{
    // Two JACKPOT cells (short of every pot) and no line win, so the chain ends on its first step.
    private static readonly string[] TwoJackpots = ["J23", "4J6", "781", "234", "567"];

    /// <summary>
    /// Sums the JACKPOT entries of the first odds row only, so a weight on any other row does not
    /// count here.
    /// </summary>
    private static int JackpotWeight(OddsTypeData set) =>
        set.Odds[0].odds.Where(o => o.symbolType == OddsData.SYMBOLS.JACKPOT).Sum(o => o.probability);

    /// <summary>
    /// Bets sit on both sides of each threshold: 4 still plays bronze and 5 plays silver, 9 is
    /// silver and 10 is gold. A null table stands for the regular odds, used at bet 1 where no pot
    /// is reached.
    /// </summary>
    [Theory]
    [InlineData(1, null, "jackpot_grayout")]
    [InlineData(2, "Bronze_Jackpot_Odds", "jackpot")]
    [InlineData(4, "Bronze_Jackpot_Odds", "jackpot")]
    [InlineData(5, "Silver_Jackpot_Odds", "jackpot_mega")]
    [InlineData(9, "Silver_Jackpot_Odds", "jackpot_mega")]
    [InlineData(10, "Gold_Jackpot_Odds", "jackpot_frelvik")]
    [InlineData(50, "Gold_Jackpot_Odds", "jackpot_frelvik")]
    public void A_spin_s_bet_plays_the_pot_s_odds_table_and_shows_the_pot_s_jackpot(long bet, string? table, string look)
    {
        using var rig = new CascadeRig();
        var odds = new OddService(rig.Settings, rig.Log.Log);
        // The wrapper is installed before the rig starts, and the inner service stays in a local
        // because the assertions read currentOddsData from it after the spin.
        rig.Service.setOddsService(new RecordingOddsService(odds, () => 0));
        rig.Script(TwoJackpots);
        rig.Start();

        var step = rig.Spin(bet);

        var expected = table is null ? odds.GetSet(OddsType.RegularSpinsOdds) : odds.GetAdditionalSet(table);
        Assert.NotNull(expected);
        // Compares references, so a different table with equal weights would fail.
        Assert.Same(expected, odds.currentOddsData);
        var looks = step.resultSet.actualSymbols.SelectMany(reel => reel)
            .SelectMany(cell => cell!.sideExperiences.OfType<ProgressiveJackpotSideExperienceSymbolData>())
            .Select(d => d.NewSymbolName);
        // Two looks for two JACKPOT cells: each carries exactly one mark, and at bet 1 that mark
        // is the greyed look.
        Assert.Equal([look, look], looks);
        Assert.DoesNotContain(rig.Log.Errors, e => e.Contains("odds", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Each_pot_s_table_draws_jackpots_more_often_than_the_pot_below()
    {
        using var rig = new CascadeRig();
        var odds = new OddService(rig.Settings, rig.Log.Log);
        int Weight(string table) => JackpotWeight(odds.GetAdditionalSet(table)!);

        Assert.Equal(0, JackpotWeight(odds.GetSet(OddsType.RegularSpinsOdds)!));
        // The upper bound of one less than the next table makes the order strict, and the lower
        // bound of 1 rules out a bronze table without jackpots.
        Assert.InRange(Weight(ProgressiveJackpotSideExperience.bronzeJackpotOdds), 1, Weight(ProgressiveJackpotSideExperience.silverJackpotOdds) - 1);
        Assert.InRange(Weight(ProgressiveJackpotSideExperience.silverJackpotOdds), 1, Weight(ProgressiveJackpotSideExperience.goldJackpotOdds) - 1);
    }
}

/*
 * Checks how a composite result is put together from the results of two sub-machines: lines are
 * added up, odds ids are joined with commas, and the summed win is classified against the summed
 * stake.
 */
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

public sealed class CompositeSpinResultTests
{
    /// <summary>
    /// Starts out marked as a big win, so the final assertion can show that the composite clears
    /// the mark.
    /// </summary>
    private static SpinResult Sub(long bet, int lines, long win, string oddsId)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5);
        var grid = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(new EngineLog()), new Platform.Core.EngineLog());
        return new SpinResult(grid) { bet = bet, lines = lines, winAmount = win, odds_id = oddsId, bigWinType = BIG_WIN_TYPE.BIG_WIN };
    }

    /// <summary>
    /// The stake is 1000 x 25 + 1000 x 20 = 45,000. A win of 359,999 gives the integer ratio 7 and
    /// no big win, while 360,000 gives 8. Premium coins use lower thresholds, where 90,000, a ratio
    /// of 2, is already a mega win.
    /// </summary>
    [Theory]
    [InlineData(359_999, CurrencyType.COINS, BIG_WIN_TYPE.NONE)]
    [InlineData(360_000, CurrencyType.COINS, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(720_000, CurrencyType.COINS, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(1_080_000, CurrencyType.COINS, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(90_000, CurrencyType.PREMIUM_COINS, BIG_WIN_TYPE.MEGA_WIN)]
    public void The_combined_win_is_classified_by_its_integer_ratio_and_sub_big_wins_are_cleared(long win, CurrencyType currency, BIG_WIN_TYPE expected)
    {
        var results = new Dictionary<int, ISpinResult> { [0] = Sub(1000, 25, win, "a"), [1] = Sub(1000, 20, 0, "b") };
        var grid = ((SpinResult)results[0]).resultSet;
        var combined = new CompositeSpinResult(results, currency, new WinThresholdConfiguration(), grid);
        Assert.Equal(expected, combined.bigWinType);
        Assert.Equal("a,b", combined.odds_id);
        Assert.Equal(45, combined.lines);
        Assert.All(results.Values, r => Assert.Equal(BIG_WIN_TYPE.NONE, r.bigWinType));
    }
}

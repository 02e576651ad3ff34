/*
 * Checks the state held for a spin: the result object with its stake arithmetic and reuse through
 * Reset, the free-spin counters and the default spin options. Grid builds the symbol grid that a
 * SpinResult is constructed from or reset to, and the number of reels in it decides how many
 * build-up counters the result has. The recorder field serves as the log target for those grids.
 */
using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

public class SpinResultTests
{
    private readonly LogRecorder log = new();

    [Fact]
    public void New_result_starts_empty_with_one_build_up_counter_per_reel()
    {
        var result = new SpinResult(Grid(5));

        // One zero per reel: the array's length comes from the five-reel grid.
        Assert.Equal(new int[5], result.buildUpSymbolPerReel);
        Assert.Equal(SPIN_RESULT_TYPE.SINGLE, result.spinResultType);
        Assert.Empty(result.lineWinsList);
        Assert.Empty(result.specialWins);
        Assert.Equal((BIG_WIN_TYPE.NONE, eJackpotType.REGULAR, SackWinType.NONE), (result.bigWinType, result.jackpotType, result.sackWinType));
        Assert.Equal((0L, false, false), (result.winAmount, result.hasScatter, result.isFreeSpin));
        Assert.Null(result.bonusResult);
    }

    /// <summary>
    /// The total is bet times lines, raised by the tax, then cut to a whole number: 100 × 25 × 1.1
    /// = 2750, and 3 × 1 × 1.5 = 4.5 becomes 4. A free spin keeps its total but reports 0. The last
    /// row exceeds 32 bits.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 0.1, false, 2750, 2750)]
    [InlineData(100, 25, 0.1, true, 2750, 0)]
    [InlineData(3, 1, 0.5, false, 4, 4)]
    [InlineData(7, 3, 0, false, 21, 21)]
    [InlineData(1_000_000_000, 100, 0, false, 100_000_000_000, 100_000_000_000)]
    public void Stake_with_feature_tax_is_truncated(long bet, int lines, double tax, bool isFreeSpin, long totalBet, long reported)
    {
        var result = new SpinResult(Grid(5)) { bet = bet, lines = lines, featureTaxPercentage = tax, isFreeSpin = isFreeSpin };

        Assert.Equal((totalBet, reported), (result.getTotalBet(), result.getReportTotalBetAmount()));
    }

    [Fact]
    public void Reset_gives_a_used_result_the_state_of_a_new_one()
    {
        var result = new SpinResult(Grid(5))
        {
            bet = 10,
            winAmount = 500,
            hasBonus = true,
            bigWinType = BIG_WIN_TYPE.MEGA_WIN,
            jackpotType = eJackpotType.GOLD,
            sackWinType = SackWinType.BIG,
            isFreeSpin = true,
            bonusResult = new BonusResult(),
            odds_id = "DEFAULT",
        };
        result.addLineWin(new WinningSymbolsCombination(0, [new Vector2(0, 1)], 500, OddsData.SYMBOLS.NORMAL_1));
        // A non-zero counter in the middle, so the zero check after Reset has something to detect.
        result.buildUpSymbolPerReel[2] = 4;
        // Both references are taken before Reset to prove that it empties the existing list and
        // array in place instead of replacing them.
        var lineWins = result.lineWinsList;
        var buildUp = result.buildUpSymbolPerReel;
        var nextGrid = Grid(5);

        result.Reset(nextGrid);

        Assert.Same(nextGrid, result.resultSet);
        Assert.Same(lineWins, result.lineWinsList);
        Assert.Empty(lineWins);
        Assert.Same(buildUp, result.buildUpSymbolPerReel);
        Assert.Equal(new int[5], buildUp);
        Assert.Equal((0L, 0L, false, false), (result.bet, result.winAmount, result.hasBonus, result.isFreeSpin));
        Assert.Equal((BIG_WIN_TYPE.NONE, eJackpotType.REGULAR, SackWinType.NONE, string.Empty), (result.bigWinType, result.jackpotType, result.sackWinType, result.odds_id));
        Assert.Null(result.bonusResult);
        // With a different number of reels the counters must follow the new grid, so five entries
        // become three.
        result.Reset(Grid(3));
        Assert.Equal(new int[3], result.buildUpSymbolPerReel);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void Free_spins_left_never_go_below_zero(int value, int stored)
    {
        // A negative value is accepted without an exception and read back as 0.
        var counters = new SpinCounters { CurrentFreeSpins = value };

        Assert.Equal(stored, counters.CurrentFreeSpins);
        Assert.Equal((0, 0, 0, 0), (counters.NumOfSpins, counters.NumOfSpinsBetweenFlyingSack, counters.NumOfSpinsBetweenDiamondSack, counters.NumOfSpinsBetweenPremiumSack));
    }

    [Fact]
    public void Spin_options_take_the_stake_and_are_not_auto_spins_by_default()
    {
        var options = new SpinOptions();

        Assert.Equal((true, false), (options.removeTotalBetFromBalance, options.isAutoSpin));
    }

    private ResultSet Grid(int reels)
    {
        // Every reel has three rows, matching the three symbols set next.
        var grid = new ResultSet(new HeightConfiguration(), TestMachines.Dimensions(Enumerable.Repeat(3, reels).ToArray()), log.Log);
        // Repeat yields the same inner array for each reel, so the reels passed in share one
        // instance.
        grid.setActualSymbols(Enumerable.Repeat(new[] { "NORMAL_1", "NORMAL_2", "WILD" }, reels).ToArray());
        return grid;
    }
}

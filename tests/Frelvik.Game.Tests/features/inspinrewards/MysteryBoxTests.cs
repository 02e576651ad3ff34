/*
 * Checks the mystery box prize and its win record, with a queued random source that supplies the
 * draw and records the range it was asked for.
 */
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

public class MysteryBoxTests
{
    /// <summary>
    /// The rows imply factors of 10, 10, 15 and 20 for draws 0 to 3: 1000 × 5 × 15 is 75,000, while
    /// 100 × 20 × 10 is only 20,000 and is raised to the minimum.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 3, 30_000)]
    [InlineData(100, 20, 0, 30_000)]
    [InlineData(100, 20, 2, 30_000)]
    [InlineData(100, 20, 3, 40_000)]
    [InlineData(1000, 5, 0, 50_000)]
    [InlineData(1000, 5, 1, 50_000)]
    [InlineData(1000, 5, 2, 75_000)]
    [InlineData(1000, 5, 3, 100_000)]
    [InlineData(50_000_000, 8, 3, 8_000_000_000)]
    public void The_prize_is_bet_times_multiplier_times_a_drawn_factor_and_at_least_30000(long bet, int multiplier, int draw, long prize)
    {
        var random = new QueuedRandom(draw);

        var box = new MysteryBoxResult(bet, multiplier, random);

        Assert.Equal(prize, box.Result);
        Assert.Equal([(0, 4)], random.Asked);
    }

    [Fact]
    public void A_mystery_box_win_record_carries_its_coins()
    {
        var win = new MysteryBoxWin(75_000);

        Assert.Equal((WIN_TYPE.MYSTERY_BOX, 75_000L), (win.getWinType(), win.getWinAmount()));
    }
}

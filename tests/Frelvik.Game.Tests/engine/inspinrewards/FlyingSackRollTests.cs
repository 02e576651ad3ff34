/*
 * Counts small sacks over 200 draws at the two extremes of the probability setting.
 */
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

public sealed class FlyingSackRollTests
{
    [Theory]
    [InlineData(0, 200)]
    [InlineData(int.MaxValue, 0)]
    public void A_small_sack_comes_one_time_in_its_probability_plus_one(int probability, int expected)
    {
        var generator = new FlyingSackGenerator(hasFlyingSack: true, hasBigSack: false, hasPremiumSack: false, new SeededRandom(5));
        var odds = new FlyingSackData { probability = probability, minWinAmount = 4, maxWinAmount = 8 };

        // Zero leaves one chance in one, so all 200 draws are small; int.MaxValue makes a hit
        // vanishingly rare, and the fixed seed keeps that count repeatable.
        var sacks = Enumerable.Range(0, 200).Count(_ => generator.GenerateSackWin(odds, 100, 100, 100).sackType == SackWinType.SMALL);

        Assert.Equal(expected, sacks);
    }
}

/*
 * Checks how BalloonRewardStrip.Generate splits a score into rewards, over many seeds for length
 * and sum, and with bad arguments for what it logs.
 */
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

[Collection(GameStatics.Name)]
public sealed class BalloonRewardStripTests
{
    /// <summary>
    /// 50 / 5 gives 10 fives, under the minimum of 15, so the length is fixed at 10. 100 / 5 gives
    /// 20, so lengths run from 15 to 20; 400 / 5 gives 80, capped at 70. 4 holds no five.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 10)]
    [InlineData(75, 15, 15)]
    [InlineData(100, 15, 20)]
    [InlineData(400, 15, 70)]
    [InlineData(1_000_000, 15, 70)]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    public void The_strip_splits_the_score_into_15_to_70_fives_or_as_many_fives_as_there_are(int score, int shortest, int longest)
    {
        var lengths = new HashSet<int>();
        for (ulong seed = 1; seed <= 400; seed++)
        {
            var strip = BalloonRewardStrip.Generate(score, BalloonBonus.MAX_STRIP_LENGTH, BalloonBonus.MIN_STRIP_LENGTH, BalloonBonus.minScoreValue, new SeededRandom(seed));

            lengths.Add(strip.Count);
            Assert.All(strip, reward => Assert.True(reward > 0 && reward % 5 == 0, $"reward {reward}"));
            Assert.Equal(score - (score % 5), strip.Sum(r => (long)r));
        }

        // Both ends must really occur among the 400 seeds, not merely bound the lengths.
        Assert.Equal(shortest, lengths.Min());
        Assert.Equal(longest, lengths.Max());
    }

    [Fact]
    public void Fifty_is_ten_fives()
    {
        var strip = BalloonRewardStrip.Generate(50, 70, 15, 5, new SeededRandom(3));

        Assert.Equal(Enumerable.Repeat(5, 10), strip);
    }

    /// <summary>
    /// 52 pays 50 and drops the remainder of 2; a length or denomination of 0 or less pays nothing.
    /// </summary>
    [Theory]
    [InlineData(52, 70, 5, 50, "not divisible")]
    [InlineData(50, 0, 5, 0, "must be above 0")]
    [InlineData(50, 70, 0, 0, "must be above 0")]
    [InlineData(50, 70, -5, 0, "must be above 0")]
    public void A_score_off_the_denomination_or_a_bad_length_or_denomination_is_logged(int score, int length, int denomination, int paid, string logged)
    {
        using var rig = new BalloonRig(0);
        var lines = rig.Lines;

        var strip = BalloonRewardStrip.Generate(score, length, 15, denomination, new SeededRandom(1));

        Assert.Equal(paid, strip.Sum());
        Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
    }
}

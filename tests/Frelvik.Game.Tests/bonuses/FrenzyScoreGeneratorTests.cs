/*
 * Checks the bonus wheel's score generator by scripting its random draws. The helpers turn a wheel
 * slice, multiplier, pick count or pick value into the number that makes a weighted draw land
 * there, and a queued source hands these out in the order the generator asks. A bonus is played
 * with GenerateBonusScore, then read through its result data and report parameters, and Reset must
 * come before the same generator plays another. One test uses seeded draws instead and checks
 * rules that hold whatever the wheel gives.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

public class FrenzyScoreGeneratorTests
{
    /// <summary>
    /// Weights in slice order, 5499 in total. Slice(3) is 15 + 300 + 900 = 1215, the lowest draw
    /// that lands on slice 3. The default wheel is compared with this same array, so a change of
    /// odds fails there as well as shifting the scripted draws.
    /// </summary>
    private static readonly int[] SliceWeights = [15, 300, 900, 180, 1, 400, 1020, 240, 6, 240, 924, 200, 9, 200, 600, 264];

    // The scripted answer that makes a weighted draw land on an index: the weight before it.
    private static int At(int[] weights, int index) => weights.Take(index).Sum();

    internal static int Slice(int index) => At(SliceWeights, index);

    /// <summary>
    /// The index refers to m_MultiplierValues, which is 2, 3, 4, 5, 0. Index 4, a draw of 5 + 8 + 3
    /// + 4 = 20, therefore gives the value 0, which means another spin and not a multiplied prize.
    /// </summary>
    internal static int Multiplier(int index) => At([5, 8, 3, 4, 2], index);

    internal static int PickCount(int index) => At([5, 6, 6, 5, 3], index);

    internal static int PickValue(int index) => At([4, 8, 5, 5, 3, 1], index);

    /// <summary>
    /// The default odds have to be set before any draw, because the scripted numbers are worked out
    /// from those weights.
    /// </summary>
    private static RedovadIradodBonusScoreGenerator Generator(IRandomSource random)
    {
        var generator = new RedovadIradodBonusScoreGenerator(random);
        generator.SetDefaultOdds();
        return generator;
    }

    [Fact]
    public void The_default_wheel_weighs_bonus_3444_regular_2024_jackpots_31_with_the_values_in_slice_order()
    {
        var generator = Generator(new QueuedRandom());

        var wheel = generator.wheelRerwards;

        Assert.Equal(Enumerable.Range(0, 16), wheel.Select(slice => slice.RewardIndex));
        Assert.Equal(SliceWeights, wheel.Select(slice => slice.Weight));
        // Prizes stand on the odd slices only. The even ones hold 0, since a money catch gets its
        // reward from its picks and a jackpot adds nothing to this score.
        Assert.Equal([0, 450, 0, 700, 0, 175, 0, 250, 0, 400, 0, 300, 0, 500, 0, 200], wheel.Select(slice => slice.Reward));
        Assert.Equal([2, 6, 10, 14], wheel.Where(slice => slice.Type == eRedovadIradodRewardType.BONUS).Select(slice => slice.RewardIndex));
        // The four jackpot types fall into the default arm, so their weights 15, 1, 6 and 9 are
        // checked together as 31.
        var byKind = wheel.GroupBy(slice => slice.Type switch
        {
            eRedovadIradodRewardType.BONUS => "bonus",
            eRedovadIradodRewardType.REGULAR => "regular",
            _ => "jackpot",
        }).ToDictionary(group => group.Key, group => group.Sum(slice => slice.Weight));
        Assert.Equal(new Dictionary<string, int> { ["bonus"] = 3444, ["regular"] = 2024, ["jackpot"] = 31 }, byKind);
        Assert.Equal([2, 3, 4, 5, 0], generator.m_MultiplierValues);
        Assert.Equal([20, 30, 40, 50, 100], generator.m_PicksValues);
    }

    [Theory]
    [InlineData(2, 0, 20)]
    [InlineData(6, 1, 30)]
    [InlineData(10, 2, 40)]
    [InlineData(14, 3, 50)]
    [InlineData(14, 4, 100)]
    public void A_money_catch_slice_draws_its_pick_count_then_each_pick_in_order(int slice, int countIndex, int picks)
    {
        int[] values = [10, 20, 40, 75, 100, 300];
        // The indices run 3, 2, 1, 0, 5, 4 and repeat, so even the shortest catch of 20 picks
        // meets all six values in an order that isn't sorted. A generator that reordered its picks
        // would fail.
        var drawnIndices = Enumerable.Range(0, picks).Select(i => (i * 5 + 3) % 6).ToArray();
        // The queue order is the contract under test: slice first, then the pick count, then one
        // draw for each pick. A money catch takes no multiplier draw.
        var random = new QueuedRandom([Slice(slice), PickCount(countIndex), .. drawnIndices.Select(PickValue)]);
        var generator = Generator(random);

        var score = generator.GenerateBonusScore();

        var record = Assert.Single(((RedovadIradodBonusResultData)generator.getBonusResultData()!).WheelResultsList);
        var expected = drawnIndices.Select(i => values[i]).ToList();
        Assert.Equal((slice, picks), (record.BigWheelPrize.RewardIndex, record.Picks));
        Assert.Equal(expected, record.PickResults);
        // The record shares the generator's own array of pick counts and does not copy it.
        Assert.Same(generator.m_PicksValues, record.PicksArray);
        Assert.Equal((expected.Sum(), expected.Sum()), (record.Reward, score));
        Assert.Equal("BONUS", generator.getBonusReportParameters()!["type"]);
    }

    /// <summary>
    /// Each row gives the slices, the multiplier draws, the reward of each spin and the reported
    /// type. In the row 13, 15, 9 the first two spins draw index 4 and pay 500 and 200 plain, then
    /// slice 9 draws index 2 and pays 400 × 4 = 1600. Jackpot slices have no multiplier entry and a
    /// reward of 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 0 }, new[] { 900 }, "REGULAR")]
    [InlineData(new[] { 3 }, new[] { 3 }, new[] { 3500 }, "REGULAR")]
    [InlineData(new[] { 1, 5 }, new[] { 4, 1 }, new[] { 450, 525 }, "REGULAR")]
    [InlineData(new[] { 13, 15, 9 }, new[] { 4, 4, 2 }, new[] { 500, 200, 1600 }, "REGULAR")]
    [InlineData(new[] { 4 }, new int[0], new[] { 0 }, "GRAND")]
    [InlineData(new[] { 7, 12 }, new[] { 4 }, new[] { 250, 0 }, "MINOR")]
    [InlineData(new[] { 11, 0 }, new[] { 4 }, new[] { 300, 0 }, "MINI")]
    [InlineData(new[] { 15, 8 }, new[] { 4 }, new[] { 200, 0 }, "MAJOR")]
    public void A_chain_of_respins_pays_each_slice_once_and_ends_on_a_spin_without_respin(int[] slices, int[] multiplierIndices, int[] rewards, string type)
    {
        var script = new List<int>();
        for (var i = 0; i < slices.Length; i++)
        {
            script.Add(Slice(slices[i]));
            // A jackpot ends the chain without a multiplier draw, so its row has one multiplier
            // fewer than slices. Queuing one anyway would put a number in the script that the
            // generator does not ask for.
            if (i < multiplierIndices.Length)
            {
                script.Add(Multiplier(multiplierIndices[i]));
            }
        }

        var generator = Generator(new QueuedRandom([.. script]));

        var score = generator.GenerateBonusScore();

        var records = ((RedovadIradodBonusResultData)generator.getBonusResultData()!).WheelResultsList;
        Assert.Equal(slices, records.Select(record => record.BigWheelPrize.RewardIndex));
        Assert.Equal(rewards, records.Select(record => (int)record.Reward));
        // Every spin but the last must carry multiplier 0, which is what led to the next spin.
        Assert.All(records.SkipLast(1), record => Assert.Equal(0, record.MultiplierReward));
        Assert.Equal(rewards.Sum(), score);
        Assert.Equal(rewards.Sum(), generator.getTotalScore());
        Assert.Equal(type, generator.getBonusReportParameters()!["type"]);
    }

    [Fact]
    public void A_respin_before_a_money_catch_reports_the_money_catch()
    {
        // Slice 1 pays 450 and respins, then slice 6 opens the smallest catch: 20 picks of 10 make
        // 200. The report must follow the last spin, not the first.
        var generator = Generator(new QueuedRandom([Slice(1), Multiplier(4), Slice(6), PickCount(0), .. Enumerable.Repeat(PickValue(0), 20)]));

        Assert.Equal(450 + 200, generator.GenerateBonusScore());
        Assert.Equal(new Dictionary<string, string> { ["type"] = "BONUS" }, generator.getBonusReportParameters());
    }

    [Fact]
    public void Reset_starts_the_next_bonus_afresh_while_a_handed_out_record_keeps_its_chain()
    {
        // One queue serves two bonuses. The first takes four draws, 450 and a respin then 175 × 3
        // = 525, and the second takes two, 700 × 2 = 1400.
        var generator = Generator(new QueuedRandom(Slice(1), Multiplier(4), Slice(5), Multiplier(1), Slice(3), Multiplier(0)));
        Assert.Equal(975, generator.GenerateBonusScore());
        var first = (RedovadIradodBonusResultData)generator.getBonusResultData()!;
        var firstReport = generator.getBonusReportParameters()!;

        generator.Reset();
        var second = generator.GenerateBonusScore();

        Assert.Equal(1400, second);
        // Read after Reset and a second bonus, so Reset has to give the generator a new list and
        // not empty the one already handed out.
        Assert.Equal([450, 525], first.WheelResultsList.Select(record => record.Reward));
        Assert.Equal("REGULAR", firstReport["type"]);
        Assert.Same(generator.wheelRerwards, first.WheelRewards);
        Assert.Same(generator.m_MultiplierValues, first.MultiplierValues);
        Assert.Same(generator.wheelRerwards[1], first.WheelResultsList[0].BigWheelPrize);
    }

    [Fact]
    public void Seeded_draws_end_every_chain_on_its_only_money_catch_or_jackpot_and_score_its_sum()
    {
        var generator = Generator(new SeededRandom(28));

        // The same generator plays all 500 bonuses, so a chain left over from an earlier one would
        // show up as a wrong sum.
        for (var bonus = 0; bonus < 500; bonus++)
        {
            var score = generator.GenerateBonusScore();
            var records = ((RedovadIradodBonusResultData)generator.getBonusResultData()!).WheelResultsList;
            // The result is not checked; the call shows that a report can be made for whatever
            // chain was drawn.
            generator.getBonusReportParameters();
            generator.Reset();

            Assert.Equal(records.Sum(record => record.Reward), score);
            Assert.All(records.SkipLast(1), record => Assert.Equal((eRedovadIradodRewardType.REGULAR, 0), (record.BigWheelPrize.Type, record.MultiplierReward)));
            var last = records[^1];
            // The last spin may also be a jackpot or a regular slice with a multiplier; only a
            // money catch has picks to count.
            if (last.BigWheelPrize.Type == eRedovadIradodRewardType.BONUS)
            {
                Assert.Equal(last.Picks, last.PickResults.Count);
                Assert.InRange(last.Picks, 20, 100);
            }
        }
    }
}

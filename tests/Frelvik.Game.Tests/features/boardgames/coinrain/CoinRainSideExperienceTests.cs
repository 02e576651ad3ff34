using System.Text.Json.Nodes;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.CoinRain;

/// <summary>The coin rain: its server values, the reward of a stake, which spins rain, the director's win and the split into coins.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinRainSideExperienceTests
{
    private static readonly string[] Rows = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private sealed class Rig
    {
        private readonly CalcRig calc = new();

        public Rig() => Feature = new CoinRainSideExperience(Random, Log.Log, Analytics);

        public ScriptedRandom Random { get; } = new();

        public LogRecorder Log { get; } = new();

        public RecordingAnalytics Analytics { get; } = new();

        public CoinRainSideExperience Feature { get; }

        public void Serve(string item) => Feature.coinRainOdds.Parse(JsonNode.Parse(item)!.AsObject());

        /// <summary>One spin whose chance draw answers <paramref name="draw"/>, paid and reset as the spin service does.</summary>
        public (ResultSet Grid, long Paid) Spin(long stake, int draw = 0)
        {
            Random.QueueInts(draw);
            var grid = calc.Grid(Rows);
            Feature.ModifyResultSetAfterCalculation(grid, stake, false, 0, Math.Max(stake, 25), Math.Max(stake, 25));
            long paid = 0;
            if (Feature.canCompleteExperience())
            {
                paid = Feature.getReward();
                Feature.Reset();
            }

            return (grid, paid);
        }
    }

    public static TheoryData<long, float, long> Rewards => new()
    {
        { 1_000, 3f, 3_000 },
        { 33, 3f, 90 },
        { 34, 3f, 100 },
        { 1_001, 2.5f, 2_500 },
        { 16_777_217, 1f, 16_777_210 },
        { 0, 3f, 0 },
    };

    // Modifier × stake in single precision, truncated, cut to a multiple of ten.
    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_is_the_stakes_share_in_single_precision_cut_to_a_multiple_of_ten(long stake, float modifier, long reward) =>
        Assert.Equal(reward, CoinRainSideExperience.RewardFor(stake, modifier));

    public static TheoryData<long, int, long> Spins => new()
    {
        { 34, 0, 100 },
        { 33, 0, 0 },
        { 1_000, 0, 3_000 },
        { 1_000, 7, 0 },
        { 0, 0, 0 },
    };

    // A hit of the one-in-300 draw rains when the reward reaches 100; free spins (no stake) never rain.
    [Theory]
    [MemberData(nameof(Spins))]
    public void A_paid_spin_rains_on_a_hit_when_its_reward_reaches_a_hundred(long stake, int draw, long paid)
    {
        var rig = new Rig();

        var (grid, reward) = rig.Spin(stake, draw);

        Assert.Equal(paid, reward);
        Assert.Equal((0, 300), rig.Random.IntDraws.Single());
        var record = grid.GetSideExperiencesResultData().OfType<CoinRainSideExperienceResultData>().SingleOrDefault();
        Assert.Equal(paid, record?.winAmount ?? 0);
        Assert.Equal(paid > 0 ? ["COIN_RAIN"] : [], rig.Analytics.Tags);
        if (paid > 0)
        {
            Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Analytics.Last("COIN_RAIN")["winAmount"]);
        }

        Assert.False(rig.Feature.experienceComplete);
        Assert.False(rig.Feature.canCompleteExperienceInCascade());
    }

    public static TheoryData<string, int, float, bool> Items => new()
    {
        { """{ "type": "COIN_RAIN", "onceEveryXSpins": 1.9, "totalBetModifier": 2.5 }""", 1, 2.5f, false },
        { """{ "type": "COIN_RAIN", "onceEveryXSpins": 0, "totalBetModifier": 4 }""", 0, 4f, false },
        { """{ "type": "COIN_RAIN", "onceEveryXSpins": 50 }""", 300, 3f, true },
        { """{ "type": "COIN_RAIN", "totalBetModifier": 5 }""", 300, 3f, true },
        { """{ "type": "COIN_RAIN", "onceEveryXSpins": "50", "totalBetModifier": 5 }""", 300, 3f, true },
        { """{ "type": "COIN_RAIN", "onceEveryXSpins": -4, "totalBetModifier": 5 }""", 300, 3f, true },
        { """{ "type": "LUCKY_CALL_DATA", "onceEveryXSpins": 5, "totalBetModifier": 5 }""", 300, 3f, false },
    };

    // Both fields or neither: a missing, non-number or negative chance logs and restores 300 and 3.
    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_needs_both_fields_and_a_chance_of_zero_or_more_or_both_go_back_to_the_defaults(string item, int once, float modifier, bool logged)
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "COIN_RAIN", "onceEveryXSpins": 10, "totalBetModifier": 9 }""");

        rig.Serve(item);

        var kept = item.Contains("LUCKY_CALL", StringComparison.Ordinal);
        Assert.Equal(kept ? (10, 9f) : (once, modifier), (rig.Feature.coinRainOdds.onceEveryXSpins, rig.Feature.coinRainOdds.totalBetModifier));
        Assert.Equal(logged ? [CoinRainSideExperienceOdds.ParseFailed] : [], rig.Log.Errors);
    }

    // One in 1 (or 0) rains on every paid spin that reaches 100.
    [Fact]
    public void A_chance_of_one_rains_on_every_paid_spin_that_reaches_a_hundred()
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "COIN_RAIN", "onceEveryXSpins": 1, "totalBetModifier": 3 }""");

        Assert.Equal([150L, 150L, 0L, 150L], [rig.Spin(50).Paid, rig.Spin(50).Paid, rig.Spin(0).Paid, rig.Spin(50).Paid]);
    }

    [Fact]
    public void The_director_raises_the_rain_before_the_lines_only()
    {
        var rig = new Rig();
        var director = new CoinRainDirector();
        var rained = new SpinResult(rig.Spin(1_000).Grid);
        var dry = new SpinResult(rig.Spin(1_000, draw: 1).Grid);

        var win = Assert.IsType<CoinRainWin>(director.getExperienceWinBeforeLineDisplay(rained));
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.COIN_RAIN_WIN, 3_000L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(dry));
        Assert.Null(director.getExperienceWinAfterLines(rained));
        Assert.Null(director.getExperienceWinForPosition(rained, SideExperienceWinPosition.BEFORE_LINE_DISPLAY));
    }

    public static TheoryData<long, long[]> Candidates => new()
    {
        { 100, [1, 2] },
        { 1_000, [5, 10, 20] },
        { 1_250, [6, 12, 25] },
        { 3_000, [15, 30, 60] },
    };

    // Whatever the draws, the coins are the reward's candidates (and one last small rest), and add up to it.
    [Theory]
    [MemberData(nameof(Candidates))]
    public void The_coins_are_the_rewards_candidates_and_add_up_to_it(long reward, long[] candidates)
    {
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var coins = CoinRainSplit.Split(reward, new SeededRandom(seed));

            Assert.Equal(reward, coins.Sum(c => c.value));
            Assert.All(coins.SkipLast(1), c => Assert.Contains(c.value, candidates));
            Assert.True(candidates.Contains(coins[^1].value) || (coins[^1].value < candidates[0] && coins[^1].valueType == CoinRainValueType.SMALL));
            if (reward == 100)
            {
                Assert.InRange(coins.Count, 50, 100);
            }
        }
    }

    public static TheoryData<long, int, string, int> Splits => new()
    {
        // Always the biggest that fits: 50 big coins of 25, then 6 (only the small fits 10), then the rest 4.
        { 1_260, 9, "25x50 6 4", 51 },
        // Always the first that fits: small coins of 6 to the end, the rest 2.
        { 1_250, 0, "6x208 2", 208 },
        // Below 50 no candidate is above 0: the whole reward falls as one coin (the redraw would never end).
        { 40, 0, "40", 0 },
        { 0, 0, "", 0 },
    };

    // Each coin is one draw among the candidates that fit what is left.
    [Theory]
    [MemberData(nameof(Splits))]
    public void Each_coin_is_one_draw_among_the_candidates_that_fit(long reward, int answer, string expected, int draws)
    {
        var random = new ScriptedRandom(ints: [.. Enumerable.Repeat(answer, 400)]);

        var coins = CoinRainSplit.Split(reward, random);

        Assert.Equal(expected, string.Join(' ', coins.Select(c => c.value).ChunkBy()));
        Assert.Equal(draws, random.IntDraws.Count);
    }
}

internal static class CoinRuns
{
    /// <summary>Runs of equal values written "vxN" (a single one as "v").</summary>
    public static IEnumerable<string> ChunkBy(this IEnumerable<long> values)
    {
        var list = values.ToList();
        for (var i = 0; i < list.Count;)
        {
            var j = i;
            while (j < list.Count && list[j] == list[i])
            {
                j++;
            }

            yield return j - i == 1 ? list[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{list[i]}x{j - i}";
            i = j;
        }
    }
}

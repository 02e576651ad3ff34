/*
 * Follows the wild multiplier from its odds reply to the win handed to the display. Before the
 * calculation the feature draws multipliers and leaves a record on each wild; after it, the
 * feature multiplies them and keeps the coins above the plain win as its reward. The director then
 * gathers that amount and the records into one win. Scripted draws make each result exact, and the
 * random source's list of requests shows when nothing was drawn. The last tests take the weighted
 * draw and the odds parser alone.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild-multiplier feature on the calculator rig's 5 × 3 grid with the frog machine's values
/// ×2, ×3 and ×5 (weights 60, 30, 10), on grids of two or three wilds, with scripted draws (an
/// answer below 60 is ×2, below 90 ×3, else ×5).
/// </summary>
public sealed class WildMultiplierSideExperienceTests
{
    private static readonly string[] TwoWilds = ["N1 W N5 N7 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 W N8"];
    private static readonly string[] ThreeWilds = ["N1 W N5 N7 N8", "W N7 N8 N5 N7", "N7 N8 N5 W N8"];

    private static WeightedValue[] FrogValues() => [new(2, 60), new(3, 30), new(5, 10)];

    /// <summary>
    /// The defaults describe a machine that multiplies in free spins only, with a separate draw for
    /// each wild. The draws are answered in the order given, so they must follow the order in which
    /// the feature visits the wilds.
    /// </summary>
    private static (WildMultiplierSideExperience Feature, LogRecorder Log, QueuedRandom Random) Make(bool onlyInScatter = true, bool shared = false, WeightedValue[]? values = null, params int[] draws)
    {
        var log = new LogRecorder();
        var random = new QueuedRandom(draws);
        var configuration = new WildMultiplierSideExperienceConfiguration { onlyInScatter = onlyInScatter, sharedMultiplier = shared, multiplierValues = values ?? FrogValues() };
        return (new WildMultiplierSideExperience(configuration, random, log.Log, "fv_test"), log, random);
    }

    /// <summary>
    /// The order matters: the first step puts the multipliers on the cells and the second reads
    /// them to work out the reward. The win is passed in and not evaluated, so the symbols on the
    /// grid need not form a paying line.
    /// </summary>
    private static ResultSet Spin(WildMultiplierSideExperience feature, string[] rows, long win, bool freeSpin = true)
    {
        var grid = new CalcRig().Grid(rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);
        feature.ModifyResultSetAfterCalculation(grid, 25, false, win, 25, 25);
        return grid;
    }

    private static List<long> Multipliers(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<WildMultiplierSideExperienceSymbolData>()).Select(r => r.multiplier)];

    /// <summary>
    /// The reward is the win times the product, less the win itself: ×2 and ×3 on 100 give 600 −
    /// 100 = 500, and two ×5 give 2,500 − 100 = 2,400. One shared ×3 on three wilds counts three
    /// times, 27 in all, and adds 2,600.
    /// </summary>
    public static TheoryData<string[], bool, int[], long, long[], long> Rewards => new()
    {
        // grid, shared, draws, win, multipliers column by column, reward
        { TwoWilds, false, [0, 70], 100, [2, 3], 500 },
        { TwoWilds, false, [95, 95], 100, [5, 5], 2_400 },
        { ThreeWilds, true, [70], 100, [3, 3, 3], 2_600 },
        { ThreeWilds, false, [0, 0, 0], 0, [2, 2, 2], 0 },
        { ["N1 N2 N5 N7 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 N6 N8"], false, [], 100, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_free_spin_pays_its_win_times_the_product_of_its_wilds_multipliers(string[] rows, bool shared, int[] draws, long win, long[] multipliers, long reward)
    {
        var (feature, _, _) = Make(shared: shared, draws: draws);

        var grid = Spin(feature, rows, win);

        Assert.Equal(multipliers, Multipliers(grid));
        Assert.Equal(reward, feature.getReward());
        Assert.Equal(reward > 0, feature.canCompleteExperience());
        Assert.Equal(reward > 0, feature.ShouldRecalculateBigWinsAfterCalculation(grid));
        // A free spin leaves its one result record even when the reward is 0. The shared
        // multiplier in it is 0 when each wild draws its own.
        var result = Assert.Single(grid.GetSideExperiencesResultData().OfType<WildMultiplierSideExperienceResultData>());
        Assert.Equal((reward, shared ? multipliers[0] : 0L), (result.addedWinAmount, result.sharedMultiplier));
        feature.Reset();
        Assert.Equal(0, feature.getReward());
    }

    [Fact]
    public void A_shared_multiplier_is_drawn_once_even_on_a_grid_without_wilds()
    {
        var (feature, _, random) = Make(shared: true, draws: [95]);

        var grid = Spin(feature, ["N1 N2 N5 N7 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 N6 N8"], 100);

        // The shared draw does not wait for a wild: the answer 95 gives ×5, which is recorded
        // although nothing on the grid uses it.
        Assert.Single(random.Asked);
        Assert.Equal(5, Assert.Single(grid.GetSideExperiencesResultData().OfType<WildMultiplierSideExperienceResultData>()).sharedMultiplier);
        Assert.Equal(0, feature.getReward());
    }

    [Fact]
    public void A_base_spin_of_a_free_spin_only_machine_is_left_alone_and_its_director_win_is_0_without_records()
    {
        var (feature, _, random) = Make(draws: [0, 0]);

        var grid = Spin(feature, TwoWilds, 100, freeSpin: false);

        Assert.Empty(Multipliers(grid));
        // Two draws were ready, so an empty request list proves that the feature did not even ask
        // on a base spin.
        Assert.Empty(random.Asked);
        Assert.Equal(0, feature.getReward());
        // The director gives a win of 0 without records here, not null, so its callers have to
        // cope with an empty win.
        var win = Assert.IsType<WildMultiplierSideExperienceWin>(new WildMultiplierSideExperienceDirector().getExperienceWinBeforeLineDisplay(new SpinResult(grid)));
        Assert.Equal((0L, 0), (win.winAmount, win.getSymbolsSideExperienceData().Count));
    }

    [Fact]
    public void The_director_carries_the_added_coins_and_every_record_column_by_column()
    {
        var (feature, _, _) = Make(draws: [0, 70]);
        var grid = Spin(feature, TwoWilds, 100);

        var win = Assert.IsType<WildMultiplierSideExperienceWin>(new WildMultiplierSideExperienceDirector().getExperienceWinBeforeLineDisplay(new SpinResult(grid)));

        Assert.Equal(500, win.getWinAmount());
        Assert.Equal([2L, 3L], win.getSymbolsSideExperienceData().Select(r => r.multiplier));
        Assert.All(win.symbolsSideExperienceData, r => Assert.Equal(("WILD", 10), (r.origItemIdentifier, r.origSymbolIdentifier)));
    }

    [Fact]
    public void A_win_past_the_64_bit_range_is_held_at_the_largest_amount_and_logged_once()
    {
        var (feature, log, _) = Make(draws: [95, 95, 95, 95]);

        // Two ×5 make 25 times a tenth of the largest long, which overflows. The total is held at
        // long.MaxValue, and the reward is what remains after the win is taken off, so win and
        // reward together still fit. The second spin overflows too but adds no second error.
        Spin(feature, TwoWilds, long.MaxValue / 10);
        Spin(feature, TwoWilds, long.MaxValue / 10);

        Assert.Equal(long.MaxValue - (long.MaxValue / 10), feature.getReward());
        Assert.Single(log.Errors, e => e.Contains("fv_test", StringComparison.Ordinal) && e.Contains("64-bit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_machine_without_multiplier_values_never_multiplies_and_says_so_once()
    {
        var (feature, log, random) = Make(values: []);

        var first = Spin(feature, TwoWilds, 100);
        Spin(feature, TwoWilds, 100);

        Assert.Empty(Multipliers(first));
        Assert.Empty(random.Asked);
        Assert.Equal(0, feature.getReward());
        Assert.Single(log.Errors, e => e.Contains("fv_test", StringComparison.Ordinal) && e.Contains("no multiplier values", StringComparison.Ordinal));
    }

    /// <summary>
    /// The answer is compared with running totals: with 60, 30, 10 the limits are 60, 90 and 100,
    /// so 59 is still ×2, 60 is already ×3 and 99 is ×5. An entry of weight 0 is passed over, as in
    /// 0, 5, 0, where the answer 0 gives ×3.
    /// </summary>
    public static TheoryData<int[], int, int> Draws => new()
    {
        // weights, answer of the draw, multiplier
        { [60, 30, 10], 59, 2 },
        { [60, 30, 10], 60, 3 },
        { [60, 30, 10], 99, 5 },
        { [0, 0, 0], 0, 2 },
        { [0, 5, 0], 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_multiplier_is_drawn_by_weight_and_the_first_stands_when_no_weight_is_set(int[] weights, int answer, int multiplier)
    {
        var (feature, _, random) = Make(values: [new(2, weights[0]), new(3, weights[1]), new(5, weights[2])], draws: [answer]);

        Assert.Equal(multiplier, feature.getMultiplier());
        // With a total of 0 no random number is requested and the first value is returned.
        Assert.Equal(weights.Sum() > 0 ? [(0, weights.Sum())] : [], random.Asked);
    }

    /// <summary>
    /// Fractions are cut off (10.9 becomes 10) and entries past the third are ignored. An
    /// unreadable or absent entry keeps the current weight, here 5, without an error. A missing
    /// list or a negative weight drops the whole item and brings back 60, 30, 10. An item of
    /// another type changes nothing.
    /// </summary>
    public static TheoryData<string, int[], bool> Replies => new()
    {
        // reply item, weights after it, whether it was logged as unparsable
        { """{"type":"WILD_MULTIPLIER_EXPERIENCE","weightedValues":[10,20,70]}""", [10, 20, 70], false },
        { """{"type":"WILD_MULTIPLIER_EXPERIENCE","weightedValues":[10.9,20,70,99]}""", [10, 20, 70], false },
        { """{"type":"WILD_MULTIPLIER_EXPERIENCE","weightedValues":[1,"x"]}""", [1, 5, 5], false },
        { """{"type":"WILD_MULTIPLIER_EXPERIENCE"}""", [60, 30, 10], true },
        { """{"type":"WILD_MULTIPLIER_EXPERIENCE","weightedValues":[10,-1,70]}""", [60, 30, 10], true },
        { """{"type":"RESPIN_EXPERIENCE","weightedValues":[1,1,1]}""", [5, 5, 5], false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_odds_reply_replaces_the_weights_by_position_and_an_incomplete_item_restores_the_configured_ones(string item, int[] weights, bool logged)
    {
        var log = new LogRecorder();
        var odds = new WildMultiplierSideExperienceOdds(FrogValues(), log.Log);
        // Sets the weights to 5 first, so that keeping the current weights (5, 5, 5) can be told
        // from restoring the configured ones (60, 30, 10).
        odds.Parse(JsonNode.Parse("""{"type":"WILD_MULTIPLIER_EXPERIENCE","weightedValues":[5,5,5]}""")!.AsObject());

        odds.Parse(JsonNode.Parse(item)!.AsObject());

        Assert.Equal(weights, odds.m_WildMultiplierWeights.Select(w => w.weight));
        Assert.Equal([2, 3, 5], odds.m_WildMultiplierWeights.Select(w => w.value));
        // The configured weights must stay unchanged by a reply, as they are what a failed parse
        // falls back to.
        Assert.Equal([60, 30, 10], odds.m_OriginalWildMultiplierWeights.Select(w => w.weight));
        Assert.Equal(logged ? [WildMultiplierSideExperienceOdds.ParseFailed] : [], log.Errors);
        Assert.Equal("WILD_MULTIPLIER_EXPERIENCE", odds.getOddsUniqueName());
    }
}

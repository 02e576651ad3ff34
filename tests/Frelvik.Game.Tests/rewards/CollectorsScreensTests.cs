/*
 * Checks the arithmetic behind the collectors' reward screens, mostly by calling static functions
 * with fixed numbers and no scene. Two tests build a CollectorsRig: the reel matching, which needs
 * real symbol components, and the repeated daily collect, which needs an open hub. Several results
 * hinge on rounding or float precision, so a change of number type or of the order of steps can
 * move a payout by a coin.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The reward screens' rules: single-precision multiplying, the wheel's turn, the slot's symbol values and matches, the cards' timer and the tier percents.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectorsScreensTests
{
    /// <summary>
    /// Each multiplier is applied on its own and rounded up. 1000 x 3 is 3000, but 1.2f is slightly
    /// more than 1.2, so 3000 x 1.2f lands just above 3600 and becomes 3601. 1.25 is exact in a
    /// float and gives 3750.
    /// </summary>
    [Theory]
    [InlineData(1000, 3f, 1.25f, 3750)]
    [InlineData(1000, 3f, 1.2f, 3601)]
    [InlineData(10_000, 1.5f, 1.25f, 18_750)]
    [InlineData(0, 5f, 2f, 0)]
    public void A_reward_is_raised_by_each_multiplier_in_single_precision_taking_the_ceiling(long reward, float bet, float loyalty, long handed) =>
        Assert.Equal(handed, RewardMath.Multiply(RewardMath.Multiply(reward, bet), loyalty));

    /// <summary>
    /// One full turn per second plus 24 degrees per sector, all negative: 3 s and index 7 give 3 x
    /// 360 + 7 x 24 = 1248. Fifteen sectors of 24 degrees fill the circle.
    /// </summary>
    [Theory]
    [InlineData(3f, 7, -(1080f + 168f))]
    [InlineData(3f, 0, -1080f)]
    [InlineData(2f, 14, -(720f + 336f))]
    public void The_wheel_turns_full_turns_and_the_winning_sectors_degrees(float duration, int index, float degrees) =>
        Assert.Equal(degrees, CollectorsDailyBonusWheelComponent.SpinDegrees(duration, index));

    /// <summary>
    /// The share is index plus one in tenths, so index 4 pays 5/10 of 2000. For 1005 at index 0 the
    /// tenth is 100.5 and the half coin is dropped.
    /// </summary>
    [Theory]
    [InlineData(2000, 0, 200)]
    [InlineData(2000, 9, 2000)]
    [InlineData(1005, 0, 100)]
    [InlineData(2000, 4, 1000)]
    public void A_slot_symbol_is_worth_its_entrys_tenths_of_the_hourly_reward(long hourly, int index, long worth) =>
        Assert.Equal(worth, CollectorsRewardsHourlyCollectFinalCollectSymbol.GetRewardAmount(hourly, index));

    /// <summary>
    /// Counting stops at the first symbol that differs from the first reel's. So 4, 2, 4 gives 1
    /// although two symbols agree, and four alike give 4, not 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 4 }, 3)]
    [InlineData(new[] { 4, 4, 4, 4 }, 4)]
    [InlineData(new[] { 4, 4, 4, 2 }, 3)]
    [InlineData(new[] { 4, 2, 4 }, 1)]
    public void Leading_matches_count_from_the_first_reel_so_four_of_a_kind_pays_no_three_of_a_kind(int[] entries, int matches)
    {
        using var rig = new CollectorsRig();
        var table = Frelvik.Game.Rewards.Collectors.Art.CollectorsTemplates.FinalCollectSymbols();
        var symbols = entries.Select(i => (holder: new Frelvik.Platform.Core.SceneObject("S", rig.Root).Add<CollectorsRewardsHourlyCollectFinalCollectSymbol>(), index: i)).ToList();
        foreach (var (symbol, index) in symbols)
        {
            // Every weight on one entry draws that entry.
            symbol.m_Symbols = [.. table.Select((e, k) => e with { Weight = k == index ? 1 : 0 })];
            // Init makes the draw, so the weights have to be in place before it.
            symbol.Init(2000);
        }

        Assert.Equal(matches, CollectorsRewardsHourlyCollectFinalCollectScreen.LeadingMatches([.. symbols.Select(s => s.holder)]));
    }

    /// <summary>
    /// The draw is scaled by the total weight and falls into running sums. With 1, 1, 2 the total
    /// is 4: 0.49 gives 1.96, below the second sum of 2, so index 1; 0.5 gives exactly 2 and moves
    /// on to index 2. When all weights are 0 the result is index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 0, 0 }, 0.99, 0)]
    [InlineData(new[] { 1, 1, 2 }, 0.49, 1)]
    [InlineData(new[] { 1, 1, 2 }, 0.5, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0.7, 0)]
    public void A_symbol_is_drawn_in_proportion_to_its_weight(int[] weights, double draw, int index) =>
        Assert.Equal(index, CollectorsRewardsHourlyCollectFinalCollectSymbol.IndexForDraw(weights, draw));

    /// <summary>
    /// Whole days are dropped, so 90,000 s, which is 25 hours, shows as 01:00:00. Negative seconds
    /// show as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90_000, "01:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(-4, "00:00:00")]
    public void A_card_shows_hours_minutes_and_seconds_within_the_day(long seconds, string text) =>
        Assert.Equal(text, CollectorsRewardInfoViewAbstract.FormatTimer(seconds));

    /// <summary>
    /// Only the part above 1 is shown, so 1.25 reads as 25% and a multiplier of 1 as 0%.
    /// </summary>
    [Theory]
    [InlineData(1f, "0%")]
    [InlineData(1.1f, "10%")]
    [InlineData(1.25f, "25%")]
    [InlineData(1.5f, "50%")]
    public void A_tier_multiplier_shows_as_its_percent(float multiplier, string text) =>
        Assert.Equal(text, CollectorsDailyBonusLoyaltyMultiplierScreen.PercentText(multiplier));

    // A second daily collect in one hub opening replaces the streak and wand records (adding them again would throw).
    [Fact]
    public void A_second_daily_collect_in_one_opening_replaces_its_records()
    {
        using var rig = new CollectorsRig();
        rig.Scene.Reply(CollectorsHub.DAILY_BONUS, """{"rewards":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15],"duration":0,"claim_id":"d-1","streak_bonus":700,"concurrent_days_played":2}""");
        rig.Scene.Reply(CollectorsHub.HOURLY_COLLECT, """{"rewards":[5000],"duration":10}""");
        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, """{"rewards":[2500],"duration":10}""");
        // All three collectors have replied by now, so the press opens the hub at once and its
        // rows can be read without running frames.
        rig.Hub.OnRewardsButtonClicked();
        var row = Assert.IsType<CollectorsDailyBonusInfoView>(rig.Hub.m_RewardsScreen!.Rows[0]);

        row.PressCollect();
        // Makes the button active again so that a second press can follow in the same opening.
        row.m_CollectButton!.Object.SetActive(true);
        row.PressCollect();

        // The streak record holds the reply's streak_bonus of 700 once, not twice.
        Assert.Equal([700f], row.m_MultipliersData[eCollectorsDailyBonusMultiplierType.STREAK].MultiplierOptions);
        Assert.Equal(4, row.m_MultipliersData.Count);
        // Each press opened its own screen, and the first is still alive beside the second.
        Assert.Equal(2, rig.Host.Engine.FindAll<CollectorsDailyBonusScreen>().Count(s => s.IsAlive));
    }
}

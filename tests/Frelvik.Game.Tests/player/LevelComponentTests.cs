/*
 * Calls the static queries of LevelComponent under a chosen economy and compares the results with
 * worked values for XP needs, level-up bonuses and bets. The queries take no economy as an
 * argument but read shared settings, so a test first creates an EconomyStatics, adjusts its
 * settings if it has to, and holds it until the end. The bet ladder tests get theirs from Ladder,
 * which replaces the configured bets with a short list whose answers can be followed by hand.
 */
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class LevelComponentTests
{
    /// <summary>
    /// The Standard rows are 200 times the difference of two cubes: level 2 needs (8 - 1) * 200 =
    /// 1400 and level 10 needs (1000 - 729) * 200 = 54200. The Durmast rows above level 1 come in
    /// neighbouring pairs around a step, such as 8000000 at 89 and 15000000 at 90.
    /// </summary>
    public static TheoryData<BuildEconomy, int, double> NeededXp => new()
    {
        { BuildEconomy.Standard, 1, 200 },
        { BuildEconomy.Standard, 2, 1400 },
        { BuildEconomy.Standard, 10, 54200 },
        { BuildEconomy.Economy2020, 1, 20100 },
        { BuildEconomy.Economy2020, 2, 121111.57 },
        { BuildEconomy.Durmast, 1, 1000 },
        { BuildEconomy.Durmast, 31, 2200000 },
        { BuildEconomy.Durmast, 32, 2300000 },
        { BuildEconomy.Durmast, 89, 8000000 },
        { BuildEconomy.Durmast, 90, 15000000 },
        { BuildEconomy.Durmast, 209, 38800000 },
        { BuildEconomy.Durmast, 210, 60000000 },
        { BuildEconomy.Durmast, 449, 592500000 },
        { BuildEconomy.Durmast, 450, 595000000 },
    };

    /// <summary>
    /// The first two Standard rows are 300 plus 50 per level: 350 at 1 and 1000 at 14. Level 15
    /// expects 1250 where that sum would give 1050, so the pair guards the change of rule between
    /// them. The Durmast rows do the same around 15, 20 and 22.
    /// </summary>
    public static TheoryData<BuildEconomy, int, long> Bonus => new()
    {
        { BuildEconomy.Standard, 1, 350 },
        { BuildEconomy.Standard, 14, 1000 },
        { BuildEconomy.Standard, 15, 1250 },
        { BuildEconomy.Economy2020, 1, 10000 },
        { BuildEconomy.Economy2020, 2, 10300 },
        { BuildEconomy.Durmast, 14, 2500 },
        { BuildEconomy.Durmast, 15, 3000 },
        { BuildEconomy.Durmast, 19, 3000 },
        { BuildEconomy.Durmast, 20, 4000 },
        { BuildEconomy.Durmast, 21, 4000 },
        { BuildEconomy.Durmast, 22, 6000 },
    };

    [Theory]
    [MemberData(nameof(NeededXp))]
    public void Xp_needed_per_level_follows_the_economy(BuildEconomy economy, int level, double xp)
    {
        using var statics = new EconomyStatics(economy);

        // Compared to two decimals, because the 2020 economy gives fractions such as 121111.57.
        Assert.Equal(xp, LevelComponent.getLevelUpNeededScore(level), 2);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(500)]
    [InlineData(2047)]
    [InlineData(2048)]
    [InlineData(100_000)]
    public void The_2020_need_is_the_threshold_difference_at_every_level_bit_for_bit(int level)
    {
        // The needs of the first levels are computed once and kept; any level, kept or not, is
        // exactly the difference of the cumulative thresholds.
        using var statics = new EconomyStatics(BuildEconomy.Economy2020);
        // Below level 2 there is no earlier threshold to take off. From there on the terms are
        // grouped exactly like this, since adding the 1 in another place could round a double
        // differently and change its last bits.
        var expected = level < 2
            ? LevelComponent.getLevelExpThreshold(level)
            : LevelComponent.getLevelExpThreshold(level) - (LevelComponent.getLevelExpThreshold(level - 1) + 1);

        Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(LevelComponent.getLevelUpNeededScore(level)));
        // The second call may be answered from the kept needs and must return the same bits as the
        // first.
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(LevelComponent.getLevelUpNeededScore(level)));
    }

    [Theory]
    [MemberData(nameof(Bonus))]
    public void Level_up_bonus_follows_the_economy(BuildEconomy economy, int level, long bonus)
    {
        using var statics = new EconomyStatics(economy);

        Assert.Equal(bonus, LevelComponent.getLevelUpBonus(level));
    }

    [Fact]
    public void Standard_formulas_follow_the_remote_constants()
    {
        using var statics = new EconomyStatics(BuildEconomy.Standard, values => values.multiplyBaseScoreNeededForLevelingBy = 2);
        statics.Settings.LevelUpBaseReward = 400;
        statics.Settings.LevelUpNeededScorePow = 2;

        // With a power of 2 and a factor of 2, level 2 needs (800 - 200) * 2 = 1200 XP. The bonus
        // for level 3 is 400 + 150 = 550.
        Assert.Equal(((4 * 200) - (1 * 200)) * 2, LevelComponent.getLevelUpNeededScore(2));
        Assert.Equal(400 + (3 * 50), LevelComponent.getLevelUpBonus(3));
    }

    [Theory]
    [InlineData(19999, false)]
    [InlineData(20100, true)]
    [InlineData(20101, true)]
    public void Level_up_is_due_from_the_needed_xp_on(long score, bool due)
    {
        using var statics = new EconomyStatics();
        var player = statics.NewPlayer();
        // addScore adds to what is there, so the starting score is taken off to end exactly at the
        // wanted one. The need is 20100, and reaching it is enough.
        player.addScore(score - player.getScore());

        Assert.Equal(due, LevelComponent.shouldLevelUp(player));
    }

    /// <summary>
    /// A locked bet ends the list only if it is above the minimum. At level 4 the bet of 500 is
    /// locked: with a minimum of 0 the list stops before it, with a minimum of 500 it is still
    /// offered and the list stops at 1000.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new long[] { 100, 200 })]
    [InlineData(4, 500, new long[] { 100, 200, 500 })]
    [InlineData(5, 0, new long[] { 100, 200, 500 })]
    [InlineData(10, 0, new long[] { 100, 200, 500, 1000 })]
    [InlineData(1, 1000, new long[] { 100, 200, 500, 1000 })]
    public void Bets_offered_stop_at_the_first_locked_bet_above_the_minimum(int level, long minBet, long[] bets)
    {
        using var statics = Ladder();

        Assert.Equal(bets, LevelComponent.getBetsUnlockedForLevel(level, minBet));
        Assert.Equal(Enumerable.Range(0, bets.Length), LevelComponent.getBetIndicesUnlockedForLevel(level, minBet));
    }

    [Fact]
    public void Ladder_queries_answer_the_example_ladder()
    {
        using var statics = Ladder();

        Assert.Equal(2, LevelComponent.getMaxBetIndexForLevel(5));
        Assert.Equal(500, LevelComponent.getMaxBetForLevel(5));
        // One entry per unlocked bet, so level 1 appears twice, for 100 and for 200.
        Assert.Equal([1, 1, 5], LevelComponent.getLevelsUnlockedForLevel(7));
        Assert.Equal((true, false), (LevelComponent.hasBetUnlock(5), LevelComponent.hasBetUnlock(6)));
        // 300 is not on the ladder, and an unknown bet answers level 1.
        Assert.Equal((5, 1), (LevelComponent.getLevelNeededForBet(500), LevelComponent.getLevelNeededForBet(300)));
        // The first bet of at least 300 is 500, at index 2. No bet reaches 5000, and the answer is
        // then 0, the same as for a match at the first bet.
        Assert.Equal((2, 0), (LevelComponent.getMinimumIndexbyAmount(300), LevelComponent.getMinimumIndexbyAmount(5000)));
        Assert.Equal((10, 0), (LevelComponent.getLevelByIndex(3), LevelComponent.getLevelByIndex(4)));
    }

    [Fact]
    public void An_empty_walk_gives_the_first_bet_and_index_0_after_an_error()
    {
        // The lowest bet needs level 3, so level 2 has nothing unlocked. The second bet is larger
        // than an int can hold, so a narrowing anywhere on the way would break the last check.
        using var statics = Ladder((3, 100), (5, 5000000000));

        Assert.Equal(100, LevelComponent.getMaxBetForLevel(2));
        Assert.Equal(0, LevelComponent.getMaxBetIndexForLevel(2));
        // Two errors, one from each of the two queries above.
        Assert.Equal(2, statics.Errors.Count(e => e.Contains("No bet of the bet ladder is unlocked at level 2", StringComparison.Ordinal)));
        Assert.Equal(5000000000, LevelComponent.getMaxBetForLevel(5));
    }

    /// <summary>
    /// Levels 29 and 30 stand on either side of a band's edge, and a level far above 450 still gets
    /// 750.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(29, 2)]
    [InlineData(30, 5)]
    [InlineData(450, 750)]
    [InlineData(9000, 750)]
    public void Durmast_minimum_bet_comes_from_the_first_band_reaching_the_level(int level, long minBet)
    {
        using var statics = new EconomyStatics(BuildEconomy.Durmast);

        Assert.Equal(minBet, LevelComponent.getMinimumBetByLevel(level));
    }

    /// <summary>
    /// Both conditions must hold to stop. With a balance of 12 and a minimum of 1, the bet of 15 is
    /// too dear but not below the minimum, so the list goes on to 1000. With a balance of 2 and a
    /// minimum of 5, the bet of 3 fails both and leaves just 1.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 0, new[] { 1, 3, 5, 10, 15, 20, 30, 40, 50, 75, 100, 1000 })]
    [InlineData(12, 1, new[] { 1, 3, 5, 10, 15, 20, 30, 40, 50, 75, 100, 1000 })]
    [InlineData(2, 5, new[] { 1 })]
    public void Premium_bets_stop_at_the_first_below_the_minimum_and_above_the_balance(long balance, long minBet, int[] bets)
    {
        using var statics = new EconomyStatics();

        Assert.Equal(bets, LevelComponent.getBetsUnlockedForPremiumBalance(balance, minBet));
    }

    /// <summary>
    /// Without pairs it builds the four-bet example ladder. The list keeps the order given and the
    /// queries walk it from the front, so pass the pairs from lowest to highest; a level may occur
    /// more than once. The caller owns the result and must dispose it.
    /// </summary>
    private static EconomyStatics Ladder(params (int Level, long Bet)[] pairs)
    {
        var statics = new EconomyStatics();
        statics.Settings.CompleteBetUnlockSortedDictionary = (pairs.Length > 0 ? pairs : [(1, 100), (1, 200), (5, 500), (10, 1000)])
            .Select(p => KeyValuePair.Create(p.Level, p.Bet)).ToList();
        return statics;
    }
}

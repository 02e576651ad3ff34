/*
 * Tests how the four progressive prizes grow, pay out and are stored. Most tests spin a
 * FrenzyPrizeRig whose wheel lands on a chosen slice, then compare the live feature in Prizes with
 * a new one from Reopened, which shows what the store holds. The two differ on purpose between a
 * win and its payout: the live feature drops the prize at the spin, the store only once
 * addBonusToSpinResult has run. The last theory feeds the loader stored text directly.
 */
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Tests.Features.Frenzy;

/// <summary>
/// The fortune wheel's four progressive prizes on the built-in machine: growth per bet, payment
/// into the bonus, the stored form and when the won prize leaves the store.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyProgressiveValuesTests
{
    private const string Major = FrenzyProgressiveValuesSideExperience.PRGRESSIVE_MAJOR_JACKPOT;

    /// <summary>
    /// Each amount is 10 times the prize's base plus the growth from a stake of 200. The mini is
    /// 4,000 + 0.96, a rate of 0.0048; the others grow by 0.0025, 0.0017 and 0.001 of the stake.
    /// </summary>
    public static TheoryData<string, double> FirstSpinAtBetTen => new()
    {
        { "mini", 4_000.96 },
        { "minor", 40_000.5 },
        { "major", 400_000.34 },
        { "grand", 4_000_000.2 },
    };

    /// <summary>
    /// Any name other than the first three reads the grand prize, so a misspelled name doesn't fail
    /// here.
    /// </summary>
    private static Dictionary<long, double> Map(FrenzyProgressiveValuesSideExperience prizes, string name) => name switch
    {
        "mini" => prizes.MiniJackpotBetIncrecmentAmountDict,
        "minor" => prizes.MinorJackpotBetIncrecmentAmountDict,
        "major" => prizes.MajorJackpotBetIncrecmentAmountDict,
        _ => prizes.GrandJackpotBetIncrecmentAmountDict,
    };

    /// <summary>
    /// Works for the four prize kinds only, whose lowercase names match the switch; REGULAR or
    /// BONUS would end up at the grand prize.
    /// </summary>
    private static Dictionary<long, double> Map(FrenzyProgressiveValuesSideExperience prizes, eRedovadIradodRewardType kind) =>
        Map(prizes, kind.ToString().ToLowerInvariant());

    [Theory]
    [MemberData(nameof(FirstSpinAtBetTen))]
    public void A_bet_s_first_spin_starts_its_prize_at_bet_times_base_and_each_spin_adds_the_rate_of_the_stake_at_that_bet_only(string prize, double expected)
    {
        using var rig = new FrenzyPrizeRig(null);
        var prizes = rig.Reopened();

        prizes.increaseProgressiveValues(200, 10);
        var first = Map(prizes, prize)[10];
        prizes.increaseProgressiveValues(200, 10);
        prizes.increaseProgressiveValues(400, 20);

        Assert.Equal(expected, first, 0.001);
        // The growth is the expected value less the base part, so for the mini a second spin gives
        // 4,000.96 + 0.96 = 4,001.92. Bet 20 has double the stake and double the base: 8,000 +
        // 1.92. The spin at bet 20 must leave the entry for bet 10 alone.
        Assert.Equal(expected + (expected - (10 * Base(prize))), Map(prizes, prize)[10], 0.001);
        Assert.Equal((20 * Base(prize)) + (2 * (expected - (10 * Base(prize)))), Map(prizes, prize)[20], 0.001);
        // A feature built afterwards reads the same amounts, so growth reaches the store without a
        // separate save call.
        Assert.Equal(Map(prizes, prize), Map(rig.Reopened(), prize));
    }

    private static long Base(string prize) => prize switch { "mini" => 400, "minor" => 4_000, "major" => 40_000, _ => 400_000 };

    // Bet per line b on the machine's 25 lines without tax: the stake is 25 × b.
    [Theory]
    [InlineData(eRedovadIradodRewardType.MAJOR, 10, 400_000L, 40_000L)]
    [InlineData(eRedovadIradodRewardType.MINI, 10, 4_001L, 400L)]
    [InlineData(eRedovadIradodRewardType.MINOR, 10, 40_000L, 4_000L)]
    [InlineData(eRedovadIradodRewardType.GRAND, 5_369, 2_147_600_134L, 400_000L)]
    public void A_prize_the_wheel_lands_on_joins_the_bonus_score_is_its_slice_s_reward_and_only_its_entry_is_removed(eRedovadIradodRewardType won, long bet, long reward, long score)
    {
        using var rig = new FrenzyPrizeRig(won);
        var before = rig.Rig.Player.getBalance();

        var result = rig.Spin(bet);

        var wheel = Assert.IsType<RedovadIradodBonusResultData>(result.bonusResult!.bonusResultData);
        // The spin's own stake counts before the prize is taken: the mini at bet 10 is 4,000 + 250
        // × 0.0048 = 4,001.2, cut to 4,001. The score is that divided by the bet and cut again,
        // 400. The grand case at 5,369 goes past the largest 32-bit integer, so the reward has to
        // be a long.
        Assert.Equal(reward, Assert.Single(wheel.WheelResultsList).Reward);
        Assert.Equal(score, result.bonusResult.bonusScore);
        foreach (var kind in new[] { eRedovadIradodRewardType.MINI, eRedovadIradodRewardType.MINOR, eRedovadIradodRewardType.MAJOR, eRedovadIradodRewardType.GRAND })
        {
            // This reads the live feature, where the won entry is gone before the bonus has been
            // paid; the store follows later.
            Assert.Equal(kind != won, Map(rig.Prizes, kind).ContainsKey(bet));
        }

        rig.Rig.Service.addBonusToSpinResult(result.bonusResult.bonusScore);
        var spin = Assert.Single(rig.Ledger.Spins);
        // The win is rebuilt from the score, so what the division by the bet cut off is not paid:
        // a mini of 4,001 pays 400 × 10 times the multiplier.
        Assert.Equal(score * result.bonusResult.bonusMultiplier * bet, result.bonusResult.bonusWin);
        Assert.Equal(before - spin.Stake + result.winAmount, rig.Rig.Player.getBalance());
    }

    [Theory]
    [InlineData(eRedovadIradodRewardType.REGULAR)]
    [InlineData(eRedovadIradodRewardType.BONUS)]
    public void A_wheel_without_a_prize_pays_nothing_extra_and_only_grows_the_prizes(eRedovadIradodRewardType slice)
    {
        using var rig = new FrenzyPrizeRig(slice);

        var result = rig.Spin(10);

        var record = Assert.Single(Assert.IsType<RedovadIradodBonusResultData>(result.bonusResult!.bonusResultData).WheelResultsList);
        Assert.Equal(record.BigWheelPrize.Reward, result.bonusResult.bonusScore);
        // One spin at a stake of 250 adds at most 1.2, the mini's share, so a tolerance of 1.5
        // accepts the growth of every prize. A removed entry would throw on the lookup.
        Assert.All(FirstSpinAtBetTen, row => Assert.Equal(10 * Base((string)row[0]), Map(rig.Prizes, (string)row[0])[10], 1.5));
    }

    [Fact]
    public void The_won_prize_stays_stored_full_until_its_bonus_is_paid_and_is_stored_as_taken_with_the_payout()
    {
        using var rig = new FrenzyPrizeRig(eRedovadIradodRewardType.MAJOR, FrenzyPrizeRig.NoWin, FrenzyPrizeRig.ThreeBonus);
        rig.Spin(10);
        var grown = rig.Reopened().MajorJackpotBetIncrecmentAmountDict[10];

        var result = rig.Spin(10);
        // Stands for the game being closed between the win and the payout. The store must still
        // hold the full prize, two spins' growth of 0.425 each, or the player would lose it
        // unpaid.
        var killedBeforePayout = rig.Reopened();
        rig.Rig.Service.addBonusToSpinResult(result.bonusResult!.bonusScore);
        var afterPayout = rig.Reopened();

        Assert.Equal(400_000.425, grown, 0.001);
        Assert.Equal(40_000, result.bonusResult.bonusScore);
        Assert.Equal(400_000.85, killedBeforePayout.MajorJackpotBetIncrecmentAmountDict[10], 0.001);
        Assert.False(afterPayout.MajorJackpotBetIncrecmentAmountDict.ContainsKey(10));
        Assert.Equal(
            [true, true, true],
            [afterPayout.MiniJackpotBetIncrecmentAmountDict.ContainsKey(10), afterPayout.MinorJackpotBetIncrecmentAmountDict.ContainsKey(10), afterPayout.GrandJackpotBetIncrecmentAmountDict.ContainsKey(10)]);
    }

    /// <summary>
    /// Entries with an unreadable, zero or negative bet, or with a missing field, are skipped
    /// without a log line, while an amount that isn't a number counts as 0. NaN, infinite and
    /// negative amounts are skipped and logged, and so is text with no bets list or that isn't
    /// JSON, which loads as empty. Of two entries for one bet the first stays.
    /// </summary>
    public static TheoryData<string, string, bool> StoredForms => new()
    {
        { """{"bets":[{"bet":"10","increaseAmount":"4000.96"},{"bet":"20","increaseAmount":"8001.92"}]}""", "10=4000.96 20=8001.92", false },
        { """{"bets":[{"bet":"0","increaseAmount":"5"},{"bet":"abc","increaseAmount":"5"},{"bet":"-3","increaseAmount":"5"},{"bet":"7","increaseAmount":"9.5"}]}""", "7=9.5", false },
        { """{"bets":[{"bet":"7","increaseAmount":"1"},{"bet":"7","increaseAmount":"2"}]}""", "7=1", false },
        { """{"bets":[{"bet":"7"},{"increaseAmount":"2"},{"bet":"8","increaseAmount":"xyz"}]}""", "8=0", false },
        { """{"bets":[{"bet":"7","increaseAmount":"NaN"},{"bet":"8","increaseAmount":"-1"},{"bet":"9","increaseAmount":"Infinity"},{"bet":"10","increaseAmount":"3"}]}""", "10=3", true },
        { """{"other":[]}""", string.Empty, true },
        { "{{ not json", string.Empty, true },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void Loading_keeps_the_first_readable_entry_of_each_positive_bet_and_skips_the_rest(string stored, string expected, bool logged)
    {
        using var rig = new FrenzyPrizeRig(null);
        PlayerPreferencesWriter.SetString(Major, stored);

        var loaded = rig.Reopened().MajorJackpotBetIncrecmentAmountDict;

        // The invariant culture keeps the decimal point on machines that would write a comma.
        Assert.Equal(expected, string.Join(" ", loaded.Select(e => $"{e.Key}={e.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}")));
        // The error has to name the preference key, so a log shows which of the four stored prizes
        // was unreadable.
        Assert.Equal(logged, rig.Rig.Log.Errors.Any(e => e.Contains(Major, StringComparison.Ordinal)));
    }
}

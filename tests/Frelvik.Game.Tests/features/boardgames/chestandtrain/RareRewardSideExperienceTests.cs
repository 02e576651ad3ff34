/*
 * Checks the reward features by themselves, with scripted random answers, so that the amounts can
 * be worked out by hand. Chest writes odds, weights and gem value into the rig's settings; Spin
 * runs the draw, which leaves its rewards in m_rewards and in a record on the grid; getReward then
 * credits them to the player. A winning draw takes its integers in the order chance number, kind,
 * factor, and a split into coins and gems takes a float as well. The scripts rest on that order:
 * an added or moved draw would shift the answers that follow it.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The magical chest's and the money train's draw and payout: the chance number, the kind and
/// factor draws, the gem base, the shares of both kinds, the bundle check, the train's force, the
/// one payment a spin into the balances (never the spin's win) and its event.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardSideExperienceTests : IDisposable
{
    private readonly SpinRig rig = new(balance: 1_000_000);
    private readonly LogRecorder log = new();
    private readonly RecordingAnalytics analytics = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Changes the settings shared through the rig, not a copy for this chest, so a feature built
    /// later on the same rig sees the same values. The place of a weight in kinds is the number of
    /// its reward kind: [0, 0, 1] gives all weight to COINS_AND_GEMS. Leaving factors null keeps
    /// the factors the rig's settings already have.
    /// </summary>
    private MagicalChestSideExperience Chest(ScriptedRandom random, int[]? kinds = null, long gemValue = 300_000, WeightedValue[]? factors = null, int odds = 500)
    {
        var block = rig.Settings.data.sideExperiencesConfiguration.magicalChestSideExperienceConfiguration;
        block.OddsToGetMagicalChest = odds;
        block.RewardTypeOdds = [.. (kinds ?? [1]).Select((w, i) => new MagicalChestSideExperieceRewardOdds((eRareRewardType)i, w))];
        if (factors is not null)
        {
            block.RewardWeightedValues = factors;
        }

        rig.Settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins = gemValue;
        var chest = new MagicalChestSideExperience(rig.Settings, random, log.Log, analytics);
        chest.OnSetPlayer(rig.Player);
        return chest;
    }

    private MoneyTrainSideExperience Train(ScriptedRandom random)
    {
        var train = new MoneyTrainSideExperience(rig.Settings, random, log.Log, analytics);
        train.OnSetPlayer(rig.Player);
        return train;
    }

    /// <summary>
    /// Runs the draw without calling getReward, so a test about payment has to make that call
    /// itself.
    /// </summary>
    private ResultSet Spin(RareRewardSideExperience feature, long totalBet)
    {
        var grid = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, log.Log);
        feature.ModifyResultSetAfterCalculation(grid, totalBet, false, 0, totalBet, totalBet);
        return grid;
    }

    private static string Text(IEnumerable<RareRewardSideExperience.Reward> rewards) => string.Join(" ", rewards.Select(r => $"{r.Type}:{r.Amount}"));

    // Draws after the chance number 0: the kind (1 .. sum of weights), the factor's place among 10, 15, 20, 25, 30; then the coins' share.
    [Theory]
    [InlineData(new[] { 1 }, 300_000L, 1_000L, new[] { 0, 1, 2 }, 0f, "COINS:20000")]
    [InlineData(new[] { 0, 1, 0 }, 100L, 1_000L, new[] { 0, 1, 4 }, 0f, "GEMS:300")]
    [InlineData(new[] { 0, 0, 1 }, 100L, 1_000L, new[] { 0, 1, 0 }, 0.5f, "COINS:5000 GEMS:50")]
    [InlineData(new[] { 0, 0, 1 }, 100L, 1_000L, new[] { 0, 1, 0 }, 0.3f, "COINS:3000 GEMS:70")]
    [InlineData(new[] { 0, 0, 1 }, 100L, 12_345L, new[] { 0, 1, 3 }, 0.3f, "COINS:92587 GEMS:2152")]
    [InlineData(new[] { 2, 3, 5 }, 100L, 1_000L, new[] { 0, 6, 0 }, 0.5f, "COINS:5000 GEMS:50")]
    [InlineData(new[] { 2, 3, 5 }, 100L, 1_000L, new[] { 0, 5, 0 }, 0f, "GEMS:100")]
    [InlineData(new[] { 0, 1, 0 }, 300_000L, 1_000L, new[] { 0, 1, 0 }, 0f, "COINS:10000")]
    [InlineData(new[] { 0, 0, 1 }, 0L, 1_000L, new[] { 0, 1, 1 }, 0.4f, "COINS:15000")]
    [InlineData(new int[0], 100L, 1_000L, new[] { 0, 0 }, 0f, "")]
    [InlineData(new int[0], 300_000L, 1_000L, new[] { 0, 0 }, 0f, "COINS:10000")]
    [InlineData(new[] { 0, 0, 0 }, 100L, 1_000L, new[] { 0, 0 }, 0f, "")]
    [InlineData(new[] { 1 }, 300_000L, 1_000L, new[] { 7 }, 0f, "")]
    public void The_draw_gives_the_kind_by_place_the_factor_and_the_shares_in_single_precision(int[] kinds, long gemValue, long totalBet, int[] ints, float share, string expected)
    {
        // With weights 2, 3, 5 the kinds end at 2, 5 and 10, so a kind draw of 5 still gives gems
        // and 6 gives both. Without any weight the kind draw drops out and two integers are
        // enough.
        var chest = Chest(new ScriptedRandom([share], ints), kinds, gemValue);

        var grid = Spin(chest, totalBet);

        var record = Assert.Single(grid.GetSideExperiencesResultData().OfType<MagicalChestSideExperienceResultData>());
        // Gems are sized from the bet in whole gems before the factor applies: 12,345 at 100 coins
        // a gem is 123, and 123 × 25 × 0.7 = 2,152.5 gives 2,152, while the coins are 12,345 × 25
        // × 0.3, cut to 92,587. If the bet is worth less than one gem, or a gem has no value, the
        // whole reward turns into coins: 1,000 against 300,000 pays 10 × 1,000 coins.
        Assert.Equal(expected, Text(record.Rewards));
        // The record holds the feature's own list, not a copy of it.
        Assert.Same(chest.m_rewards, record.Rewards);
    }

    [Fact]
    public void A_draw_of_both_kinds_keeps_the_coins_share_between_30_and_50_percent_and_gives_the_rest_in_gems()
    {
        // Called for the settings it writes; the chest it returns is dropped for one with a seeded
        // random, which makes the 300 spins repeatable. That second chest gets no player, since
        // drawing works without one.
        Chest(new ScriptedRandom(), [0, 0, 1], gemValue: 100, odds: 1);
        var seeded = new MagicalChestSideExperience(rig.Settings, new Frelvik.Platform.Core.SeededRandom(11), log.Log, analytics);
        var shares = new List<double>();
        for (var spin = 0; spin < 300; spin++)
        {
            Spin(seeded, 10_000);
            var (coins, gems) = (seeded.m_rewards[0], seeded.m_rewards[1]);
            Assert.Equal((RareRewardSideExperience.eRewardType.COINS, RareRewardSideExperience.eRewardType.GEMS), (coins.Type, gems.Type));
            // Turns the gems back into coins at 100 each and divides by the stake, which gives the
            // factor: 52,500 coins and 975 gems are 150,000 in all, so 15, with a coins' share of
            // 0.35.
            var whole = (coins.Amount + (gems.Amount * 100)) / 10_000d;
            Assert.Contains(Math.Round(whole), new[] { 10d, 15d, 20d, 25d, 30d });
            // Cutting to whole units loses less than one coin and one gem, about 101 coins or
            // 0.0101 of the stake, which stays inside the 0.02.
            Assert.InRange(whole - Math.Round(whole), -0.02, 0.02);
            shares.Add(coins.Amount / 10_000d / Math.Round(whole));
        }

        Assert.All(shares, s => Assert.InRange(s, 0.3 - 1e-6, 0.5 + 1e-6));
        // Shares near both ends must turn up, so a constant share inside the range would not pass.
        Assert.True(shares.Min() < 0.33 && shares.Max() > 0.47, $"shares from {shares.Min()} to {shares.Max()}");
    }

    [Fact]
    public void The_chance_number_is_drawn_every_spin_and_a_bound_of_one_or_less_always_wins()
    {
        var random = new ScriptedRandom([], [0, 0, 0, 0]);
        var chest = Chest(random, odds: 1);
        Spin(chest, 100);
        Assert.Equal((0, 1), random.IntDraws[0]);
        Assert.Equal("COINS:1000", Text(chest.m_rewards));

        rig.Settings.data.sideExperiencesConfiguration.magicalChestSideExperienceConfiguration.OddsToGetMagicalChest = -4;
        Spin(chest, 100);
        // A winning spin uses three integer draws, so index 3 is the second spin's chance number.
        // Its bound is 1 although the odds were set to -4 after the chest was built: the odds are
        // read at the spin and raised to 1.
        Assert.Equal((0, 1), random.IntDraws[3]);
        Assert.Equal("COINS:1000", Text(chest.m_rewards));
    }

    [Fact]
    public void Nothing_is_paid_before_the_bundle_is_current_and_it_stays_available_once_it_is()
    {
        // Seven answers cover the three spins: one for the spin without the bundle, which stops
        // after the chance number, and three for each of the two winning ones.
        var random = new ScriptedRandom([], [0, 0, 0, 0, 0, 0, 0]);
        var chest = Chest(random);
        var missing = true;
        // Reads the local at each call, so changing missing below changes the answer for later
        // spins.
        chest.NeedsDownload = bundle => bundle == MagicalChestSideExperience.BUNDLE_NAME && missing;

        var grid = Spin(chest, 100);
        Assert.Empty(chest.m_rewards);
        Assert.Single(grid.GetSideExperiencesResultData().OfType<MagicalChestSideExperienceResultData>());
        Assert.Single(random.IntDraws);

        missing = false;
        Spin(chest, 100);
        Assert.Equal("COINS:1000", Text(chest.m_rewards));
        // The bundle is reported missing again, yet the spin still wins, because m_IsDownloaded
        // stays set once the check has passed.
        missing = true;
        Spin(chest, 100);
        Assert.True(chest.m_IsDownloaded);
        Assert.Equal("COINS:1000", Text(chest.m_rewards));
    }

    [Fact]
    public void The_spin_pays_its_rewards_into_both_balances_once_and_hands_the_spin_no_win()
    {
        // Factor 10 on a bet of 1,000 makes 10,000 coins or 100 gems; the share of 0.5 gives 5,000
        // coins and 50 gems.
        var chest = Chest(new ScriptedRandom([0.5f], [0, 3, 0]), [0, 0, 1], gemValue: 100);
        var (coins, gems) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
        Spin(chest, 1_000);

        Assert.Equal(0, chest.getReward());
        // The repeated call must neither credit the balances again nor report a second event.
        Assert.Equal(0, chest.getReward());

        Assert.Equal((coins + 5_000, gems + 50), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        var (tag, parameters) = Assert.Single(analytics.Events);
        Assert.Equal(MagicalChestSideExperience.EVENT_REPORT, tag);
        Assert.Equal(new Dictionary<string, string?> { ["coin_reward"] = "5000", ["gem_reward"] = "50" }, parameters);
    }

    [Fact]
    public void A_spin_without_reward_or_with_a_reward_of_nothing_reports_no_event()
    {
        // The first spin misses on 3. The second wins, but its one factor is 0, so it has a reward
        // of 0 coins; neither may report an event.
        var chest = Chest(new ScriptedRandom([], [3, 0, 0, 0]), factors: [new(0, 1)]);
        var balance = rig.Player.getBalance();

        Spin(chest, 100);
        chest.getReward();
        Spin(chest, 100);
        chest.getReward();

        Assert.Equal("COINS:0", Text(chest.m_rewards));
        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Empty(analytics.Events);
    }

    // Mends: a block without factors pays nothing on a winning spin, a negative factor pays 0; both are logged.
    [Theory]
    [InlineData(false, "", "no reward factors")]
    [InlineData(true, "COINS:0", "negative COINS reward")]
    public void A_block_that_cannot_size_a_reward_pays_nothing_and_is_logged(bool negative, string expected, string logged)
    {
        // A factor of -20 would turn the bet of 100 into -2,000 coins; the reward is kept with
        // amount 0, so the balance can't fall. An empty factor list leaves no reward at all.
        var chest = Chest(new ScriptedRandom([], [0, 0, 0]), factors: negative ? [new(-20, 1)] : []);
        var balance = rig.Player.getBalance();

        Spin(chest, 100);
        chest.getReward();

        Assert.Equal(expected, Text(chest.m_rewards));
        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Contains(log.Errors, e => e.Contains(logged, StringComparison.Ordinal) && e.Contains(rig.Settings.machineTag!, StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_train_comes_whatever_the_number_once_and_a_force_without_the_bundle_is_cleared()
    {
        // The 7s are chance numbers that miss, so the first train below can come from the force
        // alone, and the second spin shows that the force was used up.
        var random = new ScriptedRandom([], [7, 0, 0, 7, 0, 0, 7, 7]);
        var train = Train(random);

        train.ShouldForceWin = true;
        var grid = Spin(train, 100);
        Assert.Equal("COINS:1000", Text(Assert.Single(grid.GetSideExperiencesResultData().OfType<MoneyTrainSideExperienceResultData>()).Rewards));
        Assert.False(train.ShouldForceWin);

        Spin(train, 100);
        Assert.Empty(train.m_rewards);

        var missing = new MoneyTrainSideExperience(rig.Settings, new ScriptedRandom([], [7, 7]), log.Log, analytics) { NeedsDownload = _ => true, ShouldForceWin = true };
        Spin(missing, 100);
        Assert.Empty(missing.m_rewards);
        Assert.False(missing.ShouldForceWin);
        missing.NeedsDownload = _ => false;
        // The bundle is present now, but the force was cleared by the spin before, so it isn't
        // saved up for later.
        Spin(missing, 100);
        Assert.Empty(missing.m_rewards);
    }

    [Theory]
    [InlineData(RareRewardSideExperience.eRewardType.GEMS, 250L, "250 GEMS")]
    [InlineData(RareRewardSideExperience.eRewardType.COINS, 2_500_000L, "2.5M COINS")]
    public void A_reward_reads_as_its_short_amount_and_kind(RareRewardSideExperience.eRewardType kind, long amount, string text) =>
        Assert.Equal(text, new RareRewardSideExperience.Reward(kind, amount).ToString());
}

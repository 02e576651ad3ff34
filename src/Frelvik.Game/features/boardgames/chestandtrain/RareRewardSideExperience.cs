using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The draw and payout shared by the magical chest and the money train: on every spin, once the
/// feature's bundle is on the device, one chance in the block's odds of coins, gems or both, sized
/// by the spin's total bet and a drawn factor. The reward goes straight into the player's balances
/// from <see cref="getReward"/> (inside the spin's one commit), never into the spin's win, and at
/// most once a spin (a cascading machine asks on every step). Nothing is kept between visits.
/// </summary>
public abstract partial class RareRewardSideExperience : SideExperienceAbstract
{
    public const string COIN_REWARD_PARAMETER = "coin_reward";
    public const string GEM_REWARD_PARAMETER = "gem_reward";

    // The coins' share of a draw of both kinds.
    public const float MIN_COINS_SHARE = 0.3f;
    public const float MAX_COINS_SHARE = 0.5f;

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly IAnalytics? analytics;

    protected RareRewardSideExperience(MachineSettings machineSettings, WeightedValue[]? factors, IRandomSource random, EngineLog log, IAnalytics? analytics)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_machineSettings = machineSettings;
        m_rewardFactorWeightedValues = [.. factors ?? []];
        this.random = random;
        this.log = log;
        this.analytics = analytics;
    }

    /// <summary>The kinds of one reward; a draw of both kinds makes a coins and a gems reward.</summary>
    public enum eRewardType
    {
        COINS = 0,
        GEMS = 1,
        COINS_AND_GEMS = 2,
    }

    public MachineSettings m_machineSettings { get; }

    /// <summary>This spin's rewards, coins before gems; cleared by the next draw.</summary>
    public List<Reward> m_rewards { get; } = [];

    public WeightedValue[] m_rewardFactorWeightedValues { get; }

    /// <summary>The feature's bundle is current on the device; once true it stays true.</summary>
    public bool m_IsDownloaded { get; private set; }

    public bool m_alreadyGrantReward { get; private set; }

    public IPlayer? m_player { get; private set; }

    /// <summary>
    /// Whether a bundle still needs downloading; by default the bundle service's answer (no
    /// service, as in the simulator: nothing to download, so the bundle counts as present).
    /// </summary>
    public Func<string, bool> NeedsDownload { get; set; } = DefaultNeedsDownload;

    /// <summary>The feature's content bundle.</summary>
    public abstract string BundleName { get; }

    /// <summary>The analytics event of a paid reward.</summary>
    public abstract string EventName { get; }

    /// <summary>One chance in this many a spin, read from the block at every draw.</summary>
    protected abstract int Odds { get; }

    /// <summary>The block's kind weights in list order, read at every draw.</summary>
    protected abstract IEnumerable<int> KindWeights { get; }

    /// <summary>Whether this draw is granted whatever the chance number says (the train's force).</summary>
    protected virtual bool IsForced => false;

    public override void OnSetPlayer(IPlayer player) => m_player = player;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        modifyResultSet(resultSet, totalBet);
    }

    /// <summary>Pays this spin's rewards into the balances the first time it is asked; always 0 to the spin's win.</summary>
    public override long getReward()
    {
        if (m_alreadyGrantReward)
        {
            return 0;
        }

        m_alreadyGrantReward = true;
        handleReward();
        return 0;
    }

    /// <summary>The spin's whole step: the bundle check, the draw and the spin's record (empty when nothing was drawn).</summary>
    public void modifyResultSet(ResultSet resultSet, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_IsDownloaded && !NeedsDownload(BundleName))
        {
            m_IsDownloaded = true;
        }

        m_alreadyGrantReward = false;
        initRewards(totalBet);
        resultSet.AddSideExperienceResultData(NewRecord(m_rewards));
    }

    /// <summary>The record of this spin, holding the feature's own reward list.</summary>
    protected abstract ISideExperienceResultData NewRecord(List<Reward> rewards);

    /// <summary>Called at the end of every draw (the train clears its force there).</summary>
    protected virtual void OnDrawn()
    {
    }

    /// <summary>The draw of this spin's rewards at <paramref name="totalBet"/>.</summary>
    public void initRewards(long totalBet)
    {
        m_rewards.Clear();
        var number = random.Next(0, Math.Max(1, Odds));
        if (m_IsDownloaded && (number == 0 || IsForced))
        {
            Draw(totalBet);
        }

        OnDrawn();
    }

    private void Draw(long totalBet)
    {
        var position = KindPosition();
        var gemBase = m_machineSettings.data.premiumCoinConfigurations.ConvertRegularCoinsToPremiumCoins(totalBet);
        if (m_rewardFactorWeightedValues.Length == 0)
        {
            Error("has no reward factors; the spin pays nothing");
            return;
        }

        long factor = FactorPick().value;
        if (gemBase < 1)
        {
            position = (int)eRewardType.COINS;
        }

        switch (position)
        {
            case (int)eRewardType.COINS_AND_GEMS:
                var share = random.Range(MIN_COINS_SHARE, MAX_COINS_SHARE);
                Add(eRewardType.COINS, Truncated(share * totalBet * factor));
                Add(eRewardType.GEMS, Truncated((1f - share) * gemBase * factor));
                break;
            case (int)eRewardType.GEMS:
                Add(eRewardType.GEMS, Product(gemBase, factor));
                break;
            case (int)eRewardType.COINS:
                Add(eRewardType.COINS, Product(totalBet, factor));
                break;
        }
    }

    private void Add(eRewardType kind, long amount)
    {
        if (amount < 0)
        {
            Error($"drew a negative {kind} reward ({amount}); it pays 0");
            amount = 0;
        }

        m_rewards.Add(new Reward(kind, amount));
    }

    /// <summary>Credits each reward to its balance and reports the event when anything was paid.</summary>
    public void handleReward()
    {
        long coins = 0;
        long gems = 0;
        foreach (var reward in m_rewards)
        {
            if (reward.Type == eRewardType.COINS)
            {
                m_player?.addBalance(reward.Amount);
                coins = reward.Amount;
            }
            else if (reward.Type == eRewardType.GEMS)
            {
                m_player?.addPremiumBalance(reward.Amount);
                gems = reward.Amount;
            }
        }

        if (coins >= 1 || gems >= 1)
        {
            (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(EventName,
            [
                new(COIN_REWARD_PARAMETER, coins.ToString(CultureInfo.InvariantCulture)),
                new(GEM_REWARD_PARAMETER, gems.ToString(CultureInfo.InvariantCulture)),
            ]);
        }
    }

    // A number 1 .. the sum of the weights, walked down; -1 when there is no weight at all.
    private int KindPosition()
    {
        long sum = 0;
        var weights = KindWeights.ToArray();
        foreach (var weight in weights)
        {
            sum += Math.Max(0, weight);
        }

        if (sum <= 0)
        {
            return -1;
        }

        long k = random.Next(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            k -= Math.Max(0, weights[i]);
            if (k < 1)
            {
                return i;
            }
        }

        return -1;
    }

    // A number 0 .. total weight − 1; the first entry whose running sum exceeds it; the first entry when every weight is 0.
    private WeightedValue FactorPick()
    {
        long total = 0;
        foreach (var value in m_rewardFactorWeightedValues)
        {
            total += Math.Max(0, value.weight);
        }

        if (total <= 0)
        {
            return m_rewardFactorWeightedValues[0];
        }

        long k = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var value in m_rewardFactorWeightedValues)
        {
            running += Math.Max(0, value.weight);
            if (k < running)
            {
                return value;
            }
        }

        return m_rewardFactorWeightedValues[0];
    }

    private void Error(string what) => log.Error($"{m_machineSettings.machineTag}: the {EventName} reward {what}");

    // Whole coins of a product, kept inside the 64-bit range (a negative product stays negative, to be refused).
    private static long Product(long amount, long factor)
    {
        var product = (Int128)amount * factor;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }

    // A single-precision amount truncated toward zero, kept inside the 64-bit range.
    private static long Truncated(float amount) =>
        float.IsNaN(amount) ? 0 : amount >= 9.2233715E+18f ? long.MaxValue : amount <= -9.2233715E+18f ? long.MinValue : (long)amount;

    private static bool DefaultNeedsDownload(string bundle) => AssetBundleManager.Slot.ValueOrNull?.needToDownloadAssetBundle(bundle) ?? false;
}

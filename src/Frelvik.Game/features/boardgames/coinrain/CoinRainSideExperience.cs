using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// The coin rain: on a paid spin, one chance in <c>onceEveryXSpins</c> pays <c>totalBetModifier</c>
/// times the stake (formed in single precision, cut to a multiple of ten), when that reaches 100
/// coins. Free spins take no stake, so they never rain. The reward is added to the spin's win.
/// </summary>
public sealed class CoinRainSideExperience : SideExperienceAbstract
{
    public const string EVENT_TAG = "COIN_RAIN";
    public const long MINIMUM_REWARD = 100;

    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;

    public CoinRainSideExperience(IRandomSource random, EngineLog? log = null, IAnalytics? analytics = null)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.analytics = analytics;
        coinRainOdds = new CoinRainSideExperienceOdds(log);
    }

    /// <summary>The feature for a line or cascade machine's spin service.</summary>
    public static CoinRainSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new CoinRainSideExperience(context.Random, context.Log);
    }

    public CoinRainSideExperienceOdds coinRainOdds { get; }

    /// <summary>The stake of the current spin.</summary>
    public long totalBets { get; private set; }

    public bool experienceComplete { get; private set; }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => coinRainOdds;

    /// <summary>The rain a stake pays: modifier × stake in single precision, truncated, cut to a multiple of ten.</summary>
    public static long RewardFor(long stake, float modifier) => (long)(modifier * (float)stake) / 10 * 10;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        totalBets = spentTotalBet;
        if (random.Next(0, coinRainOdds.onceEveryXSpins) != 0)
        {
            return;
        }

        var reward = getReward();
        if (reward < MINIMUM_REWARD)
        {
            return;
        }

        experienceComplete = true;
        resultSet.AddSideExperienceResultData(new CoinRainSideExperienceResultData(reward));
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(EVENT_TAG, [new("winAmount", reward.ToString(CultureInfo.InvariantCulture))]);
    }

    public override bool canCompleteExperience() => experienceComplete;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => RewardFor(totalBets, coinRainOdds.totalBetModifier);

    public override void Reset()
    {
        totalBets = 0;
        experienceComplete = false;
    }
}

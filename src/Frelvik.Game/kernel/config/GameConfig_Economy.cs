/*
 * Serves the economy numbers of the build and answers lookups of stages, ad placements and the
 * connect reward. Most members read the values object at each call, so they hold no copy that
 * could go stale. The lookups use dictionaries that OnCreated fills, so before it has run they
 * find nothing.
 */
namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfig
{
    public float collectHoursDuration => values.collectHourDuration;

    public float collectCoinStoreHoursDuration => values.collectCoinStoreHourDuration;

    public int AppHourlyCollectValue => values.appHourlyCollectValue;

    public int AppHourlyCollectRiseValue => values.appHourlyCollectRiseValue;

    public int FACEBOOK_CONNECT_REWARD_LEVEL_MULTIPLIER => values.facebookConnectRewardLevelMultiplier;

    public float COLLECT_COMPONENT_BONUS_MULTIPLIER => values.collectComponentBonusMultiplier;

    public int NUM_OF_COLLECT_REQUIRED_FOR_BONUS => values.numberOfCollectsRequiredForBonus;

    public long MaxRefreshGems => values.maxRefreshGems;

    public int SecondsPerEpoch => values.secondsPerEpoch;

    public int GemsPerEpoch => values.gemsPerEpoch;

    public int STARTING_BALANCE => values.startingBalance;

    public int STARTING_PREMIUM_BALANCE => values.startingPremiumBalance;

    public int STARTING_PREMIUM_REFRESH_BALANCE => values.startingPremiumRefreshBalance;

    /// <summary>
    /// The range is applied on reading and the stored value stays as it is: 3 is served as 6, 12 as
    /// 12 and 50 as 30.
    /// </summary>
    public int numberOfPacks => Math.Clamp(values._numberOfPacks, 6, 30);

    public BillingConfig billingConfiguration => values.m_billingConfiguration;

    public float MULTIPLIER_OF_BASE_SCORE_FACTOR_FOR_LEVELING =>
        values.multiplyBaseScoreNeededForLevelingBy <= 0 ? 1f : values.multiplyBaseScoreNeededForLevelingBy;

    public long getProgressiveCollectInitialValue() => values.progressiveCoinsCollectStartingValue;

    /// <summary>
    /// Either economy gives the flat amount whatever the level, and the 2020 list is consulted only
    /// when the Durmast switch is off. Otherwise level 3 with the default multiplier of 500 gives
    /// 1500.
    /// </summary>
    public int getFBConnectRewardForLevel(int level) =>
        useDurmastCasinoLevelCalculations || IS_2020_ECONOMY
            ? 10000
            : values.facebookConnectRewardLevelMultiplier * level;

    public AssetBundleConfiguration? getStageConfiguration(string stageName)
    {
        if (stageConfigurationsDictionary.TryGetValue(stageName, out var own))
        {
            return own;
        }

        // Only the first required bundle is tried, and its own requirements are not followed. With
        // requirements [A, B] and only B registered the result is null, as it is for an empty
        // list.
        return getStageRequirements(stageName) is { requiredAssetBundles: [var first, ..] }
            && stageConfigurationsDictionary.TryGetValue(first, out var required)
            ? required
            : null;
    }

    public StageRequirements? getStageRequirements(string stageName) =>
        stageRequrementsDictionary.GetValueOrDefault(stageName);

    public string getFBAudiencePlacementID(string placement)
    {
        // One Android entry is enough to make that map decide alone: a placement missing from it
        // gives an empty string, even if the iOS map has it.
        if (FBAUDIENCEANDROID_CONFIGURATION.Count > 0)
        {
            return FBAUDIENCEANDROID_CONFIGURATION.TryGetValue(placement, out var android) ? android.adPlacementId : string.Empty;
        }

        return FBAUDIENCEIOS_CONFIGURATION.TryGetValue(placement, out var ios) ? ios.adPlacementId : string.Empty;
    }
}

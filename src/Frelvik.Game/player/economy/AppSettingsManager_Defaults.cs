using Frelvik.Game.Kernel.Config;
using static Frelvik.Game.Players.Economy.StoredEconomyTables;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>
    /// Puts every setting back to its built-in value (some from the build configuration). The
    /// bet ladder of the standard economy and the tier tables come from the store when it holds
    /// the server's last ones; the 2020 and Durmast economies always use their built-in ladder.
    /// </summary>
    public void setDefaultAppModifierValues()
    {
        var config = GameConfig.data;
        HourlyBonusBaseAmountValue = config?.AppHourlyCollectValue > 0 ? config.AppHourlyCollectValue : 500;
        HourlyCoinStoreBaseAmountValue = 500;
        HourlyBonusLevelRise = config?.AppHourlyCollectRiseValue > 0 ? config.AppHourlyCollectRiseValue : 20;
        HourlyCoinStoreLevelRise = 20;
        HourlyBonusCollectInterval = config?.collectHoursDuration > 0 ? config.collectHoursDuration : 3;
        HourlyCoinStoreBonusCollectInterval = config?.collectCoinStoreHoursDuration > 0 ? config.collectCoinStoreHoursDuration : 6;
        LevelUpBaseNeededScoreFactor = 200;
        LevelUpNeededScorePow = 3;
        LevelUpBaseReward = 300;
        LevelUpRewardRise = 50;
        LevelUpRewardDivider = 100;
        LevelUpPremiumCoinFactor = 0.001f;
        MultiplierOfBaseScoreFactorForLeveling = (int)(config?.MULTIPLIER_OF_BASE_SCORE_FACTOR_FOR_LEVELING ?? 1);
        SetDefaultBetTable();
        CompletePremiumBetList = [.. BetLadderTables.PremiumBets];
        ProgressiveCollectBonusRewardsValues = [.. RewardTables.ProgressiveCollectBonusRewards];
        ProgressiveCollectBonusMultiplier = config?.COLLECT_COMPONENT_BONUS_MULTIPLIER ?? 0;
        setDefaultBalanceTierConfiguration(null);
        setDefaultBalanceTierUpValues(null);
        TierFirstTimeBonus = 5;
    }

    /// <summary>
    /// The tier table from the server's rows (tier = position; replaces the current table unless
    /// <see cref="setTierForNextSession"/>, stored in any case), else the stored table, else the built-in one.
    /// </summary>
    public void setDefaultBalanceTierConfiguration(List<BalanceTierDefinitions>? serverTiers)
    {
        if (serverTiers != null)
        {
            if (!setTierForNextSession)
            {
                BalanceTiersDefinitionsList = serverTiers;
            }

            Store(BALANCE_TIER_LIST_JSON, EncodeTiers(serverTiers), TIER_REQUEST_TAG);
            return;
        }

        BalanceTiersDefinitionsList = ReadStored(BALANCE_TIER_LIST_JSON, TIER_REQUEST_TAG, DecodeTiers) ?? [.. BalanceTierTables.BuiltIn];
    }

    /// <summary>
    /// The tier-up values from the server's list (pair = position, value), else the stored list,
    /// else tier 0 → 0 and tier i → the upper balance of tier i − 1 of the current table.
    /// </summary>
    public void setDefaultBalanceTierUpValues(List<long>? serverValues)
    {
        if (serverValues != null)
        {
            if (!setTierForNextSession)
            {
                BalanceTierUpDefinitionsList = Indexed(serverValues);
            }

            Store(BALANCE_TIER_UP_VALUES, EncodeTierUpValues(serverValues), TIER_REQUEST_TAG);
            return;
        }

        var stored = ReadStored(BALANCE_TIER_UP_VALUES, TIER_REQUEST_TAG, DecodeTierUpValues);
        var tiers = BalanceTiersDefinitionsList;
        BalanceTierUpDefinitionsList = Indexed(stored ?? tiers.Select((_, i) => i == 0 ? 0 : tiers[i - 1].maxBalance).ToList());
    }

    private static List<KeyValuePair<int, long>> Indexed(List<long> values) =>
        values.Select((value, i) => new KeyValuePair<int, long>(i, value)).ToList();

    private void SetDefaultBetTable()
    {
        MinimalBetPerLevelDictionary = null;
        switch (LevelComponent.economy)
        {
            case BuildEconomy.Economy2020:
                CompleteBetUnlockSortedDictionary = [.. BetLadderTables.Economy2020];
                break;
            case BuildEconomy.Durmast:
                CompleteBetUnlockSortedDictionary = [.. BetLadderTables.Durmast];
                MinimalBetPerLevelDictionary = [.. BetLadderTables.DurmastMinimalBetPerLevel];
                break;
            default:
                CompleteBetUnlockSortedDictionary = ReadStored(BET_UNLOCK_DICTIONARY, null, DecodeBetLadder) ?? [.. BetLadderTables.Standard];
                break;
        }
    }
}

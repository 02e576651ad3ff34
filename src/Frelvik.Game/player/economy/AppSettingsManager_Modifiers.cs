/*
 * Copies server modifier values onto the economy properties of this class through one switch over
 * the key. ApplyReply calls it only when the reply's "success" is true, before the tables are
 * applied, so a key the reply leaves out keeps its current value. In the standard economy
 * LevelComponent reads the level-up properties at each query, so a new value counts from the next
 * one.
 */
using System.Text.Json.Nodes;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>Sets the property of each key of "appModifiersInfo" that names one; other keys are ignored.</summary>
    private void ApplyModifiers(JsonObject modifiers)
    {
        foreach (var (key, value) in modifiers)
        {
            switch (key)
            {
                case "hourly_bonus_base_amount_value": HourlyBonusBaseAmountValue = ReplyReader.Int(value, key); break;
                case "hourly_bonus_level_rise": HourlyBonusLevelRise = ReplyReader.Int(value, key); break;
                case "hourly_bonus_collect_interval": HourlyBonusCollectInterval = (float)ReplyReader.Double(value, key); break;
                case "hourly_coin_store_bonus_base_amount_value": HourlyCoinStoreBaseAmountValue = ReplyReader.Int(value, key); break;
                case "hourly_coin_store_bonus_level_rise": HourlyCoinStoreLevelRise = ReplyReader.Int(value, key); break;
                case "hourly_coin_store_bonus_collect_interval": HourlyCoinStoreBonusCollectInterval = (float)ReplyReader.Double(value, key); break;
                // Despite its key, this value goes to the progressive collect multiplier, not to
                // the hourly base amount.
                case "hourly_bonus_base_multiplier_amount_value": ProgressiveCollectBonusMultiplier = (float)ReplyReader.Double(value, key); break;
                // In the standard economy a level needs (level^pow − (level − 1)^pow) × factor ×
                // multiplier: pow 2, factor 100 and multiplier 1 give level 3 (9 − 4) × 100 = 500
                // XP.
                case "level_up_base_needed_score_factor": LevelUpBaseNeededScoreFactor = ReplyReader.Int(value, key); break;
                case "level_up_needed_score_pow": LevelUpNeededScorePow = ReplyReader.Int(value, key); break;
                case "multiplier_of_base_score_factor_for_leveling": MultiplierOfBaseScoreFactorForLeveling = ReplyReader.Int(value, key); break;
                case "level_up_base_reward": LevelUpBaseReward = ReplyReader.Int(value, key); break;
                case "level_up_reward_rise": LevelUpRewardRise = ReplyReader.Int(value, key); break;
                // Divides the needed XP in the standard level-up bonus from level 15 on, rounded
                // down to fifties: 12345 XP with divider 10 pays 1200.
                case "level_up_reward_divider": LevelUpRewardDivider = ReplyReader.Int(value, key); break;
                case "level_up_premium_coin_factor": LevelUpPremiumCoinFactor = (float)ReplyReader.Double(value, key); break;
                case "share_checkbox_default_state": shareCheckboxDefaultState = ReplyReader.Bool(value, key); break;
                default: break;
            }
        }
    }
}

using Frelvik.Game.App;
using static Frelvik.Game.Players.PlayerPreferencesWriter;

namespace Frelvik.Game.Players;

public sealed partial class GameData
{
    /// <summary>
    /// Writes every stored field in one commit, so a crash never leaves half a save. The last
    /// played version is written as the build's version, not the field. "jackpot" is never
    /// written; the loyalty reset date only once set, the daily bonus text only when present.
    /// Does not flush the store.
    /// </summary>
    public void save() => RunInTransaction(WriteAll);

    /// <summary>Flushes the settings store to disk; the app root calls it on pause and focus loss.</summary>
    public static void SavePlayerPreferencesWriter() => PlayerPreferencesWriter.Save();

    private void WriteAll()
    {
        SetLong(BALANCE_ENTRY_TAG, balance);
        SetLong(PREMIUM_BALANCE_ENTRY_TAG, premiumBalance);
        SetLong(PREMIUM_REFRESH_BALANCE_ENTRY_TAG, premiumRefreshBalance);
        SetLong(PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG, progressiveCoinsCollectBalance);
        SetLong(SCORE_ENTRY_TAG, score);
        SetInt(LEVEL_ENTRY_TAG, level);
        SetDateTime(NEXT_COLLECT_ENTRY_TAG, nextCollectDate);
        SetDateTime(NEXT_COIN_STORE_COLLECT_ENTRY_TAG, nextCoinStoreCollectDate);
        SetDateTime(LAST_GEM_COLLECT_ENTRY_TAG, lastGemCollectDate);
        SetDateTime(LAST_PLAYED_DATE_ENTRY_TAG, lastPlayedDate);
        SetInt(CONCURRENT_DAYS_PLAYED_ENTRY_TAG, concurrentDaysPlayed);
        SetInt(NUMBER_OF_FACEBOOK_FRIENDS, numOfFacebookFriends);
        if (deviceId != null)
        {
            SetString(DEVICE_ID_ENTRY_TAG, deviceId);
        }

        SetInt(SEEN_BONUS_ENTRY_TAG, hasSeenBonus ? 1 : 0);
        SetInt(LAST_BET_ENTRY_TAG, lastBet);
        SetInt(LAST_PREMIUM_BET_ENTRY_TAG, lastPremiumBet);
        SetLong(EVENT_COUNTER_ENTRY_TAG, eventsCounter);
        SetString(LAST_PLAYED_APP_VERSION, GameConfig.Required.APP_VERSION);
        SetBool(LAST_NOTIFICATION_STATE_TAG, isNotificationOn);
        SetFloat(SOUND_EFFECT_VOLUME_TAG, soundEffectVolume);
        SetFloat(MUSIC_VOLUME_TAG, musicVolume);
        SetBool(COLLECT_INDIC_SEEN_TAG, seenCollectIndiciation);
        SetBool(TOOK_COIN_STORE_BONUS, hasTakenCoinStoreBonus);
        SetBool(PREMIUM_BET_MACHINE_INDICAITON_SEEN_TAG, seenPremiumMachineIndication);
        SetBool(PREMIUM_BET_SPIN_INDICATION_SEEN_TAG, seenPremiumCoinsSpinIndication);
        SetBool(SHOW_MACHIME_PREVIEW_SCREEN_TAG, showMachinePreviewScreen);
        SetBool(QUICK_SPIN_SELECTED_TAG, quickSpinSelected);
        SetBool(MINIMIZE_LEVEL_UP_ENTRY_TAG, minimizeLevelUpScreen);
        SetBool(MINIMIZE_STAGE_UNLOCK_ENTRY_TAG, minimizeStageUnlockScreen);
        SetBool(IS_CONNECTED_TO_FACEBOOK_ENTRY_TAG, isConnectedToFacebook);
        SetBool(BALANCE_TIER_SYSTEM_STATE, balanceTierSystemState);
        SetBool(BALANCE_TIER_SYSTEM_TUTORIAL_SEEN, hasSeenTierSystemTutorial);
        SetFloat(BALANCE_TIER_SYSTEM_PREMIUM_PERCENTAGE, balanceTierSystemPremiumPercentage);
        SetFloat(BALANCE_TIER_SYSTEM_ACCUMULATED_PREMIUM_COINS, balanceTierSystemAccumulatedPremiumCoin);
        SetLong(LOYALTY_POINTS_AMOUNT, loyaltyPointsAmount);
        SetLong(SPIN_COUNTER_TAG, spinCounter);
        if (previousLoyaltyTierResetDate != DateTime.MinValue)
        {
            SetDateTime(PREVIOUS_LOYALTY_TIER_RESET_DATE, previousLoyaltyTierResetDate);
        }

        if (dailyBonusData != null)
        {
            SetString(DAILY_BONUS_DATA_TAG, dailyBonusData);
        }
    }
}

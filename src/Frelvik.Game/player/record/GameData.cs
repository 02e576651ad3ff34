namespace Frelvik.Game.Players.Record;

/// <summary>
/// The player's stored values and the settings key each one lives under (the key names are
/// fixed: the server sync, the migration and the request fields use them too). Owned by the one
/// <see cref="Player"/>, which changes the fields and calls <see cref="save"/> after every change.
/// Keys are written without a request tag, so each stored name is the key followed by the
/// build's application id. Loop thread only.
/// </summary>
public sealed partial class GameData
{
    public const string BALANCE_ENTRY_TAG = "balance";
    public const string COLLECT_INDIC_SEEN_TAG = "collectIndicSeen";
    public const string PREMIUM_BALANCE_ENTRY_TAG = "premium_balance";
    public const string PREMIUM_REFRESH_BALANCE_ENTRY_TAG = "premiumRefreshBalance";
    public const string PREMIUM_BET_MACHINE_INDICAITON_SEEN_TAG = "premuim_bet_machine_indication";
    public const string PREMIUM_BET_SPIN_INDICATION_SEEN_TAG = "premium_bet_spin_indication";
    public const string SCORE_ENTRY_TAG = "score";
    public const string LEVEL_ENTRY_TAG = "level";
    public const string LAST_BET_ENTRY_TAG = "lastBet";
    public const string LAST_PREMIUM_BET_ENTRY_TAG = "lastPremiumBet";
    public const string JACKPOT_ENTRY_TAG = "jackpot";
    public const string NEXT_COLLECT_ENTRY_TAG = "nextCollectDate";
    public const string NEXT_COIN_STORE_COLLECT_ENTRY_TAG = "nextCoinStoreCollectDate";
    public const string LAST_GEM_COLLECT_ENTRY_TAG = "lastGemCollectDate";
    public const string LAST_PROGRESSIVE_COINS_COLLECT_ENTRY_TAG = "lastProgressiveCoinCollectDate";
    public const string PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG = "progressiveCoinCollectAmount";
    public const string LAST_PLAYED_DATE_ENTRY_TAG = "lastPlayedDate";
    public const string CONCURRENT_DAYS_PLAYED_ENTRY_TAG = "concurrentDaysPlayed";
    public const string NUMBER_OF_FACEBOOK_FRIENDS = "NumOfFBFriends";
    public const string DEVICE_ID_ENTRY_TAG = "deviceId";
    public const string SEEN_BONUS_ENTRY_TAG = "hasSeenBonus";
    public const string TOOK_COIN_STORE_BONUS = "hasTakenCoinStoreBonus";
    public const string EVENT_COUNTER_ENTRY_TAG = "eventCounter";
    public const string LAST_PLAYED_APP_VERSION = "lastPlayedAppVersion";
    public const string LAST_NOTIFICATION_STATE_TAG = "lastNotificationStateTag";
    public const string SOUND_EFFECT_VOLUME_TAG = "soundEffectVolume";
    public const string MUSIC_VOLUME_TAG = "musicVolume";
    public const string SPIN_COUNTER_TAG = "spinId";
    public const string SHOW_MACHIME_PREVIEW_SCREEN_TAG = "showPreviewScreen";
    public const string QUICK_SPIN_SELECTED_TAG = "quickSpinSelected";
    public const string DAILY_BONUS_DATA_TAG = "dailyBonusData";
    public const string MINIMIZE_LEVEL_UP_ENTRY_TAG = "minimizeLevelUp";
    public const string MINIMIZE_STAGE_UNLOCK_ENTRY_TAG = "minimizeStageUnlock";
    public const string IS_CONNECTED_TO_FACEBOOK_ENTRY_TAG = "isConnectedToFB";
    public const string BALANCE_TIER_SYSTEM_STATE = "balanceTierSystemState";
    public const string BALANCE_TIER_SYSTEM_TUTORIAL_SEEN = "balanceTierSystemTutorialSeen";
    public const string BALANCE_TIER_SYSTEM_PREMIUM_PERCENTAGE = "balanceTierSystemPremiumPercentage";
    public const string BALANCE_TIER_SYSTEM_ACCUMULATED_PREMIUM_COINS = "balanceTierSystemAccumulatedPremiumCoins";
    public const string BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE = "balanceTierSystemNextSessionState";
    public const string BALANCE_TIER_SYSTEM_NEXT_SESSION_GEM_PERCENTAGE = "balanceTierSystemNextSessionGemPercentage";
    public const string LOYALTY_POINTS_AMOUNT = "loyaltyPointsAmount";
    public const string PREVIOUS_LOYALTY_TIER_RESET_DATE = "previousLoyaltyTierResetDate";

    public const int INITIAL_LEVEL = 1;
    public const int INITIAL_SCORE = 0;
    public const long INITIAL_DEFAULT_JACKPOT = 1000000;
}

using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    private readonly StoredKeySequence savedKeys = new();
    private Action? writeAll;
    private Action? writeFields;

    /// <summary>
    /// Writes the stored fields in one commit, so a crash never leaves half a save. When
    /// balance, premium balance, score, level, loyalty points or the next collect date changed
    /// since the store last held them, the event counter rises by one in the same commit. The last
    /// played version is written as the build's version, not the field. "jackpot" is never
    /// written; the loyalty reset date only once set, the daily bonus text only when present.
    /// Only values that differ from what the store is known to hold since the last load or save
    /// are written (see <see cref="StoredKeySequence"/>). Inside a <see cref="PlayerCommit"/> the
    /// change is counted at once and the writes wait for the end of the action, so an action
    /// that changes the record several times stores it once. Into a store that keeps nothing
    /// (<see cref="IDiscardingSettingsStore"/>) nothing is written. Does not flush the store.
    /// </summary>
    public void save()
    {
        // A store that keeps nothing would take none of the writes; the change is still counted.
        // Kept small (the writes are a method of their own), so the saves of a spin inline it.
        if (StoreDiscards)
        {
            if (syncedChanged != SyncedValue.None)
            {
                CountSyncedChange();
            }

            return;
        }

        SaveToStore();
    }

    private void SaveToStore()
    {
        if (PlayerCommit.Defer(this))
        {
            CountSyncedChange();
            return;
        }

        writeAll ??= WriteAll;
        try
        {
            RunInTransaction(writeAll);
        }
        catch
        {
            // Whatever of it the store took is undone: the next save writes every value.
            savedKeys.Forget();
            throw;
        }
    }

    /// <summary>Writes what a deferred save left, inside the action's commit; see <see cref="PlayerCommit"/>.</summary>
    internal void WriteDeferred()
    {
        writeFields ??= WriteFields;
        savedKeys.Begin();
        writeFields();
    }

    /// <summary>Learns which stored values the store holds, after a load.</summary>
    private void SeedSavedKeys()
    {
        writeFields ??= WriteFields;
        savedKeys.Seed(writeFields);
    }

    /// <summary>Flushes the settings store to disk; the app root calls it on pause and focus loss.</summary>
    public static void SavePlayerPreferencesWriter() => PlayerPreferencesWriter.Save();

    private void WriteAll()
    {
        CountSyncedChange();
        savedKeys.Begin();
        WriteFields();
    }

    private void WriteFields()
    {
        var keys = savedKeys;
        keys.SetLong(BALANCE_ENTRY_TAG, balance);
        keys.SetLong(PREMIUM_BALANCE_ENTRY_TAG, premiumBalance);
        keys.SetLong(PREMIUM_REFRESH_BALANCE_ENTRY_TAG, premiumRefreshBalance);
        keys.SetLong(PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG, progressiveCoinsCollectBalance);
        keys.SetLong(SCORE_ENTRY_TAG, score);
        keys.SetInt(LEVEL_ENTRY_TAG, level);
        keys.SetDateTime(NEXT_COLLECT_ENTRY_TAG, nextCollectDate);
        keys.SetDateTime(NEXT_COIN_STORE_COLLECT_ENTRY_TAG, nextCoinStoreCollectDate);
        keys.SetDateTime(LAST_GEM_COLLECT_ENTRY_TAG, lastGemCollectDate);
        keys.SetDateTime(LAST_PLAYED_DATE_ENTRY_TAG, lastPlayedDate);
        keys.SetInt(CONCURRENT_DAYS_PLAYED_ENTRY_TAG, concurrentDaysPlayed);
        keys.SetInt(NUMBER_OF_FACEBOOK_FRIENDS, numOfFacebookFriends);
        if (deviceId != null)
        {
            keys.SetString(DEVICE_ID_ENTRY_TAG, deviceId);
        }

        keys.SetInt(SEEN_BONUS_ENTRY_TAG, hasSeenBonus ? 1 : 0);
        keys.SetInt(LAST_BET_ENTRY_TAG, lastBet);
        keys.SetInt(LAST_PREMIUM_BET_ENTRY_TAG, lastPremiumBet);
        keys.SetLong(EVENT_COUNTER_ENTRY_TAG, eventsCounter);
        keys.SetString(LAST_PLAYED_APP_VERSION, GameConfig.Required.APP_VERSION);
        keys.SetBool(LAST_NOTIFICATION_STATE_TAG, isNotificationOn);
        keys.SetFloat(SOUND_EFFECT_VOLUME_TAG, soundEffectVolume);
        keys.SetFloat(MUSIC_VOLUME_TAG, musicVolume);
        keys.SetBool(COLLECT_INDIC_SEEN_TAG, seenCollectIndiciation);
        keys.SetBool(TOOK_COIN_STORE_BONUS, hasTakenCoinStoreBonus);
        keys.SetBool(PREMIUM_BET_MACHINE_INDICAITON_SEEN_TAG, seenPremiumMachineIndication);
        keys.SetBool(PREMIUM_BET_SPIN_INDICATION_SEEN_TAG, seenPremiumCoinsSpinIndication);
        keys.SetBool(SHOW_MACHIME_PREVIEW_SCREEN_TAG, showMachinePreviewScreen);
        keys.SetBool(QUICK_SPIN_SELECTED_TAG, quickSpinSelected);
        keys.SetBool(MINIMIZE_LEVEL_UP_ENTRY_TAG, minimizeLevelUpScreen);
        keys.SetBool(MINIMIZE_STAGE_UNLOCK_ENTRY_TAG, minimizeStageUnlockScreen);
        keys.SetBool(IS_CONNECTED_TO_FACEBOOK_ENTRY_TAG, isConnectedToFacebook);
        keys.SetBool(BALANCE_TIER_SYSTEM_STATE, balanceTierSystemState);
        keys.SetBool(BALANCE_TIER_SYSTEM_TUTORIAL_SEEN, hasSeenTierSystemTutorial);
        keys.SetFloat(BALANCE_TIER_SYSTEM_PREMIUM_PERCENTAGE, balanceTierSystemPremiumPercentage);
        keys.SetFloat(BALANCE_TIER_SYSTEM_ACCUMULATED_PREMIUM_COINS, balanceTierSystemAccumulatedPremiumCoin);
        keys.SetLong(LOYALTY_POINTS_AMOUNT, loyaltyPointsAmount);
        keys.SetLong(SPIN_COUNTER_TAG, spinCounter);
        if (previousLoyaltyTierResetDate != DateTime.MinValue)
        {
            keys.SetDateTime(PREVIOUS_LOYALTY_TIER_RESET_DATE, previousLoyaltyTierResetDate);
        }

        if (dailyBonusData != null)
        {
            keys.SetString(DAILY_BONUS_DATA_TAG, dailyBonusData);
        }
    }
}

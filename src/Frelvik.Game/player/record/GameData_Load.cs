using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    /// <summary>
    /// Reads the store into the fields. A field whose key is absent keeps its current value
    /// (some absent keys get the current value written, as a first run needs), so a second load
    /// after a server sync only replaces what the store holds. A stored value that cannot be read
    /// (reported by the reader) or breaks its bounds (<see cref="PlayerValueRules"/>) is damage:
    /// the field keeps its value too, and the damaged keys are written anew with it. Damage found
    /// by the first load marks the store damaged, as an emptied store is: see <see cref="OnDamage"/>.
    /// </summary>
    public void load()
    {
        RunInTransaction(ReadAll);
        Log.Info("Player <color=blue>" + deviceId + "</color> data loaded");
    }

    private void ReadAll()
    {
        damagedKeys.Clear();
        balance = ReadAmount(BALANCE_ENTRY_TAG, balance);
        premiumBalance = ReadAmount(PREMIUM_BALANCE_ENTRY_TAG, premiumBalance);
        premiumRefreshBalance = ReadAmount(PREMIUM_REFRESH_BALANCE_ENTRY_TAG, premiumRefreshBalance);

        // Never written by the record, so an unreadable one is no damage it could mend.
        jackpot = TryGetLong(JACKPOT_ENTRY_TAG, out var storedJackpot) ? storedJackpot : jackpot;
        score = ReadAmount(SCORE_ENTRY_TAG, score);
        level = ReadLevel(level);
        lastBet = Read(LAST_BET_ENTRY_TAG, lastBet);
        lastPremiumBet = Read(LAST_PREMIUM_BET_ENTRY_TAG, lastPremiumBet);
        nextCollectDate = Read(NEXT_COLLECT_ENTRY_TAG, nextCollectDate);
        lastGemCollectDate = Read(LAST_GEM_COLLECT_ENTRY_TAG, lastGemCollectDate);
        progressiveCoinsCollectBalance = ReadCollectBalance();
        nextCoinStoreCollectDate = Read(NEXT_COIN_STORE_COLLECT_ENTRY_TAG, nextCoinStoreCollectDate);
        lastPlayedDate = Read(LAST_PLAYED_DATE_ENTRY_TAG, lastPlayedDate);
        concurrentDaysPlayed = Read(CONCURRENT_DAYS_PLAYED_ENTRY_TAG, concurrentDaysPlayed);
        numOfFacebookFriends = Read(NUMBER_OF_FACEBOOK_FRIENDS, numOfFacebookFriends);

        // Stored as an integer but, unlike the flags, any value other than 0 reads as seen.
        hasSeenBonus = TryGetInt(SEEN_BONUS_ENTRY_TAG, out var seenBonus) ? seenBonus != 0 : Unreadable(SEEN_BONUS_ENTRY_TAG, hasSeenBonus);
        eventsCounter = ReadOrWriteCounter(EVENT_COUNTER_ENTRY_TAG, eventsCounter);
        ReadDeviceId();
        if (!HasKey(LAST_PLAYED_APP_VERSION))
        {
            SetString(LAST_PLAYED_APP_VERSION, GameConfig.Required.APP_VERSION);
        }

        lastPlayedAppVersion = ReadText(LAST_PLAYED_APP_VERSION, lastPlayedAppVersion) ?? lastPlayedAppVersion;
        ReadSettingsAndFlags();
        balanceTierSystemState = Read(BALANCE_TIER_SYSTEM_STATE, balanceTierSystemState);
        hasSeenTierSystemTutorial = Read(BALANCE_TIER_SYSTEM_TUTORIAL_SEEN, hasSeenTierSystemTutorial);
        balanceTierSystemPremiumPercentage = Read(BALANCE_TIER_SYSTEM_PREMIUM_PERCENTAGE, balanceTierSystemPremiumPercentage);
        balanceTierSystemAccumulatedPremiumCoin = Read(BALANCE_TIER_SYSTEM_ACCUMULATED_PREMIUM_COINS, balanceTierSystemAccumulatedPremiumCoin);
        loyaltyPointsAmount = ReadAmount(LOYALTY_POINTS_AMOUNT, loyaltyPointsAmount);
        previousLoyaltyTierResetDate = Read(PREVIOUS_LOYALTY_TIER_RESET_DATE, previousLoyaltyTierResetDate);
        spinCounter = Read(SPIN_COUNTER_TAG, spinCounter);
        var damaged = damagedKeys.Count > 0;
        if (damaged)
        {
            OnDamage();
        }

        committed = CurrentSyncedValues();
        PlayerCommit.Forget(this);
        SeedSavedKeys();
        if (damaged)
        {
            // The damaged keys were deleted: the held values go back in their place, counting no change.
            savedKeys.Begin();
            WriteFields();
        }

        loadedBefore = true;
    }

    // Missing, or damaged on a start, the collect balance takes the economy's initial value.
    private long ReadCollectBalance()
    {
        const long damaged = -1;
        var stored = HasKey(PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG) ? ReadAmount(PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG, damaged) : damaged;
        return stored != damaged ? stored
            : loadedBefore && HasKey(PROGRESSIVE_COINS_COLLECT_AMOUNT_ENTRY_TAG) ? progressiveCoinsCollectBalance
            : AppSettingsManager.Instance.getProgressiveCoinsCollectInitialValue();
    }

    private void ReadSettingsAndFlags()
    {
        isNotificationOn = ReadOrWrite(LAST_NOTIFICATION_STATE_TAG, isNotificationOn);
        soundEffectVolume = ReadOrWrite(SOUND_EFFECT_VOLUME_TAG, soundEffectVolume);
        musicVolume = ReadOrWrite(MUSIC_VOLUME_TAG, musicVolume);
        seenCollectIndiciation = ReadOrWrite(COLLECT_INDIC_SEEN_TAG, false, seenCollectIndiciation);
        hasTakenCoinStoreBonus = ReadOrWrite(TOOK_COIN_STORE_BONUS, false, hasTakenCoinStoreBonus);
        seenPremiumMachineIndication = ReadOrWrite(PREMIUM_BET_MACHINE_INDICAITON_SEEN_TAG, seenPremiumMachineIndication);
        seenPremiumCoinsSpinIndication = ReadOrWrite(PREMIUM_BET_SPIN_INDICATION_SEEN_TAG, seenPremiumCoinsSpinIndication);
        showMachinePreviewScreen = ReadOrWrite(SHOW_MACHIME_PREVIEW_SCREEN_TAG, showMachinePreviewScreen);
        quickSpinSelected = ReadOrWrite(QUICK_SPIN_SELECTED_TAG, quickSpinSelected);
        minimizeLevelUpScreen = ReadOrWrite(MINIMIZE_LEVEL_UP_ENTRY_TAG, minimizeLevelUpScreen);
        minimizeStageUnlockScreen = ReadOrWrite(MINIMIZE_STAGE_UNLOCK_ENTRY_TAG, minimizeStageUnlockScreen);
        dailyBonusData = ReadText(DAILY_BONUS_DATA_TAG, dailyBonusData);
        isConnectedToFacebook = ReadOrWrite(IS_CONNECTED_TO_FACEBOOK_ENTRY_TAG, isConnectedToFacebook);
    }

    /// <summary>
    /// Replaces the device id with a new one and stores it at once: the game server binds a
    /// device id to the first player that sends it, so a new server player needs its own (never
    /// the one it replaces, even when a run seeded as an earlier one draws it again).
    /// </summary>
    public string renewDeviceId()
    {
        var fresh = random.NextGuid().ToString("D");
        for (var draws = 1; draws < 8 && fresh == deviceId; draws++)
        {
            fresh = random.NextGuid().ToString("D");
        }

        deviceId = fresh;
        SetString(DEVICE_ID_ENTRY_TAG, fresh);
        return fresh;
    }

    private void ReadDeviceId()
    {
        if (TryGetString(DEVICE_ID_ENTRY_TAG, out var id))
        {
            deviceId = id;
            return;
        }

        // An unreadable stored id (reported by the reader) is replaced like a missing one:
        // every request needs a device id.
        deviceId = random.NextGuid().ToString("D");
        SetString(DEVICE_ID_ENTRY_TAG, deviceId);
    }
}

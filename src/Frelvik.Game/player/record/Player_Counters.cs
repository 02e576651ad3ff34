using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    public int getConcurrentDaysPlayed() => gameData.concurrentDaysPlayed;

    public void setConcurrentDaysPlayed(int days) => Change(() => gameData.concurrentDaysPlayed = days);

    public int getLastBetIndex() => gameData.lastBet;

    public void setLastBetIndex(int index) => Change(() => gameData.lastBet = index);

    /// <summary>Takes the bet index without a save of its own: the record's next save (a spin's commit) stores it.</summary>
    public void holdLastBetIndex(int index) => gameData.lastBet = index;

    public int getLastPremiumBetIndex() => gameData.lastPremiumBet;

    /// <summary>Takes the premium bet index without a save of its own: the record's next save stores it.</summary>
    public void holdLastPremiumBetIndex(int index) => gameData.lastPremiumBet = index;

    public void setLastPremiumBetIndex(int index) => Change(() => gameData.lastPremiumBet = index);

    /// <summary>Counts one event, up to <see cref="PlayerValueRules.MaxEventCounter"/>; the count goes with every sync request.</summary>
    public void increaseEventCounter() => Change(() => gameData.eventsCounter = Math.Min(gameData.eventsCounter + 1, PlayerValueRules.MaxEventCounter));

    public long getEventCounter() => gameData.eventsCounter;

    /// <summary>Counts one spin (stored under "spinId").</summary>
    public void increaseSpinCounter()
    {
        // Once per spin: written out rather than through Change, so the count makes no closure.
        gameData.spinCounter++;
        gameData.save();
    }

    public long getSpinCounter() => gameData.spinCounter;

    public string getDeviceId() => gameData.deviceId ?? "";

    /// <summary>Takes and stores a new device id (a new server player's); returns it.</summary>
    public string renewDeviceId() => gameData.renewDeviceId();

    public bool hasSeenBonus() => gameData.hasSeenBonus;

    public void setHasSeenBonus(bool flag) => Change(() => gameData.hasSeenBonus = flag);

    public string? getDailyBonusData() => gameData.dailyBonusData;

    public void setDailyBonusData(string text) => Change(() => gameData.dailyBonusData = text);

    public bool getNotificationState() => gameData.isNotificationOn;

    public void setNotificationState(bool flag) => Change(() => gameData.isNotificationOn = flag);

    public int getNumberOfFacebookFriends() => gameData.numOfFacebookFriends;

    public void setNumberOfFacebookFriends(int count) => Change(() => gameData.numOfFacebookFriends = count);

    /// <summary>The version that last saved on this device, or "0.0.0.0" before any.</summary>
    public string getLastPlayedVersion() => gameData.lastPlayedAppVersion;

    /// <summary>Moves the last played version to this build's version and saves.</summary>
    public void updateLastPlayedVersion() => Change(() => gameData.lastPlayedAppVersion = GameConfig.Required.APP_VERSION);

    private void Change(Action change)
    {
        change();
        gameData.save();
    }
}

namespace Frelvik.Game.Players.Record;

/// <summary>
/// The player as every subsystem sees it: balances, level and XP, dates, counters, settings,
/// tiers, jackpots and the owned progress records. Implemented by <see cref="Player"/>, and by
/// <see cref="SealedPlayer"/>, whose balance and level operations do nothing. Loop thread only.
/// </summary>
public partial interface IPlayer
{
    void addBalance(long change);

    void setBalance(long newBalance);

    void addPremiumBalance(long change);

    void addPremiumRefreshBalance(long change);

    void addProgressiveCollectBalance(long change);

    void setPremiumBalance(long value);

    void addLevel(int levels);

    void setLevel(int level);

    void addScore(long change);

    bool canBet(long bet);

    DateTime getNextCollectDate();

    DateTime getNextCoinStoreCollectDate();

    void setNextCollectDate(DateTime date);

    DateTime getLastGemCollectDate();

    void setLastGemCollectDate(DateTime date);

    void setLastProgressiveCoinCollectDate(DateTime date);

    long getBalance();

    long getPremiumBalance();

    long getPremiumRefreshBalance();

    long getTotalPremiumBalance();

    int getLevel();

    int getLastBetIndex();

    DateTime getLastPlayedDate();

    void setLastPlayedDate(DateTime date);

    int getConcurrentDaysPlayed();

    void setConcurrentDaysPlayed(int days);

    void setLastBetIndex(int index);

    long getScore();

    void levelUp();

    string getDeviceId();

    bool hasSeenBonus();

    void setHasSeenBonus(bool flag);

    void increaseEventCounter();

    long getEventCounter();

    string? getDailyBonusData();

    bool getBalanceTierSystemState();

    void setBalanceTierSystemState(bool on);

    float getBalanceTierSystemPremiumPercentage();

    void setBalanceTierSystemPremiumPercentage(float percentage);

    int getBalanceTier();

    string getFacebookID();

    string getLastPlayedVersion();
}

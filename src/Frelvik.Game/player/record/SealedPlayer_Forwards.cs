/*
 * Passes reads and the permitted writes of a sealed player straight to the wrapped player, without
 * holding a copy of any value. A getter therefore shows the wrapped player's present state, and a
 * setter here really changes that player, unlike the coin, level and XP operations, whose bodies
 * are empty in this class. Code that calls addBalance on a sealed player and then getBalance reads
 * the wrapped balance without that change.
 */
namespace Frelvik.Game.Players.Record;

public sealed partial class SealedPlayer
{
    /// <summary>
    /// Answered by the wrapped player, so amounts given to the empty addBalance of this class do
    /// not count towards it.
    /// </summary>
    public bool canBet(long bet) => sealedPlayer.canBet(bet);

    public DateTime getNextCollectDate() => sealedPlayer.getNextCollectDate();

    public DateTime getNextCoinStoreCollectDate() => sealedPlayer.getNextCoinStoreCollectDate();

    public void setNextCollectDate(DateTime date) => sealedPlayer.setNextCollectDate(date);

    public DateTime getLastGemCollectDate() => sealedPlayer.getLastGemCollectDate();

    public void setLastGemCollectDate(DateTime date) => sealedPlayer.setLastGemCollectDate(date);

    public void setLastProgressiveCoinCollectDate(DateTime date) => sealedPlayer.setLastProgressiveCoinCollectDate(date);

    public long getBalance() => sealedPlayer.getBalance();

    public long getPremiumBalance() => sealedPlayer.getPremiumBalance();

    public long getPremiumRefreshBalance() => sealedPlayer.getPremiumRefreshBalance();

    public long getTotalPremiumBalance() => sealedPlayer.getTotalPremiumBalance();

    public int getLevel() => sealedPlayer.getLevel();

    public int getLastBetIndex() => sealedPlayer.getLastBetIndex();

    public DateTime getLastPlayedDate() => sealedPlayer.getLastPlayedDate();

    public void setLastPlayedDate(DateTime date) => sealedPlayer.setLastPlayedDate(date);

    public int getConcurrentDaysPlayed() => sealedPlayer.getConcurrentDaysPlayed();

    public void setConcurrentDaysPlayed(int days) => sealedPlayer.setConcurrentDaysPlayed(days);

    /// <summary>
    /// Goes through to the wrapped player, so a bet index chosen through the sealed player is not
    /// private to it.
    /// </summary>
    public void setLastBetIndex(int index) => sealedPlayer.setLastBetIndex(index);

    public long getScore() => sealedPlayer.getScore();

    public string getDeviceId() => sealedPlayer.getDeviceId();

    public bool hasSeenBonus() => sealedPlayer.hasSeenBonus();

    public void setHasSeenBonus(bool flag) => sealedPlayer.setHasSeenBonus(flag);

    /// <summary>
    /// Counts on the wrapped player, so events counted through either object add to one counter.
    /// </summary>
    public void increaseEventCounter() => sealedPlayer.increaseEventCounter();

    public long getEventCounter() => sealedPlayer.getEventCounter();

    public string? getDailyBonusData() => sealedPlayer.getDailyBonusData();

    public bool getBalanceTierSystemState() => sealedPlayer.getBalanceTierSystemState();

    public void setBalanceTierSystemState(bool on) => sealedPlayer.setBalanceTierSystemState(on);

    public float getBalanceTierSystemPremiumPercentage() => sealedPlayer.getBalanceTierSystemPremiumPercentage();

    public void setBalanceTierSystemPremiumPercentage(float percentage) => sealedPlayer.setBalanceTierSystemPremiumPercentage(percentage);

    /// <summary>
    /// With a Player wrapped this is -1 while balance tiers are off, whatever tier was last set.
    /// </summary>
    public int getBalanceTier() => sealedPlayer.getBalanceTier();

    public string getFacebookID() => sealedPlayer.getFacebookID();

    public string getLastPlayedVersion() => sealedPlayer.getLastPlayedVersion();
}

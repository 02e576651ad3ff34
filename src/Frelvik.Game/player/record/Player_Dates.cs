/*
 * Reads and sets the player's dates in the shared gameData record; apart from the progressive coin
 * collect date, a setter assigns the value and then saves the record, and that save waits for the
 * action's end while a PlayerCommit action runs.
 */
namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    public DateTime getNextCollectDate() => gameData.nextCollectDate;

    public void setNextCollectDate(DateTime date)
    {
        gameData.nextCollectDate = date;
        // Must follow the assignment: outside an action, saving first would leave the new date in
        // memory only, until some later save.
        gameData.save();
    }

    public DateTime getNextCoinStoreCollectDate() => gameData.nextCoinStoreCollectDate;

    /// <summary>
    /// The counterpart of getNextCoinStoreCollectDate, despite the different word order.
    /// </summary>
    public void setNextCollectCoinStoreDate(DateTime date)
    {
        gameData.nextCoinStoreCollectDate = date;
        gameData.save();
    }

    public DateTime getLastGemCollectDate() => gameData.lastGemCollectDate;

    public void setLastGemCollectDate(DateTime date)
    {
        gameData.lastGemCollectDate = date;
        gameData.save();
    }

    public DateTime getLastPlayedDate() => gameData.lastPlayedDate;

    public void setLastPlayedDate(DateTime date)
    {
        gameData.lastPlayedDate = date;
        gameData.save();
    }

    /// <summary>The stored date of the last progressive coin collect, or the current time when none is stored.</summary>
    public DateTime getLastProgressiveCoinCollectDate() => gameData.LastProgressiveCoinsCollectDate;

    /// <summary>Writes that one date at once.</summary>
    public void setLastProgressiveCoinCollectDate(DateTime date) => gameData.LastProgressiveCoinsCollectDate = date;

    public DateTime getPreviousLoyaltyTierResetDate() => gameData.previousLoyaltyTierResetDate;

    public void setPreviousLoyaltyTierResetDate(DateTime date)
    {
        gameData.previousLoyaltyTierResetDate = date;
        gameData.save();
    }
}

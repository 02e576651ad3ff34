namespace Frelvik.Game.Players.Record;

/// <summary>Read access to the player's currencies and the dates of their collects.</summary>
public interface ICurrencyGetter
{
    long getBalance();

    long getPremiumBalance();

    long getPremiumRefreshBalance();

    long getTotalPremiumBalance();

    DateTime getNextCollectDate();

    DateTime getNextCoinStoreCollectDate();

    DateTime getLastGemCollectDate();

    long getProgressiveCoinsBalance();

    DateTime getLastProgressiveCoinCollectDate();
}

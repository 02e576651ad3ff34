using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string INBOX_PURCHASE_PLACEMENT = "INBOX";

    /// <summary>
    /// The shorter purchase road of a single-pack offer: the receipt is checked on the lobby and, once
    /// the server answers it valid and it is credited, the collect sound plays, the balances show it,
    /// a deal-button purchase hides the deal button, the rating prompt counts a purchase and the
    /// purchase is reported with the source "SINGLE_PACK". A purchase that is not credited does none of it.
    /// </summary>
    public void onPurchaseSinglePackScreen(CoinPackData pack, string reciept, string placement, string saleId) =>
        onPurchaseSinglePackScreen(pack, reciept, placement, saleId, null);

    /// <summary>The single-pack road with what the offer gives besides its pack (<paramref name="onCredited"/>), run only once the purchase is credited.</summary>
    public void onPurchaseSinglePackScreen(CoinPackData pack, string reciept, string placement, string saleId, Action? onCredited)
    {
        if (player == null)
        {
            LogManager.sharedManager.LogError("Lobby: a single-pack purchase arrived without a player; the billing manager recovers it");
            return;
        }

        StorePurchaseCheck.Begin(Object, player, pack, reciept, bought =>
        {
            onSinglePackCredited(bought, reciept, placement, saleId);
            onCredited?.Invoke();
        });
    }

    /// <summary>A pack bought from an inbox message (the message's own pack): its coins fly from the message at once, and it takes the single-pack road as "INBOX".</summary>
    public void onInboxPurchase(CoinPackData pack, string reciept, string saleId, Vector3 shootAnimationStartPosition)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (lobbyGUI is { } gui)
        {
            if (pack.totalPremiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(shootAnimationStartPosition, PURCHASE_SHOT_SECONDS, PURCHASE_SHOT_COINS);
            }

            if (pack.totalCoins > 0)
            {
                gui.shootCoinsAnimationFromPosition(shootAnimationStartPosition, PURCHASE_SHOT_SECONDS, PURCHASE_SHOT_COINS);
            }
        }

        onPurchaseSinglePackScreen(pack, reciept, INBOX_PURCHASE_PLACEMENT, saleId);
    }

    // A pack bought from an inbox message: the message's own pack, as the store records it.
    private void onInboxPackPurchase(Rewards.InboxPack pack, string reciept, string saleId, Vector3 position) =>
        onInboxPurchase(new CoinPackData(pack.ProductId, pack.Price, pack.Coins, pack.FreeCoins, pack.PremiumCoins, 0), reciept, saleId, position);

    private void onSinglePackCredited(PackSnapshot pack, string reciept, string placement, string saleId)
    {
        RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
        if (IsAlive)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
            setBalances();
            if (placement == AdManager.DEAL_BUTTON_PLACEMENT)
            {
                lobbyGUI?.HideDealButton();
            }
        }

        if (player is { } reported)
        {
            CoinStoreManager.ReportPurchase(reported, CoinStoreBillingCatalogue.ToPack(pack), reciept, CoinStoreManager.SINGLE_PACK_SOURCE, placement, saleId);
        }
    }
}

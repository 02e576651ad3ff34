using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.CardGames.VideoPoker;

// A deal the balance cannot pay: the server's no-more-coins offer when it is ready, else the coin
// store when it can show, else the alert of NO_MORE_COINS_TEXT. The offer is asked for once when the
// table starts. Its purchases are checked and credited once by the store's purchase road, as the
// store's are; the table only flies the coins and shows the new balance.
public sealed partial class VideoPokerService
{
    public const string NO_MORE_COINS_PLACEMENT = "NoMoreCoins";
    public const string NO_MORE_COINS_EVENT = "NO_MORE_COINS";

    /// <summary>The no-more-coins offer asked for when the table started; none before.</summary>
    public DynamicNoMoreCoins? dynamicNoMoreCoins { get; private set; }

    protected override void OnStart()
    {
        StartMusic(m_stageName);
        dynamicNoMoreCoins = new DynamicNoMoreCoins();
        dynamicNoMoreCoins.pollServer(player);
        Report(NO_MORE_COINS_EVENT);
    }

    private void openNoMoreCoins()
    {
        AdManager.Slot.ValueOrNull?.ShowInterstitial(NO_MORE_COINS_PLACEMENT);
        AdManager.Slot.ValueOrNull?.showPromotion(NO_MORE_COINS_PLACEMENT);
        if (dynamicNoMoreCoins is { isReadyToDisplay: true } offer && OpenDynamicOffer(offer))
        {
            return;
        }

        if (CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed == true)
        {
            tryOpenCoinStore();
            return;
        }

        if (DialogManager.Slot.ValueOrNull is not { } dialogs)
        {
            LogManager.sharedManager.LogWarnning("video poker: no dialogs to show: " + NO_MORE_COINS_TEXT);
            return;
        }

        dialogs.displayAlert(DialogManager.PURCHASE_ALERT, NO_MORE_COINS_TEXT, "OK", m_stageName, AlertType.GENERAL, null);
    }

    // The offer's screen over the table; false when its template is missing, so the store or alert follows.
    private bool OpenDynamicOffer(DynamicNoMoreCoins offer)
    {
        if (Object.GetInChildren<DynamicNoMoreCoinsScreen>() is { IsAlive: true, Object.IsDestroyRequested: false })
        {
            // Shown already: a second short deal does not stack another.
            return true;
        }

        if (DynamicNoMoreCoinsScreen.Create(offer.coinPacks, Object, m_stageName) is not { } screen)
        {
            return false;
        }

        offer.loadDynamicNoMoreCoinsTexture(
            (image, saleId, showCoinsAmount) =>
            {
                if (screen.IsAlive)
                {
                    screen.Construct(image, saleId, showCoinsAmount);
                }
            },
            () =>
            {
                LogManager.sharedManager.LogError("video poker: the no-more-coins offer's picture did not load; the offer closes");
                if (screen.IsAlive)
                {
                    screen.Close();
                }
            });
        screen.onOpenCoinStore += tryOpenCoinStore;
        screen.onPurchase += (pack, receipt, saleId) => OnOfferPurchase(screen, pack, receipt, saleId);
        return true;
    }

    private void OnOfferPurchase(DynamicNoMoreCoinsScreen screen, CoinPackData pack, string receipt, string saleId)
    {
        if (player == null || !IsAlive)
        {
            LogManager.sharedManager.LogError("video poker: a no-more-coins purchase arrived without a player; the billing manager recovers it");
            return;
        }

        var at = screen.IsAlive ? screen.getPurchasedItemPoistion(pack.coinPackTag) : Object.Position;
        StorePurchaseCheck.Begin(Object, player, pack, receipt, bought => OfferCredited(bought, receipt, at, saleId));
    }

    // The store's road has credited the pack; this shows and reports it.
    private void OfferCredited(PackSnapshot pack, string receipt, Vector3 at, string saleId)
    {
        if (IsAlive && player != null)
        {
            SoundManager.instance?.playEffect(COLLECT_SOUND, m_stageName);
            if (pack.TotalCoins > 0 && m_balanceText != null)
            {
                var to = m_balanceText.Object.Position;
                Tools.ShootCoinsAt(new Vector3(at.X, at.Y, at.Z - 1f), new Vector3(to.X, to.Y, at.Z - 1f), 1f, 7);
            }

            setBalance(Saturating(m_displayedBalance, pack.TotalCoins), 1.5f);
        }

        if (player != null)
        {
            CoinStoreManager.ReportPurchase(player, CoinStoreBillingCatalogue.ToPack(pack), receipt, CoinStoreManager.DYNAMIC_NO_MORE_COINS_SOURCE, NO_MORE_COINS_PLACEMENT, saleId);
        }
    }
}

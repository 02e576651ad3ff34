/*
 * Joins the ad manager, the promotion screens and the store to a machine's handlers. Attach
 * subscribes the machine and records how to undo that, and Detach runs the undo. Read turns the ad
 * manager's untyped object into a record that the other methods match again by its data's type,
 * and SetUpPromotionScreen wires the screen's action before it shows. Purchases that arrive with a
 * receipt go through CheckPack, those that carry a pack id through BuyPack, and both end in the
 * machine's onPurchasePromotionScreen. The private handles let the machine steer a screen through
 * a small interface.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Promotions;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.MachineHub.Promotions;

/// <summary>
/// The machine's promotions: the ad manager's promotions, sale promotions and interstitials go to the
/// machine's handlers; a promotion screen that opens gets its picture, its record and the action of
/// its kind; pack purchases (the deal, a single pack, the sliding offer) are checked and credited once
/// through the store's purchase check before the machine shows them.
/// </summary>
public sealed class MachinePromotionsRoad : IMachinePromotions
{
    public const string FACEBOOK_PROMOTION_PLACEMENT = "promotion";

    /// <summary>
    /// The undo action of each attached machine. The keys are strong references, so a machine stays
    /// in memory with this object until Detach removes it.
    /// </summary>
    private readonly Dictionary<Machine, Action> attached = [];
    private readonly MachineStoreRoad store = new();

    public object? dealPackData => AdManager.Slot.ValueOrNull?.dealPackData;

    public bool isCoinStoreOpen => CoinStoreManager.Slot.ValueOrNull?.isCoinStoreOpen == true;

    /// <summary>
    /// The first successful call decides: after Attach(machine, false), a call with true changes
    /// nothing until Detach. Without an ad manager nothing is recorded, so a later call can still
    /// attach.
    /// </summary>
    public void Attach(Machine machine, bool interstitials)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (AdManager.Slot.ValueOrNull is not { } ads || attached.ContainsKey(machine))
        {
            return;
        }

        Action<object?, string> promotion = machine.onShowPromotion;
        Action<object?> sale = machine.onSalePromoDisplay;
        Action<object?, object?> interstitial = machine.onShowInterstital;
        ads.onShowPromotion += promotion;
        ads.onSalePromoDisplay += sale;
        if (interstitials)
        {
            ads.onShowNetworkInterstital += interstitial;
        }

        // The undo captures this ad manager, so it unsubscribes from the one that was used even if
        // the slot holds another by then. Removing the interstitial handler when it was not added
        // does nothing, so the flag need not be kept.
        attached[machine] = () =>
        {
            ads.onShowPromotion -= promotion;
            ads.onSalePromoDisplay -= sale;
            ads.onShowNetworkInterstital -= interstitial;
        };
    }

    /// <summary>
    /// Accepts null and machines that are not attached. The entry is removed before the undo runs,
    /// so a repeated call finds nothing to do.
    /// </summary>
    public void Detach(Machine machine)
    {
        if (machine != null && attached.Remove(machine, out var undo))
        {
            undo();
        }
    }

    /// <summary>
    /// Null and objects that are not promotion data give null. The source object travels along as
    /// the record's last value, because the methods below need its concrete type; the flag before
    /// it marks a single-pack deal.
    /// </summary>
    public MachinePromotion? Read(object? promotion) => promotion is IPromotionData data
        ? new MachinePromotion(data.promotionType, data.prefabName, data.promotionName, data is SinglePackDealData, data)
        : null;

    /// <summary>
    /// Data of another kind, or a machine without a HUD, is passed over silently.
    /// </summary>
    public void DisplayDealButton(Machine machine, MachinePromotion deal)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(deal);
        if (deal.data is SinglePackDealData data)
        {
            machine.machineGUI?.DisplayDealButton(data);
        }
    }

    /// <summary>
    /// Information promotions alone carry a store action; for other kinds the call has no effect.
    /// </summary>
    public void SetOpenStore(MachinePromotion promotion, Action openStore)
    {
        ArgumentNullException.ThrowIfNull(promotion);
        if (promotion.data is InformationPromotionData information)
        {
            information.OpenStore = openStore;
        }
    }

    /// <summary>
    /// Needs both usable data and a promotion view somewhere under the screen. If either is missing
    /// the screen is closed at once, so the player is not left with a screen that does nothing.
    /// </summary>
    public void SetUpPromotionScreen(Machine machine, Screen screen, MachinePromotion promotion, string placement)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(promotion);
        if (promotion.data is not IPromotionData data || screen.Object.GetInChildren<IPromotionScreen>() is not { } view)
        {
            LogManager.sharedManager.LogError("Machine: the promotion screen " + promotion.prefabName + " has no promotion screen; it closes");
            screen.Close();
            return;
        }

        Wire(machine, screen, view, data, placement);
        PromotionScreenSetup.Show(view, data, placement, machine.player);
    }

    /// <summary>
    /// The handle is returned without waiting for the picture, so the offer may still be
    /// unconstructed when the caller gets it. Null means no offer was left in the scene.
    /// </summary>
    public ISlidingOfferScreen? CreateSlidingOffer(Machine machine, MachinePromotion promotion, string placement)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(promotion);
        // Wrong data also yields a null template, so one check covers both failures and the cast
        // to IPromotionData further down cannot fail.
        var template = promotion.data is IPromotionData ? Template(machine, promotion.prefabName) : null;
        if (template == null)
        {
            LogManager.sharedManager.LogError("Machine: no sliding offer template " + promotion.prefabName + "; no sliding offer");
            return null;
        }

        var instance = machine.Engine.Instantiate(template, machine.Object);
        if (instance.GetInChildren<Store.Screens.SlidingOffer>() is not { } offer)
        {
            LogManager.sharedManager.LogError("Machine: the template " + promotion.prefabName + " has no sliding offer");
            // The copy was already placed under the machine; without this it would stay there with
            // nothing to control it.
            instance.Destroy();
            return null;
        }

        var data = (IPromotionData)promotion.data;
        var handle = new SlidingOfferHandle(offer);
        offer.onPurchase += (pack, reciept, saleId) =>
        {
            // Stores the position while the offer still stands on screen. The check calls back
            // later, and the machine may then ask the handle where to start its animation.
            handle.Remember();
            CheckPack(machine, pack, reciept, saleId, CoinStoreManager.SLIDING_OFFER_SOURCE, placement, handle, null);
        };
        // The offer is constructed once the picture arrives; if the picture fails, the offer
        // closes itself.
        data.loadPromotionTexture(picture => offer.Construct(picture, data, placement, machine.player), offer.Close);
        return handle;
    }

    public void showVideoAd(long coinReward, long gemReward, Action onWatched, Action onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onWatched);
        ArgumentNullException.ThrowIfNull(onDismissed);
        // A missing ad manager is answered as a dismissal, so a caller waiting for one of the two
        // callbacks is not left hanging.
        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            LogManager.sharedManager.LogError("Machine: no ad manager to show a video");
            onDismissed();
            return;
        }

        ads.showVideoAd(new VideoAdRequest(coinReward, gemReward, _ => onWatched(), _ => onDismissed(), 1f));
    }

    public void SetUpInterstitial(Machine machine, Screen screen, object? image, object? interstitial)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(screen);
        // An object of another type becomes null here. The screen is then loaded with null data,
        // and the showing is still reported, with an empty placement.
        var data = interstitial as InterstitialData;
        // If no interstitial screen is found the loading is skipped, but the report below is still
        // made.
        FindUpwards<InterstitialScreen>(screen.Object)?.loadInterstitial(image, data, machine.player);
        InterstitialManager.reportInterstitialShown(machine.player, data?.placement ?? string.Empty, InterstitialManager.InterstitialSource.KORVANE);
    }

    public void SetUpSalePromo(Machine machine, Screen screen, object? image)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.Object.GetInChildren<SalePromoScreen>() is not { } sale)
        {
            LogManager.sharedManager.LogError("Machine: the " + SalePromoScreen.TEMPLATE + " template has no sale promotion screen");
            return;
        }

        sale.loadImage(image as Platform.Images.Picture);
        // Asked again at each call, so the popup sees the store's present state and not the one at
        // set-up.
        sale.canStoreBeDisplayed = () => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed == true;
        sale.onSalePromoBuy += popup =>
        {
            // With the store already open the popup just closes; opening would put a second store
            // over the first.
            if (isCoinStoreOpen)
            {
                LogManager.sharedManager.LogError("Trying to open coin store from promo: coin store already open");
                popup.onClose();
                return;
            }

            AnalyticsManager.Slot.ValueOrNull?.reportEvent("Opened Coin Store from Sale Promo", null);
            // The popup closes from the callback, not before, and may have been closed by other
            // means until then, hence the IsAlive check.
            store.tryOpenCoinStore(machine, false, () =>
            {
                if (popup.IsAlive)
                {
                    popup.onClose();
                }
            });
        };
    }

    public long getCollectAmountForLevel(int level) => CollectAppEnvironmentExtension.instance.getCollectAmountForLevel(level);

    /// <summary>
    /// False when the machine has no player or the screen could not be created, so the caller can
    /// tell that nothing was shown.
    /// </summary>
    public bool CreateFreeCoinsScreen(Machine machine, FreeCoinsOffer offer)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(offer);
        if (machine.player is not { } player)
        {
            return false;
        }

        var screen = MoreCoinsScreen.Create(machine.machineTag, player, offer.videoReward, offer.facebookReward, offer.facebookPremiumReward, offer.onVideoSeen, offer.onFacebookConnect, machine.Object);
        if (screen == null)
        {
            return false;
        }

        // The player is the one present at creation, so the login belongs to the player the screen
        // was made for.
        screen.facebookLogIn = (success, failure) => LogIn(player, success, failure);
        return true;
    }

    // The action of the screen's kind, wired before the screen shows.
    private void Wire(Machine machine, Screen screen, IPromotionScreen view, IPromotionData data, string placement)
    {
        // The view's type picks the action, not the data's type, except for the generic screen at
        // the end. A view that matches no case is still shown, but without an action wired here.
        switch (view)
        {
            case URLPromotionScreen link:
                link.onPress += Tools.openUrl;
                break;
            case EmailPromotionScreen email:
                // The screen hands on the server's grant once; a second grant would not be credited either.
                var credited = false;
                email.syncPlayerPrefs = () => LobbyPorts.App.ValueOrNull?.syncPlayerPrefs();
                email.onSubmittedEmail += (coins, premiumCoins) =>
                {
                    if (!credited)
                    {
                        credited = true;
                        machine.onEmailPromotionScreen(coins, premiumCoins);
                    }
                };
                break;
            case VideoPromoScreen video:
                // The handle pairs the outer screen, which gives the position, with the view,
                // which does the closing.
                video.onClick += (shown, coins, gems) => machine.onVideoPromoAction(new PromotionScreenHandle(screen, shown), coins, gems);
                break;
            case InboxPromotionScreen inbox:
                inbox.onInboxClicked += machine.onInboxPromotionClicked;
                break;
            case FacebookPromotionScreen facebook:
                facebook.syncPlayerPrefs = () => LobbyPorts.App.ValueOrNull?.syncPlayerPrefs();
                // Assigned rather than added, so it replaces an earlier handler. The connect may
                // finish after the player left the machine, which is why IsAlive is read inside
                // the callback.
                facebook.onFacebookConnectDone = (coins, premiumCoins) =>
                {
                    if (machine.IsAlive)
                    {
                        machine.onFacebookConnectFBPromotionScreen(coins, premiumCoins, FACEBOOK_PROMOTION_PLACEMENT);
                    }
                };
                break;
            case MachinePromoScreen promo:
                // The machine decides whether the change goes ahead and answers through the
                // handle, with ChangeStage or ChangeStageCanceled.
                promo.onWillChangeStage = (stageName, popup) => machine.onWillChangeStageFromMachinePromo(stageName, new MachinePromoHandle(popup));
                break;
            case Store.Screens.SinglePackScreen deal:
                // This screen delivers a pack with its receipt, so the purchase only needs
                // checking. The deal's extra benefits are passed as the last argument and run
                // after the credit, not at the purchase event.
                deal.onPurchase += (pack, reciept, saleId) => CheckPack(machine, pack, reciept, saleId, CoinStoreManager.SINGLE_PACK_SOURCE, placement, null, deal.GrantBenefitsOnPurchase);
                break;
            case PromotionScreen generic:
                WireGeneric(machine, generic, data, placement);
                break;
        }
    }

    // least form: the pack and Facebook-connect kinds share the generic screen until their own screens come
    private void WireGeneric(Machine machine, PromotionScreen view, IPromotionData data, string placement)
    {
        // The generic screen's type says nothing about its action, so the promotion's type
        // decides. Other types get no handler.
        switch (data.promotionType)
        {
            case AdManager.SINGLE_PACK_PROMOTION:
                // The event brings a pack id and no receipt, so the purchase itself has yet to be
                // made, by BuyPack.
                view.onPurchase += (packId, saleId) => BuyPack(machine, packId, saleId, CoinStoreManager.SINGLE_PACK_SOURCE, placement, null);
                break;
            case AdManager.FB_CONNECTION_PROMOTION:
                view.onFacebookConnect += (coins, premiumCoins) => FacebookConnect(machine, coins, premiumCoins);
                break;
        }
    }

    /// <summary>
    /// Refuses before any purchase starts if there is no player or the machine is gone. Source,
    /// placement and sale id are handed to the purchase; this method makes no report of its own.
    /// </summary>
    private static void BuyPack(Machine machine, string packId, string saleId, string source, string placement, ISlidingOfferScreen? offer)
    {
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("Machine: a promotion purchase without a player; nothing is bought");
            return;
        }

        PromotionPackPurchase.Buy(machine.Object, player, packId, source, placement, saleId, bought =>
        {
            // Checked again, since the machine can close between the start of the purchase and its
            // completion.
            if (machine.IsAlive)
            {
                machine.onPurchasePromotionScreen(bought.TotalCoins, bought.TotalPremiumCoins, placement, offer);
            }
        });
    }

    // A deal or sliding pack delivered: checked by the store's purchase check on the machine; once credited
    // the machine shows it, it is reported with the offer's source and sale, and the offer's extras follow.
    private static void CheckPack(Machine machine, CoinPackData pack, string reciept, string saleId, string source, string placement, ISlidingOfferScreen? offer, Action? onCredited)
    {
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("Machine: a promotion purchase arrived without a player; the billing manager recovers it");
            return;
        }

        StorePurchaseCheck.Begin(machine.Object, player, pack, reciept, bought =>
        {
            // The live machine is needed for the showing alone: if it closed during the check, the
            // report and the extras below still follow, for the player captured when the purchase
            // arrived.
            if (machine.IsAlive)
            {
                machine.onPurchasePromotionScreen(bought.TotalCoins, bought.TotalPremiumCoins, placement, offer);
            }

            CoinStoreManager.ReportPurchase(player, CoinStoreBillingCatalogue.ToPack(bought), reciept, source, placement, saleId);
            onCredited?.Invoke();
        });
    }

    /// <summary>
    /// The reward amounts come from the screen and are passed on unchanged to the machine after a
    /// successful login. A failed login is logged and pays nothing.
    /// </summary>
    private static void FacebookConnect(Machine machine, long coins, long premiumCoins)
    {
        if (machine.player is not { } player)
        {
            return;
        }

        LogIn(
            player,
            () =>
            {
                FacebookManager.Slot.ValueOrNull?.reportFBLogin(player, FACEBOOK_PROMOTION_PLACEMENT);
                if (machine.IsAlive)
                {
                    machine.onFacebookConnectFBPromotionScreen(coins, premiumCoins, FACEBOOK_PROMOTION_PLACEMENT);
                }
            },
            () => LogManager.sharedManager.Log("Machine: the promotion's Facebook connect did not finish"));
    }

    /// <summary>
    /// Calls failure itself when there is no Facebook manager, so the caller's screen gets an
    /// answer in that case too.
    /// </summary>
    private static void LogIn(Players.Record.Player player, Action success, Action failure)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            LogManager.sharedManager.LogError("Machine: no Facebook to connect with");
            failure();
            return;
        }

        facebook.logIn(player, "email", success, failure);
    }

    /// <summary>
    /// The resource manager's prefab for this machine's tag comes first; the engine's own templates
    /// are the fallback, also when there is no resource manager. Null if neither has the name.
    /// </summary>
    private static SceneObject? Template(Machine machine, string name) =>
        ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, machine.machineTag) ?? machine.Engine.Templates.Get(name);

    /// <summary>
    /// Looks at the start object, then its parents from the nearest up, and last at the start's own
    /// children. With A over B over C and a start at B, the order is B, A, then C. A null start
    /// gives null.
    /// </summary>
    private static T? FindUpwards<T>(SceneObject? start)
        where T : Component
    {
        for (var at = start; at != null; at = at.Parent)
        {
            if (at.Get<T>() is { } found)
            {
                return found;
            }
        }

        return start?.GetInChildren<T>();
    }

    // Keeps the offer's last position: a purchase is confirmed after the bought offer slid away.
    private sealed class SlidingOfferHandle(Store.Screens.SlidingOffer offer) : ISlidingOfferScreen
    {
        private Vector3 lastPosition;

        /// <summary>
        /// An offer whose destruction is requested counts as gone, which freezes the stored
        /// position from that moment.
        /// </summary>
        public bool IsAlive => offer.IsAlive && !offer.Object.IsDestroyRequested;

        /// <summary>
        /// Reading refreshes the value while the offer lives and gives the last stored one
        /// afterwards. An offer that was gone before any call to Remember gives the zero vector.
        /// </summary>
        public Vector3 Position
        {
            get
            {
                Remember();
                return lastPosition;
            }
        }

        public void Remember()
        {
            if (IsAlive)
            {
                // The slider's graphics are preferred where they exist, as the place of what the
                // player sees; otherwise the offer's own object is used.
                lastPosition = offer.sliderGraphics?.Object.Position ?? offer.Object.Position;
            }
        }

        public void Disable() => offer.Disable();

        public void Enable() => offer.Enable();

        public void Close() => offer.Close();
    }

    private sealed class PromotionScreenHandle(Screen screen, IPromotionScreen view) : IMachinePromotionScreen
    {
        /// <summary>
        /// Falls back to the zero vector once the screen is gone, so a late reward callback can
        /// still read it.
        /// </summary>
        public Vector3 Position => screen.IsAlive ? screen.Object.Position : Vector3.Zero;

        public void Close() => view.Close();
    }

    private sealed class MachinePromoHandle(MachinePromoScreen popup) : IMachinePromoScreen
    {
        public void ChangeStage(string stageName) => popup.ChangeStage(stageName);

        public void ChangeStageCanceled() => popup.ChangeStageCanceled();
    }
}

/*
 * Connects a machine to the gift, inbox and purchase services, turning their events into calls on
 * the machine and the machine's requests into service calls. The two Listen methods subscribe and
 * return an action that undoes exactly those subscriptions, which the caller must keep and run.
 * Gifts reach the machine wrapped in machine-side types that carry the service's own object, and
 * later calls unwrap it to show, claim or fail the same gift. Inbox purchases go through
 * StorePurchaseCheck, and InboxPackCredited then shows and reports them. Callbacks can arrive
 * late, so most of them check that the machine is still alive before they touch it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.MachineHub.Gifts;

/// <summary>The machine's gifts and inbox: special, deep-link, push and admin gifts, and the inbox's messages.</summary>
public sealed class MachineGiftsRoad(IMachineGiftsApp? app = null) : IMachineGifts
{
    public const string GIFT_SERVICE_ERROR = "Gift Service Error";
    public const string GIFT_SERVICE_ERROR_TEXT = "Could not complete your action, please check your internet connection";

    // One machine-side view per gift, so a gift handed over twice is still one gift to credit once.
    private readonly ConditionalWeakTable<ISpecialGift, SpecialGiftView> views = [];

    /// <summary>
    /// Each source is optional: without a deep-link manager or an app root its part is skipped, and
    /// the returned action then has less or nothing to undo.
    /// </summary>
    public Action ListenForArrivals(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var undo = new List<Action>();
        if (DeepLinkGiftManager.Slot.ValueOrNull is { } deepLinks)
        {
            // The handler is kept in a local because removal must name the same delegate; a
            // second, identical lambda would not match and the subscription would stay.
            Action<DeepLinkGiftData> received = data =>
            {
                if (machine.IsAlive && data != null)
                {
                    // Source carries the service's own record, which the claim methods below need
                    // to report back. OnCredited is bound to the same record, so crediting marks
                    // the right gift.
                    machine.onReceivedDeepLinkGift(new MachineDeepLinkGift(data.CoinsAmount, data.PremiumCoinsAmount, data.Status) { Source = data, OnCredited = () => deepLinks.MarkCredited(data) });
                }
            };
            deepLinks.OnReceivedDeepLinkGift += received;
            undo.Add(() => deepLinks.OnReceivedDeepLinkGift -= received);
        }

        if (app is { } root)
        {
            Action pushed = () =>
            {
                if (machine.IsAlive)
                {
                    machine.OnInAppPushGiftReceived();
                }
            };
            root.onPushNotificationGiftLoaded += pushed;
            undo.Add(() => root.onPushNotificationGiftLoaded -= pushed);
        }

        return () => undo.ForEach(u => u());
    }

    /// <summary>
    /// Special gifts and the inbox are joined here, apart from ListenForArrivals, because a waiting
    /// gift can be delivered during this very call; the machine must be ready to take one.
    /// </summary>
    public Action ListenFromStart(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var undo = new List<Action>();
        if (app is { } root)
        {
            Action<ISpecialGift> special = gift =>
            {
                if (machine.IsAlive && gift != null)
                {
                    // GetValue creates a view the first time and returns the same one after that,
                    // so the machine can recognise a repeated gift by reference. The table holds
                    // its keys weakly and does not keep old gifts in memory.
                    machine.onSpecialGift(views.GetValue(gift, g => new SpecialGiftView(g)));
                }
            };
            root.subscribeToSpecialGift(special);
            undo.Add(() => root.unsubscribeFromSpecialGift(special));
        }

        // A missing config counts as no inbox service, and a service that is no longer alive is
        // not listened to.
        if (GameConfig.data?.HAS_INBOX_SERVICE == true && InboxService.instance is { IsAlive: true })
        {
            undo.Add(ListenToInbox(machine));
            // The poll follows the subscriptions so that whatever it raises finds the machine's
            // handlers in place. Its own callback has nothing to do, as results are taken from the
            // events.
            InboxService.PollInbox(static () => { });
        }

        return () => undo.ForEach(u => u());
    }

    /// <summary>
    /// True means a screen is up and onClaim will follow from its button; false means nothing was
    /// left on screen.
    /// </summary>
    public bool ShowSpecialGiftScreen(Machine machine, IMachineSpecialGift gift, Action<SceneObject, IMachineGiftScreen> onClaim)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(onClaim);
        // Only views made by ListenFromStart carry the ISpecialGift that the screen needs, so any
        // other implementation is refused.
        if (gift is not SpecialGiftView view)
        {
            LogManager.sharedManager.LogError("MachineGifts: the special gift did not come from the app");
            return false;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GiftScreenTemplates.SPECIAL_GIFT_SCREEN, string.Empty);
        if (template == null)
        {
            return false;
        }

        var created = machine.Engine.Instantiate(template, machine.Object);
        // The object already exists under the machine at this point, so a template without a gift
        // screen has to be destroyed before giving up.
        if (created.Get<IGiftScreen>() is not { } screen)
        {
            created.Destroy();
            return false;
        }

        // The pressed button is both the coins' and the premium coins' source, so both flights
        // start from it.
        screen.Show(view.Gift, button => onClaim(button, new GiftScreenView(screen, button, button)));
        return true;
    }

    /// <summary>
    /// Only fills a screen that the caller has created; on false the caller still owns that screen
    /// and has to deal with it.
    /// </summary>
    public bool SetUpDeepLinkGiftScreen(Screen created, MachineDeepLinkGift gift, Action<IMachineGiftScreen, long, long> onClaim)
    {
        ArgumentNullException.ThrowIfNull(created);
        ArgumentNullException.ThrowIfNull(gift);
        ArgumentNullException.ThrowIfNull(onClaim);
        if (created.Object.Get<DeepLinkGiftScreen>() is not { } screen)
        {
            return false;
        }

        // A gift without a service record gets one built from its own amounts and status, enough
        // for showing and for working out the reward.
        var data = gift.Source as DeepLinkGiftData ?? new DeepLinkGiftData(gift.CoinsAmount, gift.PremiumCoinsAmount, gift.Status);
        var multipliers = new Dictionary<string, float>();
        // Without a loyalty multiplier the dictionary stays empty, rather than holding a 1 for the
        // screen to show.
        if (Lobby.deepLinkLoyaltyMultiplier() is { } loyalty)
        {
            multipliers[Lobby.DEEP_LINK_LOYALTY_MULTIPLIER] = loyalty;
        }

        screen.Init(data, multipliers);
        screen.OnButtonClicked += () =>
        {
            // The reward is worked out on the click, with the multiplier read at that moment; none
            // counts as 1 and leaves the amounts unscaled by loyalty.
            var (coins, premium) = Lobby.DeepLinkGiftReward(data, Lobby.deepLinkLoyaltyMultiplier() ?? 1f);
            onClaim(new DeepLinkScreenView(screen), coins, premium);
        };
        return true;
    }

    /// <summary>
    /// Needs the record that ListenForArrivals put in Source; a null gift or one without that
    /// record is passed over silently.
    /// </summary>
    public void OnClaimedDeepLinkGift(MachineDeepLinkGift gift)
    {
        if (gift?.Source is DeepLinkGiftData data)
        {
            DeepLinkGiftManager.Slot.ValueOrNull?.OnClaimedGift(data);
        }
    }

    /// <summary>
    /// The counterpart for a failed claim, with the same need for a record in Source.
    /// </summary>
    public void OnFailedToClaimDeepLinkGift(MachineDeepLinkGift gift)
    {
        if (gift?.Source is DeepLinkGiftData data)
        {
            DeepLinkGiftManager.Slot.ValueOrNull?.OnFailedToClaimGift(data);
        }
    }

    public void ShowPushNotificationToast() => PushNotificationToast.Show();

    /// <summary>
    /// The tag must match exactly, case included, so a gift meant for another machine gives null.
    /// Reading does not use the gift up; it is offered again until ClearAdminFreeSpinsGift is
    /// called.
    /// </summary>
    public MachineAdminFreeSpinsGift? AdminFreeSpinsGiftFor(string machineTag) =>
        AdminFreeSpinsGiftManager.HasFreeSpinsGift && string.Equals(AdminFreeSpinsGiftManager.Machine, machineTag, StringComparison.Ordinal)
            ? new MachineAdminFreeSpinsGift(AdminFreeSpinsGiftManager.FreeSpinsAmount, AdminFreeSpinsGiftManager.BetIndex)
            : null;

    public void ClearAdminFreeSpinsGift() => AdminFreeSpinsGiftManager.Clear();

    public void OpenInbox(Machine machine, MachineInboxContext context)
    {
        ArgumentNullException.ThrowIfNull(machine);
        // The cast goes by number, so the members of both context enums must keep equal values.
        // The gift type casts in SendGift and ListenToInbox rely on the same rule.
        InboxServiceUser.Open(machine.Engine, machine.Object, machine.machineTag, (INBOX_OPEN_CONTEXT)(int)context);
    }

    public void SendGift(Machine machine, IReadOnlyList<string> recipients, MachineGiftType giftType)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var service = FBGiftsService.instance;
        // The service is given the current player before sending; without one the send still goes
        // ahead with whatever setup the service has.
        if (machine.player is { } player)
        {
            service.Setup(player);
        }

        // Null recipients become an empty list. The outcome comes back through one of the two
        // callbacks, either the sent screen or the error alert.
        service.SendGift(
            recipients ?? [],
            (FBGiftsService.GIFT_TYPE)(int)giftType,
            sent => ShowGiftSent(machine, sent),
            () => ShowGiftServiceError(machine),
            null,
            null);
    }

    /// <summary>
    /// Credits a pack known only by its id. Without a player, a live machine or a matching pack it
    /// logs and returns before the purchase check begins, so nothing is credited here.
    /// </summary>
    public void CreditInboxPurchase(Machine machine, string packId, string reciept, string saleId, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("MachineGifts: an inbox purchase arrived without a player; the billing manager recovers it");
            return;
        }

        var store = CoinStoreManager.Slot.ValueOrNull?.coinStoreService;
        // Coin packs are searched first and premium packs only when that finds nothing, so an id
        // present in both resolves to the coin pack.
        if ((store?.getAvailableCoinPackById(packId) ?? store?.getAvailablePremiumPackById(packId)) is not { } pack)
        {
            LogManager.sharedManager.LogError("MachineGifts: an inbox purchase of " + packId + " names no pack of the store; the billing manager recovers it");
            return;
        }

        // Crediting belongs to the purchase check; the callback must not add coins again, only
        // show and report them.
        StorePurchaseCheck.Begin(machine.Object, player, pack, reciept, bought => InboxPackCredited(machine, bought, reciept, position));
    }

    // The message's own pack, as it was bought: checked and credited once through the store's purchase check.
    private static void CreditInboxPack(Machine machine, CoinPackData pack, string reciept, Vector3 position)
    {
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("MachineGifts: an inbox purchase arrived without a player; the billing manager recovers it");
            return;
        }

        // Takes the same path as CreditInboxPurchase but without the store lookup, so a pack that
        // the store does not list can still be credited.
        StorePurchaseCheck.Begin(machine.Object, player, pack, reciept, bought => InboxPackCredited(machine, bought, reciept, position));
    }

    // The short crediting: the pack is credited already; its coins fly from the message and the purchase is reported.
    private static void InboxPackCredited(Machine machine, PackSnapshot pack, string reciept, Vector3 position)
    {
        RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
        // The machine may have gone while the purchase was checked. Only the visible part depends
        // on it; the rating event and the report are made regardless.
        if (machine.IsAlive && machine.machineGUI is { } gui)
        {
            // Each currency flies only if the pack holds some: 500 coins and no premium coins give
            // one flight, not two.
            if (pack.TotalCoins > 0)
            {
                gui.shootCoinsAnimationFromPosition(position, MachineStoreRoad.SHOT_SECONDS, MachineStoreRoad.SHOT_COINS);
            }

            if (pack.TotalPremiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(position, MachineStoreRoad.SHOT_SECONDS, MachineStoreRoad.SHOT_COINS);
            }

            // The balance display is refreshed after the flights are started, since the player
            // already owns the coins.
            machine.setBalances();
        }

        if (machine.player is { } owner)
        {
            CoinStoreManager.ReportPurchase(owner, CoinStoreBillingCatalogue.ToPack(pack), reciept, CoinStoreManager.SINGLE_PACK_SOURCE, Lobby.INBOX_PURCHASE_PLACEMENT, pack.SaleId);
        }
    }

    private static void ShowGiftSent(Machine machine, FBGiftsService.GIFT_TYPE giftType)
    {
        // The send is answered later, and a machine that has left in between has nowhere to show
        // the screen.
        if (!machine.IsAlive)
        {
            return;
        }

        // Looked up with the machine's tag, unlike the special gift screen, which is loaded with
        // an empty one.
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME, machine.machineTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("MachineGifts: no \"" + FBGiftSentSuccessFullyScreen.TEMPLATE_NAME + "\"; the sent gift is not announced");
            return;
        }

        var created = machine.Engine.Instantiate(template, machine.Object);
        if (created.GetInChildren<FBGiftSentSuccessFullyScreen>() is { } screen)
        {
            screen.Setup(giftType);
        }
        else
        {
            LogManager.sharedManager.LogError("MachineGifts: the \"" + FBGiftSentSuccessFullyScreen.TEMPLATE_NAME + "\" template has no such screen");
            created.Destroy();
        }
    }

    private static void ShowGiftServiceError(Machine machine)
    {
        // A null result covers both a missing dialog manager and an alert that was not created;
        // either way the log is the only trace left.
        if (DialogManager.Slot.ValueOrNull?.displayAlert(GIFT_SERVICE_ERROR, GIFT_SERVICE_ERROR_TEXT, "OK", machine.machineTag, AlertType.GENERAL, null) == null)
        {
            LogManager.sharedManager.LogError("MachineGifts: the gift could not be sent, and its alert could not be shown");
        }
    }

    /// <summary>
    /// These events are static, so they hold on to the machine until the returned action runs. Each
    /// handler is kept in a local so that the same delegate can be removed.
    /// </summary>
    private static Action ListenToInbox(Machine machine)
    {
        Action<long, Vector3> balance = (amount, position) => { if (machine.IsAlive) { machine.InboxService_onBalanceAdd(amount, position); } };
        Action<int> count = value => { if (machine.IsAlive) { machine.InboxService_onMessageCountChange(value); } };
        Action store = () => { if (machine.IsAlive) { machine.InboxService_OnOpenStore(); } };
        Action premiumStore = () => { if (machine.IsAlive) { machine.InboxService_OnOpenPremiumStore(); } };
        Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE> send = (recipients, type) =>
        {
            if (machine.IsAlive)
            {
                machine.InboxService_OnSendGift(recipients, (MachineGiftType)(int)type);
            }
        };
        Action<int, int, IReadOnlyList<string>> freeSpins = (spins, bet, tags) => { if (machine.IsAlive) { machine.InboxService_onFreeSpinsGiftAdd(spins, bet, tags); } };
        // No alive check is needed here, because CreditInboxPack makes its own and logs the
        // purchase it has to turn down.
        Action<InboxPack, string, string, Vector3> purchase = (pack, reciept, sale, position) =>
            CreditInboxPack(machine, new CoinPackData(pack.ProductId, pack.Price, pack.Coins, pack.FreeCoins, pack.PremiumCoins, 0), reciept, position);
        InboxService.onBalanceAdd += balance;
        InboxService.onMessageCountChange += count;
        InboxService.OnOpenStore += store;
        InboxService.OnOpenPremiumStore += premiumStore;
        InboxService.onSendGift += send;
        InboxService.onFreeSpinsGiftAdd += freeSpins;
        InboxService.onPurchase += purchase;
        // The event tells only of changes, so the present count is handed over once to give the
        // machine its starting value.
        machine.InboxService_onMessageCountChange(InboxService.messageCount);
        return () =>
        {
            InboxService.onBalanceAdd -= balance;
            InboxService.onMessageCountChange -= count;
            InboxService.OnOpenStore -= store;
            InboxService.OnOpenPremiumStore -= premiumStore;
            InboxService.onSendGift -= send;
            InboxService.onFreeSpinsGiftAdd -= freeSpins;
            InboxService.onPurchase -= purchase;
        };
    }

    /// <summary>
    /// Passes every read and call through to the app's gift, so amounts that loadData fills in
    /// later show up without rebuilding the view.
    /// </summary>
    private sealed class SpecialGiftView(ISpecialGift gift) : IMachineSpecialGift
    {
        public ISpecialGift Gift { get; } = gift;

        public long Coins => Gift.Coins;

        public long AddedCoinsNotFromGift => Gift.AddedCoinsNotFromGift;

        public long PremiumCoins => Gift.PremiumCoins;

        public int Levels => Gift.Levels;

        public void loadData(Action onLoaded, Action onFailed) => Gift.loadData(onLoaded, onFailed);

        public void OnCredited() => Gift.OnCredited();
    }

    private sealed class GiftScreenView(IGiftScreen screen, SceneObject? coinsSource, SceneObject? premiumSource) : IMachineGiftScreen
    {
        public SceneObject? CoinsSource => coinsSource;

        public SceneObject? PremiumCoinsSource => premiumSource;

        public void Close() => screen.Close();
    }

    /// <summary>
    /// The labels are looked up on each read, and a screen without one gives null as that
    /// currency's source.
    /// </summary>
    private sealed class DeepLinkScreenView(DeepLinkGiftScreen screen) : IMachineGiftScreen
    {
        public SceneObject? CoinsSource => screen.CoinsLabel?.Object;

        public SceneObject? PremiumCoinsSource => screen.PremiunCoinsLabel?.Object;

        public void Close() => screen.Close();
    }
}

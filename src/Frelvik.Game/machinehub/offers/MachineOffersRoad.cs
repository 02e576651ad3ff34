/*
 * Connects a machine to its out-of-coins sale, rewarded video, timed collects and gem refill. Wire
 * subscribes the machine's handlers and hands back the action that undoes it. Start creates and
 * polls the machine's dynamic offer and keeps it in a weak table; the ready, resume and open calls
 * read that table, so Start has to run before they can find an offer. A purchase on the opened
 * screen passes through OnDynamicPurchase to the store's check, and Credited then plays the
 * effects, refreshes the balances and reports. The video and collect calls do not use the table.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.MachineHub.Offers;

/// <summary>
/// The machine's no-more-coins offer, its collect bonuses and the premium-currency refill. The dynamic
/// offer is polled once per machine when it starts; its purchases are checked and credited once by a
/// <see cref="StorePurchaseCheck"/> on the machine, then shown and reported. The rewarded video pays
/// the reward the machine learned at its start, once per watched video.
/// </summary>
public sealed class MachineOffersRoad : IMachineOffers
{
    public const string NO_MORE_COINS_PLACEMENT = "NoMoreCoins";

    /// <summary>
    /// Keyed by machine reference and weak: an entry does not keep its machine in memory and goes
    /// with it, so no removal call is needed.
    /// </summary>
    private readonly ConditionalWeakTable<Machine, DynamicNoMoreCoins> dynamicOffers = new();

    /// <summary>The dynamic offer polled for <paramref name="machine"/>, none before it started.</summary>
    public DynamicNoMoreCoins? DynamicOfferOf(Machine machine) => dynamicOffers.TryGetValue(machine, out var offer) ? offer : null;

    public bool canStoreBeDisplayed => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed == true;

    /// <summary>
    /// The returned action undoes exactly what this call subscribed, and the caller has to keep and
    /// run it. Nothing here guards against a second call, which would subscribe the handlers twice.
    /// </summary>
    public Action Wire(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var collect = CollectAppEnvironmentExtension.instance;
        Action<string, bool> storeCollect = machine.onCoinStoreCollectChange;
        collect.onCoinStoreCollectChange += storeCollect;
        Action<string, bool>? hourly = null;
        // A config that is not loaded gives null, which is not true, so it counts as having no
        // lobby and the hourly collect is wired.
        if (GameConfig.data?.HAS_LOBBY != true)
        {
            hourly = machine.collectChange;
            collect.onCollectChange += hourly;
        }

        // Looked up once and captured, so the undo works on the component that was subscribed even
        // if the config or the scene changes later.
        var refill = RefillOf(machine);
        Action<long, TimeSpan> added = machine.onAddGems;
        Action<int, TimeSpan> ticked = machine.onTimerUpdate;
        if (refill != null)
        {
            refill.onAddGems += added;
            refill.onTimerUpdate += ticked;
        }

        return () =>
        {
            collect.onCoinStoreCollectChange -= storeCollect;
            if (hourly != null)
            {
                collect.onCollectChange -= hourly;
            }

            if (refill != null)
            {
                refill.onAddGems -= added;
                refill.onTimerUpdate -= ticked;
            }
        };
    }

    public void Start(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var offer = new DynamicNoMoreCoins();
        // Starting the same machine again replaces its offer instead of throwing. The offer is
        // stored before it is polled, so it can be found whenever the answer comes.
        dynamicOffers.AddOrUpdate(machine, offer);
        offer.pollServer(machine.player);
        RefillOf(machine)?.PollTimer();
    }

    /// <summary>
    /// An offer that is already ready is left as it is; one that is not gets a new request. Before
    /// Start there is nothing to poll, which is logged.
    /// </summary>
    public void PollDynamicOfferOnResume(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (DynamicOfferOf(machine) is not { } offer)
        {
            LogManager.sharedManager.LogError("Tried to poll null dynamic no more coins!");
            return;
        }

        if (!offer.isReadyToDisplay)
        {
            offer.pollServer(machine.player);
        }
    }

    public bool isDynamicOfferReady(Machine machine) => DynamicOfferOf(machine)?.isReadyToDisplay == true;

    /// <summary>
    /// True means a screen is up, whether found or newly created, not that its picture has loaded.
    /// False means Start has not run for this machine or the screen could not be created.
    /// </summary>
    public bool OpenDynamicOffer(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        // A screen whose destruction is already requested does not match, so a new one can open
        // while the old one is going away.
        if (machine.Object.GetInChildren<DynamicNoMoreCoinsScreen>() is { IsAlive: true, Object.IsDestroyRequested: false })
        {
            // Shown already: a second short spin does not stack another.
            return true;
        }

        if (DynamicOfferOf(machine) is not { } offer || DynamicNoMoreCoinsScreen.Create(offer.coinPacks, machine.Object, machine.machineTag) is not { } screen)
        {
            return false;
        }

        // The picture can arrive after the player closed the screen, so both callbacks look at
        // IsAlive before they touch it.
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
                LogManager.sharedManager.LogError($"{machine.machineTag}: the no-more-coins offer's picture did not load; the offer closes");
                if (screen.IsAlive)
                {
                    screen.Close();
                }
            });
        screen.onOpenCoinStore += machine.pressCoinStore;
        screen.onPurchase += (pack, reciept, saleId) => OnDynamicPurchase(machine, screen, pack, reciept, saleId);
        return true;
    }

    public bool canOfferVideo(string placement) =>
        GlobalAdsDefinitions.shouldShowVideoAdInPosition(placement) && AdManager.Slot.ValueOrNull?.hasCachedVideo == true;

    public void SetUpVideoOffer(Machine machine, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.Object.GetInChildren<GenericVideoScreen>() is not { } video)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: the video offer's screen has no video screen; it closes");
            screen.Close();
            return;
        }

        // Captured by the callback below, so it lasts as long as this request: a first watched
        // call sets it and pays, a second one returns at the check.
        var paid = false;
        // The amounts are read from the machine now; a later change of its video reward does not
        // alter this request. A dismissed video runs the empty second callback and pays nothing.
        var request = new VideoAdRequest(machine.videoCoins, machine.videoPremiumCoins, watched =>
        {
            if (paid || !video.IsAlive)
            {
                return;
            }

            paid = true;
            video.collectBtnFadeOut();
            // The machine receives the method that re-enables input and closes the screen, so the
            // closing is left to the machine's reward handling.
            machine.onNoMoreCoinsVideoWatched(watched.coinReward, watched.gemReward, video.Object.Position, video.EnableInputAndCloseScreen);
        }, _ => { });
        video.setup(request, GlobalAdsDefinitions.MACHINE_NO_MORE_COINS, machine.isValid);
    }

    public bool canCollect() => CollectAppEnvironmentExtension.instance.canCollect();

    public void Collect() => CollectAppEnvironmentExtension.instance.Collect();

    public bool canCollectCoinStoreBonus() => CollectAppEnvironmentExtension.instance.canCollectCoinStoreBonus();

    public void CollectCoinStoreBonus() => CollectAppEnvironmentExtension.instance.CollectCoinStoreBonus();

    public long getCollectCoinStoreAmount() => CollectAppEnvironmentExtension.instance.getCollectCoinStoreAmount();

    /// <summary>
    /// Null when the feature is off, the config is missing or the engine has no such component;
    /// callers treat all three alike.
    /// </summary>
    private static GemRefreshComponent? RefillOf(Machine machine) =>
        GameConfig.data?.HAS_GEM_REFRESH_COMPONENT == true ? machine.Engine.FindAll<GemRefreshComponent>().FirstOrDefault() : null;

    private static void OnDynamicPurchase(Machine machine, DynamicNoMoreCoinsScreen screen, CoinPackData pack, string reciept, string saleId)
    {
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("Machine: a no-more-coins purchase arrived without a player; the billing manager recovers it");
            return;
        }

        // Taken before the check starts, because the screen may be gone when the check calls back.
        // A screen already gone gives the zero vector as the animation's start.
        var position = screen.IsAlive ? screen.getPurchasedItemPoistion(pack.coinPackTag) : Vector3.Zero;
        StorePurchaseCheck.Begin(machine.Object, player, pack, reciept, bought => Credited(machine, bought, reciept, position, saleId));
    }

    // The check credited the pack; this shows and reports it.
    private static void Credited(Machine machine, PackSnapshot pack, string reciept, Vector3 position, string saleId)
    {
        // The rating event and the sound do not depend on the machine being alive; the HUD work
        // below does, and the report at the end needs just the player.
        RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, machine.machineTag);
        if (machine.IsAlive && machine.machineGUI is { } gui && machine.player is { } player)
        {
            // Each currency is shown on its own: a pack of 5000 coins and 0 premium coins shoots
            // coins and refreshes the coin balance alone. The balance is read from the player, who
            // is already credited, so adding the pack here would count it twice.
            if (pack.TotalCoins > 0)
            {
                gui.shootCoinsAnimationFromPosition(position, Machine.PURCHASE_SHOOT_SECONDS, Machine.PURCHASE_SHOOT_COINS);
                gui.setBalance(player.getBalance());
            }

            if (pack.TotalPremiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(position, Machine.PURCHASE_SHOOT_SECONDS, Machine.PURCHASE_SHOOT_COINS);
                gui.setPremiumBalance(player.getPremiumBalance());
            }
        }

        if (machine.player is { } owner)
        {
            CoinStoreManager.ReportPurchase(owner, CoinStoreBillingCatalogue.ToPack(pack), reciept, CoinStoreManager.DYNAMIC_NO_MORE_COINS_SOURCE, NO_MORE_COINS_PLACEMENT, saleId);
        }
    }
}

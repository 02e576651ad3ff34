using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Bundled;

/// <summary>
/// The coin store of the bundled kind: the catalogue's offers and gifts as package tiles on a
/// sideways strip. Every slot ends in an unlimited, untimed offer (a lone gift may close the strip);
/// timed offers count down on the server's clock, a triggered one across openings; the day's gift
/// shows until it is collected. An offer is bought through the billing and its pack goes with the
/// receipt to <see cref="onStorePurchase"/>; every claimed tile is told through
/// <see cref="OnPackageClaimed"/>. Loop thread only.
/// </summary>
public sealed partial class BundledStore : BundledPackagesOrganizer, ICoinStoreScreen, IRebuildableStoreScreen
{
    public const string SMALL_GIFT = "smallGift";
    public const string BIG_GIFT = "bigGift";
    public const string SMALL_OFFER = "smallOffer";
    public const string BIG_OFFER = "bigOffer";
    public const string BIG_DOUBLE_OFFER = "bigDoubleOffer";
    public const string BIG_TRIPLE_OFFER = "bigTripleOffer";
    public const string GIFT_COLLECTED_FOR_DATE_KEY = "GiftCollectedForDate_";

    /// <summary>The form of a gift's start date as its claim is recorded: universal time to the second.</summary>
    public const string GIFT_DATE_FORMAT = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private long m_ServerDateTimeInSeconds;
    private double m_OpenedAt;
    private bool closed;

    /// <summary>The key of the stored end times of timed offers (under <see cref="BundledPackagesOrganizer.m_SaveDataTag"/>).</summary>
    public string m_TimedPackagesTag { get; set; } = string.Empty;

    /// <summary>Shows the player's level; may be absent.</summary>
    public TextLabel? m_PlayerLevel { get; set; }

    public string m_PlayerLevelFormat { get; set; } = "{0}";

    public CoinStoreManager.OnStorePurchase? onStorePurchase { get; set; }

    public CoinStoreManager.OnCoinStoreClosed? onCoinStoreClosed { get; set; }

    /// <summary>Raised with every claimed tile (an offer bought, a gift collected); the lobby and the machine listen.</summary>
    public event Action<BundledPackage>? OnPackageClaimed;

    public CoinStoreType type => CoinStoreType.BUNDLED_STORE;

    /// <summary>The coins the last collected gift credited now (0 when it was credited before); its owner shows them flying home.</summary>
    public long LastGiftCoins { get; private set; }

    /// <summary>The premium coins the last collected gift credited now.</summary>
    public long LastGiftPremiumCoins { get; private set; }

    /// <summary>Where the last claimed tile shows its reward; its owner shoots coins from there.</summary>
    public Vector3 PurchasedItemPosition { get; set; }

    /// <summary>"Now" on the server's clock: the time taken at opening plus the whole seconds since.</summary>
    public long Now => m_ServerDateTimeInSeconds + ElapsedSeconds;

    private long ElapsedSeconds => (long)Math.Floor(Math.Max(0, Engine.Time.UnscaledTime - m_OpenedAt));

    /// <summary>
    /// Makes the store from the template the build's store names (the same name is its request tag)
    /// under <paramref name="parent"/> and builds it from the catalogue's packs; none (logged) without the template.
    /// </summary>
    public static BundledStore? Create(string resourceRequestTag, SceneObject? parent, IPlayer? player, Picture? backgroundTexture, DateTime serverDateTime)
    {
        var name = TemplateName;
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, name);
        var instance = template == null ? null : Engine.Current.Instantiate(template, parent);
        if (instance?.GetInChildren<BundledStore>() is not { } store)
        {
            LogManager.sharedManager.LogError("BundledStore: no store template " + name);
            instance?.Destroy();
            return null;
        }

        // The store bundle's template wraps the built-in screen: the screen stands on its own under the
        // parent, so closing it leaves nothing behind.
        if (store.Object != instance)
        {
            store.Object.SetParent(parent, keepWorldPosition: true);
            instance.Destroy();
        }

        store.Initialize(resourceRequestTag, player, serverDateTime, parent?.GetInChildren<IGUIExtension>());
        store.BuildView(backgroundTexture, store.getCoinPacks(), true);
        return store;
    }

    /// <summary>The build's store template name ("CombinedStore"), also the store bundle's name and request tag.</summary>
    public static string TemplateName => GameConfig.data?.COIN_STORE_CONFIGURATION.coinStorePrefabName is { Length: > 0 } name ? name : CoinStoreConfiguration.DEFAULT_PREFAB_NAME;

    /// <summary>The store manager's current coin packs that are bundled packs, in order.</summary>
    public List<IBundledPackData> getCoinPacks() => CoinStoreManager.Slot.ValueOrNull is { } manager ? [.. manager.getCoinPacks().OfType<IBundledPackData>()] : [];

    /// <summary>Builds the strip again from the catalogue's packs (after a loyalty tier change); the background stays.</summary>
    public void RebuildView() => BuildView(null, getCoinPacks(), true);

    /// <summary>The store set up and built from <paramref name="coinPacks"/>.</summary>
    public void initialize(string resourceRequestTag, IPlayer? player, Picture? backgroundTexture, IReadOnlyList<IBundledPackData> coinPacks, DateTime serverDateTime, object? parentGUI)
    {
        Initialize(resourceRequestTag, player, serverDateTime, parentGUI);
        BuildView(backgroundTexture, coinPacks, true);
    }

    /// <summary>Takes the server's clock (whole seconds since 1970) and starts counting from it; shows the player's level.</summary>
    public override void Initialize(string resourceRequestTag, IPlayer? player, DateTime serverDateTime, object? parentGUI)
    {
        TakeServerTime(serverDateTime);
        base.Initialize(resourceRequestTag, player, serverDateTime, parentGUI);
        if (m_PlayerLevel != null && player != null)
        {
            m_PlayerLevel.Text = string.Format(CultureInfo.InvariantCulture, m_PlayerLevelFormat, player.getLevel());
        }
    }

    public void Close() => closeButtonClicked(null);

    public SceneObject getCoinstoreScreenObject() => Object;

    /// <summary>The screen closes; when its closing animation has ended the close handler hears it, once.</summary>
    public override void closeButtonClicked(Action? onClose) => base.closeButtonClicked(NotifyClosed);

    /// <summary>Gives a timed tile the time left to its stored end (stops at 0), or stores its end from the time it shows; then refreshes it when given data.</summary>
    public override void updatePackage(BundledPackage currentPackage, IBundledPackData? newPackData)
    {
        ArgumentNullException.ThrowIfNull(currentPackage);
        if (currentPackage is ITimedBundledStorePackage timed)
        {
            if (tryGetDurationInSeconds(currentPackage.Id) is { } end)
            {
                timed.DurationInSeconds = Math.Max(0, end - Now);
            }
            else
            {
                saveTimeForTimedPackage(currentPackage.Id, Now + timed.DurationInSeconds);
            }
        }

        base.updatePackage(currentPackage, newPackData);
    }

    /// <summary>A timed tile's stored end time goes with it.</summary>
    public override void removePackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (package is ITimedBundledStorePackage)
        {
            clearTimeForTimedPackage(package.Id);
        }

        base.removePackage(package);
    }

    /// <summary>The text a gift's start date is recorded as when collected.</summary>
    public static string GiftDateText(DateTime date) => date.ToUniversalTime().ToString(GIFT_DATE_FORMAT, CultureInfo.InvariantCulture);

    protected override void StopLoading() => CoinStoreLoading.Slot.ValueOrNull?.stopLoading();

    protected override void onPackageClaimedProcess(BundledPackage package)
    {
        switch (package)
        {
            case BundledOffer offer:
                BuyOffer(offer);
                break;
            case BundledGift gift:
                ClaimGift(gift);
                break;
        }
    }

    protected override void OnDestroyed()
    {
        // A store that goes with its stage was never closed: its close handler still hears it, so the
        // manager does not stay "open" for the rest of the run.
        NotifyClosed();
        OnPackageClaimed = null;
        onStorePurchase = null;
        m_PackagesData.Clear();
        m_PositionToPackageStructure.Clear();
        m_Player = null;
        m_ParentGUI = null;
        base.OnDestroyed();
    }

    private void TakeServerTime(DateTime serverDateTime)
    {
        m_ServerDateTimeInSeconds = (long)Math.Floor((serverDateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
        m_OpenedAt = Engine.Time.UnscaledTime;
    }

    private void NotifyClosed()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var handler = onCoinStoreClosed;
        onCoinStoreClosed = null;
        handler?.Invoke();
    }

    // An offer is bought as its store product; the delivery hands its pack and the receipt on.
    private void BuyOffer(BundledOffer offer)
    {
        var source = TemplateName;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.COIN_STORE_BUY_PRESS_EVENT_TAG,
            [new("packID", offer.PackId), new("source", source), new("saleid", offer.Id)]);
        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError("BundledStore: no billing to buy " + offer.PackId);
            return;
        }

        if (PackOf(offer) is { } pack)
        {
            CoinStoreManager.Slot.ValueOrNull?.noteBuying(pack);
        }

        billing.Buy(offer.PackId, (_, receipt) =>
        {
            var bought = doOnPackageClaimed(offer);
            if (bought != null)
            {
                onStorePurchase?.Invoke(bought, receipt);
            }
        });
    }

    /// <summary>
    /// The tile's claim: it is used up (an offer's purchase, a gift's count-down), told to the
    /// listeners, its reward's place noted; it stays when it can, or the next of its slot takes its
    /// place. The tile's pack (the first of that id) is returned as a coin pack.
    /// </summary>
    private CoinPackData? doOnPackageClaimed(BundledPackage package)
    {
        package.Claimed();
        OnPackageClaimed?.Invoke(package);
        if (package.GetRewardedDataPlacement() is { } placement)
        {
            PurchasedItemPosition = placement.Position;
        }

        m_IsPackageInProcess = false;
        setPackage(package);
        var pack = PackOf(package);
        LogManager.sharedManager.Log("BundledStore: claimed " + (pack?.ToString() ?? package.Id));
        return pack;
    }

    private CoinPackData? PackOf(BundledPackage package) => m_PackagesData.FirstOrDefault(p => p.Id == package.Id) as CoinPackData;
}

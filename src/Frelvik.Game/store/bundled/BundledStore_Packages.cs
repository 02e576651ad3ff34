using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Bundled;

public sealed partial class BundledStore
{
    /// <summary>
    /// One tile per usable pack, in position order: a gift (unless the day's gift was collected), an
    /// offer with purchases left, a timed offer whose time is not up; its template by kind, block size
    /// and item count. What this store cannot show is logged and skipped.
    /// </summary>
    protected override void createPackages()
    {
        foreach (var data in m_PackagesData)
        {
            switch (data)
            {
                case IBundledOfferPackData offer:
                    CreateOffer(offer);
                    break;
                case IBundledStorePackData gift:
                    CreateGift(gift);
                    break;
                default:
                    LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Package type {0}, not supported", data.GetType().Name));
                    break;
            }
        }
    }

    /// <summary>
    /// The strip's own rules on top of every strip's: in every slot a gift may only come first, a lone
    /// gift only in the last slot, and the last tile is an offer that is neither timed nor limited, so a
    /// slot never runs empty.
    /// </summary>
    protected override bool isValidPackages()
    {
        if (!base.isValidPackages())
        {
            return false;
        }

        var log = LogManager.sharedManager;
        for (var i = 0; i < m_PositionToPackageStructure.Count; i++)
        {
            var slot = m_PositionToPackageStructure[i];
            if (slot.Skip(1).Any(p => p is BundledGift))
            {
                log.LogError("Gift can be placed only on top for any position!");
                return false;
            }

            var last = slot[^1];
            if (slot.Count == 1 && last is BundledGift)
            {
                if (i != m_PositionToPackageStructure.Count - 1)
                {
                    log.LogError("Gift can be single only on last position!");
                    return false;
                }

                continue;
            }

            if (last is BundledTimedOffer)
            {
                log.LogError("Timed offer can not be ordered as last in any position!");
                return false;
            }

            if (last is BundledOffer offer && offer.CounterType != eOfferCounterType.UnLimited)
            {
                log.LogError(string.Format(CultureInfo.InvariantCulture, "Only Unlimited offer can be ordered as last in any position! {0}", offer.CounterType));
                return false;
            }
        }

        return true;
    }

    /// <summary>Stores the end time of a timed offer (whole seconds on the server's clock), replacing any earlier one.</summary>
    public void saveTimeForTimedPackage(string id, long endSeconds)
    {
        var times = ReadTimes();
        times.Remove(id);
        times[id] = endSeconds.ToString(CultureInfo.InvariantCulture);
        saveData(m_TimedPackagesTag, times.ToJsonString());
    }

    /// <summary>Forgets the end time of a timed offer.</summary>
    public void clearTimeForTimedPackage(string id)
    {
        var times = ReadTimes();
        if (times.Remove(id))
        {
            saveData(m_TimedPackagesTag, times.ToJsonString());
        }
    }

    /// <summary>The stored end time of a timed offer; none when there is none or it does not read.</summary>
    public long? tryGetDurationInSeconds(string id) =>
        ReadTimes().TryGetPropertyValue(id, out var value) && value is JsonValue text && text.TryGetValue<string>(out var seconds)
        && long.TryParse(seconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var end) ? end : null;

    private JsonObject ReadTimes()
    {
        var text = loadData(m_TimedPackagesTag);
        if (text.Length == 0)
        {
            return [];
        }

        if (JsonTree.Parse(text, out var error) is JsonObject times && error == null)
        {
            return times;
        }

        LogManager.sharedManager.LogError("BundledStore: the stored end times of timed offers do not read and are started afresh: " + text);
        return [];
    }

    private void CreateGift(IBundledStorePackData data)
    {
        string? name = data.BlockSize switch
        {
            1 => SMALL_GIFT,
            2 => BIG_GIFT,
            _ => null,
        };
        if (name == null)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Gift with blocksize = {0}, not supported", data.BlockSize));
            return;
        }

        if (getBundledPackagePrefab(name) is not { } template)
        {
            LogManager.sharedManager.LogError("BundledStore: gift template " + name + " not found");
            return;
        }

        var date = GiftDateText(data.StartDate);
        if (loadData(GIFT_COLLECTED_FOR_DATE_KEY) == date || IsGiftCredited(data))
        {
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "gift for date {0} already collected", date));
            return;
        }

        var gift = Engine.Instantiate(template, m_ItemsContainer).Add<BundledGift>();
        gift.Initialize(data);
        gift.SetMainAnimation(eBundledPackageAnimationType.OpenCloseGiftBox);
        addCommonSettingsForPackage(gift);
        addCommonAnimationsForPackage(gift);
    }

    private void CreateOffer(IBundledOfferPackData data)
    {
        var name = OfferTemplate(data.BlockSize, data.ItemsStructs.Count);
        if (name == null)
        {
            return;
        }

        if (getBundledPackagePrefab(name) is not { } template)
        {
            LogManager.sharedManager.LogError("BundledStore: offer template " + name + " not found");
            return;
        }

        // An unlimited offer is shown whatever its count: it never runs out.
        if (data.OffersCount <= 0 && data.OfferCounterType != eOfferCounterType.UnLimited)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "offer {0} already claimed, OffersCount = 0", data.Id));
            return;
        }

        if (!data.IsTimed)
        {
            var offer = Engine.Instantiate(template, m_ItemsContainer).Add<BundledOffer>();
            offer.Initialize(data);
            addCommonAnimationsForPackage(offer);
            addCommonSettingsForPackage(offer);
            return;
        }

        var left = data.DurationInSeconds - ElapsedSeconds;
        if (left < 1 || (data.IsTimedTriggered && tryGetDurationInSeconds(data.Id) is { } end && Now >= end))
        {
            LogManager.sharedManager.LogWarnning(string.Format(CultureInfo.InvariantCulture, "skip create package {0}, because it is expired", data.Id));
            return;
        }

        var timed = Engine.Instantiate(template, m_ItemsContainer).Add<BundledTimedOffer>();
        timed.Initialize(data, replacePackage);
        if (!data.IsTimedTriggered)
        {
            saveTimeForTimedPackage(data.Id, Now + data.DurationInSeconds);
        }

        timed.SetMainAnimation(left < 1 ? eBundledPackageAnimationType.TimerExplosion
            : name == BIG_TRIPLE_OFFER ? eBundledPackageAnimationType.SwapBetweenTimerAndItemsWithMovingIntoTimer
            : eBundledPackageAnimationType.SwapBetweenTimerAndItemWithFade);
        addCommonAnimationsForPackage(timed);
        addCommonSettingsForPackage(timed);
    }

    // The offer template of a block size and item count; none (logged) for what the store cannot show.
    private static string? OfferTemplate(int blockSize, int items)
    {
        var log = LogManager.sharedManager;
        switch (blockSize)
        {
            case 1 when items == 1:
                return SMALL_OFFER;
            case 1:
                log.LogError(string.Format(CultureInfo.InvariantCulture, "Offer with block size 1 and offer items amount = {0}, not supported", items));
                return null;
            case 2:
                switch (items)
                {
                    case 3: return BIG_TRIPLE_OFFER;
                    case 2: return BIG_DOUBLE_OFFER;
                    case 1: return BIG_OFFER;
                }

                log.LogError(string.Format(CultureInfo.InvariantCulture, "Offer with block size 2 and offer items amount = {0}, not supported", items));
                return null;
            default:
                log.LogError(string.Format(CultureInfo.InvariantCulture, "Offer with blocksize = {0}, not supported", blockSize));
                return null;
        }
    }

    // The gift is the server's: its claim credits the grant once. Credited (now or before) or
    // refused, the tile is used up and replaced; with no answer it stays, its button on again.
    private void ClaimGift(BundledGift gift)
    {
        // Gifts share the promo id "GIFT": the tile's is the one of its day.
        if (m_PackagesData.OfType<BundledPackGiftData>().FirstOrDefault(p => p.Id == gift.Id && p.StartDate == gift.Date) is not { } data || m_Player is not Player player)
        {
            LogManager.sharedManager.LogError("BundledStore: the gift " + gift.Id + " cannot be claimed without its pack and a player");
            gift.TryReload();
            gift.SetButtonState(true);
            return;
        }

        BundledStoreGiftClaim.Claim(player, data, (outcome, coins, premium, _) =>
        {
            if (!IsAlive || !gift.IsAlive)
            {
                return;
            }

            switch (outcome)
            {
                case GiftClaimOutcome.Credited:
                case GiftClaimOutcome.AlreadyCollected:
                    Credited(gift, coins, premium, outcome == GiftClaimOutcome.Credited);
                    break;
                case GiftClaimOutcome.Refused:
                    m_IsPackageInProcess = false;
                    saveData(GIFT_COLLECTED_FOR_DATE_KEY, GiftDateText(gift.Date));
                    replacePackage(gift);
                    break;
                case GiftClaimOutcome.NoAnswer:
                    gift.SetButtonState(true);
                    break;
            }
        });
    }

    // The gift's grant was credited (now, or by an earlier claim): reported, the tile used up and replaced.
    private void Credited(BundledGift gift, long coins, long premium, bool now)
    {
        if (gift.GetRewardedDataPlacement() is { } placement)
        {
            PurchasedItemPosition = placement.Position;
        }

        LastGiftCoins = now ? coins : 0;
        LastGiftPremiumCoins = now ? premium : 0;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.STORE_GIFT_COLLECTED,
        [
            new("saleid", gift.Id),
            new("coins", coins.ToString(CultureInfo.InvariantCulture)),
            new("premiumcoins", premium.ToString(CultureInfo.InvariantCulture)),
        ]);
        doOnPackageClaimed(gift);
    }

    // A gift of this start date credited before (the mark outlives a cleared day's key).
    private static bool IsGiftCredited(IBundledStorePackData data) => data is BundledPackGiftData gift && BundledStoreGiftClaim.IsCredited(gift);
}

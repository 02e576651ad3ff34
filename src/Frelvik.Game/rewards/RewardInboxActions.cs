/*
 * Carries out five kinds of inbox message: coin gifts, friends' gifts and requests, store
 * discounts, one-pack offers and notices. All but the notice read their data from the message's
 * JSON, through a constructor with defaults or a static Read that returns null and an error text.
 * PreClaim answers the press and decides whether and when the claim callback runs, with true for a
 * hidden claim and false for a visible one. ApplyAction does the work of an approved claim. The
 * pack offer differs: it raises its purchase from the store's delivery callback, before it claims.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// A gift of coins and premium coins ("coins", "premiumCoins"; 0 when missing or not whole). Claimed
/// visibly; it cannot be claimed again or expire from the press to the verdict, and a claim without a
/// usable verdict leaves it claimable again.
/// </summary>
public sealed class GiftInboxAction : InboxActionBase
{
    /// <summary>
    /// False from the press until ApplyAction or ClaimUnanswered sets it back; both ends are
    /// needed, or the gift would stay locked.
    /// </summary>
    private bool canBeDeleted = true;
    /// <summary>
    /// Where the credited coins start from: the claim button's position when the display was
    /// registered, or the zero vector if none was.
    /// </summary>
    private Vector3 flyFrom;

    public GiftInboxAction(JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        m_coinsAmount = WholeOrZero(entry, "coins");
        m_premiumCoinsAmount = WholeOrZero(entry, "premiumCoins");
    }

    public long m_coinsAmount { get; }

    public long m_premiumCoinsAmount { get; }

    public string m_id { get; private set; } = string.Empty;

    public override InboxActionType type => InboxActionType.INBOX_GIFT;

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Locked before the callback runs: if the verdict came within that call, locking
        // afterwards would undo the release and leave the gift locked.
        canBeDeleted = false;
        claim(false);
    }

    public override void ApplyAction()
    {
        // Zero and negative amounts raise nothing, but the report below still goes out with both
        // amounts as read.
        if (m_coinsAmount > 0)
        {
            // The start point is moved one unit down the z axis from the button.
            RaiseAddBalance(m_coinsAmount, flyFrom - Vector3.UnitZ);
        }

        if (m_premiumCoinsAmount > 0)
        {
            RaiseAddPremiumBalance(m_premiumCoinsAmount, flyFrom - Vector3.UnitZ);
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("INBOX_GIFT", [
            new("coin_reward", m_coinsAmount.ToString(CultureInfo.InvariantCulture)),
            new("gem_reward", m_premiumCoinsAmount.ToString(CultureInfo.InvariantCulture)),
            new("saleid", m_id),
        ]);
        canBeDeleted = true;
    }

    /// <summary>The claim got no usable verdict: the gift may be claimed (and expire) again.</summary>
    internal void ClaimUnanswered() => canBeDeleted = true;

    public override bool CanBeDeleted() => canBeDeleted;

    public override void RegisterMessageDisplay(IInboxMessageDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        // The id comes from the display, not from the JSON entry, so it is empty in the report if
        // no display was registered.
        m_id = display.messageId;
        flyFrom = display.claimButtonPosition;
    }

    /// <summary>
    /// The sign is not checked here: -5 comes back as -5 and is held back by the "&gt; 0" tests in
    /// ApplyAction. A value such as 2.5 gives 0.
    /// </summary>
    internal static long WholeOrZero(JsonObject entry, string name) => entry.IsInteger(name) ? entry.ReadLong(name) : 0;
}

/// <summary>
/// A friend's gift or request ("gift_type" COINS, FREESPINS, REQUEST_COINS or REQUEST_FREESPINS). A
/// free-spins gift is claimed only where a listener plays it: elsewhere the press is logged and the
/// message stays.
/// </summary>
public sealed class FBGiftAction : InboxActionBase
{
    /// <summary>
    /// The types are compared exactly, case included. A type that is none of these four credits and
    /// sends nothing when applied, yet is still reported.
    /// </summary>
    public const string COINS_GIFT = "COINS";
    public const string FREESPINS_GIFT = "FREESPINS";
    public const string REQUEST_COINS_GIFT = "REQUEST_COINS";
    public const string REQUEST_FREESPINS_GIFT = "REQUEST_FREESPINS";

    private Vector3 flyFrom;

    public FBGiftAction(JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        m_Type = entry.ReadString("gift_type");
        // Surrounding spaces and a leading sign are accepted, so " 7 " reads as 7; "7.5" or a
        // number beyond the int range reads as 0.
        m_Amount = int.TryParse(entry.ReadString("amount"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
        m_FBSenderId = entry.ReadString("fb_sender_id");
        // Kept as the fraction it came as; BetOf makes it a whole bet only when the free spins are
        // added.
        m_Bet = entry.IsNumber("bet") ? (float)entry.ReadDouble("bet") : 1f;
        m_GiftID = entry.IsString("message_id") ? entry.ReadString("message_id") : "N/A";
        foreach (var machine in entry.ReadArray("machines") ?? [])
        {
            // Each entry must be an object with a non-empty "machine_name"; a bare string in the
            // array is skipped without failing the gift.
            if (machine is JsonObject named && named.ReadString("machine_name") is { Length: > 0 } name)
            {
                m_Machines.Add(name);
            }
        }
    }

    public string m_Type { get; }

    public int m_Amount { get; }

    public string m_FBSenderId { get; }

    public float m_Bet { get; }

    public string m_GiftID { get; }

    public List<string> m_Machines { get; } = [];

    public override InboxActionType type => InboxActionType.INBOX_FB_GIFT;

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Returning without calling claim is what keeps the message in the inbox, so no verdict
        // follows and ApplyAction is not reached from this press.
        if (m_Type == FREESPINS_GIFT && !InboxService.HearsFreeSpinsGifts)
        {
            LogManager.sharedManager.LogWarnning("InboxService: a friend's free-spins gift can be played from a machine only; it stays in the inbox");
            return;
        }

        claim(false);
    }

    public override void ApplyAction()
    {
        var parameters = new List<KeyValuePair<string, string?>>
        {
            new("giftid", m_GiftID), new("type", m_Type), new("fb_sender_id", m_FBSenderId), new("collectamount", m_Amount.ToString(CultureInfo.InvariantCulture)),
        };
        switch (m_Type)
        {
            case COINS_GIFT:
                RaiseAddBalance(m_Amount, flyFrom - Vector3.UnitZ);
                break;
            // The listener is checked again, since it may have gone between the press and the
            // approval. Only this case adds the machines and the bet to the report.
            case FREESPINS_GIFT when InboxService.HearsFreeSpinsGifts:
                var bet = BetOf(m_Bet);
                parameters.Add(new("stages", string.Join(",", m_Machines)));
                parameters.Add(new("bet", bet.ToString(CultureInfo.InvariantCulture)));
                RaiseFreeSpinsAdd(m_Amount, bet, m_Machines);
                break;
            // A request credits this player with nothing: approving it sends a gift of the
            // requested kind back to the friend who asked, and m_Amount goes into the report
            // alone.
            case REQUEST_COINS_GIFT:
                RaiseSendGift([m_FBSenderId], FBGiftsService.GIFT_TYPE.COINS);
                break;
            case REQUEST_FREESPINS_GIFT:
                RaiseSendGift([m_FBSenderId], FBGiftsService.GIFT_TYPE.FREESPINS);
                break;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("GIFT_CLAIM", parameters);
    }

    /// <summary>A gift's bet: at least 1, truncated to a whole bet.</summary>
    public static int BetOf(float bet) => !float.IsFinite(bet) || bet < 1f ? 1 : bet >= int.MaxValue ? int.MaxValue : (int)bet;

    public override void RegisterMessageDisplay(IInboxMessageDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        flyFrom = display.claimButtonPosition;
    }
}

/// <summary>
/// A discount of the coin store's packs (every field named with "item"; "none" skipped) by "discount_id";
/// on approval it sets the discount and opens the premium store (coin percent 0, premium percent not 0) or
/// the coin store, when a stage listens.
/// </summary>
public sealed class DiscountInboxAction : InboxActionBase
{
    private DiscountInboxAction(string id, List<string> items, int coinPercent, int diamondPercent)
    {
        this.id = id;
        discountItems = items;
        coinIncreasePercent = coinPercent;
        diamondIncreasePercent = diamondPercent;
    }

    public string id { get; }

    public IReadOnlyList<string> discountItems { get; }

    public int coinIncreasePercent { get; }

    public int diamondIncreasePercent { get; }

    public override InboxActionType type => InboxActionType.INBOX_DISCOUNT;

    internal static DiscountInboxAction? Read(JsonObject entry, out string? error)
    {
        error = null;
        // The id is the one required field; an entry without items or percentages still makes an
        // action, with an empty list and zeros.
        if (!entry.IsString("discount_id"))
        {
            error = "has no \"discount_id\"";
            return null;
        }

        var items = new List<string>();
        foreach (var (name, value) in entry)
        {
            // The match is on the field's name and is case-sensitive: {"item1": "a", "item2":
            // "none"} gives just "a", and a field named "Item3" is passed over.
            if (name.Contains("item", StringComparison.Ordinal) && value.IsString() && value.ReadString() is { } item && item != "none")
            {
                items.Add(item);
            }
        }

        return new DiscountInboxAction(entry.ReadString("discount_id"), items, Percent(entry, "coin_increase_percent"), Percent(entry, "diamond_increase_percent"));
    }

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        claim(false);
    }

    public override void ApplyAction()
    {
        // The discounts are set before a store is opened, so the store can show them from the
        // start. They are also set when no stage listens; then the report and the opening are left
        // out.
        foreach (var item in discountItems)
        {
            InboxStore.Slot.ValueOrNull?.ApplyDiscount(item, id, coinIncreasePercent, diamondIncreasePercent);
        }

        if (!HearsStore)
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("INBOX_DISCOUNT", [new("discountId", id)]);
        // With 0 and 20 the premium store opens; with 10 and 20, or with 0 and 0, the coin store
        // does.
        if (coinIncreasePercent == 0 && diamondIncreasePercent != 0)
        {
            RaiseOpenPremiumStore();
        }
        else
        {
            RaiseOpenStore();
        }
    }

    /// <summary>
    /// Reads integer text such as "15"; text like "15.5" counts as 0, which also steers the choice
    /// of store in ApplyAction.
    /// </summary>
    private static int Percent(JsonObject entry, string name) =>
        int.TryParse(entry.ReadString(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent) ? percent : 0;
}

/// <summary>
/// A one-pack offer ("saleid", "pack"): the press buys the pack through the store, as the pack of this
/// message (noted before the purchase, so a delivery that comes late is credited as it); a delivery raises
/// the purchase with the message's pack and then claims hidden. The message stays for the next purchase.
/// </summary>
public sealed class SinglePackInboxAction : InboxActionBase
{
    /// <summary>
    /// The display itself is kept, not its position, so PreClaim reads where the button is at the
    /// moment of the press.
    /// </summary>
    private IInboxMessageDisplay? display;

    private SinglePackInboxAction(string saleId, InboxPack pack)
    {
        m_SaleId = saleId;
        m_CoinPack = pack;
    }

    public string m_SaleId { get; }

    public InboxPack m_CoinPack { get; }

    public override InboxActionType type => InboxActionType.INBOX_SINGLE_PACK;

    internal static SinglePackInboxAction? Read(JsonObject entry, out string? error)
    {
        error = null;
        // The tag and the price are required because the purchase needs them; the coin amounts may
        // be missing and are then 0.
        if (entry.ReadObject("pack") is not { } pack || !pack.IsString("coinPackTag") || !pack.IsNumber("dollars"))
        {
            error = "has no \"pack\" with a \"coinPackTag\" and \"dollars\"";
            return null;
        }

        var data = new InboxPack(pack.ReadString("coinPackTag"), pack.ReadDouble("dollars"), Whole(pack, "coins"), Whole(pack, "freeCoins"), Whole(pack, "premiumCoins"));
        return new SinglePackInboxAction(entry.ReadString("saleid"), data);
    }

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Worked out at the press and captured by the callback below, since the display may be
        // gone by the time the pack is delivered. A missing or destroyed display gives the zero
        // vector as the base.
        var from = (display is { isDestroyed: false } shown ? shown.claimButtonPosition : Vector3.Zero) - (4 * Vector3.UnitZ);
        var store = InboxStore.Slot.ValueOrNull;
        // The callback runs on delivery and raises the purchase before it claims. Without a
        // delivery neither happens, so the message is untouched. A missing store and a Buy that
        // returns false end in the same log entry.
        if (store == null || !store.Buy(m_CoinPack, m_SaleId, receipt =>
        {
            RaisePurchase(m_CoinPack, receipt, m_SaleId, from);
            claim(true);
        }))
        {
            LogManager.sharedManager.LogError("InboxService: no store to buy the inbox pack " + m_CoinPack.ProductId);
        }
    }

    /// <summary>
    /// Empty on purpose of the flow: the purchase was already raised on delivery, and crediting
    /// here as well would pay the pack out twice.
    /// </summary>
    public override void ApplyAction()
    {
    }

    public override void RegisterMessageDisplay(IInboxMessageDisplay display) => this.display = display;

    /// <summary>
    /// Drops the fraction, so 1250.9 gives 1250. Zero, negative and non-finite numbers give 0, and
    /// the cap of 1e18 keeps the cast within the range of long.
    /// </summary>
    private static long Whole(JsonObject json, string name) =>
        json.IsNumber(name) && json.ReadDouble(name) is var number && double.IsFinite(number) && number > 0 ? (long)Math.Min(Math.Truncate(number), 1e18) : 0;
}

/// <summary>A notice: claimed hidden (it leaves at once, the server is told after).</summary>
public sealed class InboxInfoAction : InboxActionBase
{
    private IInboxMessageDisplay? display;
    private bool canBeDeleted = true;

    public override InboxActionType type => InboxActionType.INBOX_INFO_MESSAGE;

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Set before the callback, so the notice already counts as not deletable while the claim
        // runs.
        canBeDeleted = false;
        claim(true);
    }

    /// <summary>
    /// A notice carries no reward, so approval has nothing left to do.
    /// </summary>
    public override void ApplyAction()
    {
    }

    /// <summary>
    /// The flag counts only once a display is registered: without one the notice can always be
    /// deleted, and with one it can be until it is claimed.
    /// </summary>
    public override bool CanBeDeleted() => display == null || canBeDeleted;

    public override void RegisterMessageDisplay(IInboxMessageDisplay display) => this.display = display;
}

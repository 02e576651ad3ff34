using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// Gifts carried by links: the link's raw query ("giftid=77;campaign=spring") is kept pending until it can
/// be sent to "SlotFrelvik/DeepLinkGift/deeplinkgift.php", after the standard fields, as its own fields.
/// Only keys of lower-case letters, digits and "_" (at most 32) that are no standard field nor "action", with
/// values of at most 256 characters, at most 8 pairs, are sent (a link cannot replace the player's own
/// fields); a link without "giftid" is not sent (logged). A failed request keeps the link pending. The
/// answer is raised as a <see cref="DeepLinkGiftData"/>; a gift id credited here before (its mark set in the
/// stage's commit, <see cref="MarkCredited"/>) is not shown again.
/// </summary>
public sealed partial class DeepLinkGiftManager
{
    public const string DEEP_LINK_REQUEST_PATH = "SlotFrelvik/DeepLinkGift/deeplinkgift.php";
    public const string DEEP_LINK_GIFT_SCREEN_NAME = "DeepLinkGiftScreen";
    public const string DEEP_LINK_GIFT_REPORT_TAG = "DEEP_LINK_GIFT";
    public const string CREDITED_KEY = "DeepLinkGiftCredited_";
    public const string DEEP_LINK_TAG = "DeepLink";
    public const int MAX_PAIRS = 8;
    public const int MAX_KEY_LENGTH = 32;
    public const int MAX_VALUE_LENGTH = 256;

    // The fields every request carries, which a link may not set.
    private static readonly HashSet<string> Reserved = new(StringComparer.Ordinal)
    {
        "deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance",
        "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name", "action",
    };

    private readonly HashSet<string> creditedHere = new(StringComparer.Ordinal);
    private Player? player;
    private bool sending;

    /// <summary>Where the run's deep-link gift manager is kept.</summary>
    public static readonly ServiceSlot<DeepLinkGiftManager> Slot = new("DeepLinkGiftManager.instance");

    /// <summary>The run's deep-link gift manager; installed by the host.</summary>
    public static DeepLinkGiftManager instance => Slot.Value;

    public Player? m_player
    {
        get => player;
        set => player = value;
    }

    /// <summary>The query of the last link not yet sent; none at start.</summary>
    public string? pendingGiftQueryString { get; private set; }

    /// <summary>While true (the lobby's first-time walk is due) a link waits for the lobby's start.</summary>
    public bool holdLinks { get; set; }

    /// <summary>True while a gift link's screen is open; no new link is sent meanwhile.</summary>
    public static bool screenShown => Platform.Core.Engine.CurrentOrNull?.FindAll<Gifts.DeepLinkGiftScreen>().Any(s => s.IsAlive) == true;

    /// <summary>A gift arrived through a link and was checked by the server.</summary>
    public event Action<DeepLinkGiftData>? OnReceivedDeepLinkGift;

    /// <summary>The platform handed the app a link: its raw query is kept and sent when it can be.</summary>
    public void OnDeepLinkActivated(string query)
    {
        pendingGiftQueryString = query;
        if (!holdLinks)
        {
            HandleDeepLinkGift();
        }
    }

    /// <summary>Sends the pending link, if any (a link's arrival, the lobby's start).</summary>
    public void HandleDeepLinkGift()
    {
        if (screenShown || sending || player is not { } owner || string.IsNullOrEmpty(pendingGiftQueryString))
        {
            return;
        }

        var query = pendingGiftQueryString;
        var pairs = Pairs(query);
        if (!pairs.Any(p => p.Key == "giftid"))
        {
            LogManager.sharedManager.LogError("Deep link gift: the link has no usable \"giftid\"; not sent");
            pendingGiftQueryString = null;
            return;
        }

        var giftId = pairs.First(p => p.Key == "giftid").Value;
        var request = Reporter.getStandardServerRequest(owner);
        foreach (var (key, value) in pairs)
        {
            request.addField(key, value);
        }

        sending = true;
        request.sendRequest(
            DEEP_LINK_REQUEST_PATH,
            response =>
            {
                sending = false;
                if (response.error != null)
                {
                    LogManager.sharedManager.LogWarnning("Deep link gift: the request failed (" + response.error + "); the link stays pending");
                    return;
                }

                if (ReferenceEquals(pendingGiftQueryString, query))
                {
                    pendingGiftQueryString = null;
                }

                ReadReply(giftId, response.text);
            },
            response =>
            {
                sending = false;
                LogManager.sharedManager.LogWarnning("Deep link gift: the request failed (" + response.error + "); the link stays pending");
            });
    }

    /// <summary>Hands a link that arrived before the lobby was ready to the server.</summary>
    public void HandlePendingDeepLinkGift()
    {
        holdLinks = false;
        HandleDeepLinkGift();
    }

    public void HidePushNotificationToast() => PushNotificationToast.Hide();

    /// <summary>True once the gift of <paramref name="giftId"/> was credited on this device.</summary>
    public bool IsCredited(string giftId) =>
        PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetBool(CREDITED_KEY + giftId, DEEP_LINK_TAG) : creditedHere.Contains(giftId);

    /// <summary>Called inside the stage's commit that credits <paramref name="giftData"/>: sets the gift id's mark.</summary>
    public void MarkCredited(DeepLinkGiftData giftData)
    {
        ArgumentNullException.ThrowIfNull(giftData);
        if (giftData.GiftId.Length == 0)
        {
            return;
        }

        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(CREDITED_KEY + giftData.GiftId, true, DEEP_LINK_TAG);
        }
        else
        {
            creditedHere.Add(giftData.GiftId);
        }
    }

    /// <summary>Gifts the stages reported claimed in this run.</summary>
    public int claimedGifts { get; private set; }

    /// <summary>Gifts the stages reported refused in this run.</summary>
    public int failedGifts { get; private set; }

    /// <summary>The player claimed the gift (reported as "DEEP_LINK_GIFT" with the amounts before any multiplier).</summary>
    public void OnClaimedGift(DeepLinkGiftData giftData)
    {
        ArgumentNullException.ThrowIfNull(giftData);
        claimedGifts++;
        GameAnalytics.Reporter?.reportEventWithStandardParameters(DEEP_LINK_GIFT_REPORT_TAG, [
            new("coin_reward", giftData.CoinsAmount.ToString(CultureInfo.InvariantCulture)),
            new("gem_reward", giftData.PremiumCoinsAmount.ToString(CultureInfo.InvariantCulture)),
        ]);
    }

    /// <summary>The gift could not be claimed (the server refused it).</summary>
    public void OnFailedToClaimGift(DeepLinkGiftData giftData) => failedGifts++;

    /// <summary>Delivers a checked gift to the listeners (tests and scenes).</summary>
    public void RaiseReceivedDeepLinkGift(DeepLinkGiftData giftData) => OnReceivedDeepLinkGift?.Invoke(giftData);

    /// <summary>
    /// The link's pairs that may be sent, in link order: split at ";" and at the first "=", a key of lower-case
    /// letters, digits and "_" (at most 32) that is no standard field, a value of at most 256 characters, the
    /// first of a key that repeats, at most 8; each pair left out is logged.
    /// </summary>
    public static List<KeyValuePair<string, string>> Pairs(string? query)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (var part in (query ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = part.IndexOf('=', StringComparison.Ordinal);
            var key = cut < 0 ? part : part[..cut];
            var value = cut < 0 ? string.Empty : part[(cut + 1)..];
            if (cut < 0 || !KeyPattern().IsMatch(key) || Reserved.Contains(key) || value.Length > MAX_VALUE_LENGTH || pairs.Exists(p => p.Key == key))
            {
                LogManager.sharedManager.LogWarnning("Deep link gift: the link's part \"" + Shorten(part) + "\" is left out");
                continue;
            }

            if (pairs.Count == MAX_PAIRS)
            {
                LogManager.sharedManager.LogWarnning("Deep link gift: the link has more than " + MAX_PAIRS + " parts; the rest are left out");
                break;
            }

            pairs.Add(new(key, value));
        }

        return pairs;
    }

    private void ReadReply(string giftId, string? text)
    {
        LogManager.sharedManager.Log("Got Deep Link Gift Response:" + text);
        if (JsonTree.Parse(text, out _) is not JsonObject reply || !reply.IsString("status"))
        {
            LogManager.sharedManager.LogError("Deep link gift response - parse error");
            return;
        }

        var status = reply.ReadString("status");
        DeepLinkGiftData data;
        if (status == "success")
        {
            if (IsCredited(giftId))
            {
                LogManager.sharedManager.LogWarnning("Deep link gift: the gift " + giftId + " was credited here before; not shown again");
                return;
            }

            data = new DeepLinkGiftData(Amount(reply, "coins_amount"), Amount(reply, "premium_coins_amount"), status) { GiftId = giftId, Message = reply.ReadString("message") };
        }
        else
        {
            data = new DeepLinkGiftData(0, 0, status) { GiftId = giftId, IsSuccess = false };
        }

        OnReceivedDeepLinkGift?.Invoke(data);
    }

    private static long Amount(JsonObject reply, string name) =>
        reply.IsInteger(name) ? Math.Max(0, reply.ReadLong(name))
        : long.TryParse(reply.ReadString(name), NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    private static string Shorten(string text) => new([.. text.Take(40).Select(c => char.IsControl(c) ? '?' : c)]);

    [GeneratedRegex("^[a-z0-9_]{1,32}$", RegexOptions.CultureInvariant, 1000)]
    private static partial Regex KeyPattern();
}

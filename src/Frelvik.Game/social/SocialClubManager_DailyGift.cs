using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    public const string DAILY_CLUB_GIFT_URL = "Social/DailyClubGift.php";
    public const string GET_DAILY_GIFT = "GET_DAILY_GIFT";
    public const string COLLECT_DAILY_GIFT = "COLLECT_DAILY_GIFT";

    /// <summary>Coins of today's daily club gift, from the last query; 0 until then, and after a collect.</summary>
    public long DailyClubGiftAmount { get; private set; }

    /// <summary>A daily gift query is in flight.</summary>
    public bool IsProcessingDailyClubGiftData { get; private set; }

    /// <summary>A daily gift collect is in flight; another is not sent meanwhile.</summary>
    public bool IsProcessingDailyClubGiftCollect { get; private set; }

    /// <summary>
    /// Asks whether today's club gift waits; the callback gets true only when the server says so and the
    /// gift is worth more than 0 coins (<see cref="DailyClubGiftAmount"/>). A failed or unreadable reply
    /// answers false and keeps the amount; a reply without "data" calls nobody back.
    /// </summary>
    public void GetDailyClubGift_ServerRequest(Action<bool>? OnDailyGiftResponse)
    {
        IsProcessingDailyClubGiftData = true;
        Post(DAILY_CLUB_GIFT_URL, GET_DAILY_GIFT, [Field("action", GET_DAILY_GIFT)], text =>
        {
            try
            {
                LogManager.sharedManager.LogDebug("GetDailyClubGift response: " + text);
                if (JsonTree.ParseObject(text, out _) is not { } reply || !reply.TryGetPropertyValue("data", out var data))
                {
                    return;
                }

                var available = false;
                try
                {
                    if (data is JsonObject gift && gift.ContainsKey("is_daily_gift_available"))
                    {
                        var amount = GiftAmount(gift);
                        available = SocialJson.Bool(gift, "is_daily_gift_available");
                        DailyClubGiftAmount = amount;
                    }
                }
                catch (FormatException error)
                {
                    LogManager.sharedManager.LogError("GetDailyClubGift reply could not be read: " + error.Message);
                    available = false;
                }

                OnDailyGiftResponse?.Invoke(available && DailyClubGiftAmount > 0);
            }
            finally
            {
                IsProcessingDailyClubGiftData = false;
            }
        }, () =>
        {
            IsProcessingDailyClubGiftData = false;
            LogManager.sharedManager.LogError("Failed to fetch daily club gift for player");
            OnDailyGiftResponse?.Invoke(false);
        });
    }

    /// <summary>
    /// Collects today's club gift. One collect at a time: a second ask while one is in flight sends
    /// nothing. A successful reply credits, once, the "gift_amount" it carries (the coins the server
    /// granted), then <paramref name="onGiftCollectSuccess"/> hears the amount; a refusal shows the
    /// server's status in the "Daily Club Gift" toast; a failure credits and shows nothing.
    /// </summary>
    public void ReportDailyClubGiftCollected_ServerRequest(Action<long>? onGiftCollectSuccess)
    {
        if (IsProcessingDailyClubGiftCollect)
        {
            LogManager.sharedManager.LogWarnning("SocialClubManager - a daily club gift collect is in flight; not sent again");
            return;
        }

        IsProcessingDailyClubGiftCollect = true;
        Post(DAILY_CLUB_GIFT_URL, COLLECT_DAILY_GIFT, [Field("action", COLLECT_DAILY_GIFT)], text =>
        {
            try
            {
                OnCollectDailyGift(text, onGiftCollectSuccess);
            }
            catch (FormatException error)
            {
                LogManager.sharedManager.LogError("COLLECT_DAILY_GIFT reply could not be read: " + error.Message);
            }
            finally
            {
                IsProcessingDailyClubGiftCollect = false;
            }
        }, () =>
        {
            IsProcessingDailyClubGiftCollect = false;
            LogManager.sharedManager.LogWarnning("SocialClubManager - COLLECT_DAILY_GIFT failed");
        });
    }

    /// <summary>The same, for a caller that needs no amount.</summary>
    public void ReportDailyClubGiftCollected_ServerRequest(Action? onGiftCollectSuccess) =>
        ReportDailyClubGiftCollected_ServerRequest(onGiftCollectSuccess == null ? null : _ => onGiftCollectSuccess());

    private void OnCollectDailyGift(string? text, Action<long>? onGiftCollectSuccess)
    {
        LogManager.sharedManager.LogDebug("response: " + text);
        if (JsonTree.ParseObject(text, out _)?["data"] is not JsonObject data || !data.ContainsKey("is_report_collect_success"))
        {
            return;
        }

        if (!SocialJson.Bool(data, "is_report_collect_success"))
        {
            if (SocialJson.StringOf(data["status"]) is { } status)
            {
                Toast("Daily Club Gift", status);
            }

            return;
        }

        var amount = GiftAmount(data);
        if (amount > 0)
        {
            if (RequestPlayer is not { } owner)
            {
                LogManager.sharedManager.LogError("SocialClubManager - a daily club gift was collected without a player; nothing is credited");
                return;
            }

            try
            {
                PlayerCommit.Run(owner, () => owner.addBalance(amount));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                LogManager.sharedManager.LogError("SocialClubManager - the daily club gift could not be credited (" + error.Message + ")");
                return;
            }

            Me?.Balance = owner.getBalance();
        }

        // Collected: nothing waits until the next query says so.
        DailyClubGiftAmount = 0;
        LogManager.sharedManager.Log("SocialClubManager - collected the daily club gift: " + amount.ToString(CultureInfo.InvariantCulture));
        onGiftCollectSuccess?.Invoke(amount);
    }

    // "gift_amount": a JSON number of whole coins, 0 or more.
    private static long GiftAmount(JsonObject data) =>
        data["gift_amount"] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<long>(out var amount) && amount >= 0
            ? amount
            : throw new FormatException("\"gift_amount\" is missing or no whole number of 0 or more");
}

using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store;

/// <summary>How a claim of the bundled store's gift ended.</summary>
public enum GiftClaimOutcome
{
    /// <summary>The server's grant was credited now.</summary>
    Credited = 0,

    /// <summary>The gift of that day was credited before (or claimed by an earlier install): nothing more.</summary>
    AlreadyCollected = 1,

    /// <summary>The server refused the claim (no such gift offered): nothing credited; the tile is replaced.</summary>
    Refused = 2,

    /// <summary>No answer (or one that does not read): nothing credited; the gift stays to claim again.</summary>
    NoAnswer = 3,

    /// <summary>A claim of that gift is already on its way: this tap does nothing.</summary>
    InFlight = 4,
}

/// <summary>
/// Claims the bundled store's daily gift from the server and credits what the server grants, once.
/// The claim posts "SlotFrelvik/BundledStore/claimBundledStoreGift.php" with the gift's promo id and
/// start date; the server grants each player's gift of a date once. Before posting, the claim is
/// recorded as sent (and posted once that record is on disk); the grant ("coins", "premiumcoins", "loyaltypoints") is credited in one player
/// commit together with the gift's credited mark and its "GiftCollectedForDate_" key (both tagged
/// "BundledStore_"). So a kill between the grant and the credit credits at the next claim (the server
/// answers the first grant again), while a gift already credited, or granted to an earlier install that
/// this store never claimed from, credits nothing: no kill, second tap, cleared key or reinstall pays
/// twice. The server leaves a claimed gift out of its next store data, so no tile would claim it
/// again: a claim sent and not yet credited or refused is kept in a list ("GiftClaimsUncredited"),
/// and <see cref="ClaimUncredited"/> (each load of the bundled store's data) claims those again, so a
/// kill between the grant and the credit is credited at the next load, once. Loop thread only.
/// </summary>
public static class BundledStoreGiftClaim
{
    public const string CLAIM_PATH = "SlotFrelvik/BundledStore/claimBundledStoreGift.php";
    public const string GIFT_COLLECTED_FOR_DATE_KEY = "GiftCollectedForDate_";
    public const string BUNDLED_STORE_TAG = "BundledStore_";
    public const string GIFT_CREDITED_KEY = "GiftCredited_";
    public const string GIFT_CLAIM_SENT_KEY = "GiftClaimSent_";
    public const string UNCREDITED_CLAIMS_KEY = "GiftClaimsUncredited";

    // The dates of claims kept to claim again; older ones beyond this are dropped (logged).
    private const int MaxUncreditedClaims = 32;

    private static readonly HashSet<string> InFlight = new(StringComparer.Ordinal);

    /// <summary>The gift of that start date was credited in this store (its mark is kept even when the day's key is cleared).</summary>
    public static bool IsCredited(BundledPackGiftData gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        return PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.GetBool(GIFT_CREDITED_KEY + gift.StartDateText, BUNDLED_STORE_TAG);
    }

    /// <summary>The start dates of the gifts whose claim was sent and neither credited nor refused, oldest first.</summary>
    public static IReadOnlyList<string> UncreditedClaims() => ReadUncredited();

    /// <summary>
    /// Claims again every gift whose claim was sent and neither credited nor refused (the answer lost,
    /// or the game stopped between the server's grant and the credit): the server answers such a claim
    /// with its first grant, which is credited once; a gift credited meanwhile is only dropped from the list.
    /// </summary>
    public static void ClaimUncredited(Player player, Action<GiftClaimOutcome, long, long, long>? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        foreach (var day in ReadUncredited())
        {
            if (DateTime.TryParseExact(day, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
            {
                LogManager.sharedManager.Log("BundledStore: the gift claim of " + day + " was sent and not credited; claimed again");
                Claim(player, new BundledPackGiftData(BundledCoinStoreService.BUNDLED_STORE_GIFT_ID, BundledCoinStoreService.BUNDLED_STORE_GIFT_ID, 0, 0, 1, date), onDone);
            }
        }
    }

    /// <summary>
    /// Claims <paramref name="gift"/> for <paramref name="player"/>; <paramref name="onDone"/> hears the
    /// outcome and the coins, premium coins and loyalty points credited (all 0 unless credited now).
    /// </summary>
    public static void Claim(Player player, BundledPackGiftData gift, Action<GiftClaimOutcome, long, long, long>? onDone)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(gift);
        var day = gift.StartDateText;
        if (IsCredited(gift))
        {
            MarkCollected(day);
            ForgetUncredited(day);
            onDone?.Invoke(GiftClaimOutcome.AlreadyCollected, 0, 0, 0);
            return;
        }

        if (!InFlight.Add(day))
        {
            onDone?.Invoke(GiftClaimOutcome.InFlight, 0, 0, 0);
            return;
        }

        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.RunInTransaction(() =>
            {
                PlayerPreferencesWriter.SetBool(GIFT_CLAIM_SENT_KEY + day, true, BUNDLED_STORE_TAG);
                KeepUncredited(day);
            });

            // The server grants at the claim and leaves the gift out from then on: the claim goes only
            // once its record is on disk, so a game stopped after the grant finds it to claim again.
            if (!PlayerCommit.WaitUntilStored())
            {
                InFlight.Remove(day);
                LogManager.sharedManager.LogError("BundledStore: the gift claim of " + day + " could not be recorded; not sent, it stays to claim");
                onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
                return;
            }
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("promo_id", gift.Id);
        request.addField("start_date", day);
        request.sendRequest(
            CLAIM_PATH,
            response =>
            {
                InFlight.Remove(day);
                if (response.error != null)
                {
                    LogManager.sharedManager.LogWarnning("BundledStore: the gift claim of " + day + " got no answer (" + response.error + "); it stays to claim");
                    onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
                    return;
                }

                OnReply(player, day, response.text, onDone);
            },
            response =>
            {
                InFlight.Remove(day);
                LogManager.sharedManager.LogWarnning("BundledStore: the gift claim of " + day + " got no answer (" + response.error + "); it stays to claim");
                onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
            });
    }

    private static void OnReply(Player player, string day, string? text, Action<GiftClaimOutcome, long, long, long>? onDone)
    {
        if (JsonTree.Parse(text, out var error) is not JsonObject reply || error != null || !reply.IsBool("success"))
        {
            LogManager.sharedManager.LogError("BundledStore: the gift claim's answer does not read: " + (error ?? text));
            onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
            return;
        }

        if (!reply.ReadBool("success"))
        {
            LogManager.sharedManager.LogWarnning("BundledStore: the server refused the gift of " + day + ": " + reply.ReadString("error"));
            ForgetUncredited(day);
            onDone?.Invoke(GiftClaimOutcome.Refused, 0, 0, 0);
            return;
        }

        if (!TryAmount(reply, "coins", out var coins) || !TryAmount(reply, "premiumcoins", out var premium) || !TryAmount(reply, "loyaltypoints", out var points))
        {
            LogManager.sharedManager.LogError("BundledStore: the gift grant of " + day + " has amounts that do not read: " + text);
            onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
            return;
        }

        // A grant the server made before, to a claim this store never sent (an earlier install, or a
        // store emptied since), was credited there: it is only recorded.
        var repeated = reply.IsBool("alreadyClaimed") && reply.ReadBool("alreadyClaimed");
        var sentHere = PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.GetBool(GIFT_CLAIM_SENT_KEY + day, BUNDLED_STORE_TAG);
        var credit = !repeated || sentHere;
        var credited = false;
        try
        {
            PlayerCommit.Run(player, () =>
            {
                ForgetUncredited(day);
                if (PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.GetBool(GIFT_CREDITED_KEY + day, BUNDLED_STORE_TAG))
                {
                    MarkCollected(day);
                    return;
                }

                if (PlayerPreferencesWriter.HasStore)
                {
                    PlayerPreferencesWriter.SetBool(GIFT_CREDITED_KEY + day, true, BUNDLED_STORE_TAG);
                }

                MarkCollected(day);
                if (!credit)
                {
                    return;
                }

                player.addBalance(coins);
                player.addPremiumBalance(premium);
                AddLoyaltyPoints(player, points);
                credited = true;
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("BundledStore: the gift of " + day + " could not be credited (" + ex.GetType().Name + ": " + ex.Message + "); it stays to claim");
            onDone?.Invoke(GiftClaimOutcome.NoAnswer, 0, 0, 0);
            return;
        }

        if (!credited)
        {
            LogManager.sharedManager.Log("BundledStore: the gift of " + day + " was credited before; nothing more");
            onDone?.Invoke(GiftClaimOutcome.AlreadyCollected, 0, 0, 0);
            return;
        }

        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "BundledStore: gift of {0} credited: {1} coins, {2} premium coins, {3} loyalty points", day, coins, premium, points));
        onDone?.Invoke(GiftClaimOutcome.Credited, coins, premium, points);
    }

    private static void MarkCollected(string day)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(GIFT_COLLECTED_FOR_DATE_KEY, day, BUNDLED_STORE_TAG);
        }
    }

    private static List<string> ReadUncredited() =>
        PlayerPreferencesWriter.HasStore
            ? [.. PlayerPreferencesWriter.GetString(UNCREDITED_CLAIMS_KEY, BUNDLED_STORE_TAG).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct(StringComparer.Ordinal)]
            : [];

    private static void WriteUncredited(List<string> days)
    {
        if (days.Count == 0)
        {
            PlayerPreferencesWriter.DeleteKey(UNCREDITED_CLAIMS_KEY, BUNDLED_STORE_TAG);
            return;
        }

        PlayerPreferencesWriter.SetString(UNCREDITED_CLAIMS_KEY, string.Join(',', days), BUNDLED_STORE_TAG);
    }

    private static void KeepUncredited(string day)
    {
        var days = ReadUncredited();
        if (days.Contains(day, StringComparer.Ordinal))
        {
            return;
        }

        days.Add(day);
        if (days.Count > MaxUncreditedClaims)
        {
            LogManager.sharedManager.LogError("BundledStore: more than " + MaxUncreditedClaims.ToString(CultureInfo.InvariantCulture) + " gift claims wait for their credit; the oldest, " + days[0] + ", is not claimed again");
            days.RemoveAt(0);
        }

        WriteUncredited(days);
    }

    private static void ForgetUncredited(string day)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var days = ReadUncredited();
        if (days.Remove(day))
        {
            WriteUncredited(days);
        }
    }

    // The loyalty manager's count when it runs (it keeps the points in memory), else the record's.
    private static void AddLoyaltyPoints(Player player, long points)
    {
        if (points <= 0)
        {
            return;
        }

        if (LoyaltyManager.Instance is { } loyalty && loyalty.IsEnabled())
        {
            loyalty.UpdateLoyaltyPoints(points, eUpdateLoyaltyPointsType.Add);
            return;
        }

        player.setLoyaltyPointsAmount(PlayerValueRules.ClampAmount(player.getLoyaltyPointsAmount() + points));
    }

    // A granted amount: absent is 0; a whole number of 0 or more within the player's amounts.
    private static bool TryAmount(JsonObject reply, string key, out long amount)
    {
        amount = 0;
        if (!reply.HasField(key))
        {
            return true;
        }

        if (!reply.IsNumber(key))
        {
            return false;
        }

        var value = reply.ReadDouble(key);
        if (!double.IsFinite(value) || value < 0 || value != Math.Floor(value) || value > PlayerValueRules.MaxAmount)
        {
            return false;
        }

        amount = (long)value;
        return true;
    }
}

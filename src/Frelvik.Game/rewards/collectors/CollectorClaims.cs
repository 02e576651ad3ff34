using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The claims of the collectors' rewards, paid once whatever the network or a kill does. A claim is
/// stored pending (tag "Collectors_", key "PendingClaims") before it is sent, and sent only once that
/// record is on disk; "ON_CLAIMED" carries "claim_id", "amount", "bet_multiplier" and "video" after
/// the standard fields and "action". The server's {"approved": true, "amount": N} credits N in one
/// player commit that checks and sets the claim id's credited mark (the last
/// <see cref="MaxCreditedMarks"/> ids, key "CreditedClaims") and drops the pending record; a repeat
/// answer of a credited claim credits nothing. {"approved": false} drops the claim (logged). No
/// answer, an error status or a reply that does not read keep it, to be sent again before that
/// collector's next "REQUEST" and at start. Loop thread only.
/// </summary>
public static class CollectorClaims
{
    public const string TAG = "Collectors_";
    public const string PENDING_KEY = "PendingClaims";
    public const string CREDITED_KEY = "CreditedClaims";

    /// <summary>Credited claim ids kept; the server never answers an older one again (its cycles have moved on).</summary>
    public const int MaxCreditedMarks = 64;

    private static readonly HashSet<string> InFlight = new(StringComparer.Ordinal);

    /// <summary>A claim's coins were credited: the collector and the server's amount (after the commit).</summary>
    public static event Action<string, long>? Credited;

    /// <summary>The claims kept pending, oldest first.</summary>
    public static IReadOnlyList<CollectorClaim> Pending() => ReadPending();

    /// <summary>The pending claim of <paramref name="collector"/>, if any.</summary>
    public static CollectorClaim? PendingOf(string collector) => ReadPending().FirstOrDefault(c => c.Collector == collector);

    /// <summary>True when <paramref name="claimId"/> is pending or credited: its reward is never offered again.</summary>
    public static bool IsKnown(string? claimId) =>
        !string.IsNullOrEmpty(claimId) && (ReadPending().Any(c => c.ClaimId == claimId) || ReadCredited().Contains(claimId));

    /// <summary>True when <paramref name="claimId"/> was credited.</summary>
    public static bool IsCredited(string claimId) => ReadCredited().Contains(claimId);

    /// <summary>
    /// Stores <paramref name="claim"/> pending and waits until that is on disk; false (logged, nothing
    /// kept) when the store cannot write it, and the claim must not be sent.
    /// </summary>
    public static bool Keep(CollectorClaim claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return true;
        }

        try
        {
            PlayerPreferencesWriter.RunInTransaction(() =>
            {
                var pending = ReadPending();
                if (pending.All(c => c.ClaimId != claim.ClaimId))
                {
                    pending.Add(claim);
                    WritePending(pending);
                }
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("collectors: the claim of " + claim.Collector + " could not be kept (" + ex.Message + "); it is not sent");
            return false;
        }

        if (!PlayerCommit.WaitUntilStored())
        {
            LogManager.sharedManager.LogError("collectors: the claim of " + claim.Collector + " could not be stored; it is not sent");
            Forget(claim.ClaimId);
            return false;
        }

        return true;
    }

    /// <summary>Sends <paramref name="claim"/> ("ON_CLAIMED") to <paramref name="path"/>; <paramref name="onDone"/> hears the outcome and the coins credited now (0 otherwise).</summary>
    public static void Send(IPlayer player, string path, CollectorClaim claim, Action<CollectorClaimOutcome, long>? onDone)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(claim);
        if (!InFlight.Add(claim.ClaimId))
        {
            onDone?.Invoke(CollectorClaimOutcome.InFlight, 0);
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", "ON_CLAIMED");
        request.addField("claim_id", claim.ClaimId);
        request.addField("amount", claim.Amount.ToString(CultureInfo.InvariantCulture));
        request.addField("bet_multiplier", claim.BetMultiplier.ToString(CultureInfo.InvariantCulture));
        request.addField("video", claim.Video ? "1" : "0");
        request.sendRequest(
            path,
            response =>
            {
                InFlight.Remove(claim.ClaimId);
                if (response.error != null)
                {
                    LogManager.sharedManager.LogWarnning("collectors: the claim of " + claim.Collector + " got an error status (" + response.error + "); it is kept to send again");
                    onDone?.Invoke(CollectorClaimOutcome.NoAnswer, 0);
                    return;
                }

                var (outcome, credited) = OnReply(player, claim, response.text);
                onDone?.Invoke(outcome, credited);
            },
            response =>
            {
                InFlight.Remove(claim.ClaimId);
                LogManager.sharedManager.LogWarnning("collectors: the claim of " + claim.Collector + " got no answer (" + response.error + "); it is kept to send again");
                onDone?.Invoke(CollectorClaimOutcome.NoAnswer, 0);
            });
    }

    /// <summary>Reads the server's answer to <paramref name="claim"/> and credits an approved amount once.</summary>
    public static (CollectorClaimOutcome Outcome, long Credited) OnReply(IPlayer player, CollectorClaim claim, string? text)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(claim);
        if (JsonTree.Parse(text, out var error) is not JsonObject reply || error != null || !reply.IsBool("approved"))
        {
            LogManager.sharedManager.LogError("collectors: the answer to the claim of " + claim.Collector + " does not read; it is kept to send again: " + (error ?? text));
            return (CollectorClaimOutcome.NoAnswer, 0);
        }

        if (!reply.ReadBool("approved"))
        {
            LogManager.sharedManager.LogWarnning("collectors: the server refused the claim of " + claim.Collector + "; it is dropped and nothing is credited");
            Forget(claim.ClaimId);
            return (CollectorClaimOutcome.Refused, 0);
        }

        var amount = reply.IsInteger("amount") ? reply.ReadLong("amount") : -1;
        if (!PlayerValueRules.IsAmount(amount))
        {
            LogManager.sharedManager.LogError("collectors: the approved claim of " + claim.Collector + " has no amount that reads; it is kept to send again: " + text);
            return (CollectorClaimOutcome.NoAnswer, 0);
        }

        var credited = false;
        try
        {
            PlayerCommit.Run(player, () =>
            {
                var marks = ReadCredited();
                var pending = ReadPending();
                if (pending.RemoveAll(c => c.ClaimId == claim.ClaimId) > 0)
                {
                    WritePending(pending);
                }

                if (marks.Contains(claim.ClaimId))
                {
                    return;
                }

                marks.Add(claim.ClaimId);
                if (marks.Count > MaxCreditedMarks)
                {
                    marks.RemoveRange(0, marks.Count - MaxCreditedMarks);
                }

                WriteCredited(marks);
                player.addBalance(amount);
                credited = true;
            });
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("collectors: the claim of " + claim.Collector + " could not be credited (" + ex.Message + "); it is kept to send again");
            return (CollectorClaimOutcome.NoAnswer, 0);
        }

        if (!credited)
        {
            LogManager.sharedManager.Log("collectors: the claim of " + claim.Collector + " was credited before; nothing more");
            return (CollectorClaimOutcome.AlreadyCredited, 0);
        }

        LogManager.sharedManager.Log("collectors: " + claim.Collector + " credited " + amount.ToString(CultureInfo.InvariantCulture) + " coins");
        Credited?.Invoke(claim.Collector, amount);
        return (CollectorClaimOutcome.Credited, amount);
    }

    private static void Forget(string claimId)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var pending = ReadPending();
        if (pending.RemoveAll(c => c.ClaimId == claimId) > 0)
        {
            WritePending(pending);
        }
    }

    private static List<CollectorClaim> ReadPending()
    {
        var claims = new List<CollectorClaim>();
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TryGetString(PENDING_KEY, out var text, TAG))
        {
            return claims;
        }

        if (JsonTree.Parse(text, out var error) is not JsonArray rows || error != null)
        {
            LogManager.sharedManager.LogError("collectors: the stored pending claims do not read; they are dropped: " + (error ?? text));
            return claims;
        }

        foreach (var row in rows.OfType<JsonObject>())
        {
            var collector = row.ReadString("collector");
            var claimId = row.ReadString("claim_id");
            if (collector.Length == 0 || claimId.Length == 0)
            {
                LogManager.sharedManager.LogError("collectors: a stored pending claim without its collector or claim id is dropped");
                continue;
            }

            claims.Add(new CollectorClaim(collector, claimId, Math.Max(0, row.ReadLong("amount")), Math.Max(1, row.ReadInt("bet_multiplier", 1)), row.ReadBool("video")));
        }

        return claims;
    }

    private static void WritePending(List<CollectorClaim> claims)
    {
        if (claims.Count == 0)
        {
            PlayerPreferencesWriter.DeleteKey(PENDING_KEY, TAG);
            return;
        }

        var rows = new JsonArray();
        foreach (var c in claims)
        {
            rows.Add(new JsonObject { ["collector"] = c.Collector, ["claim_id"] = c.ClaimId, ["amount"] = c.Amount, ["bet_multiplier"] = c.BetMultiplier, ["video"] = c.Video });
        }

        PlayerPreferencesWriter.SetString(PENDING_KEY, rows.ToJsonString(), TAG);
    }

    private static List<string> ReadCredited() =>
        PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.TryGetString(CREDITED_KEY, out var text, TAG)
            ? [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)]
            : [];

    private static void WriteCredited(List<string> marks)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(CREDITED_KEY, string.Join(',', marks), TAG);
        }
    }
}

using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// Checks a store receipt with the game server ("validatepurchase.php"): the player's standard
/// report fields, then "packID", "coins" (the pack's total coins), "dollars" (the price, invariant
/// text) and "reciept". Only a reply with a success status gives a verdict, from its boolean
/// "validpurchase": true is valid (validated before when "alreadyValidated" is true as well), any
/// other value invalid. A valid verdict carries what the server granted, the reply's whole numbers
/// "coins", "premiumcoins" and "loyaltypoints" from 0 up; what a purchase credits is these, never
/// the pack the game posted. No reply, a refusal (401, 5xx), a reply without the field, or a valid
/// one without its three amounts give none (the purchase stays pending and is checked again).
/// Stateless; loop thread only.
/// </summary>
public static class PurchaseValidator
{
    public const string VALIDATE_PATH = "validatepurchase.php";

    /// <summary>Calls at most one of the two actions when the verdict arrives (none without a verdict); valid includes validated before.</summary>
    public static void validatePurchase(IPlayer player, PackSnapshot pack, string reciept, Action? onValidPurchase, Action? onInvalidPurchase) =>
        validatePurchase(player, pack.ProductId, pack.TotalCoins, pack.Price, reciept, verdict =>
        {
            if (verdict.IsValid)
            {
                onValidPurchase?.Invoke();
            }
            else if (verdict.Kind == PurchaseVerdictKind.Invalid)
            {
                onInvalidPurchase?.Invoke();
            }
        });

    /// <summary>Posts the request; <paramref name="onVerdict"/> gets the outcome once the reply (or its failure) arrives.</summary>
    public static void validatePurchase(IPlayer player, string packID, long totalCoins, double dollars, string reciept, Action<PurchaseVerdict> onVerdict)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(onVerdict);
        var request = ServerRequest.createRequest();
        request.addFields(Reporter.makeStandardReport(player));
        request.addField("packID", packID);
        request.addField("coins", totalCoins.ToString(CultureInfo.InvariantCulture));
        request.addField("dollars", dollars.ToString(CultureInfo.InvariantCulture));
        request.addField("reciept", reciept);
        request.sendRequest(VALIDATE_PATH, response => onVerdict(Read(response)), _ => onVerdict(PurchaseVerdict.NoAnswer));
    }

    /// <summary>The verdict of a reply.</summary>
    public static PurchaseVerdict Read(ServerResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        LogManager.sharedManager.Log("validatepurchase: " + response.text);
        if (response.error != null)
        {
            LogManager.sharedManager.LogWarnning("validatepurchase: the server refused the check (" + response.error + "); no verdict");
            return PurchaseVerdict.NoAnswer;
        }

        var reply = JsonTree.ParseObject(response.text, out _);
        if (reply == null || !reply.ContainsKey("validpurchase"))
        {
            return PurchaseVerdict.NoAnswer;
        }

        if (reply["validpurchase"]?.GetValueKind() != System.Text.Json.JsonValueKind.True)
        {
            return PurchaseVerdict.Invalid;
        }

        if (Amount(reply, "coins") is not { } coins || Amount(reply, "premiumcoins") is not { } premium || Amount(reply, "loyaltypoints") is not { } points)
        {
            LogManager.sharedManager.LogWarnning("validatepurchase: a valid verdict without the coins, premium coins and loyalty points it grants; no verdict, so nothing is credited from the game's own figures");
            return PurchaseVerdict.NoAnswer;
        }

        // A server from before the field answers every valid check as a grant.
        return reply["alreadyValidated"]?.GetValueKind() == System.Text.Json.JsonValueKind.True
            ? PurchaseVerdict.GrantedBefore(coins, premium, points)
            : PurchaseVerdict.Granted(coins, premium, points);
    }

    // A whole JSON number within the player's bounds.
    private static long? Amount(System.Text.Json.Nodes.JsonObject reply, string key) =>
        reply[key] is System.Text.Json.Nodes.JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number
        && value.TryGetValue<long>(out var amount) && PlayerValueRules.IsAmount(amount)
            ? amount
            : null;
}

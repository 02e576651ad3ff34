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
/// other value invalid. No reply, a refusal (401, 5xx) or a reply without the field give none. A
/// verdict carries nothing else of the reply: what a purchase credits is the pack the game posted.
/// Stateless; loop thread only.
/// </summary>
public static class PurchaseValidator
{
    public const string VALIDATE_PATH = "validatepurchase.php";

    /// <summary>Calls at most one of the two actions when the verdict arrives (none without a verdict); valid includes validated before.</summary>
    public static void validatePurchase(IPlayer player, PackSnapshot pack, string reciept, Action? onValidPurchase, Action? onInvalidPurchase) =>
        validatePurchase(player, pack.ProductId, pack.TotalCoins, pack.Price, reciept, verdict =>
        {
            if (verdict is PurchaseVerdict.Valid or PurchaseVerdict.ValidatedBefore)
            {
                onValidPurchase?.Invoke();
            }
            else if (verdict == PurchaseVerdict.Invalid)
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

        // A server from before the field answers every valid check as a grant.
        return reply["alreadyValidated"]?.GetValueKind() == System.Text.Json.JsonValueKind.True ? PurchaseVerdict.ValidatedBefore : PurchaseVerdict.Valid;
    }
}

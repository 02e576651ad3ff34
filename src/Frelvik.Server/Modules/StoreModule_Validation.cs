using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Store;

namespace Frelvik.Server.Modules;

/// <summary>
/// "validatepurchase.php": the game posts the player's standard fields, "packID" (the store
/// product id), "coins" (the pack's total coins), "dollars" (its price) and "reciept" (the
/// store's receipt text). The answer {"validpurchase": true, "alreadyValidated": …, "coins",
/// "premiumcoins", "loyaltypoints"} grants the purchase: the signature holds, the receipt names that
/// product at that price, and something the store sells the player as that product at that price
/// (a pack of the coin store file, or an offer served to this player: <see cref="GrantOf"/>); the
/// transaction is new or already this player's. The amounts are what the grant gives, never what
/// was posted; "alreadyValidated" true: granted by an earlier request, and these are its amounts,
/// nothing is added now. {"validpurchase": false} is a verdict the game may act on for good. A
/// request that cannot be read is a 400, a server without the store's key a 503; neither is a
/// verdict. The log names the transaction id and the rule a refusal broke, never the receipt.
/// </summary>
internal sealed partial class StoreModule
{
    private const string Category = "store";

    private const int MaxProductIdLength = 256;

    private static JsonObject ValidatePurchase(GameRequest request)
    {
        var runtime = request.Runtime;
        var log = runtime.Log;
        var playerId = request.Player.PlayerId;
        var key = runtime.StoreReceiptKey
            ?? throw new RequestRefusedException(StatusCodes.Status503ServiceUnavailable, "store_unavailable", "no store receipt key is configured, so no receipt can be checked");
        var form = request.Form;
        var packId = form.Get("packID");
        if (string.IsNullOrEmpty(packId) || packId.Length > MaxProductIdLength)
        {
            throw RequestRefusedException.BadRequest("packID is missing, empty or too long");
        }

        var dollars = StorePrice.ParsePosted(form.Get("dollars")) ?? throw RequestRefusedException.BadRequest("dollars is not a price");
        var coins = form.GetLong("coins") ?? throw RequestRefusedException.BadRequest("coins is not a whole number");
        var text = form.Get("reciept");
        if (string.IsNullOrEmpty(text))
        {
            throw RequestRefusedException.BadRequest("reciept is missing or empty");
        }

        var check = ReceiptReader.Read(text, key);
        if (check.Fault is { } fault)
        {
            throw RequestRefusedException.BadRequest(fault);
        }

        var transaction = check.LoggedTransaction ?? "(no readable transaction id)";
        if (!check.SignatureHolds || check.Receipt is not { } receipt)
        {
            return Refuse(log, playerId, transaction, "the receipt's signature does not hold");
        }

        if (receipt.Product != packId || StorePrice.Parse(receipt.Price) != dollars)
        {
            return Refuse(log, playerId, transaction, "the receipt names another product or price than the posted packID and dollars");
        }

        if (!runtime.CoinStore.Sells(receipt.Product))
        {
            return Refuse(log, playerId, transaction, "the store sells no such product");
        }

        if (GrantOf(request, receipt.Product, dollars, coins, transaction) is not { } sold)
        {
            return Refuse(log, playerId, transaction, "neither the coin store file nor an offer served to the player sells the product at the receipt's price");
        }

        var (owner, granted, grant) = PurchaseLedger.Grant(runtime.Database, playerId, receipt.Transaction, receipt.Product, StorePrice.Cents(dollars), runtime.NowMilliseconds, sold);
        if (owner != playerId)
        {
            return Refuse(log, playerId, transaction, "the transaction was granted to another player");
        }

        log.Info(Category, granted
            ? $"player {playerId}: purchase {transaction} of {receipt.Product} granted{(grant.OfferId is { } offer ? " as offer " + offer : string.Empty)}"
            : $"player {playerId}: purchase {transaction} was granted before; answered valid again, as validated before");
        var reply = Verdict(true);
        reply["alreadyValidated"] = !granted;
        reply["coins"] = grant.Coins;
        reply["premiumcoins"] = grant.PremiumCoins;
        reply["loyaltypoints"] = grant.LoyaltyPoints;
        return reply;
    }

    /// <summary>
    /// What the store sells the player as <paramref name="product"/> at <paramref name="dollars"/>:
    /// the packs of the coin store file, then the offers served to the player (the latest first).
    /// The one whose coins are the posted ones; when none is, the first (logged: the posted coins
    /// never decide the amounts). None when nothing is sold so.
    /// </summary>
    private static StoreGrant? GrantOf(GameRequest request, string product, decimal dollars, long postedCoins, string transaction)
    {
        var runtime = request.Runtime;
        var candidates = runtime.CoinStore.GrantsOf(product, dollars).ToList();
        using (var connection = runtime.Database.Connect())
        {
            candidates.AddRange(ServedOffers.Selling(connection, request.Player.PlayerId, product, StorePrice.Cents(dollars)).Select(o => o.Grant));
        }

        if (candidates.Count == 0)
        {
            return null;
        }

        if (candidates.Find(c => c.Coins == postedCoins) is { } matching)
        {
            return matching;
        }

        runtime.Log.Warn(Category, $"player {request.Player.PlayerId}: purchase {transaction}: the posted coins are what nothing sold as {product} at that price gives; granted the first it sells ({candidates.Count} sold so)");
        return candidates[0];
    }

    private static JsonObject Refuse(Logging.ServerLog log, long playerId, string transaction, string reason)
    {
        log.Warn(Category, $"player {playerId}: purchase {transaction} not valid: {reason}");
        return Verdict(false);
    }

    private static JsonObject Verdict(bool valid) => new() { ["validpurchase"] = valid };
}

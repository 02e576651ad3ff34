using System.Text.Json.Nodes;
using Frelvik.Server.Economy;
using Frelvik.Server.Http;
using Frelvik.Server.Store;

namespace Frelvik.Server.Modules;

/// <summary>
/// The bundled store. "SlotFrelvik/BundledStore/getBundledStoreData.php" (the standard fields)
/// answers the bundle file for the calling player (<see cref="BundledStoreReply"/>) and records the
/// offers it served, so that a purchase of one grants what the player was shown.
/// "SlotFrelvik/BundledStore/claimBundledStoreGift.php" ("promo_id" "GIFT", "start_date" the gift's
/// date as the store data sent it) gives the gift the bundle file offers for that date today, once
/// per player and date: {"success": true, "alreadyClaimed": false, "coins", "premiumcoins",
/// "loyaltypoints", "promo_id", "start_date"}; a repeat is answered alike with "alreadyClaimed" true
/// and the first claim's amounts, also once the day has passed; a gift not offered is {"success": false, "error": "gift_not_offered"}.
/// The player's tier is read from the loyalty points the server keeps for it, never from the request.
/// A server that serves no bundled store answers both with a 503.
/// </summary>
internal sealed partial class StoreModule
{
    private static JsonObject BundledStore(GameRequest request)
    {
        var runtime = request.Runtime;
        var playerId = request.Player.PlayerId;
        var points = LoyaltyStore.LastPoints(runtime.Database, request.Player);
        Dictionary<string, long> counts;
        HashSet<string> claimed;
        using (var connection = runtime.Database.Connect())
        {
            counts = PurchaseLedger.OfferCounts(connection, playerId);
            claimed = GiftClaims.ClaimedDates(connection, playerId);
        }

        var (reply, served) = BundledStoreReply.For(Bundle(runtime), runtime.Economy, points, counts, claimed, runtime.Clock.GetUtcNow(), ContentAddress(request));
        ServedOffers.Record(runtime.Database, playerId, served, runtime.NowMilliseconds);
        return reply;
    }

    private static JsonObject ClaimGift(GameRequest request)
    {
        var runtime = request.Runtime;
        var promoId = request.Form.Get("promo_id");
        if (string.IsNullOrEmpty(promoId) || promoId.Length > 64)
        {
            throw RequestRefusedException.BadRequest("promo_id is missing, empty or too long");
        }

        var date = BundledStoreFile.ParseDate(request.Form.Get("start_date"))
            ?? throw RequestRefusedException.BadRequest("start_date is not a date and time");
        var playerId = request.Player.PlayerId;
        var now = runtime.Clock.GetUtcNow();
        var dateText = BundledStoreFile.DateText(date);
        if (promoId == BundledPack.GiftId && GiftClaims.Find(runtime.Database, playerId, dateText) is { } before)
        {
            // Claimed before, even when the day has passed since: the repeat of a claim whose answer was lost.
            runtime.Log.Info(Category, $"player {playerId}: gift of {dateText} was claimed before; answered alike");
            return GiftReply(false, before, dateText);
        }

        if (promoId != BundledPack.GiftId || Bundle(runtime).GiftFor(date, now) is not { } gift)
        {
            runtime.Log.Warn(Category, $"player {playerId}: no gift is offered for {dateText} (promo id of {promoId.Length} characters); refused");
            return new JsonObject { ["success"] = false, ["error"] = "gift_not_offered" };
        }

        var grant = BundledStoreReply.GrantOf(gift, runtime.Economy, LoyaltyStore.LastPoints(runtime.Database, request.Player));
        var (claimedNow, given) = GiftClaims.Claim(runtime.Database, playerId, gift.PromoId, dateText, grant, runtime.NowMilliseconds);
        runtime.Log.Info(Category, claimedNow
            ? $"player {playerId}: gift of {dateText} claimed"
            : $"player {playerId}: gift of {dateText} was claimed before; answered alike");
        return GiftReply(claimedNow, given, dateText);
    }

    private static BundledStoreFile Bundle(Hosting.ServerRuntime runtime) =>
        runtime.BundledStore ?? throw new RequestRefusedException(StatusCodes.Status503ServiceUnavailable, "bundled_store_unavailable", "the server serves no bundled store (the built-in one does not fit its coin store file)");

    private static JsonObject GiftReply(bool claimedNow, StoreGrant given, string dateText) => new()
    {
        ["success"] = true,
        ["alreadyClaimed"] = !claimedNow,
        ["coins"] = given.Coins,
        ["premiumcoins"] = given.PremiumCoins,
        ["loyaltypoints"] = given.LoyaltyPoints,
        ["promo_id"] = BundledPack.GiftId,
        ["start_date"] = dateText,
    };
}

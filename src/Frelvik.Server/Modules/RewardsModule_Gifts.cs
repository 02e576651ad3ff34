/*
 * Answers the game's two gift posts from the gifts in the rewards settings and the claim rows in
 * the database. MapGifts binds each path to its handler; both handlers find the gift in the
 * settings, load the player's earlier claims through ClaimedIds and only then look at expiry, so a
 * gift once claimed is still confirmed after it has run out. A new claim is written to the
 * handler's own table, whose primary key of player and gift id decides when two requests race. The
 * handlers record and report amounts, and change no balance themselves.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The operators' gifts of the rewards file. "specialgift.php" reports the player's first open special gift
/// (for the player, not expired, not claimed by the player) as {"isgift": true, "gift_id", "coinsgift",
/// "premiumCoins", "levelsgift" (integer texts), "gifttext", "graphicURL", "coinGraphicsURL"}, or
/// {"isgift": false}; "action" "CLAIM" with "gift_id" marks that gift claimed for the player
/// ({"success": true, "gift_id"}, a repeat alike) or refuses a gift that is not the player's
/// ({"success": false, "reason"}). Only the gifts of the requesting app ("appid") are reported or claimed.
/// "SlotFrelvik/DeepLinkGift/deeplinkgift.php" answers a link's "giftid":
/// {"status": "success", "coins_amount", "premium_coins_amount" (integer texts), "message"} for a gift link
/// of the file, recorded once per player and gift id (a repeat is answered the same), or {"status": reason}.
/// </summary>
internal sealed partial class RewardsModule
{
    public const string SpecialGiftPath = "specialgift.php";
    public const string LinkGiftPath = "SlotFrelvik/DeepLinkGift/deeplinkgift.php";
    /// <summary>
    /// Refusals travel in the same "status" field as "success", so these texts must stay different
    /// from that word.
    /// </summary>
    public const string LinkNotValidStatus = "This gift link is not valid.";
    public const string LinkExpiredStatus = "This gift has expired.";
    public const string SpecialGiftGoneReason = "This gift is no longer available.";

    /// <summary>
    /// Both handlers key their claims by request.Player.PlayerId, so the routes are mapped with
    /// Access.Player.
    /// </summary>
    private static void MapGifts(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(SpecialGiftPath, Access.Player, runtime, SpecialGift);
        routes.MapGamePost(LinkGiftPath, Access.Player, runtime, LinkGift);
    }

    private static JsonObject SpecialGift(GameRequest request)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var appId = request.Form.GetOrEmpty("appid");
        var gifts = Settings(request).SpecialGifts.Where(g => g.IsInApp(appId, runtime.CoinStore.AppId)).ToList();
        // Read once for both branches: a claim uses it to let a repeat past expiry, a report to
        // skip gifts already taken.
        var claimed = ClaimedIds(runtime, "SELECT gift_id FROM special_gift_claims WHERE player_id = $player;", player);
        if (request.Form.GetOrEmpty("action") == Claimed)
        {
            var id = request.Form.GetOrEmpty("gift_id");
            // && binds before ||, so expiry counts only for an unclaimed gift. A gift claimed
            // yesterday and expired today passes: the insert below adds 0 rows and the answer is
            // still success. An id that is unknown, or another player's, is refused either way.
            if (gifts.FirstOrDefault(g => g.Id == id && g.IsFor(player)) is not { } gift || !claimed.Contains(id) && !gift.IsOpenAt(runtime.Clock.GetUtcNow()))
            {
                runtime.Log.Info(Category, $"player {player}: claim of the special gift \"{Shorten(id)}\", which is not open to the player; refused");
                return new JsonObject { ["success"] = false, ["reason"] = SpecialGiftGoneReason };
            }

            // The amounts come from the settings, never from the post. OR IGNORE keeps the first
            // row on a repeat, so added is 1 for a new claim and 0 for an earlier one.
            var added = runtime.Database.Write(connection => connection.Run(
                "INSERT OR IGNORE INTO special_gift_claims (player_id, gift_id, coins, premium_coins, levels, claimed_at_ms) VALUES ($player, $id, $coins, $premium, $levels, $now);",
                ("$player", player),
                ("$id", id),
                ("$coins", gift.Coins),
                ("$premium", gift.PremiumCoins),
                ("$levels", gift.Levels),
                ("$now", runtime.NowMilliseconds)));
            runtime.Log.Info(Category, added > 0 ? $"player {player}: the special gift {id} claimed" : $"player {player}: the special gift {id} was claimed before");
            return new JsonObject { ["success"] = true, ["gift_id"] = id };
        }

        var now = runtime.Clock.GetUtcNow();
        // The settings' order decides: with A claimed, B expired and C open, C is reported. Once C
        // is claimed, the next request moves on to a later open gift or answers false.
        if (gifts.FirstOrDefault(g => g.IsFor(player) && g.IsOpenAt(now) && !claimed.Contains(g.Id)) is not { } open)
        {
            return new JsonObject { ["isgift"] = false };
        }

        return new JsonObject
        {
            ["isgift"] = true,
            ["gift_id"] = open.Id,
            ["coinsgift"] = IntegerText(open.Coins),
            ["premiumCoins"] = IntegerText(open.PremiumCoins),
            ["levelsgift"] = IntegerText(open.Levels),
            ["gifttext"] = open.Text,
            ["graphicURL"] = open.GraphicUrl,
            ["coinGraphicsURL"] = open.CoinGraphicsUrl,
        };
    }

    private static JsonObject LinkGift(GameRequest request)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var id = request.Form.GetOrEmpty("giftid");
        // The posted id is logged through Shorten here because it may be any text; past this check
        // it equals an id from the settings and is logged whole.
        if (Settings(request).LinkGifts.FirstOrDefault(g => g.Id == id && g.IsFor(player)) is not { } gift)
        {
            runtime.Log.Info(Category, $"player {player}: gift link \"{Shorten(id)}\", which names no gift of the player's; refused");
            return new JsonObject { ["status"] = LinkNotValidStatus };
        }

        var claimed = ClaimedIds(runtime, "SELECT gift_id FROM link_gift_claims WHERE player_id = $player;", player).Contains(id);
        // Someone who reopens a used link after expiry skips this refusal and gets the success
        // answer again.
        if (!claimed && !gift.IsOpenAt(runtime.Clock.GetUtcNow()))
        {
            runtime.Log.Info(Category, $"player {player}: gift link {id} after it expired; refused");
            return new JsonObject { ["status"] = LinkExpiredStatus };
        }

        if (!claimed)
        {
            var added = runtime.Database.Write(connection => connection.Run(
                "INSERT OR IGNORE INTO link_gift_claims (player_id, gift_id, coins, premium_coins, claimed_at_ms) VALUES ($player, $id, $coins, $premium, $now);",
                ("$player", player),
                ("$id", id),
                ("$coins", gift.Coins),
                ("$premium", gift.PremiumCoins),
                ("$now", runtime.NowMilliseconds)));
            // Zero rows added means another request recorded the claim after the read above; the
            // log then calls it a repeat instead of a second grant.
            claimed = added == 0;
        }

        runtime.Log.Info(Category, claimed ? $"player {player}: gift link {id} was granted before; answered the same" : $"player {player}: gift link {id} granted {gift.Coins} coins and {gift.PremiumCoins} premium coins");
        // Built from the gift's current settings, not the recorded row, so a repeat shows amounts
        // edited since the claim.
        return new JsonObject
        {
            ["status"] = "success",
            ["coins_amount"] = IntegerText(gift.Coins),
            ["premium_coins_amount"] = IntegerText(gift.PremiumCoins),
            ["message"] = gift.Text,
        };
    }

    /// <summary>
    /// The query must take $player and return the gift id as text in its first column. Ids compare
    /// ordinally, case included, like the == checks in the handlers.
    /// </summary>
    private static HashSet<string> ClaimedIds(ServerRuntime runtime, string sql, long player)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        using var connection = runtime.Database.Connect();
        using var command = connection.Command(sql, ("$player", player));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    /// <summary>
    /// Invariant culture keeps the server's locale out of the wire text: 12500 is sent as "12500".
    /// </summary>
    private static string IntegerText(long value) => value.ToString(CultureInfo.InvariantCulture);
}

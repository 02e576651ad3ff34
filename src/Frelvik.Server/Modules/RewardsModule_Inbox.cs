using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Frelvik.Server.Store;

namespace Frelvik.Server.Modules;

/// <summary>
/// "getinbox.php". "RECIEVE" (and any other action) lists the player's open messages of the rewards file:
/// for the player, not expired, neither claimed nor deleted by the player; each in the game's message form
/// with its id written into its "message"/"fb_gift" entry ("message_id") or free-spins gift ("gift_id"), an
/// expiring message's "offer_time" set to the seconds it has left, and each single pack at its product's
/// coin store price and recorded as served to the player (so "validatepurchase.php" grants what the pack
/// gives); a pack the store cannot sell so leaves its message out (logged). "CLAIM" approves an open
/// message once per player and id, recording the message's own coins and premium coins (never a posted
/// amount); a repeat claim is approved again with nothing new recorded; a single pack's message is approved
/// at each claim and stays listed. A claim of a message that is unknown, not for the player, expired or
/// deleted is refused with a reason. "DELETE" closes a message for the player and is always approved.
/// </summary>
internal sealed partial class RewardsModule
{
    public const string InboxPath = "getinbox.php";
    public const string NotAvailableReason = "This message is no longer available.";
    public const string ExpiredReason = "This offer has expired.";

    private const string Claimed = "CLAIM";
    private const string Deleted = "DELETE";

    private static readonly Migration InboxAndGiftsSchema = new(1, "inbox messages, special gifts and gift links claimed", """
        CREATE TABLE inbox_message_claims (
            player_id INTEGER NOT NULL,
            message_id TEXT NOT NULL,
            verdict TEXT NOT NULL,
            coins INTEGER NOT NULL,
            premium_coins INTEGER NOT NULL,
            at_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, message_id));
        CREATE TABLE special_gift_claims (
            player_id INTEGER NOT NULL,
            gift_id TEXT NOT NULL,
            coins INTEGER NOT NULL,
            premium_coins INTEGER NOT NULL,
            levels INTEGER NOT NULL,
            claimed_at_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, gift_id));
        CREATE TABLE link_gift_claims (
            player_id INTEGER NOT NULL,
            gift_id TEXT NOT NULL,
            coins INTEGER NOT NULL,
            premium_coins INTEGER NOT NULL,
            claimed_at_ms INTEGER NOT NULL,
            PRIMARY KEY (player_id, gift_id));
        """);

    private static void MapInbox(ServerRoutes routes, ServerRuntime runtime) =>
        routes.MapGamePost(InboxPath, Access.Player, runtime, Inbox);

    private static JsonObject Inbox(GameRequest request) => request.Form.GetOrEmpty("action") switch
    {
        Claimed => ClaimMessage(request),
        Deleted => DeleteMessage(request),
        _ => ListMessages(request),
    };

    private static JsonObject ListMessages(GameRequest request)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var now = runtime.Clock.GetUtcNow();
        var closed = Verdicts(runtime, player);
        var messages = new JsonArray();
        var served = new List<ServedOffer>();
        foreach (var entry in Settings(request).Messages.Concat(FriendGiftMessages(runtime, player)))
        {
            if (!entry.IsFor(player) || !entry.IsOpenAt(now) || closed.TryGetValue(entry.Id, out var verdict) && (verdict == Deleted || !entry.IsSticky))
            {
                continue;
            }

            var wire = (JsonObject)entry.Entries.DeepClone();
            if (!PriceInboxPacks(request, entry.Id, wire, served))
            {
                continue;
            }

            foreach (var (name, node) in wire)
            {
                if (node is not JsonObject part)
                {
                    continue;
                }

                if (name is "message" or "fb_gift")
                {
                    part["message_id"] = entry.Id;
                    if (name == "message" && entry.Expires is { } expires)
                    {
                        part["offer_time"] = Math.Max(0L, (long)Math.Floor((expires - now).TotalSeconds));
                    }
                }
                else if (RewardsSettings.Text(part, "type") == "admin_free_spins_gift_action")
                {
                    part["gift_id"] = entry.Id;
                }
            }

            messages.Add(wire);
        }

        ServedOffers.Record(runtime.Database, player, served, runtime.NowMilliseconds);
        return new JsonObject { ["messages"] = messages };
    }

    private static JsonObject ClaimMessage(GameRequest request)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var id = request.Form.GetOrEmpty("message_id");
        if (Settings(request).Messages.Concat(FriendGiftMessages(runtime, player)).FirstOrDefault(m => m.Id == id && m.IsFor(player)) is not { } entry)
        {
            runtime.Log.Info(Category, $"player {player}: claim of the message \"{Shorten(id)}\", which is not the player's; refused");
            return Verdict(false, NotAvailableReason);
        }

        if (request.Form.GetOrEmpty("message_type") != entry.Type)
        {
            runtime.Log.Warn(Category, $"player {player}: claim of the message {id} names the type \"{Shorten(request.Form.GetOrEmpty("message_type"))}\", not {entry.Type}; judged by the stored message");
        }

        var closed = Verdicts(runtime, player).GetValueOrDefault(id);
        if (closed == Claimed && !entry.IsSticky)
        {
            runtime.Log.Info(Category, $"player {player}: the message {id} was claimed before; approved again, nothing added");
            return Verdict(true, string.Empty);
        }

        if (closed == Deleted)
        {
            return Verdict(false, NotAvailableReason);
        }

        if (!entry.IsOpenAt(runtime.Clock.GetUtcNow()))
        {
            runtime.Log.Info(Category, $"player {player}: claim of the message {id} after it expired; refused");
            return Verdict(false, ExpiredReason);
        }

        if (entry.IsSticky)
        {
            // A pack is sold by "validatepurchase.php"; its message stays open for the next purchase.
            runtime.Log.Info(Category, $"player {player}: the pack message {id} claimed after a purchase; it stays open");
            return Verdict(true, string.Empty);
        }

        var (coins, premium) = MessageAmounts(entry.Entries);
        var verdict = runtime.Database.Write(connection =>
        {
            connection.Run(
                "INSERT OR IGNORE INTO inbox_message_claims (player_id, message_id, verdict, coins, premium_coins, at_ms) VALUES ($player, $id, $verdict, $coins, $premium, $now);",
                ("$player", player),
                ("$id", id),
                ("$verdict", Claimed),
                ("$coins", coins),
                ("$premium", premium),
                ("$now", runtime.NowMilliseconds));
            return (string?)connection.Scalar("SELECT verdict FROM inbox_message_claims WHERE player_id = $player AND message_id = $id;", ("$player", player), ("$id", id));
        });
        if (verdict != Claimed)
        {
            return Verdict(false, NotAvailableReason);
        }

        runtime.Log.Info(Category, $"player {player}: the message {id} claimed ({coins} coins, {premium} premium coins)");
        return Verdict(true, string.Empty);
    }

    private static JsonObject DeleteMessage(GameRequest request)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var id = request.Form.GetOrEmpty("message_id");
        if (Settings(request).Messages.Concat(FriendGiftMessages(runtime, player)).Any(m => m.Id == id && m.IsFor(player)))
        {
            // A claimed message keeps its claim; an open one (a pack's too) is closed for the player.
            var changed = runtime.Database.Write(connection => connection.Run(
                """
                INSERT INTO inbox_message_claims (player_id, message_id, verdict, coins, premium_coins, at_ms) VALUES ($player, $id, $verdict, 0, 0, $now)
                ON CONFLICT (player_id, message_id) DO NOTHING;
                """,
                ("$player", player),
                ("$id", id),
                ("$verdict", Deleted),
                ("$now", runtime.NowMilliseconds)));
            if (changed > 0)
            {
                runtime.Log.Info(Category, $"player {player}: the message {id} deleted");
            }
        }

        return Verdict(true, string.Empty);
    }

    // Each single pack of the message at its product's store price, collected as served; false (logged) when one cannot be sold so.
    private static bool PriceInboxPacks(GameRequest request, string messageId, JsonObject wire, List<ServedOffer> served)
    {
        var store = request.Runtime.CoinStore;
        foreach (var (name, node) in wire)
        {
            if (node is not JsonObject part || RewardsSettings.Text(part, "type") != "single_pack")
            {
                continue;
            }

            var offerId = $"inbox:{messageId}:{name}";
            var pack = part["pack"] as JsonObject;
            var product = pack is null ? string.Empty : RewardsSettings.Text(pack, "coinPackTag") ?? string.Empty;
            var prices = store.Sells(product) ? store.PricesOf(product) : [];
            if (pack is null || prices.Count == 0)
            {
                request.Runtime.Log.Warn(Category, $"the inbox pack {offerId} names \"{product}\", which the coin store file does not sell at a price; its message is not served");
                return false;
            }

            var coins = Whole(pack, "coins") + Whole(pack, "freeCoins");
            if (store.GrantsOf(product, prices[0]).Any(g => g.Coins == coins))
            {
                request.Runtime.Log.Warn(Category, $"the inbox pack {offerId} gives the coins the coin store file's pack of {product} gives; its message is not served");
                return false;
            }

            pack["dollars"] = (double)prices[0];
            served.Add(new ServedOffer(offerId, product, StorePrice.Cents(prices[0]), coins, Whole(pack, "premiumCoins"), 0, RewardsSettings.Text(part, "saleid")));
        }

        return true;
    }

    // What a claim of the message grants, as the game reads its gift entries.
    private static (long Coins, long PremiumCoins) MessageAmounts(JsonObject entries)
    {
        long coins = 0;
        long premium = 0;
        foreach (var (_, node) in entries)
        {
            if (node is not JsonObject part)
            {
                continue;
            }

            switch (RewardsSettings.Text(part, "type"))
            {
                case "gift_action":
                    coins = Sum(coins, Whole(part, "coins"));
                    premium = Sum(premium, Whole(part, "premiumCoins"));
                    break;
                case "fb_gift" when RewardsSettings.Text(part, "gift_type") == "COINS" && long.TryParse(RewardsSettings.Text(part, "amount"), out var amount) && amount > 0:
                    coins = Sum(coins, amount);
                    break;
            }
        }

        return (coins, premium);
    }

    private static Dictionary<string, string> Verdicts(ServerRuntime runtime, long player)
    {
        var verdicts = new Dictionary<string, string>(StringComparer.Ordinal);
        using var connection = runtime.Database.Connect();
        using var command = connection.Command("SELECT message_id, verdict FROM inbox_message_claims WHERE player_id = $player;", ("$player", player));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            verdicts[reader.GetString(0)] = reader.GetString(1);
        }

        return verdicts;
    }

    private static JsonObject Verdict(bool approved, string reason) => new() { ["approved"] = approved, ["reason"] = reason };

    // A whole amount of 0 or more, as the game reads it (a number; truncated); anything else is 0.
    private static long Whole(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number) && double.IsFinite(number)
            ? (long)Math.Clamp(Math.Truncate(number), 0, 1e18)
            : 0;

    private static long Sum(long a, long b) => b > long.MaxValue - a ? long.MaxValue : a + b;

    // A posted text as it may go into the log: one line of at most 64 characters.
    private static string Shorten(string text)
    {
        var line = new string([.. text.Take(64).Select(c => char.IsControl(c) ? '?' : c)]);
        return text.Length <= 64 ? line : line + "…";
    }

    private const string Category = RewardsSettings.Category;
}

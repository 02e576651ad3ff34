using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// House promotions. "getpromotionbyplacement.php" answers the promotions file's entry for the posted
/// "placement" ({"success": true, "promotion", "promotion_data"}), or {"success": false}; an "image" that
/// names a picture of the content folder ("promo_sale.png") is sent as this server's address of it. The
/// Facebook-connect promotion is served only to a player who never connected.
/// "send_form_email_promotion.php" takes a player's address for an e-mail promotion: a malformed address
/// is "invalidEmail"; the first good one grants the served promotion's "coins" and "premiumCoins"
/// ("giveUserPrize"), once per player and promotion and once per address; a later one is
/// "emailAlreadyExists". The address is stored with the player, never logged and never sent back.
/// </summary>
internal sealed partial class PromotionsModule : IServerModule
{
    public const string PromotionByPlacementPath = "getpromotionbyplacement.php";
    public const string EmailFormPath = "send_form_email_promotion.php";
    public const int MaxEmailLength = 254;
    public const string FacebookConnectKind = "fb_connection_promotion";

    public string Name => "promotions";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "e-mail promotion prizes", """
            CREATE TABLE email_promotion_prizes (
                prize_id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                promo_id TEXT NOT NULL,
                email TEXT NOT NULL,
                coins INTEGER NOT NULL,
                premium_coins INTEGER NOT NULL,
                granted_at_ms INTEGER NOT NULL);
            CREATE UNIQUE INDEX email_promotion_prizes_by_player ON email_promotion_prizes (player_id, promo_id);
            CREATE UNIQUE INDEX email_promotion_prizes_by_email ON email_promotion_prizes (email);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(PromotionByPlacementPath, Access.Player, runtime, PromotionByPlacement);
        routes.MapGamePost(EmailFormPath, Access.Player, runtime, EmailForm);
        routes.MapGamePost(NoMoreCoinsPath, Access.Player, runtime, NoMoreCoins);
        routes.MapGamePost(DealManagerPath, Access.Player, runtime, DealManager);
    }

    /// <summary>The game's address check: either case, "name@domain.tld" with a tld of two to four letters.</summary>
    public static bool IsValidAddress(string address) => address.Length is > 0 and <= MaxEmailLength && AddressPattern().IsMatch(address);

    [GeneratedRegex("^[A-Z0-9._%+-]+@[A-Z0-9.-]+\\.[A-Z]{2,4}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 1000)]
    private static partial Regex AddressPattern();

    private static JsonObject PromotionByPlacement(GameRequest request)
    {
        var placement = request.Form.GetOrEmpty("placement");
        if (Entry(request.Runtime, placement) is not { } entry || ServePackPromotion(request, placement, entry.Kind, entry.Data) is not { } data)
        {
            return new JsonObject { ["success"] = false };
        }

        // The connect promotion pays a first connect: a player who ever connected is not offered it.
        if (entry.Kind == FacebookConnectKind && HasConnected(request))
        {
            request.Runtime.Log.Info("promotions", $"player {request.Player.PlayerId}: the connect promotion at {placement} is not served to a player who connected before");
            return new JsonObject { ["success"] = false };
        }

        if (Text(data, "image") is { } image && IsContentPicture(image))
        {
            data["image"] = StoreModule.ContentAddress(request) + image;
        }

        return new JsonObject { ["success"] = true, ["promotion"] = entry.Kind, ["promotion_data"] = data };
    }

    // Connected before: the server's mark of a log-in, or a social id the game says it holds.
    private static bool HasConnected(GameRequest request)
    {
        var fbid = request.Form.GetOrEmpty("fbid");
        return FacebookModule.HasConnectedBefore(request) || (fbid.Length > 0 && fbid != "not_connected");
    }

    // A plain file name of a picture (the content folder's), not an address.
    private static bool IsContentPicture(string name) =>
        Content.ContentFolder.IsSafeName(name) && new[] { ".png", ".jpg", ".jpeg" }.Any(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase));

    private static JsonObject EmailForm(GameRequest request)
    {
        var address = request.Form.GetOrEmpty("email").Trim();
        var saleId = request.Form.GetOrEmpty("saleid");
        var player = request.Player.PlayerId;
        if (!IsValidAddress(address))
        {
            request.Runtime.Log.Info("promotions", $"player {player}: e-mail promotion form with a malformed address");
            return new JsonObject { ["invalidEmail"] = true };
        }

        // The prize is the served e-mail promotion's, not anything the form posts.
        if (EmailPrize(request.Runtime, saleId) is not { } prize)
        {
            request.Runtime.Log.Warn("promotions", $"player {player}: e-mail promotion form for {saleId}, which is not served");
            return new JsonObject { ["success"] = false };
        }

        var key = address.ToUpperInvariant();
        var stored = request.Runtime.Database.Write(connection => connection.Run(
            "INSERT OR IGNORE INTO email_promotion_prizes (player_id, promo_id, email, coins, premium_coins, granted_at_ms) VALUES ($player, $promo, $email, $coins, $premium, $now);",
            ("$player", player),
            ("$promo", saleId),
            ("$email", key),
            ("$coins", prize.Coins),
            ("$premium", prize.PremiumCoins),
            ("$now", request.Runtime.NowMilliseconds)));
        if (stored == 0)
        {
            request.Runtime.Log.Info("promotions", $"player {player}: e-mail promotion {saleId} already granted to this player or address");
            return new JsonObject { ["emailAlreadyExists"] = true };
        }

        request.Runtime.Log.Info("promotions", $"player {player}: e-mail promotion {saleId} granted {prize.Coins} coins and {prize.PremiumCoins} premium coins");
        return new JsonObject { ["giveUserPrize"] = true, ["coins"] = prize.Coins, ["premiumCoins"] = prize.PremiumCoins };
    }

    // The served e-mail promotion of this sale id: its pack's coins and premium coins (32-bit, as the game reads them).
    private static (long Coins, long PremiumCoins)? EmailPrize(ServerRuntime runtime, string saleId)
    {
        foreach (var entry in Entries(runtime))
        {
            if (entry.Kind == "email_promotion" && entry.Data["pack"] is JsonObject pack && Text(pack, "promoid") == saleId)
            {
                return (Whole(pack, "coins"), Whole(pack, "premiumCoins"));
            }
        }

        return null;
    }

    private static (string Kind, JsonObject Data)? Entry(ServerRuntime runtime, string placement) =>
        Entries(runtime).Where(e => e.Placement == placement).Select(e => ((string, JsonObject)?)(e.Kind, e.Data)).FirstOrDefault();

    // The promotions file, read anew each time so that it may be edited while the server runs; a bad file serves nothing (logged).
    private static List<(string Placement, string Kind, JsonObject Data)> Entries(ServerRuntime runtime)
    {
        var found = new List<(string, string, JsonObject)>();
        if (runtime.PromotionsFilePath is not { } path || !File.Exists(path))
        {
            return found;
        }

        JsonObject? file;
        try
        {
            file = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            runtime.Log.Warn("promotions", $"the promotions file cannot be read ({error.Message}); no promotions are served");
            return found;
        }

        foreach (var (placement, node) in file ?? [])
        {
            if (node is JsonObject entry && Text(entry, "promotion") is { } kind && entry["promotion_data"] is JsonObject data)
            {
                found.Add((placement, kind, (JsonObject)data.DeepClone()));
            }
            else
            {
                runtime.Log.Warn("promotions", $"the promotions file's entry for \"{placement}\" has no \"promotion\" and \"promotion_data\"; it is left out");
            }
        }

        return found;
    }

    private static string? Text(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    private static long Whole(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number) && double.IsFinite(number)
            ? (long)Math.Clamp(Math.Truncate(number), 0, int.MaxValue)
            : 0;

    // A pack's amount as the game reads it: truncated, 0 or more, in 64 bits.
    private static long Amount(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number) && double.IsFinite(number)
            ? (long)Math.Clamp(Math.Truncate(number), 0, 1e18)
            : 0;
}

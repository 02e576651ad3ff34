using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The coin store: "getcoinstore.php" answers the store file's catalogue (store type and its
/// pictures, sale, preselected pack, coin and premium packs); "SlotFrelvik/BundledStore/getBundledStoreData.php"
/// answers the bundle file's packs for the calling player and records the offers it served;
/// "SlotFrelvik/BundledStore/claimBundledStoreGift.php" gives a bundled store gift once per player
/// and gift date; "validatepurchase.php" checks a store receipt and grants each store transaction
/// once, what the store sells the player as that product at that price; "store/purchaseshistory.php"
/// answers the calling player's total spent, purchases ever and purchases since 00:00 UTC of the
/// server clock's day, read from the granted purchases. Prices are kept in cents.
/// </summary>
internal sealed partial class StoreModule : IServerModule
{
    public const string CoinStorePath = "getcoinstore.php";

    public const string ValidatePurchasePath = "validatepurchase.php";

    public const string BundledStorePath = "SlotFrelvik/BundledStore/getBundledStoreData.php";

    public const string ClaimGiftPath = "SlotFrelvik/BundledStore/claimBundledStoreGift.php";

    public string Name => "store";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "purchases", """
            CREATE TABLE purchases (
                purchase_id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                price_cents INTEGER NOT NULL,
                purchased_at_ms INTEGER NOT NULL);
            CREATE INDEX purchases_by_player ON purchases (player_id, purchased_at_ms);
            """),
        new(2, "store transaction and product of each purchase", """
            ALTER TABLE purchases ADD COLUMN transaction_id TEXT;
            ALTER TABLE purchases ADD COLUMN product_id TEXT;
            CREATE UNIQUE INDEX purchases_by_transaction ON purchases (transaction_id);
            """),
        new(3, "bundled store gift claims, offers served to each player, what each purchase granted as which offer", """
            CREATE TABLE gift_claims (
                player_id INTEGER NOT NULL,
                gift_date TEXT NOT NULL,
                promo_id TEXT NOT NULL,
                coins INTEGER NOT NULL,
                premium_coins INTEGER NOT NULL,
                loyalty_points INTEGER NOT NULL,
                claimed_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, gift_date));
            CREATE TABLE served_offers (
                player_id INTEGER NOT NULL,
                offer_id TEXT NOT NULL,
                product_id TEXT NOT NULL,
                price_cents INTEGER NOT NULL,
                coins INTEGER NOT NULL,
                premium_coins INTEGER NOT NULL,
                loyalty_points INTEGER NOT NULL,
                sale_id TEXT,
                served_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, offer_id));
            CREATE INDEX served_offers_by_product ON served_offers (player_id, product_id, price_cents);
            ALTER TABLE purchases ADD COLUMN offer_id TEXT;
            ALTER TABLE purchases ADD COLUMN coins INTEGER;
            ALTER TABLE purchases ADD COLUMN premium_coins INTEGER;
            ALTER TABLE purchases ADD COLUMN loyalty_points INTEGER;
            CREATE INDEX purchases_by_offer ON purchases (player_id, offer_id);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        var path = ServerHostRequestPaths.MainPath + ServerHostRequestPaths.PurchasesHistoryPath + ServerHostRequestPaths.PurchasesHistoryRequestName;
        routes.MapGamePost(path, Access.Player, runtime, History);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + CoinStorePath, Access.Player, runtime, CoinStore);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + ValidatePurchasePath, Access.Player, runtime, ValidatePurchase);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + BundledStorePath, Access.Player, runtime, BundledStore);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + ClaimGiftPath, Access.Player, runtime, ClaimGift);
    }

    private static JsonObject CoinStore(GameRequest request)
    {
        var reply = new JsonObject();
        var catalogue = request.Runtime.CoinStore;
        foreach (var (key, value) in catalogue.RenderedReply)
        {
            reply[key] = value.ToNode();
        }

        if (catalogue.HasContentPictures)
        {
            reply["storeGraphicData"] = catalogue.GraphicDataFor(ContentAddress(request));
        }

        return reply;
    }

    /// <summary>This server's address of its content folder as the caller reached it, "http://127.0.0.1:PORT/content/".</summary>
    internal static string ContentAddress(GameRequest request)
    {
        var http = request.Http.Request;
        return $"{http.Scheme}://{http.Host}{http.PathBase}/{ContentModule.RoutePrefix}";
    }

    private static JsonObject History(GameRequest request)
    {
        var now = request.Runtime.Clock.GetUtcNow();
        var dayStart = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeMilliseconds();
        using var connection = request.Runtime.Database.Connect();
        using var command = connection.Command(
            "SELECT COALESCE(SUM(price_cents), 0), COUNT(*), COALESCE(SUM(purchased_at_ms >= $dayStart), 0) FROM purchases WHERE player_id = $player;",
            ("$player", request.Player.PlayerId),
            ("$dayStart", dayStart));
        using var reader = command.ExecuteReader();
        reader.Read();
        return new JsonObject
        {
            [ServerHostRequestPaths.PurchasesTotalSpendFieldName] = reader.GetInt64(0) / 100m,
            [ServerHostRequestPaths.NumberOfPurchasesGlobalFieldName] = reader.GetInt64(1),
            [ServerHostRequestPaths.NumberOfPurchasesDailyFieldName] = reader.GetInt64(2),
        };
    }
}

using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The coin store: "getcoinstore.php" answers the store file's catalogue (store type, sale,
/// preselected pack, coin and premium packs); "validatepurchase.php" checks a store receipt and
/// grants each store transaction once; "store/purchaseshistory.php" answers the calling player's
/// total spent, purchases ever and purchases since 00:00 UTC of the server clock's day, read
/// from the granted purchases. Prices are kept in cents.
/// </summary>
internal sealed partial class StoreModule : IServerModule
{
    public const string CoinStorePath = "getcoinstore.php";

    public const string ValidatePurchasePath = "validatepurchase.php";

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
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        var path = ServerHostRequestPaths.MainPath + ServerHostRequestPaths.PurchasesHistoryPath + ServerHostRequestPaths.PurchasesHistoryRequestName;
        routes.MapGamePost(path, Access.Player, runtime, History);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + CoinStorePath, Access.Player, runtime, CoinStore);
        routes.MapGamePost(ServerHostRequestPaths.MainPath + ValidatePurchasePath, Access.Player, runtime, ValidatePurchase);
    }

    private static JsonObject CoinStore(GameRequest request)
    {
        var reply = new JsonObject();
        foreach (var (key, value) in request.Runtime.CoinStore.RenderedReply)
        {
            reply[key] = value.ToNode();
        }

        return reply;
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

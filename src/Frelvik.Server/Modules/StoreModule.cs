using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The purchase history of the calling player ("store/purchaseshistory.php"): total spent,
/// purchases ever and purchases since 00:00 UTC of the server clock's day, read from the
/// "purchases" table that receipt validation fills. Prices are kept in cents.
/// </summary>
internal sealed class StoreModule : IServerModule
{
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
    ];

    public void MapEndpoints(IEndpointRouteBuilder routes, ServerRuntime runtime)
    {
        var path = ServerHostRequestPaths.MainPath + ServerHostRequestPaths.PurchasesHistoryPath + ServerHostRequestPaths.PurchasesHistoryRequestName;
        routes.MapGamePost(path, Access.Player, runtime, History);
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

using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Economy;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The economy: "getAppSettings.php" answers the tables of the asking app's economy settings with the
/// player's loyalty definitions (the reset flag "1" once per player and reset) and the club
/// limits; "updateLoyaltyData.php" keeps each player's reported points and tier;
/// "SlotFrelvik/UserMigration/UserMigration.php" keeps the earlier edition's reported values.
/// </summary>
internal sealed class EconomyModule : IServerModule
{
    public const string UserMigrationPath = "SlotFrelvik/UserMigration/UserMigration.php";

    public string Name => "economy";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "loyalty reports, loyalty resets told, earlier-edition migrations", """
            CREATE TABLE loyalty_data (
                player_id INTEGER PRIMARY KEY,
                loyalty_pts INTEGER NOT NULL,
                loyalty_tier_index INTEGER,
                updated_at_ms INTEGER NOT NULL);
            CREATE TABLE loyalty_resets (
                player_id INTEGER PRIMARY KEY,
                reset_key TEXT NOT NULL,
                told_at_ms INTEGER NOT NULL);
            CREATE TABLE user_migrations (
                player_id INTEGER PRIMARY KEY,
                level INTEGER,
                balance INTEGER,
                premium_balance INTEGER,
                black_diamonds INTEGER,
                old_device_id TEXT NOT NULL,
                fbid TEXT NOT NULL,
                reported_at_ms INTEGER NOT NULL);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("getAppSettings.php", Access.Player, runtime, AppSettings);
        routes.MapGamePost("updateLoyaltyData.php", Access.Player, runtime, UpdateLoyalty);
        routes.MapGamePost(UserMigrationPath, Access.Player, runtime, request =>
        {
            UserMigrationStore.Save(request.Runtime.Database, request.Player, request.Form, request.Runtime.NowMilliseconds);
            return new JsonObject { ["success"] = true };
        });
    }

    private static JsonObject AppSettings(GameRequest request)
    {
        var settings = request.Runtime.EconomyOf(request);
        var reply = new JsonObject { ["success"] = true };
        foreach (var (key, value) in settings.RenderedReply)
        {
            reply[key] = value.ToNode();
        }

        var database = request.Runtime.Database;
        var loyalty = new JsonObject
        {
            ["last_loyalty_pts_amount"] = LoyaltyStore.LastPoints(database, request.Player).ToString(CultureInfo.InvariantCulture),
            ["loyalty_tiers_definitions"] = settings.RenderedLoyaltyTiers.ToNode(),
        };
        if (settings.ResetDate is { } reset)
        {
            loyalty["previous_reset_date"] = reset;
            if (LoyaltyStore.TakeReset(database, request.Player, reset, request.Runtime.NowMilliseconds))
            {
                loyalty["should_reset_loyalty_pts"] = "1";
            }
        }

        reply["loyaltySystemDefinitions"] = loyalty;
        reply["ClubDefinitions"] = settings.RenderedClubDefinitions.ToNode();
        return reply;
    }

    private static JsonObject UpdateLoyalty(GameRequest request)
    {
        if (request.Form.GetLong("loyalty_pts") is not { } points)
        {
            return new JsonObject { ["success"] = false, ["error"] = "bad_loyalty_pts" };
        }

        LoyaltyStore.SaveReport(request.Runtime.Database, request.Player, points, request.Form.GetLong("loyalty_tier_index"), request.Runtime.NowMilliseconds);
        return new JsonObject { ["success"] = true };
    }
}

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
        routes.MapGamePostResult("getAppSettings.php", Access.Player, runtime, AppSettingsReply);
        routes.MapGamePost("updateLoyaltyData.php", Access.Player, runtime, UpdateLoyalty);
        routes.MapGamePost(UserMigrationPath, Access.Player, runtime, request =>
        {
            UserMigrationStore.Save(request.Runtime.Database, request.Player, request.Form, request.Runtime.NowMilliseconds);
            return new JsonObject { ["success"] = true };
        });
    }

    // The rendered reply around the player's points and reset flag; the reply object when the economy has none.
    private static IResult AppSettingsReply(GameRequest request)
    {
        var settings = request.Runtime.EconomyOf(request);
        if (settings.RenderedAppSettings is not { } rendered)
        {
            return JsonReplies.Object(AppSettings(request));
        }

        var database = request.Runtime.Database;
        var points = LoyaltyStore.LastPoints(database, request.Player);
        var reset = settings.ResetDate is { } date && LoyaltyStore.TakeReset(database, request.Player, date, request.Runtime.NowMilliseconds);
        return rendered.Reply(points, reset);
    }

    /// <summary>The reply as an object (an economy whose tables take one of the reply's own names).</summary>
    private static JsonObject AppSettings(GameRequest request)
    {
        var settings = request.Runtime.EconomyOf(request);
        var database = request.Runtime.Database;
        var points = LoyaltyStore.LastPoints(database, request.Player);
        var reset = settings.ResetDate is { } date && LoyaltyStore.TakeReset(database, request.Player, date, request.Runtime.NowMilliseconds);
        return AppSettingsObject(settings, points, reset);
    }

    /// <summary>The reply object for a player with <paramref name="points"/>, told to reset when <paramref name="resetFlag"/>.</summary>
    internal static JsonObject AppSettingsObject(EconomySettings settings, long points, bool resetFlag)
    {
        var reply = new JsonObject { ["success"] = true };
        foreach (var (key, value) in settings.RenderedReply)
        {
            reply[key] = value.ToNode();
        }

        var loyalty = new JsonObject
        {
            ["last_loyalty_pts_amount"] = points.ToString(CultureInfo.InvariantCulture),
            ["loyalty_tiers_definitions"] = settings.RenderedLoyaltyTiers.ToNode(),
        };
        if (settings.ResetDate is { } reset)
        {
            loyalty["previous_reset_date"] = reset;
            if (resetFlag)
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

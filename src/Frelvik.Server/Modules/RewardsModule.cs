using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Gifts and the inbox, served from the rewards file (<see cref="RewardsSettings"/>) with what each
/// player has claimed kept in the module's tables: "getinbox.php" (<c>RewardsModule_Inbox.cs</c>),
/// "specialgift.php" and "SlotFrelvik/DeepLinkGift/deeplinkgift.php" (<c>RewardsModule_Gifts.cs</c>),
/// "fbgiftservice.php" (<c>RewardsModule_FriendsGifts.cs</c>), whose gifts join the inbox.
/// The collectors hub's endpoints, with their own settings (<see cref="CollectorsSettingsFile"/>), are in
/// <c>RewardsModule_Collectors.cs</c>.
/// </summary>
internal sealed partial class RewardsModule : IServerModule
{
    public string Name => "rewards";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        InboxAndGiftsSchema,
        new(2, "collector cycles and their claims", """
            CREATE TABLE collector_cycles (
                player_id INTEGER NOT NULL,
                collector TEXT NOT NULL,
                claim_id TEXT NOT NULL,
                ready_at_ms INTEGER NOT NULL,
                amounts TEXT NOT NULL,
                sector INTEGER NOT NULL,
                collect_number INTEGER NOT NULL,
                streak_days INTEGER NOT NULL,
                last_claimed_ms INTEGER,
                PRIMARY KEY (player_id, collector));
            CREATE TABLE collector_claims (
                player_id INTEGER NOT NULL,
                claim_id TEXT NOT NULL,
                collector TEXT NOT NULL,
                amount INTEGER NOT NULL,
                claimed_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, claim_id));
            """),
        FriendsGiftsSchema,
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        MapInbox(routes, runtime);
        MapGifts(routes, runtime);
        MapCollectors(routes, runtime);
        MapFriendsGifts(routes, runtime);
    }

    private static RewardsSettings Settings(GameRequest request) => RewardsSettings.Read(request.Runtime.RewardsFilePath, request.Runtime.Log);
}

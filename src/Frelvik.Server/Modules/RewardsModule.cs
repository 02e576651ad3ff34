using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Gifts and the inbox, served from the rewards file (<see cref="RewardsSettings"/>) with what each
/// player has claimed kept in the module's tables: "getinbox.php" (<c>RewardsModule_Inbox.cs</c>),
/// "specialgift.php" and "SlotFrelvik/DeepLinkGift/deeplinkgift.php" (<c>RewardsModule_Gifts.cs</c>).
/// </summary>
internal sealed partial class RewardsModule : IServerModule
{
    public string Name => "rewards";

    public IReadOnlyList<Migration> Migrations { get; } = [InboxAndGiftsSchema];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        MapInbox(routes, runtime);
        MapGifts(routes, runtime);
    }

    private static RewardsSettings Settings(GameRequest request) => RewardsSettings.Read(request.Runtime.RewardsFilePath, request.Runtime.Log);
}

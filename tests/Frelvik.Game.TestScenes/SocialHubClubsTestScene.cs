using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The social hub's clubs tab over its own local game server, filled through the server's real
/// endpoints by scripted players: Dana owns the private club "Velvet Room"; four players asked to
/// join and she took three in, so the wall shows the opening and the joins and two requests wait.
/// The hub opens for Dana on the clubs tab; <c>--arg tab=</c> shows myclub (the wall and the daily
/// club gift), members (the member list in the owner's view), requests (the join requests) or
/// noclub (the hub of a player without a club).
/// </summary>
public sealed class SocialHubClubsTestScene : TestScene
{
    private static readonly (string Name, int Avatar, int Level, long Balance, string Town)[] Others =
    [
        ("Sunniva", 6, 57, 9_800_000, "Oslo"), ("Mikkel Fjellstad", 9, 23, 310_000, "Tromso"), ("Ingrid", 14, 31, 780_000, "Alta"),
        ("Tor", 12, 88, 41_000_000, "Bodo"), ("Astrid", 16, 19, 120_000, "Narvik"),
    ];

    public override IReadOnlyList<SceneArgument> Arguments => [new("tab", "myclub", "what the clubs tab shows: myclub, members, requests or noclub")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var tab = Argument("tab");
        var server = root.Add(new SceneGameServer());
        var address = server.Start();
        AppSettingsManager.Slot.Install(new AppSettingsManager(address));
        LobbySceneServices.Install(root, []);
        DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));

        // The players and the club, through the server's own endpoints.
        using var http = new HttpClient();
        var dana = ScriptedSocialClient.Register(http, address, "Dana", 4, 35, 1_250_000, "Oslo", "Lucky spins only!");
        var others = Others.Select(o => ScriptedSocialClient.Register(http, address, o.Name, o.Avatar, o.Level, o.Balance, o.Town, "Spin with me!")).ToList();
        if (tab != "noclub")
        {
            var clubId = dana.OpenClub("Velvet Room", "High rollers only - spin big, gift daily!", 4, isPrivate: true);
            foreach (var other in others)
            {
                other.JoinClub(clubId);
            }

            foreach (var member in others.Take(3))
            {
                dana.AnswerJoinRequest(clubId, member, SocialClubManager.RESPONSE_APPROVED);
            }

            dana.AskFriend(others[0]);
            others[0].AskFriend(dana);
        }

        // The game's own connection as Dana, with the token her handshake got.
        var store = new MemorySettingsStore();
        store.SetString(ServerIdentity.TOKEN_KEY, dana.Token);
        var transport = new HttpTransport(engine.MainThread);
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(store, transport)));
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        var clubs = new SocialClubManager();
        SocialClubManager.Slot.Install(clubs);
        clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "250000", ["first_open_club_reward"] = "10000" });
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setLevel(35);
        PlayerCommit.Run(player, () => player.setBalance(1_250_000));
        social.Player = player;

        FVSocialHub? hub = null;
        AddUntilStep("the social profile and the club come from the server", () => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), 60_000);
        AddStep("open the hub", () => hub = engine.Templates.Instantiate(FVSocialHub.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG, root)!.Get<FVSocialHub>());
        AddUntilStep("the hub fills its pages from the server", () => hub is { isPopulated: true }, 60_000);
        Settle("the loading layer fades", 120);
        AddStep("open the clubs", () => hub!.clubsTabButton!.SimulateClick());
        if (tab == "noclub")
        {
            AddAssert("the no-club screen shows", () => hub!.clubsPageScript!.noClubScreen!.ActiveSelf);
        }
        else
        {
            AddAssert("the member list holds the owner and three members", () => hub!.clubsPageScript!.clubMembersScroller!.ClubPlayerBoxesInScroller.Count == 4);
            AddAssert("two players wait to join", () => hub!.clubsPageScript!.clubJoinRequestsScroller!.ClubPlayerBoxesInScroller.Count == 2);
            AddAssert("the wall shows the club's story", () => hub!.clubsPageScript!.clubActivityScroller!.ClubPlayerBoxesInScroller.Count > 0);
        }

        if (tab is "members" or "requests")
        {
            AddStep("open the members", () => hub!.clubsPageScript!.membersTabButton!.SimulateClick());
        }

        if (tab == "requests")
        {
            AddStep("open the join requests", () => hub!.clubsPageScript!.joinRequestsButton!.SimulateClick());
        }

        Settle("the tab settles", 90);
    }

    // Lets the screen's animations end before the last frame.
    private void Settle(string name, int frames)
    {
        var waited = 0;
        AddUntilStep(name, () => ++waited > frames, frames + 1);
    }
}

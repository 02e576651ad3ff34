/*
 * Runs client and server together for one screen: Create starts a scene server, fills it over HTTP
 * through scripted clients, then installs the game's own settings, connection and social service
 * against the same address. Seeding happens straight away in the body of Create, while the hub is
 * opened, checked and clicked in queued steps that run afterwards in order. The steps share the
 * captured hub variable, which stays null until the opening step has run. The counts asserted on
 * the friends, requests and collect lists follow directly from the seeding, so the two have to
 * change together.
 */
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
/// The social hub over its own local game server, filled through the server's real endpoints by
/// scripted players: four friends of the player (three of whom sent a gift today), two asking to be
/// friends, and others to find. The hub opens for the player "Dana" and loads everything from the
/// server; <c>--arg tab=</c> shows one tab: all (the players to find), friends, requests, send,
/// collect, clubs or chat; <c>loading</c> and <c>timeout</c> show those layers over the pages.
/// </summary>
public sealed class SocialHubTestScene : TestScene
{
    /// <summary>
    /// The order is part of the data: entries 0 to 3 become friends, 4 and 5 only ask, and the
    /// remaining six are left for the player to find. Mikkel is also picked out by name below, so
    /// moving or renaming entries changes the asserted counts.
    /// </summary>
    private static readonly (string Name, int Avatar, int Level, long Balance, string Town)[] Others =
    [
        ("Ola", 3, 42, 2_450_000, "Bergen"), ("Sunniva", 6, 57, 9_800_000, "Oslo"), ("Mikkel", 9, 23, 310_000, "Tromso"), ("Tor", 12, 88, 41_000_000, "Bodo"),
        ("Ingrid", 14, 31, 780_000, "Alta"), ("Henrik", 5, 65, 5_300_000, "Molde"),
        ("Astrid", 16, 19, 120_000, "Narvik"), ("Lars", 7, 74, 18_200_000, "Hamar"), ("Nora", 20, 36, 990_000, "Skien"),
        ("Emil", 11, 48, 3_100_000, "Lillehammer"), ("Sofie", 2, 27, 640_000, "Kristiansand"), ("Jonas", 18, 91, 64_000_000, "Trondheim"),
    ];

    public override IReadOnlyList<SceneArgument> Arguments => [new("tab", "all", "the tab shown: all, friends, requests, send, collect, clubs or chat; or the loading or timeout layer")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var tab = Argument("tab");
        var server = root.Add(new SceneGameServer());
        var address = server.Start();
        // The game's settings get the address the scripted clients use, so both sides talk to the
        // one seeded server.
        AppSettingsManager.Slot.Install(new AppSettingsManager(address));
        LobbySceneServices.Install(root, []);
        DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));

        // The players, through the server's own endpoints.
        using var http = new HttpClient();
        var dana = ScriptedSocialClient.Register(http, address, "Dana", 4, 35, 1_250_000, "Oslo", "Lucky spins only!");
        // ToList matters because Select is lazy: without it every later pass over the list would
        // register the players again.
        var others = Others.Select(o => ScriptedSocialClient.Register(http, address, o.Name, o.Avatar, o.Level, o.Balance, o.Town, "Spin with me!")).ToList();
        // Asking from both sides makes a friendship, with no separate accept call. These four and
        // the house player give the 5 asserted on the friends grid.
        foreach (var friend in others.Take(4))
        {
            dana.AskFriend(friend);
            friend.AskFriend(dana);
        }

        // Leaving out Mikkel gives three senders, Ola, Sunniva and Tor, while he remains a friend
        // without a waiting gift.
        foreach (var sender in others.Take(4).Where(f => f.Name != "Mikkel"))
        {
            sender.Gift(dana.PublicId);
        }

        // Asked from one side only, so these two stay open requests instead of becoming friends.
        others[4].AskFriend(dana);
        others[5].AskFriend(dana);

        // The game's own connection as Dana, with the token her handshake got.
        var store = new MemorySettingsStore();
        // The token goes into the store before the identity is built over it, so the connection
        // continues as the Dana registered above and not as a new player.
        store.SetString(ServerIdentity.TOKEN_KEY, dana.Token);
        var transport = new HttpTransport(engine.MainThread);
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(store, transport)));
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        var player = new Player(engine.WallClock, new SeededRandom(7));
        // Level and balance repeat the values Dana was registered with, so the local record and
        // the server agree. The balance is set inside a PlayerCommit, the level directly.
        player.setLevel(35);
        PlayerCommit.Run(player, () => player.setBalance(1_250_000));
        // Binding the player is what gives the service something to ask the server for, so it
        // comes after the connection and the service are installed.
        social.Player = player;

        FVSocialHub? hub = null;
        // Both halves are needed: an id alone could be there while other requests are still
        // running.
        AddUntilStep("the social profile comes from the server", () => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), 60_000);
        AddStep("open the hub", () => hub = engine.Templates.Instantiate(FVSocialHub.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG, root)!.Get<FVSocialHub>());
        AddUntilStep("the hub fills its pages from the server", () => hub is { isPopulated: true }, 60_000);
        AddAssert("the friends grid holds the house player and the four friends", () => hub!.socialPageScript!.friendsAvatarsScroller!.NumberOfPlayersInScroller == 5);
        AddAssert("the requests list holds the two askers", () => hub!.socialPageScript!.friendsRequestsScroller!.NumberOfRequestsInScroller == 2);
        AddAssert("the collect grid holds the three senders", () => hub!.giftsPageScript!.collectGiftsAvatarsScroller!.NumberOfPlayersInScroller == 3);
        Settle("the loading layer fades", 200);
        switch (tab)
        {
            case "friends":
                AddStep("open the friends", () => hub!.socialPageScript!.friendsButton!.SimulateClick());
                break;
            case "requests":
                AddStep("open the requests", () => hub!.socialPageScript!.friendsRequestsButton!.SimulateClick());
                break;
            case "send":
                AddStep("open the gifts", () => hub!.giftsTabButton!.SimulateClick());
                break;
            // The waiting gifts sit inside the gifts page, so this takes two clicks in order: the
            // gifts tab, then its collect tab.
            case "collect":
                AddStep("open the gifts", () => hub!.giftsTabButton!.SimulateClick());
                AddStep("open the waiting gifts", () => hub!.giftsPageScript!.collectTabButton!.SimulateClick());
                break;
            case "clubs":
                AddStep("open the clubs", () => hub!.clubsTabButton!.SimulateClick());
                break;
            case "chat":
                AddStep("open the chat", () => hub!.chatTabButton!.SimulateClick());
                break;
            case "loading":
                AddStep("show the loading layer", () => hub!.StartLoadingLayer());
                break;
            case "timeout":
                AddStep("show the time-out layer", () => hub!.ShowTimeOutReachedLayer());
                break;
            // The default "all" and any unknown name end here and leave the hub on the page it
            // opened with.
            default:
                break;
        }

        Settle("the tab settles", 150);
    }

    // Lets the screen's animations end before the last frame.
    private void Settle(string name, int frames)
    {
        // The counter belongs to this one call. With frames = 200 the condition is false for 200
        // checks and true on the 201st, which is why the limit is frames + 1.
        var waited = 0;
        AddUntilStep(name, () => ++waited > frames, frames + 1);
    }
}

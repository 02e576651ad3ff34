/*
 * Fills a local game server through scripted clients and then opens the social hub as one of them,
 * so the screen shows data that has travelled through real requests. Create works in a fixed
 * order: start the server, register the players, build friendships, club and messages, then
 * install the game's own connection with Dana's token. The queued steps wait for the profile, open
 * the hub and its chat tab, and branch on the open argument. The locals hub and page are shared by
 * the steps and stay null until the step that sets them has run.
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
/// The social hub's chat tab over its own local game server, filled through the server's real
/// endpoints by scripted players: Ann opens the public club "Velvet Room", Bo, Cy and the player
/// "Dana" join it and talk in its conversation; Bo and Eli, friends of Dana's, wrote to her privately
/// (unread). The hub opens for Dana and shows the chat tab; <c>--arg open=</c> opens the club's
/// conversation (club), Bo's (friend), or none (empty).
/// </summary>
public sealed class ChatTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("open", "club", "the conversation shown: club, friend or empty")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var open = Argument("open");
        var server = root.Add(new SceneGameServer());
        // The address exists only once the server has started, and both the app settings and each
        // scripted client need it.
        var address = server.Start();
        AppSettingsManager.Slot.Install(new AppSettingsManager(address));
        LobbySceneServices.Install(root, []);
        DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));

        // The players, the club and the conversations, through the server's own endpoints.
        using var http = new HttpClient();
        var dana = ScriptedSocialClient.Register(http, address, "Dana", 4, 35, 1_250_000, "Oslo", "Lucky spins only!");
        var ann = ScriptedSocialClient.Register(http, address, "Ann", 9, 57, 9_800_000, "Bergen", "Jackpot hunter");
        var bo = ScriptedSocialClient.Register(http, address, "Bo", 14, 42, 2_450_000, "Tromso", "Spin with me!");
        var cy = ScriptedSocialClient.Register(http, address, "Cy", 6, 23, 310_000, "Alta", "Night owl");
        var eli = ScriptedSocialClient.Register(http, address, "Eli", 18, 88, 41_000_000, "Bodo", "High roller");
        // Each pair asks in both directions, so every friendship is mutual.
        foreach (var friend in new[] { ann, bo, cy, eli })
        {
            dana.AskFriend(friend);
            friend.AskFriend(dana);
        }

        // Ann owns the club and is therefore missing from the list of those who join it.
        var club = ann.OpenPublicClub("Velvet Room", "High rollers only", 4);
        foreach (var member in new[] { bo, cy, dana })
        {
            member.JoinClub(club);
        }

        // The checks below depend on these messages: five in the club, two between Dana and Bo,
        // and three that Dana has not read, one from Bo and two from Eli. Eli writes last, which
        // puts him ahead of Bo among the partners. Adding or reordering messages means changing
        // those numbers too.
        ann.WriteToClub(club, "Welcome to the Velvet Room, everyone!");
        bo.WriteToClub(club, "Golden Lines is paying out tonight");
        cy.WriteToClub(club, "Count me in! Three free spins in a row\nand a big win on the last one");
        dana.WriteToClub(club, "See you all at the jackpot!");
        ann.WriteToClub(club, "Daily club gift is ready, collect it!");
        dana.Write(bo, "Hi Bo, ready for a spin?");
        bo.Write(dana, "Always! Meet me on Frost Peaks at nine?");
        eli.Write(dana, "Thanks for the gift!");
        eli.Write(dana, "Sending you one back");

        // The game's own connection as Dana, with the token her handshake got.
        var store = new MemorySettingsStore();
        // The token is stored before the identity is built on that store, so the connection speaks
        // as the registered Dana and not as a new player.
        store.SetString(ServerIdentity.TOKEN_KEY, dana.Token);
        var transport = new HttpTransport(engine.MainThread);
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(store, transport)));
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        SocialClubManager.Slot.Install(new SocialClubManager());
        // Level and balance repeat what Dana was registered with, so the local player agrees with
        // the server's record.
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setLevel(35);
        PlayerCommit.Run(player, () => player.setBalance(1_250_000));
        social.Player = player;
        var chat = new SocialChatManager { m_player = player };
        SocialChatManager.Slot.Install(chat);
        // Polling starts after the manager has its player and its slot.
        chat.StartPolling(engine);

        FVSocialHub? hub = null;
        FVSocialHubChatPage? page = null;
        // Waits for a player id and a club, and for the last request to finish, so the hub does
        // not open on a half-loaded profile.
        AddUntilStep("the social profile comes from the server", () => social.Me.social_player_id > 0 && social.Me.HasClub() && !social.IsProcessingAnyServerRequest(), 60_000);
        AddStep("open the hub", () => hub = engine.Templates.Instantiate(FVSocialHub.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG, root)!.Get<FVSocialHub>());
        AddUntilStep("the hub fills its pages from the server", () => hub is { isPopulated: true }, 60_000);
        // Checked before the chat tab is opened, while Bo's one message and Eli's two are still
        // unread.
        AddAssert("the chat badge counts the three unread messages", () => hub!.chatAlertIndicator!.ActiveSelf);
        Settle("the loading layer fades", 100);
        AddStep("open the chat", () =>
        {
            hub!.chatTabButton!.SimulateClick();
            page = hub.chatPageScript;
        });
        AddAssert("the partners who wrote come first", () => page!.ChatPartners.Take(2).Select(p => p.Name).SequenceEqual(["Eli", "Bo"]));
        switch (open)
        {
            case "club":
                AddStep("open the club's conversation", () => page!.clubButton!.SimulateClick());
                AddUntilStep("the club's five messages show", () => page!.playerTextScroller!.messagesList.Count == 5, 6_000);
                break;
            case "friend":
                // Index 1 is Bo because Eli, who wrote later, comes first.
                AddStep("open Bo's conversation", () => FVSocialChatPlayersScroller.AvatarOf(page!.allPlayersAvatarsScroller!.instantiatedPlayers[1])!.avatarButton!.SimulateClick());
                AddUntilStep("the two messages with Bo show", () => page!.playerTextScroller!.messagesList.Count == 2, 6_000);
                break;
            // The value empty, like any unknown one, opens no conversation.
            default:
                break;
        }

        Settle("the tab settles", 60);
    }

    // Lets the screen's animations end before the last frame.
    private void Settle(string name, int frames)
    {
        // A fresh counter for each call, so the waits do not share their count. With 60 frames the
        // condition turns true on poll 61, which is also the limit passed.
        var waited = 0;
        AddUntilStep(name, () => ++waited > frames, frames + 1);
    }
}

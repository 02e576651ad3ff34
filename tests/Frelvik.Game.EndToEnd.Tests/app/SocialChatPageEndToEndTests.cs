using System.Globalization;
using System.Net.Http.Headers;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Two friends of one public club on one local server, taking turns on this device with stores of
/// their own, chat through the hub's chat page as a player taps and types: Ann writes to the club and
/// to Bo; Bo's hub counts her unread message, his partner list puts her first with her badge, he reads
/// the club's conversation and answers it; Ann's next club message (sent from her install while Bo's
/// page is open) shows on Bo's next 5-second poll; Bo reads Ann's private message and answers it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialChatPageEndToEndTests
{
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    // Opens the hub from the lobby, waits for its first load, and taps the chat tab.
    private static FVSocialHubChatPage OpenChat(DriverGame game)
    {
        var engine = game.Rig.Host.Engine;
        Assert.Single(engine.FindAll<FVLobby>(), l => l.IsAlive).OpenSocialHubScreenViaPauseLauncher();
        FVSocialHub? Hub() => engine.FindAll<FVSocialHub>().FirstOrDefault(h => h.IsAlive && !h.IsClosing);
        game.Driver.RunUntil(() => Hub() is { isPopulated: true, closeButton.Enabled: true }, "the social hub's first load");
        game.Driver.Press("CHATTab");
        game.Driver.RunUntil(() => Hub()!.chatPageScript is { IsActiveAndEnabled: true }, "the chat tab");
        return Hub()!.chatPageScript!;
    }

    private static string[] Shown(FVSocialHubChatPage page) => [.. page.playerTextScroller!.messagesList.Select(b => (b.IsLeftAlligned ? b.messageText : b.messageTextR)!.Text)];

    // Taps the input, types the text, taps SEND and waits for the conversation to come back with it on top.
    private static void Write(DriverGame game, FVSocialHubChatPage page, string text)
    {
        game.Driver.Press("TextInputBubble", page.Object);
        game.Rig.Host.Input.Type(text);
        game.Driver.RunFrames(2);
        game.Driver.Press("SendMessageButton", page.Object);
        game.Driver.RunUntil(() => !page.IsLoadingLayerShown && Shown(page).FirstOrDefault() == text, "the sent message in the conversation");
    }

    private static void TapPartner(DriverGame game, FVSocialHubChatPage page, string publicId)
    {
        var row = Assert.Single(page.allPlayersAvatarsScroller!.instantiatedPlayers, r => FVSocialChatPlayersScroller.AvatarOf(r)!.SocialPlayerData!.Unique_device_id == publicId);
        game.Driver.Press(FVSocialChatPlayersScroller.AvatarOf(row)!.Object.Name, row);
        game.Driver.RunUntil(() => !page.IsLoadingLayerShown, "the conversation with the partner");
    }

    [Fact]
    public void Club_members_and_friends_write_through_the_chat_page_and_a_message_arriving_meanwhile_shows_on_the_next_poll()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        string boId;
        using (Turn(server, boStore, "install-bo", 808))
        {
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string annId;
        int annSocialId;
        int clubId;
        using (var ann = Turn(server, annStore, "install-ann", 909))
        {
            var social = SocialPlayerManager.Instance();
            (annId, annSocialId) = (social.Me.Unique_device_id!, social.Me.social_player_id);
            social.ReportAddFriend(boId, null);
            ann.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the friend request");
            var opened = new List<string?>();
            SocialClubManager.Instance().OpenClub_ServerRequest(new SocialClub { club_name = "Velvet Room", club_description = "Spin with us", club_image_id = 4, is_private = false }, opened.Add);
            ann.Driver.RunUntil(() => opened.Count == 1, "the opening");
            clubId = social.Me.SocialClub!.club_id;
        }

        using (var bo = Turn(server, boStore, "install-bo", 808))
        {
            var social = SocialPlayerManager.Instance();
            social.ReportAddFriend(annId, null);
            bo.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the approval");
            var joined = false;
            SocialClubManager.Instance().JoinClub_ServerRequest(new SocialClub { club_id = clubId }, () => joined = true);
            bo.Driver.RunUntil(() => joined, "the join");
        }

        using (var ann = Turn(server, annStore, "install-ann", 909))
        {
            var page = OpenChat(ann);
            ann.Driver.Press("ClubChatButton", page.Object);
            ann.Driver.RunUntil(() => page.isClubPressed && !page.IsLoadingLayerShown, "the club conversation");
            Write(ann, page, "Welcome to the Velvet Room!");
            TapPartner(ann, page, boId);
            Write(ann, page, "Bo, spins at nine?");
        }

        using (var bo = Turn(server, boStore, "install-bo", 808))
        {
            var page = OpenChat(bo);
            var list = page.allPlayersAvatarsScroller!;
            Assert.Equal(annId, list.PlayersInScroller.First().Unique_device_id);
            var badge = FVSocialChatPlayersScroller.BadgeOf(list.instantiatedPlayers[0])!;
            Assert.Equal((true, "1"), (badge.Object.ActiveSelf, badge.Object.GetInChildren<TextLabel>()!.Text));

            bo.Driver.Press("ClubChatButton", page.Object);
            bo.Driver.RunUntil(() => page.isClubPressed && !page.IsLoadingLayerShown, "the club conversation");
            Assert.Equal(["Welcome to the Velvet Room!"], Shown(page));
            Write(bo, page, "Thanks Ann, happy to be here");
            Assert.Equal(["Thanks Ann, happy to be here", "Welcome to the Velvet Room!"], Shown(page));

            // Ann writes again from her install while Bo's page shows the club: his next poll brings it.
            Post(server, annStore, "SEND_MESSAGE", ("sender", Text(annSocialId)), ("recipient", string.Empty), ("club_id", Text(clubId)), ("is_club_context", "true"), ("message", "Daily gift is ready, collect it!"));
            bo.Driver.RunUntil(() => Shown(page).FirstOrDefault() == "Daily gift is ready, collect it!", "the club message on the next poll");
            Assert.Equal(3, Shown(page).Length);

            TapPartner(bo, page, annId);
            Assert.False(badge.Object.ActiveSelf);
            Assert.Equal(["Bo, spins at nine?"], Shown(page));
            Write(bo, page, "Count me in!");
            Assert.Equal(["Count me in!", "Bo, spins at nine?"], Shown(page));
            Assert.All(page.playerTextScroller!.messagesList, b => Assert.False((b.IsLeftAlligned ? b.messageText : b.messageTextR)!.RichText));
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // One chat request of a player's install, straight to the server with the install's token.
    private static void Post(InProcessServer server, ISettingsStore store, string action, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, server.HostAddress.TrimEnd('/') + "/" + SocialChatManager.CHAT_URL)
        {
            Content = new FormUrlEncodedContent([new("action", action), .. fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))]),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", store.GetString(ServerIdentity.TOKEN_KEY));
        using var response = http.Send(request);
        Assert.Contains("\"success\":true", response.Content.ReadAsStringAsync().GetAwaiter().GetResult(), StringComparison.Ordinal);
    }
}

/*
 * Plays one scenario in seven turns on a shared InProcessServer, with each player's settings store
 * kept between his or her turns. Turn starts a game whose profile and club data are loaded, and
 * Friend, Chat and Await turn the managers' callback or flag style requests into steps that finish
 * before the next line runs. What one player does is checked mostly in another player's later
 * turn, after it has passed through the server. The managers are static instances, so one game
 * must be disposed before the next is started.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Three players of one local server, taking turns on this device with stores of their own, meet
/// through friends, a private club and its chat: Ann and Bo become friends; Ann opens a private club,
/// Bo asks to join and Ann approves, Cy accepts Ann's invitation; Ann writes to Bo and to the club; Cy
/// reads the club's conversation and answers it; Bo opens the hub, whose chat badge shows his unread
/// message once the first poll has come back, reads it, and the next poll finds nothing unread. (The
/// hub's own friend request, gift and collect, the club's coins and the daily club gift have their own
/// end-to-end tests.)
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialThreePlayersEndToEndTests
{
    /// <summary>
    /// Returns once the profile has an id, no social request is running and the club price is above
    /// zero, which serves here as the sign that the club limits have come. Reusing a store with its
    /// installId returns the same player, and the caller disposes the game.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    /// <summary>
    /// Reloads the friends from the server before looking, so a friendship made in another player's
    /// turn is seen. It fails unless exactly one friend has the id, which makes each call a check
    /// of the friendship as well.
    /// </summary>
    private static SocialPlayer Friend(DriverGame game, string publicId)
    {
        var social = SocialPlayerManager.Instance();
        social.GetFriendsListFromServer();
        game.Driver.RunUntil(() => !social.IsProcessingFriendsPlayersData, "the friends");
        return Assert.Single(social.SocialFriendsList, p => p.Unique_device_id == publicId);
    }

    /// <summary>
    /// Runs one chat request to its end and returns the messages handed to its callback. Null means
    /// not answered yet, so an empty conversation still counts as an answer and ends the wait.
    /// </summary>
    private static List<PlayerMessageInChat> Chat(DriverGame game, Action<SocialChatManager, Action<List<PlayerMessageInChat>>> request, string what)
    {
        List<PlayerMessageInChat>? messages = null;
        request(SocialChatManager.Instance(), m => messages = m);
        game.Driver.RunUntil(() => messages != null, what);
        return messages!;
    }

    /// <summary>
    /// Hands the current club manager to the condition, so callers can watch its processing flags
    /// without fetching it; a condition may also ignore it and watch a callback's result.
    /// </summary>
    private static void Await(DriverGame game, Func<SocialClubManager, bool> done, string what)
    {
        var clubs = SocialClubManager.Instance();
        game.Driver.RunUntil(() => done(clubs), what);
    }

    [Fact]
    public void Friends_and_a_private_clubs_members_chat_and_the_hub_shows_the_unread_count_of_the_next_poll()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        var cyStore = new MemorySettingsStore();
        string cyId;
        // Cy and Bo each start once before Ann so that their profiles exist and their ids are
        // known when she befriends Bo and invites Cy.
        using (Turn(server, cyStore, "install-cy", 505))
        {
            cyId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string boId;
        using (Turn(server, boStore, "install-bo", 606))
        {
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string annId;
        int clubId;
        using (var ann = Turn(server, annStore, "install-ann", 707))
        {
            var social = SocialPlayerManager.Instance();
            annId = social.Me.Unique_device_id!;
            // First half of the friendship. Bo makes the same call with Ann's id in his turn, and
            // that answers her request.
            social.ReportAddFriend(boId, null);
            ann.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the friend request");

            // Collects the callback's argument in a list because the argument may be null; the
            // count shows that the answer came, whatever its value.
            var opened = new List<string?>();
            SocialClubManager.Instance().OpenClub_ServerRequest(new SocialClub { club_name = "Velvet Room", club_description = "High rollers only", club_image_id = 4, is_private = true }, opened.Add);
            Await(ann, _ => opened.Count == 1, "the opening");
            // Read only after the opening was answered, and kept to find the club in Bo's list and
            // to check his membership at the end.
            clubId = social.Me.SocialClub!.club_id;
        }

        using (var bo = Turn(server, boStore, "install-bo", 606))
        {
            var social = SocialPlayerManager.Instance();
            social.ReportAddFriend(annId, null);
            bo.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the approval");

            var clubs = SocialClubManager.Instance();
            var listed = new List<FVSocialClubBoxDataPack>();
            clubs.GetClubsList_ServerRequest(listed.AddRange);
            Await(bo, c => !c.IsProcessingClubsListData, "the clubs list");
            // No callback is passed, so the request just gets 60 frames to go through. Its effect
            // is checked in Ann's next turn, where the club must hold exactly one join request.
            clubs.JoinClub_ServerRequest(Assert.Single(listed, p => p.socialClub.club_id == clubId).socialClub, null);
            bo.Driver.RunFrames(60);
        }

        using (var ann = Turn(server, annStore, "install-ann", 707))
        {
            var social = SocialPlayerManager.Instance();
            var clubs = SocialClubManager.Instance();
            var club = social.Me.SocialClub!;
            // The answer is stored on the club object passed in, whose club_join_request_list is
            // read once the flag clears.
            clubs.GetJoinRequests_ServerRequest(club);
            Await(ann, c => !c.IsProcessingJoinRequestsData, "the join requests");
            clubs.ResponseJoinRequest_ServerRequest(club, Assert.Single(club.club_join_request_list!), SocialClubManager.RESPONSE_APPROVED);
            Await(ann, c => !c.IsProcessingResponseJoinRequestData, "the approval");
            // The count is taken before inviting, and the wait ends when the list has grown past
            // it, so invitations already there would not end it early. The list is read through
            // Me.SocialClub each time.
            var invited = club.club_invite_request_list.Count;
            // A new SocialPlayer carrying just the id is enough here; Ann never loads Cy's
            // profile.
            clubs.Invite_ServerRequest(new SocialPlayer { Unique_device_id = cyId });
            ann.Driver.RunUntil(() => social.Me.SocialClub!.club_invite_request_list.Count > invited, "the invitation");

            // As the chat page sends them: to a friend, and to the club.
            var bo = Friend(ann, boId);
            Chat(ann, (chat, done) => chat.SendMessageToPlayer("Bo, welcome to the Velvet Room!", false, social.Me, bo, done), "the private message");
            var toClub = Chat(ann, (chat, done) => chat.SendMessageToPlayer("Hello club, spins at nine", true, social.Me, null, done), "the club message");
            // The club's conversation holds this message alone, so the private one sent just
            // before has not leaked into it.
            Assert.Equal(["Hello club, spins at nine"], toClub.Select(m => m.message));
        }

        using (var cy = Turn(server, cyStore, "install-cy", 505))
        {
            var social = SocialPlayerManager.Instance();
            var clubs = SocialClubManager.Instance();
            var chat = SocialChatManager.Instance();
            clubs.GetInvitationRequests_ServerRequest();
            Await(cy, c => !c.IsProcessingInvitationRequestsData, "the invitations");
            var joined = false;
            // The flag is set by the callback, and the assertion after the wait tells a completed
            // join from a request that merely stopped processing.
            clubs.ResponseInvitation_ServerRequest(Assert.Single(social.SocialClubsInvitesRequestList!).SocialClub!, SocialClubManager.RESPONSE_APPROVED, () => joined = true);
            Await(cy, c => !c.IsProcessingResponseInvitationRequest, "the answer");
            Assert.True(joined);

            var conversation = Chat(cy, (c, done) => c.GetMessagesFromPlayer(true, social.Me, null, done), "the club conversation");
            // Sent after the conversation was fetched, so the two results differ by exactly this
            // message, and the longer one shows that the newest message comes first.
            var answered = Chat(cy, (c, done) => c.SendMessageToPlayer("Count me in!", true, social.Me, null, done), "the club answer");
            cy.Driver.RunUntil(() => !chat.IsProcessingFriendsWithUnreadChatMessages, "the first unread poll");

            Assert.Equal(["Hello club, spins at nine"], conversation.Select(m => m.message));
            Assert.Equal(["Count me in!", "Hello club, spins at nine"], answered.Select(m => m.message));
            Assert.Equal(0, chat.countOfUnredMessages);
        }

        using (var bo = Turn(server, boStore, "install-bo", 606))
        {
            var social = SocialPlayerManager.Instance();
            var chat = SocialChatManager.Instance();
            // Bo never saw Ann's approval happen; his membership comes with the profile loaded at
            // the start of this turn.
            Assert.Equal((SocialClubPlayerType.CLUB_MEMBER, clubId), (social.Me.SocialClubPlayerType, social.Me.SocialClub!.club_id));

            // The hub's first load waits for the first unread poll; its chat badge then shows the count.
            var engine = bo.Rig.Host.Engine;
            Assert.Single(engine.FindAll<FVLobby>(), l => l.IsAlive).OpenSocialHubScreenViaPauseLauncher();
            FVSocialHub? Hub() => engine.FindAll<FVSocialHub>().FirstOrDefault(h => h.IsAlive && !h.IsClosing);
            bo.Driver.RunUntil(() => Hub() is { isPopulated: true, closeButton.Enabled: true }, "the social hub's first load");
            var hub = Hub()!;
            var ann = Friend(bo, annId);
            var annSocialId = ann.social_player_id;
            // The count is 1 although the club's conversation holds two messages Bo hasn't fetched
            // yet: only Ann's private message is counted, under her social_player_id.
            Assert.Equal(1, chat.countOfUnredMessages);
            Assert.Equal(1, chat.socialPlayersWithUnredMessages[annSocialId]);
            Assert.True(hub.chatAlertIndicator!.ActiveSelf);
            Assert.Equal("1", hub.chatAlertIndicator.GetInChildren<TextLabel>()!.Text);

            var privateConversation = Chat(bo, (c, done) => c.GetMessagesFromPlayer(false, social.Me, ann, done), "the conversation with Ann");
            var clubConversation = Chat(bo, (c, done) => c.GetMessagesFromPlayer(true, social.Me, null, done), "the club conversation");
            // Subscribed after both conversations have come back, so a poll counted here completes
            // after Bo has read them; an earlier one can't end the wait.
            var polls = 0;
            chat.onPollUnreadComplete += () => polls++;
            bo.Driver.RunUntil(() => polls > 0, "the next unread poll");

            Assert.Equal([(annSocialId, "Bo, welcome to the Velvet Room!")], privateConversation.Select(m => (m.playerID, m.message)));
            Assert.Equal(["Count me in!", "Hello club, spins at nine"], clubConversation.Select(m => m.message));
            Assert.Equal(0, chat.countOfUnredMessages);
            Assert.Empty(chat.socialPlayersWithUnredMessages);
            // Reading empties the unread table but leaves Ann in the order list.
            Assert.Equal([annSocialId], chat.socialPlayerOrderList);
        }
    }
}

/*
 * Runs a friends' chat against one in-process server, with a new game for each player's turn. A
 * turn ends when its using block disposes the game, so what one player did reaches the other
 * through the server, while ids needed later are kept in locals of the test. Turn starts a game
 * and waits for its social profile, Friend looks up the partner's record, and Await turns a chat
 * callback into a return value. The order of turns matters: both players must have asked each
 * other before either can be found as a friend and written to.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Two friends of one local server chat, taking turns on this device with stores and installs of their
/// own: Bo writes to Ann; Ann's first unread poll, which starts by itself with her game, counts it; she
/// reads the conversation (as typed, tags and all refused by the server, plain text kept) and answers,
/// and her next poll finds nothing unread; Bo's first poll then counts her answer.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialChatEndToEndTests
{
    /// <summary>
    /// Returns only when the player has a social id and no social request is running, so callers
    /// can read Me at once. A player's later turns pass the same store, install id and seed, which
    /// is what makes them the same player again.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "the social profile");
        return game;
    }

    /// <summary>
    /// Fetches the friends list anew before searching it. Assert.Single fails on no match as well
    /// as on two, so a friendship that was not approved stops the test here.
    /// </summary>
    private static SocialPlayer Friend(DriverGame game, string publicId)
    {
        var social = SocialPlayerManager.Instance();
        social.GetFriendsListFromServer();
        game.Driver.RunUntil(() => !social.IsProcessingFriendsPlayersData, "the friends");
        return Assert.Single(social.SocialFriendsList, p => p.Unique_device_id == publicId);
    }

    /// <summary>
    /// Null stands for "not answered yet", so an empty list counts as an answer. The refused
    /// message depends on this, since its answer is an empty list.
    /// </summary>
    private static List<PlayerMessageInChat> Await(DriverGame game, Action<Action<List<PlayerMessageInChat>>> request, string what)
    {
        List<PlayerMessageInChat>? messages = null;
        request(m => messages = m);
        game.Driver.RunUntil(() => messages != null, what);
        return messages!;
    }

    /// <summary>Runs until the chat's poll after the one in hand has completed.</summary>
    private static void NextPoll(DriverGame game, string what)
    {
        // The counter starts at zero when the handler is attached, so polls completed earlier do
        // not count and the first completion raised from here on ends the wait.
        var chat = SocialChatManager.Instance();
        var polls = 0;
        chat.onPollUnreadComplete += () => polls++;
        game.Driver.RunUntil(() => polls > 0, what);
    }

    /// <summary>
    /// Bo starts first only because Ann needs his public id to ask him. Ann's request, Bo's
    /// approval with his messages, Ann's reading and answer, and Bo's check then each take one
    /// turn.
    /// </summary>
    [Fact]
    public void A_message_between_friends_is_counted_unread_by_the_next_poll_and_read_when_the_conversation_is_fetched()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        string boId;
        using (var bo = Turn(server, boStore, "install-bo", 303))
        {
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string annId;
        using (var ann = Turn(server, annStore, "install-ann", 404))
        {
            var social = SocialPlayerManager.Instance();
            annId = social.Me.Unique_device_id!;
            social.ReportAddFriend(boId, null);
            ann.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the friend request");
        }

        int boSocialId;
        using (var bo = Turn(server, boStore, "install-bo", 303))
        {
            var social = SocialPlayerManager.Instance();
            boSocialId = social.Me.social_player_id;
            // The approval is the same call as the request: asking a player who has already asked
            // you makes the friendship.
            social.ReportAddFriend(annId, null);
            bo.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the approval");
            var annRecord = Friend(bo, annId);

            var chat = SocialChatManager.Instance();
            var refused = Await(bo, done => chat.SendMessageToPlayer("<size=400>Hi</size>", false, social.Me, annRecord, done), "the refused message");
            var sent = Await(bo, done => chat.SendMessageToPlayer("Hi Ann! Spin?", false, social.Me, annRecord, done), "the message");

            Assert.Empty(refused);
            // The conversation holds one entry after two sends, which shows that the refused text
            // was not kept. The playerID of a message is its sender's numeric social id, not the
            // public id used to find friends.
            Assert.Equal([(boSocialId, "Hi Ann! Spin?")], sent.Select(m => (m.playerID, m.message)));
        }

        using (var ann = Turn(server, annStore, "install-ann", 404))
        {
            var social = SocialPlayerManager.Instance();
            var chat = SocialChatManager.Instance();
            // No poll is requested here; the game starts it by itself, and the test only waits for
            // it to end.
            ann.Driver.RunUntil(() => !chat.IsProcessingFriendsWithUnreadChatMessages, "the first unread poll");
            Assert.Equal(1, chat.countOfUnredMessages);
            Assert.Equal([boSocialId], chat.socialPlayerOrderList);
            Assert.Equal(1, chat.socialPlayersWithUnredMessages[boSocialId]);

            var boRecord = Friend(ann, boId);
            var fetched = Await(ann, done => chat.GetMessagesFromPlayer(false, social.Me, boRecord, done), "the conversation");
            var answered = Await(ann, done => chat.SendMessageToPlayer("Hello Bo :)", false, social.Me, boRecord, done), "the answer");
            // The poll has to come after the fetch, because fetching the conversation is what
            // marks Bo's message as read.
            NextPoll(ann, "the next unread poll");

            Assert.Equal([(boSocialId, "Hi Ann! Spin?")], fetched.Select(m => (m.playerID, m.message)));
            Assert.Equal(["Hello Bo :)", "Hi Ann! Spin?"], answered.Select(m => m.message));
            Assert.Equal(0, chat.countOfUnredMessages);
            // The order list still names Bo although nothing is unread, while the per-player
            // counts drop his entry altogether.
            Assert.Equal([boSocialId], chat.socialPlayerOrderList);
            Assert.Empty(chat.socialPlayersWithUnredMessages);
        }

        using (var bo = Turn(server, boStore, "install-bo", 303))
        {
            var chat = SocialChatManager.Instance();
            bo.Driver.RunUntil(() => !chat.IsProcessingFriendsWithUnreadChatMessages, "the first unread poll");
            var annSocialId = Friend(bo, annId).social_player_id;

            // Only Ann's answer counts; the message Bo sent himself adds nothing to his unread
            // total.
            Assert.Equal(1, chat.countOfUnredMessages);
            Assert.Equal([annSocialId], chat.socialPlayerOrderList);
        }
    }
}

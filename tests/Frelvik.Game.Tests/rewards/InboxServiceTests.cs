/*
 * Tests InboxService in a running game, from reading poll replies to claiming rewards. The offline
 * tests start a rig without a server and pass JSON to ReadPoll, then check the held ids, event
 * order, types and expiry. The online tests write a rewards file, start an in-process server, wait
 * for the lobby's poll to bring both messages, and then send claims with SendRequest and wait for
 * the verdict callback. The service is reached through a static slot and raises static events, so
 * the class runs in the GameStatics collection and removes its event handlers when done.
 */
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The inbox service in the running game (headless, stepped clock): reading poll replies (an empty list
/// empties it, an absent one keeps it, an id twice adds once, a malformed element is skipped and the rest
/// read, the type rule, the machine check), its events' order, expiry, and — against the real server on
/// loopback — claims: a gift paid once in one commit with its mark, a refusal that shows its reason, a
/// claim without a verdict left claimable and sent again after the next poll, one claim in flight.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class InboxServiceTests
{
    /// <summary>
    /// A well-formed gift message whose id is filled in by Message; several tests cut or extend its
    /// text to make other cases, so rewording it can silently stop those replacements from
    /// matching.
    /// </summary>
    private const string Gift = """{"message":{"body":"A gift","title":"Gift","message_id":"ID","image_url":"","button_text":"Collect"},"gift":{"type":"gift_action","coins":250000,"premiumCoins":5}}""";

    /// <summary>
    /// The quotes are part of the search text, so just the id value is replaced and not the same
    /// letters elsewhere.
    /// </summary>
    private static string Message(string id) => Gift.Replace("\"ID\"", "\"" + id + "\"", StringComparison.Ordinal);

    /// <summary>
    /// Without arguments this gives an empty list, which is a different case from a reply with no
    /// list at all.
    /// </summary>
    private static string Reply(params string[] messages) => "{\"messages\":[" + string.Join(",", messages) + "]}";

    /// <summary>
    /// The caller keeps ownership of the rig. The wait ends once the service has its player, and
    /// the messages then come from the test's own ReadPoll calls.
    /// </summary>
    private static InboxService StartedOffline(AppRig rig)
    {
        rig.RunUntil(() => InboxService.Slot.ValueOrNull?.player != null, "the inbox's set-up");
        rig.Host.RunFrames(5);
        return InboxService.instance;
    }

    /// <summary>
    /// A reply's list is the full truth: ids missing from it are removed. In the fourth row a, a, b
    /// followed by b, c leaves b and c. A reply without a usable list, such as an empty object or
    /// the number 7, changes nothing, so the rows on malformed elements use an empty object second
    /// to keep what the first reply gave.
    /// </summary>
    public static TheoryData<string, string, string[]> Polls => new()
    {
        // the first reply, the second reply, the ids held after both
        { Reply(Message("a"), Message("b")), Reply(), [] },
        { Reply(Message("a"), Message("b")), "{}", ["a", "b"] },
        { Reply(Message("a"), Message("b")), "{\"messages\":7}", ["a", "b"] },
        { Reply(Message("a"), Message("a"), Message("b")), Reply(Message("b"), Message("c")), ["b", "c"] },
        // A malformed element (no "title", no action "type", not an object, no id) is skipped; the rest are read.
        { Reply(Message("a"), Message("x").Replace("\"title\":\"Gift\",", string.Empty, StringComparison.Ordinal), "7", Message("b")), "{}", ["a", "b"] },
        { Reply(Message("a"), Message("x").Replace("\"type\":\"gift_action\",", string.Empty, StringComparison.Ordinal), Message("b")), "{}", ["a", "b"] },
        { Reply("""{"gift":{"type":"admin_free_spins_gift_action","body":"Spins","machine":"fv_goldenlines"}}""", Message("b")), "{}", ["b"] },
        // A free-spins gift for a machine the build has is added; one for another machine never.
        { Reply("""{"gift":{"type":"admin_free_spins_gift_action","body":"Spins","gift_id":"s","machine":"fv_goldenlines","free_spins":"10"}}""",
                """{"gift":{"type":"admin_free_spins_gift_action","body":"Spins","gift_id":"t","machine":"fv_nosuchmachine","free_spins":"10"}}"""), "{}", ["s"] },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void A_poll_reply_adds_keeps_and_removes_messages_by_its_list(string first, string second, string[] held)
    {
        using var rig = new AppRig(null);
        var inbox = StartedOffline(rig);

        inbox.ReadPoll(first);
        inbox.ReadPoll(second);

        // Compares order as well as content: messages stay in the order they were first read.
        Assert.Equal(held, inbox.messages.Select(m => m.id));
        Assert.Equal(held.Length, InboxService.messageCount);
    }

    [Fact]
    public void The_count_changes_before_a_message_is_added_or_removed_and_a_failed_poll_empties_the_inbox()
    {
        using var rig = new AppRig(null);
        var inbox = StartedOffline(rig);
        var seen = new List<string>();
        Action<int> count = c => seen.Add("count " + c);
        Action<InboxMessage> added = m => seen.Add("added " + m.id);
        Action<InboxMessage> removed = m => seen.Add("removed " + m.id);
        // These events are static and outlive the rig, so the finally block has to remove the
        // handlers again.
        InboxService.onMessageCountChange += count;
        InboxService.onMessageAdded += added;
        InboxService.onMessageRemoved += removed;
        try
        {
            inbox.ReadPoll(Reply(Message("a"), Message("b")));
            inbox.ReadPoll(Reply(Message("b")));
            var completed = false;
            // The rig has no server, so this poll fails. The failure removes the remaining message
            // but does not call the completion callback.
            InboxService.PollInbox(() => completed = true);
            rig.Host.RunFrames(5);

            // The first reply counts up to 1 and 2, the second drops a and counts 1, and the
            // failed poll drops b and counts 0. Each count is already the new number although its
            // add or remove event follows it.
            Assert.Equal(["count 1", "added a", "count 2", "added b", "count 1", "removed a", "count 0", "removed b"], seen);
            Assert.False(completed);
        }
        finally
        {
            InboxService.onMessageCountChange -= count;
            InboxService.onMessageAdded -= added;
            InboxService.onMessageRemoved -= removed;
        }
    }

    /// <summary>
    /// A last message entry without a type resets the type to message, even after a gift entry, and
    /// one with its own type sets that type. Entry order in the JSON is therefore part of the
    /// input.
    /// </summary>
    public static TheoryData<string, string> Types => new()
    {
        // the entries, the message's type: the last entry decides
        { """{"message":{"body":"b","title":"t","message_id":"m","image_url":"","button_text":""},"gift":{"type":"gift_action","coins":1}}""", "gift_action" },
        { """{"gift":{"type":"gift_action","coins":1},"message":{"body":"b","title":"t","message_id":"m","image_url":"","button_text":""}}""", "message" },
        { """{"gift":{"type":"gift_action","coins":1},"message":{"body":"b","title":"t","message_id":"m","image_url":"","button_text":"","type":"GIFT"}}""", "GIFT" },
        { """{"message":{"body":"b","title":"t","message_id":"m","image_url":"","button_text":""},"p":{"type":"single_pack","saleid":"s","pack":{"coinPackTag":"x","dollars":1}}}""", "single_pack" },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_message_takes_the_type_its_last_entry_leaves(string entries, string type)
    {
        using var rig = new AppRig(null);
        var inbox = StartedOffline(rig);

        inbox.ReadPoll(Reply(entries));

        var message = Assert.Single(inbox.messages);
        Assert.Equal(type, message.type);
        // Among these types, the purchasable pack alone is sticky, so it can stay in the inbox
        // after a claim.
        Assert.Equal(type == "single_pack", message.isStickyMessage);
    }

    [Fact]
    public void An_expired_message_leaves_at_the_next_pass_and_one_with_time_left_stays()
    {
        using var rig = new AppRig(null);
        var inbox = StartedOffline(rig);
        // Adds the offer time after the button text, inside the message entry. Zero seconds means
        // the message has run out as soon as it is read.
        var expiring = Message("soon").Replace("\"button_text\":\"Collect\"", "\"button_text\":\"Collect\",\"offer_time\":0", StringComparison.Ordinal);
        var later = Message("later").Replace("\"button_text\":\"Collect\"", "\"button_text\":\"Collect\",\"offer_time\":3600", StringComparison.Ordinal);

        inbox.ReadPoll(Reply(expiring, later, Message("plain")));
        // Expiry is checked in passes and not on every read, so enough frames must run for the
        // next pass to come.
        rig.Host.RunFrames(70);

        Assert.Equal(["later", "plain"], inbox.messages.Select(m => m.id));
        Assert.True(inbox.messages[0].hasTimer);
        Assert.False(inbox.messages[1].hasTimer);
    }

    /// <summary>
    /// Two messages with different claims: coins-1 needs the server's verdict before it pays, while
    /// notice-1 carries no reward and leaves without waiting.
    /// </summary>
    private const string Rewards = """
        {
          "Messages": [
            { "id": "coins-1", "entries": {
                "message": { "body": "A gift", "title": "Gift", "image_url": "", "button_text": "Collect" },
                "gift": { "type": "gift_action", "coins": 250000, "premiumCoins": 5 } } },
            { "id": "notice-1", "entries": {
                "message": { "body": "News", "title": "News", "image_url": "", "button_text": "OK" },
                "info": { "type": "inbox_info" } } }
          ]
        }
        """;

    /// <summary>
    /// The file is written before the game starts so that its first poll finds the messages. The
    /// caller disposes the rig and owns the server.
    /// </summary>
    private static (AppRig Rig, InboxService Inbox) StartedOnline(InProcessServer server)
    {
        File.WriteAllText(server.RewardsFile, Rewards);
        var rig = new AppRig(server.HostAddress);
        // The 2 matches the two messages in Rewards above and has to change with them.
        rig.RunUntil(() => rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby && InboxService.instance.messages.Count == 2, "the lobby's poll");
        return (rig, InboxService.instance);
    }

    [Fact]
    public void An_approved_gift_is_credited_once_in_one_commit_with_its_mark_and_a_repeat_pays_nothing()
    {
        using var server = new InProcessServer();
        var (rig, inbox) = StartedOnline(server);
        using var _ = rig;
        var player = rig.Root.player!;
        var (coins, premium) = (player.getBalance(), player.getPremiumBalance());
        var completed = 0;

        var gift = inbox.getMessageByID("coins-1")!;
        // The two sends follow each other with no frame in between, so the second meets a claim
        // already in flight. Its callback must not run, which is why completed ends at 1.
        inbox.SendRequest(gift, () => completed++, null, InboxService.REQUEST_TYPE.CLAIM);
        inbox.SendRequest(gift, () => completed++, null, InboxService.REQUEST_TYPE.CLAIM);
        rig.RunUntil(() => completed > 0, "the claim's verdict");
        // Time for a second verdict or credit to arrive, if there were one, before the counts are
        // compared.
        rig.Host.RunFrames(10);

        Assert.Equal(1, completed);
        Assert.Equal(coins + 250_000, player.getBalance());
        Assert.Equal(premium + 5, player.getPremiumBalance());
        // The mark is stored in the player preferences under the message id, outside the service
        // object, so it survives the new inbox made below.
        Assert.True(PlayerPreferencesWriter.GetBool(InboxService.CREDITED_KEY + "coins-1", InboxService.INBOX_TAG));
        Assert.Equal(["notice-1"], inbox.messages.Select(m => m.id));

        // A new run's inbox (its claimed ids gone) that is handed the message again: the server approves the
        // repeat, and the mark keeps it from paying twice.
        InboxService.Slot.Install(null);
        // Creates a fresh service for the same player; the message then has to be handed over by
        // hand, as the new service starts without the old one's messages.
        InboxService.Setup(player);
        var again = 0;
        InboxService.instance.ReadPoll(Reply(Message("coins-1")));
        InboxService.instance.SendRequest(InboxService.instance.getMessageByID("coins-1")!, () => again++, null, InboxService.REQUEST_TYPE.CLAIM);
        rig.RunUntil(() => again == 1, "the repeat's verdict");
        // The completion callback has run, so the repeat was accepted, but both balances still
        // equal the first claim's result.
        Assert.Equal(coins + 250_000, player.getBalance());
        Assert.Equal(premium + 5, player.getPremiumBalance());
    }

    [Fact]
    public void A_notice_leaves_at_once_and_a_refused_claim_removes_its_message_and_shows_the_reason()
    {
        using var server = new InProcessServer();
        var (rig, inbox) = StartedOnline(server);
        using var _ = rig;
        var failures = new List<(InboxService.CLAIM_FAILURE_STATES, string)>();

        // Checked on the very next line with no frames run, so the removal has to happen inside
        // SendRequest itself.
        inbox.SendRequest(inbox.getMessageByID("notice-1")!, null, null, InboxService.REQUEST_TYPE.CLAIM);
        Assert.Equal(["coins-1"], inbox.messages.Select(m => m.id));

        // The server now lists no messages while the client still holds coins-1, so the claim is
        // refused by the server and not stopped on the client.
        File.WriteAllText(server.RewardsFile, "{}");
        inbox.SendRequest(inbox.getMessageByID("coins-1")!, null, (state, reason) => failures.Add((state, reason)), InboxService.REQUEST_TYPE.CLAIM);
        rig.RunUntil(() => failures.Count == 1, "the refusal");

        Assert.Equal((InboxService.CLAIM_FAILURE_STATES.DISAPPROVE, "This message is no longer available."), failures[0]);
        // A refusal is final for the message held, unlike the lost connection in the next test,
        // where the gift stays.
        Assert.Empty(inbox.messages);

        // A refused message is not recorded: listed again, it shows again.
        inbox.ReadPoll(Reply(Message("coins-1")));
        Assert.True(inbox.hasMessageID("coins-1"));
    }

    [Fact]
    public void A_claim_without_a_verdict_keeps_the_gift_claimable_and_goes_again_after_the_next_poll_paying_once()
    {
        using var server = new InProcessServer();
        var (rig, inbox) = StartedOnline(server);
        using var _ = rig;
        var player = rig.Root.player!;
        var coins = player.getBalance();
        var failures = new List<InboxService.CLAIM_FAILURE_STATES>();
        var gift = inbox.getMessageByID("coins-1")!;

        // Stopped after the lobby's poll, so the gift is held but its claim can get no answer.
        server.Stop();
        inbox.SendRequest(gift, null, (state, _) => failures.Add(state), InboxService.REQUEST_TYPE.CLAIM);
        rig.RunUntil(() => failures.Count == 1, "the failed claim");
        Assert.Equal(InboxService.CLAIM_FAILURE_STATES.INTERNET_FAILURE, failures[0]);
        // The same object must remain, not a copy read again, and no coins may be added before a
        // verdict.
        Assert.Same(gift, inbox.getMessageByID("coins-1"));
        Assert.True(gift.CanBeDeleted());
        Assert.Equal(coins, player.getBalance());

        // The server has to be back before the poll. The test sends no second claim itself: the
        // successful poll makes the service send the open one again.
        server.Start();
        InboxService.PollInbox(() => { });
        // The message leaving the inbox is the sign that the resent claim was settled, since the
        // first claim's failure callback tells nothing about the repeat.
        rig.RunUntil(() => !inbox.hasMessageID("coins-1"), "the claim sent again");
        rig.Host.RunFrames(10);

        // The two attempts together pay 250,000 once, and the unrelated notice is still held.
        Assert.Equal(coins + 250_000, player.getBalance());
        Assert.Equal(["notice-1"], inbox.messages.Select(m => m.id));
    }
}

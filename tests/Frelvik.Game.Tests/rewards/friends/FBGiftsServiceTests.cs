/*
 * Exercises the friends gifts service with a scripted server, Facebook wrapper and timers, all
 * held by FriendsGiftsRig. The sending tests follow a gift through two stages: SendGift posts a
 * validation, the reply built by Verdicts settles who may receive, and approved friends go on to
 * Facebook. The server's verdict decides which callback runs, while Facebook's answer shows in the
 * GIFT_SENT report. The list tests feed polls instead and check the order, the reuse of the list
 * and the waits that hold back a friend's next request.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Tests.Rewards.Friends;

/// <summary>
/// The friends gifts service against a scripted server: the friends list by level with its waits, the
/// validation's fields and verdicts, the one Facebook app request to the approved recipients, the
/// "GIFT_SENT" report, and the wait timers that reach the game only through the main-thread queue.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FBGiftsServiceTests
{
    /// <summary>
    /// The flag is written out by hand because a C# bool would format as True, which is not valid
    /// JSON.
    /// </summary>
    private static string Verdicts(params (string Id, int TimeLeft, bool Approved)[] verdicts) =>
        "{\"recipients\":[" + string.Join(",", verdicts.Select(v => $$"""{"fb_id":"{{v.Id}}","time_left":{{v.TimeLeft}},"approved":{{(v.Approved ? "true" : "false")}}}""")) + "]}";

    [Fact]
    public void The_friends_are_listed_by_level_a_bad_level_is_1_and_each_wait_runs_on_the_clock()
    {
        using var rig = new FriendsGiftsRig();
        var raised = 0;
        rig.Service.onSuccessfulResponse += () => raised++;

        rig.Friends(
            FriendsGiftsRig.Friend("fb-3", level: "3"), FriendsGiftsRig.Friend("fb-12", level: "12", requestWait: 120), FriendsGiftsRig.Friend("fb-7", level: "7"),
            FriendsGiftsRig.Friend("fb-x", level: "lots"), FriendsGiftsRig.Friend("fb-0", level: "0"));

        var list = rig.Service.FriendsList;
        // Highest level first; the two unusable levels count as 1 and keep the order in which the
        // reply gave them.
        Assert.Equal(["fb-12", "fb-7", "fb-3", "fb-x", "fb-0"], list.Select(f => f.FBID));
        Assert.Equal([12, 7, 3, 1, 1], list.Select(f => f.Level));
        Assert.Equal(("GET_FRIENDS", "EAAB-token"), (rig.LastFields.Single(f => f.Key == "action_type").Value, rig.LastFields.Single(f => f.Key == "accessToken").Value));
        Assert.Equal((1, true), (raised, rig.Service.GotResponse));
        var twelve = list[0];
        Assert.Equal((true, false), (twelve.CanSendGift(), twelve.CanRequest()));
        // A wait of 0 starts no timer, so the single timer is the request wait of fb-12.
        Assert.Equal(TimeSpan.FromSeconds(120), Assert.Single(rig.Timers).Wait);
        // The expiry lies between 1190 and 1205 frames, which fits 120 seconds at a tenth of a
        // second per frame.
        rig.Host.RunFrames(1190);
        Assert.False(twelve.CanRequest());
        rig.Host.RunFrames(15);
        Assert.True(twelve.CanRequest());
    }

    [Fact]
    public void A_failed_poll_keeps_the_list_and_a_reply_without_data_empties_it_and_still_tells_the_subscribers()
    {
        using var rig = new FriendsGiftsRig();
        var raised = 0;
        var failed = 0;
        rig.Service.onSuccessfulResponse += () => raised++;
        rig.Service.onResponseFailure = () => failed++;
        rig.Friends(FriendsGiftsRig.Friend("fb-1"));
        var list = rig.Service.FriendsList;

        rig.Service.pollFriendsData();
        rig.Lose();
        // A lost poll reaches only the failure handler and leaves the one friend listed.
        Assert.Equal((1, 1, 1), (raised, failed, list.Count));

        rig.Service.pollFriendsData();
        rig.Answer("{\"friends\":[]}");
        // The list is emptied in place, so whoever holds it sees the change without asking again.
        Assert.Same(list, rig.Service.FriendsList);
        Assert.Equal((2, 1, 0), (raised, failed, list.Count));
    }

    [Fact]
    public void Three_asked_two_approved_is_one_app_request_to_the_two_an_invitable_friend_by_its_invite_id()
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(FriendsGiftsRig.Friend("fb-1", level: "9"), FriendsGiftsRig.Friend("fb-2", level: "5", invitable: true), FriendsGiftsRig.Friend("fb-3"));
        rig.Facebook.StandIn().RequestScript = FacebookScript.Approve;
        FBGiftsService.GIFT_TYPE? sent = null;
        var failed = 0;

        rig.Service.SendGift(["fb-1", "fb-2", "fb-3"], FBGiftsService.GIFT_TYPE.COINS, type => sent = type, () => failed++, null, null);
        rig.Answer(Verdicts(("fb-1", 86_400, true), ("fb-2", 86_400, true), ("fb-3", 3_000, false)));

        var request = Assert.Single(rig.Facebook.StandIn().Requests);
        Assert.Equal(("send", FBGiftsService.COINS_OBJECT_ID, "Here are some free coins for you"), (request.Kind, request.ObjectId, request.Message));
        // fb-3 was refused and is left out; fb-2 is invitable, so Facebook gets its invite id
        // although the verdict named it by its plain one.
        Assert.Equal(["fb-1", "inv-fb-2"], request.Recipients);
        Assert.Contains("\"gift_type\":\"COINS\"", request.Data, StringComparison.Ordinal);
        Assert.Equal((FBGiftsService.GIFT_TYPE.COINS, 0), (sent, failed));
        var report = rig.Analytics.Last(FBGiftsService.GIFT_SENT_EVENT);
        // The count and the receivers cover the two approved friends, yet is_gift_all is True here
        // with one of three refused. Its capital letter differs from the other flags, and the
        // assertion holds to that spelling.
        Assert.Equal(("2", "True", "fb-1,inv-fb-2", "true", "true"), (report["gifts_count"], report["is_gift_all"], report["fb_id_receiver"], report["is_success"], report["notification_sent"]));
        // The report and the validation carry the same id, so a gift can be matched on both sides.
        Assert.Equal(report["giftid"], rig.LastFields.Single(f => f.Key == "unique_gift_id").Value);
        Assert.Equal(36, report["giftid"]!.Length);
        // Each verdict restarted that friend's gift wait; the request wait is untouched.
        var waits = rig.Service.FriendsList.Select(f => (f.FBID, f.CanSendGift(), f.CanRequest()));
        Assert.Equal([("fb-1", false, true), ("fb-2", false, true), ("fb-3", false, true)], waits);
    }

    [Theory]
    [InlineData(FacebookScript.Approve, "true")]
    [InlineData(FacebookScript.Fail, "false")]
    [InlineData(FacebookScript.Cancel, "false")]
    public void Once_the_server_approved_the_send_succeeds_whatever_facebook_answers(FacebookScript outcome, string notified)
    {
        using var rig = new FriendsGiftsRig();
        rig.Facebook.StandIn().RequestScript = outcome;
        var results = new List<string>();

        rig.Service.SendGift(["fb-1"], FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS, type => results.Add("success " + type), () => results.Add("failure"), () => results.Add("cancelled"), null);
        rig.Answer(Verdicts(("fb-1", 120, true)));

        // The cancelled callback stays silent even when the Facebook dialog is cancelled; that
        // outcome shows in the report below.
        Assert.Equal(["success REQUEST_FREESPINS"], results);
        // A REQUEST_FREESPINS gift goes out as askfor, where plain COINS goes out as send.
        Assert.Equal("askfor", Assert.Single(rig.Facebook.StandIn().Requests).Kind);
        var report = rig.Analytics.Last(FBGiftsService.GIFT_SENT_EVENT);
        Assert.Equal((notified, "False"), (report["notification_sent"], report["is_gift_all"]));
        Assert.Equal(outcome == FacebookScript.Cancel, report["message"] == "Cancelled");
        Assert.Equal(outcome == FacebookScript.Approve, report.ContainsKey("request_id"));
    }

    /// <summary>
    /// is_success tells whether the server answered, not whether anyone was approved: a refusal of
    /// all reports true, a lost call false. The receivers reported are then the ones asked.
    /// </summary>
    [Theory]
    [InlineData(false, "true")]
    [InlineData(true, "false")]
    public void A_validation_that_approves_nobody_or_fails_calls_the_failure_and_nothing_goes_to_facebook(bool lost, string success)
    {
        using var rig = new FriendsGiftsRig();
        var results = new List<string>();

        rig.Service.SendGift(["fb-1", "fb-2"], FBGiftsService.GIFT_TYPE.FREESPINS, _ => results.Add("success"), () => results.Add("failure"), null, null);
        if (lost)
        {
            rig.Lose();
        }
        else
        {
            rig.Answer(Verdicts(("fb-1", 50, false), ("fb-2", 60, false)));
        }

        Assert.Equal(["failure"], results);
        Assert.Empty(rig.Facebook.StandIn().Requests);
        var report = rig.Analytics.Last(FBGiftsService.GIFT_SENT_EVENT);
        Assert.Equal((success, "false", "2", "fb-1,fb-2"), (report["is_success"], report["notification_sent"], report["gifts_count"], report["fb_id_receiver"]));
        Assert.False(report.ContainsKey("message"));
    }

    [Fact]
    public void A_send_back_from_the_inbox_carries_its_context_between_the_name_and_the_recipients()
    {
        using var rig = new FriendsGiftsRig();

        rig.Service.SendGift(["fb-2"], FBGiftsService.GIFT_TYPE.COINS, null, null, null, [new("context", "inbox")]);
        // No reply is given here; the frames run only until the validation is waiting in the
        // transport, where its fields can be read.
        rig.Host.RunUntil(() => rig.Transport.PendingCount > 0, maxFrames: 20);

        var fields = rig.LastFields.Select(f => f.Key).ToList();
        // Cut from action_type on, since fbid comes before it; the order of the rest is part of
        // what is checked.
        Assert.Equal(["action_type", "type", "unique_gift_id", "name", "context", "recipients"], fields[fields.IndexOf("action_type")..]);
        Assert.Equal(("VALIDATE", "Anna Berg", "inbox", "{\"recipients\":[\"fb-2\"]}"), (Field(rig, "action_type"), Field(rig, "name"), Field(rig, "context"), Field(rig, "recipients")));
        Assert.Equal("fb-anna", Field(rig, "fbid"));
    }

    [Fact]
    public void A_wait_timer_fired_on_a_worker_reaches_the_friend_only_on_the_loop_thread_and_a_restarted_one_never()
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(FriendsGiftsRig.Friend("fb-1", giftWait: 30, requestWait: 60));
        var friend = rig.Service.FriendsList.Single();
        var loop = Environment.CurrentManagedThreadId;
        var heard = new List<(string, int)>();
        friend.onGiftTimerElapsed += () => heard.Add(("gift", Environment.CurrentManagedThreadId));
        friend.onRequestTimerElapsed += () => heard.Add(("request", Environment.CurrentManagedThreadId));
        // The friend's gift timer is created first and its request timer second.
        var (gift, request) = (rig.Timers[0], rig.Timers[1]);

        rig.Service.SendGift(["fb-1"], FBGiftsService.GIFT_TYPE.REQUEST_COINS, null, null, null, null);
        // A verdict on a request gift restarts the request wait, so a third timer replaces the
        // second and the gift timer stays live.
        rig.Answer(Verdicts(("fb-1", 90, false)));
        gift.FireOnWorker();
        request.FireOnWorker();
        // Both have fired on a worker, yet nothing is heard until a frame drains the queue on the
        // loop thread.
        Assert.Empty(heard);
        rig.Host.RunFrames(1);

        // The request timer was restarted by the verdict: only the gift timer's end is heard.
        Assert.Equal([("gift", loop)], heard);
        Assert.True(request.Stopped);
        rig.Timers[2].FireOnWorker();
        rig.Host.RunFrames(1);
        Assert.Equal([("gift", loop), ("request", loop)], heard);
    }

    private static string Field(FriendsGiftsRig rig, string name) => rig.LastFields.Single(f => f.Key == name).Value;
}

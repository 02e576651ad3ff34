/*
 * Plays server replies and claims through the collectors hub and checks countdowns, ready rewards,
 * kept claims and the balance. Scene.Reply hands a collector a reply without any request, while
 * rig.Answer and rig.Lose complete the oldest waiting request, so calls to those must follow the
 * order of sending. A reply with duration 0 and a reward makes a collector ready; ClaimWithoutRow
 * sends ON_CLAIMED and keeps the claim until an answer settles it, after which the collector sends
 * a REQUEST. Kept claims and credited ids outlive the hub, which is what makes a payment happen
 * once.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Timers;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// A collector's cycle on the device: replies make it count down or ready, a claim is kept, sent
/// under the server's claim id and credited once for the server's amount whatever the answer or its
/// loss, and a claimed cycle is never offered again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CollectorsCycleTests
{
    private const string InstantPath = CollectorsHub.INSTANT_GIFT_PATH;
    /// <summary>
    /// One reward of 2500, ready at once. Replying with it again offers the same claim id, c-1,
    /// which is how tests repeat a cycle.
    /// </summary>
    private const string ReadyInstant = """{"rewards":[2500],"duration":0,"end_date":1800000000,"claim_id":"c-1"}""";

    [Fact]
    public void Duration_0_is_ready_at_once_and_a_second_request_leaves_a_running_countdown_alone()
    {
        using var rig = new CollectorsRig();
        var daily = rig.Collector(CollectorsHub.DAILY_BONUS);
        var ready = new List<int>();
        // Subscribed before the replies, since the event is raised while they are handled.
        rig.Hub.OnRewardReady += ready.Add;

        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, ReadyInstant);
        rig.Scene.Reply(CollectorsHub.DAILY_BONUS, """{"rewards":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15],"duration":3600,"end_date":1900000000,"claim_id":"d-1"}""");
        // At 0.1 s a frame this is 10 s, so about 3590 of the 3600 seconds are left. The second
        // reply again says 3600 and must not put the countdown back.
        rig.Host.RunFrames(100);
        var counted = daily.m_SecondsLeft;
        rig.Scene.Reply(CollectorsHub.DAILY_BONUS, """{"duration":3600,"end_date":1900000000,"claim_id":"d-1"}""");

        Assert.Equal([1], ready);
        Assert.True(rig.Collector(CollectorsHub.INSTANT_GIFT).IsReady);
        Assert.InRange(counted, 3585, 3595);
        Assert.Equal(counted, TimerManager.Instance.GetSecondsLeft(CollectorsHub.DAILY_BONUS));
        Assert.False(daily.IsReady);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 but 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(2.6, 3)]
    [InlineData(2.4, 2)]
    public void The_collect_number_is_the_nearest_integer_of_its_single_precision_value_halves_to_even(double value, int stored)
    {
        using var rig = new CollectorsRig();

        // The invariant culture keeps the decimal point; a culture that writes a comma would make
        // the JSON invalid.
        rig.Scene.Reply(CollectorsHub.HOURLY_COLLECT, "{\"rewards\":[5000],\"duration\":60,\"collect_number\":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"collect_interval_seconds\":3600}");

        Assert.Equal(stored, ((CollectorsHourlyCollectManager)rig.Collector(CollectorsHub.HOURLY_COLLECT)).m_CurrentCollectNumber);
        Assert.Equal((stored, 3600), (rig.Hub.HourlyCollectNumber, rig.Hub.HourlyCollectIntervalInSeconds));
    }

    /// <summary>
    /// A clear yes or no settles the claim: it is dropped and a REQUEST follows, with coins only
    /// for the yes. A failed status, a text that is not JSON, or an amount that is not a number or
    /// is negative settles nothing, so the claim is kept for another try.
    /// </summary>
    public static TheoryData<string, int, long, bool, bool> ClaimAnswers => new()
    {
        // answer, status → coins credited, claim still kept, a "REQUEST" followed
        { """{"approved":true,"amount":4000}""", 200, 4000, false, true },
        { """{"approved":false}""", 200, 0, false, true },
        { """{"error":"busy"}""", 503, 0, true, false },
        { "not json", 200, 0, true, false },
        { """{"approved":true,"amount":"lots"}""", 200, 0, true, false },
        { """{"approved":true,"amount":-5}""", 200, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(ClaimAnswers))]
    public void A_claim_sends_its_id_and_credits_only_what_the_server_approves(string answer, int status, long credited, bool kept, bool requested)
    {
        using var rig = new CollectorsRig();
        var start = rig.Player.getBalance();
        var instant = rig.Collector(CollectorsHub.INSTANT_GIFT);
        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, ReadyInstant);

        // Asks for 3750 while the first answer grants 4000, so the balance shows whose amount is
        // credited.
        instant.ClaimWithoutRow(3750, Table(bet: 3f));
        rig.Answer(answer, status);

        // The claim is the first request on the transport, because Scene.Reply sent none.
        var sent = rig.Transport.Requests[0];
        // Skips the fields that come before "action"; the rest are compared in order.
        Assert.Equal(["action", "claim_id", "amount", "bet_multiplier", "video"], sent.Fields.SkipWhile(f => f.Key != "action").Select(f => f.Key));
        Assert.Equal(["ON_CLAIMED", "c-1", "3750", "3", "0"], sent.Fields.SkipWhile(f => f.Key != "action").Select(f => f.Value));
        Assert.Equal(start + credited, rig.Player.getBalance());
        Assert.Equal(kept, CollectorClaims.PendingOf(CollectorsHub.INSTANT_GIFT) is not null);
        Assert.Equal(requested ? ["ON_CLAIMED", "REQUEST"] : ["ON_CLAIMED"], rig.Actions(InstantPath));
        // Once claimed, the reward is no longer ready, even where the claim is still kept.
        Assert.False(instant.IsReady);
    }

    // The answer lost (or the game killed before it): the claim is sent again before the collector's
    // next request and at the next start; a repeat answer credits nothing more, and the server's
    // cycle naming a claimed id is not offered again.
    [Fact]
    public void A_kept_claim_is_sent_again_before_the_next_request_and_at_start_and_pays_once()
    {
        using var rig = new CollectorsRig();
        var start = rig.Player.getBalance();
        var instant = rig.Collector(CollectorsHub.INSTANT_GIFT);
        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, ReadyInstant);
        instant.ClaimWithoutRow(2500, Table(bet: 1f));
        // The connection fails with no answer, so the device cannot know whether the server paid
        // and has to keep the claim.
        rig.Lose();

        // The next run: a new hub over the same store sends the kept claim first.
        rig.Hub.Object.Destroy();
        // Lets the old hub's destruction finish before Init builds a new one.
        rig.Host.RunFrames(1);
        CollectorsManager.Init(rig.Player);
        // Taken from the new instance; the collector fetched earlier belongs to the destroyed hub.
        var again = CollectorsManager.Instance!.Collector(CollectorsHub.INSTANT_GIFT)!;
        // This answers the claim sent again and credits 2500. The next answer goes to the REQUEST
        // that follows and names c-1 once more, which must not make the reward ready.
        rig.Answer("""{"approved":true,"amount":2500}""");
        rig.Answer(ReadyInstant);
        // Asks all three collectors again, and the answers below follow the order of sending:
        // daily, hourly, then instant.
        CollectorsManager.RequestRewards();
        rig.Answer("""{"rewards":[1],"duration":0,"claim_id":"d-9"}""");
        rig.Answer("""{"rewards":[1],"duration":0,"claim_id":"h-9"}""");
        rig.Answer(ReadyInstant);

        Assert.Equal(start + 2500, rig.Player.getBalance());
        // The first claim was lost, the second is its repeat; one REQUEST follows the settled
        // claim and the other comes from RequestRewards.
        Assert.Equal(["ON_CLAIMED", "ON_CLAIMED", "REQUEST", "REQUEST"], rig.Actions(InstantPath));
        Assert.Null(CollectorClaims.PendingOf(CollectorsHub.INSTANT_GIFT));
        Assert.True(CollectorClaims.IsCredited("c-1"));
        Assert.False(again.IsReady);
        Assert.DoesNotContain(again, CollectorsManager.Instance.ReadyRewards);

        // A repeat of the credited claim's answer pays nothing.
        var (outcome, paid) = CollectorClaims.OnReply(rig.Player, new CollectorClaim(CollectorsHub.INSTANT_GIFT, "c-1", 2500, 1, false), """{"approved":true,"amount":2500}""");
        // The id stays on record after the kept claim is gone, so a late repeat is recognised and
        // pays 0.
        Assert.Equal((CollectorClaimOutcome.AlreadyCredited, 0L), (outcome, paid));
        Assert.Equal(start + 2500, rig.Player.getBalance());
    }

    [Fact]
    public void A_ready_reward_without_an_amount_is_not_offered()
    {
        using var rig = new CollectorsRig();

        // Duration 0 and a claim id are not enough: with an empty rewards list there is nothing to
        // offer.
        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, """{"rewards":[],"duration":0,"claim_id":"c-2"}""");

        Assert.False(rig.Collector(CollectorsHub.INSTANT_GIFT).IsReady);
        Assert.Empty(rig.Hub.ReadyRewards);
    }

    [Fact]
    public void A_press_before_the_replies_shows_Please_Wait_and_asks_five_times_two_seconds_apart()
    {
        using var rig = new CollectorsRig();

        rig.Hub.OnRewardsButtonClicked();
        rig.Host.RunFrames(1);
        // Read while the hub is still waiting, because the loading display is gone by the time of
        // the assertions.
        var shown = rig.Scene.Store.Loading.IsLoading;
        // Twenty seconds, well beyond five attempts two seconds apart, so a sixth would show in
        // the counts.
        rig.Host.RunFrames(200);

        Assert.True(shown);
        Assert.False(rig.Scene.Store.Loading.IsLoading);
        Assert.Equal(5, rig.Actions(CollectorsHub.DAILY_BONUS_PATH).Count);
        Assert.Equal(5, rig.Actions(CollectorsHub.HOURLY_COLLECT_PATH).Count);
        // No collector answered, so the hub gives up without opening its screen.
        Assert.Null(rig.Hub.m_RewardsScreen);
    }

    [Fact]
    public void The_hub_opens_once_every_collector_answered_while_it_waits()
    {
        using var rig = new CollectorsRig();
        rig.Hub.OnRewardsButtonClicked();
        rig.Host.RunFrames(2);

        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, ReadyInstant);
        rig.Scene.Reply(CollectorsHub.HOURLY_COLLECT, """{"rewards":[5000],"duration":120,"collect_number":4}""");
        rig.Scene.Reply(CollectorsHub.DAILY_BONUS, """{"rewards":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15],"duration":3725}""");
        // Runs 2.5 s, enough to pass the hub's next look at the replies two seconds on. By then
        // 3725 s has become 3723 s, or 01:02:03, and 120 s has become 118 s.
        rig.Host.RunFrames(25);

        var hub = Assert.IsType<CollectorsRewardsHubScreen>(rig.Hub.m_RewardsScreen);
        // The countdowns ran for the 2 s the hub waited.
        Assert.Equal(["01:02:03", "00:01:58"], hub.Rows.Take(2).Select(r => r.m_TimerText!.Text));
        // The hourly reply's collect_number of 4 leads its row to the final collect screen.
        Assert.Equal(CollectorsHourlyCollectManager.FINAL_COLLECT_SCREEN, hub.Rows[1].GetRewardScreenName);
        Assert.False(rig.Scene.Store.Loading.IsLoading);
    }

    [Fact]
    public void The_badge_counts_two_then_one_then_hides_at_zero()
    {
        using var rig = new CollectorsRig();
        var button = Frelvik.Game.Rewards.Collectors.Art.CollectorsBarArt.RewardsButton(rig.Root, System.Numerics.Vector3.Zero, 0);
        rig.Host.RunFrames(1);
        button.Attach(rig.Hub);
        var seen = new List<(string, bool)>();

        rig.Scene.Reply(CollectorsHub.INSTANT_GIFT, ReadyInstant);
        rig.Scene.Reply(CollectorsHub.HOURLY_COLLECT, """{"rewards":[5000],"duration":0,"claim_id":"h-1"}""");
        // Each snapshot is taken with no frame in between, so the badge has to follow replies and
        // claims at once.
        seen.Add((button.BadgeText, button.BadgeShown));
        rig.Collector(CollectorsHub.INSTANT_GIFT).ClaimWithoutRow(2500, Table(1f));
        seen.Add((button.BadgeText, button.BadgeShown));
        rig.Collector(CollectorsHub.HOURLY_COLLECT).ClaimWithoutRow(5000, Table(1f));
        seen.Add((button.BadgeText, button.BadgeShown));

        // At zero the text still changes to "0"; the badge is hidden as well.
        Assert.Equal([("2", true), ("1", true), ("0", false)], seen);
    }

    [Fact]
    public void A_daily_bonus_claim_starts_the_ladder_over()
    {
        using var rig = new CollectorsRig();
        var ladder = rig.Hub.BetMultiplier!;
        // Spins until the first climb instead of a fixed number of times, since the needed XP is
        // not set here. The limit of 40 ends the loop if no climb comes.
        for (var i = 0; i < 40 && ladder.CurretMultiplierData.Index == 0; i++)
        {
            ladder.OnProgressChanged(10_000_000);
        }

        rig.Scene.Reply(CollectorsHub.DAILY_BONUS, """{"rewards":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15],"duration":0,"claim_id":"d-1"}""");
        // Kept before the claim resets the index. The check that it is above 0 proves that there
        // was something to reset.
        var climbed = ladder.CurretMultiplierData.Index;
        rig.Collector(CollectorsHub.DAILY_BONUS).ClaimWithoutRow(100, Table(2f));

        Assert.True(climbed > 0);
        Assert.Equal((0, 0f), (ladder.CurretMultiplierData.Index, ladder.CurretMultiplierData.CurrentProgress));
    }

    /// <summary>
    /// Builds the multiplier table a claim takes, with a single option per kind. The bet value is
    /// what the claim sends as bet_multiplier; loyalty stays at 1.
    /// </summary>
    private static Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> Table(float bet) => new()
    {
        [eCollectorsDailyBonusMultiplierType.BET] = new(0f, 0, [bet]),
        [eCollectorsDailyBonusMultiplierType.LOYALTY] = new(0f, 0, [1f]),
    };
}

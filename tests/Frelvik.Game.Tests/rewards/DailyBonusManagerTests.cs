/*
 * Checks the daily bonus manager and the screen it fills by feeding canned replies through a fake
 * transport. Each reply-driven test makes a CollectorsRig, builds the manager on the rig's player,
 * calls HandleServerValidation to send the request, and only then calls rig.Answer with the JSON.
 * Claims and screen set-up come after that answer, because they use the cycle's claim id, streak
 * and sector taken from it. The consecutive-days rule and the rewards ladder are static functions
 * and are called without a rig. The class belongs to the GameStatics collection, so xUnit does not
 * run it in parallel with other classes of that collection that touch the same static state.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The lobby's classic daily bonus: its request, when a reply shows the wheel, the local consecutive-days rule, the rewards ladder and its one claim of the server's cycle.</summary>
[Collection(GameStatics.Name)]
public sealed class DailyBonusManagerTests
{
    /// <summary>
    /// Spliced into the replies as raw JSON. The count of fifteen matters: the row with fourteen
    /// entries must not show the wheel.
    /// </summary>
    private const string Fifteen = "[1000,2000,2500,3000,4000,5000,7500,10000,12500,15000,20000,25000,50000,75000,100000]";

    /// <summary>
    /// The second row separates two decisions: fourteen rewards hide the wheel, yet the streak
    /// bonus of 5000 is kept. With duration 3600 the same bonus stays at 0, and a missing duration
    /// does not count as 0.
    /// </summary>
    public static TheoryData<string, bool, long> Replies => new()
    {
        // reply → shown, streak bonus kept
        { "{\"duration\":0,\"rewards\":" + Fifteen + ",\"streak_bonus\":5000,\"concurrent_days_played\":12,\"claim_id\":\"d-1\"}", true, 5000 },
        { "{\"duration\":0,\"rewards\":[1,2,3,4,5,6,7,8,9,10,11,12,13,14],\"streak_bonus\":5000}", false, 5000 },
        { "{\"duration\":3600,\"rewards\":" + Fifteen + ",\"streak_bonus\":5000}", false, 0 },
        { "{\"rewards\":" + Fifteen + "}", false, 0 },
        { "not json", false, 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_wheel_shows_only_for_duration_0_with_fifteen_rewards(string reply, bool shown, long streak)
    {
        using var rig = new CollectorsRig();
        var manager = new DailyBonusManager(null, rig.Player, "lobby", string.Empty, 1f);
        var displays = 0;
        // Subscribed before the reply arrives, since the display event is raised while the answer
        // is handled.
        manager.OnDisplay += () => displays++;

        manager.HandleServerValidation();
        rig.Answer(reply);

        var sent = rig.Transport.Requests.Single();
        Assert.EndsWith(DailyBonusManager.REQUEST_PATH, sent.Url, StringComparison.Ordinal);
        // Checks just the tail of the form, so fields put before it do not matter, but date must
        // come directly before action for the index checks below to hold.
        Assert.Equal(["date", "action"], sent.Fields.TakeLast(2).Select(f => f.Key));
        Assert.Matches(@"^\d{2}/\d{2}/\d{4}$", sent.Fields[^2].Value);
        Assert.Equal("REQUEST", sent.Fields[^1].Value);
        Assert.Equal(shown ? 1 : 0, displays);
        Assert.Equal(streak, manager.m_streakBonus);
    }

    /// <summary>
    /// A gap of one day continues the count (3 becomes 4), while a gap of three days is due but
    /// starts again at 1. A last play today or two days in the future is not due and reports 1.
    /// </summary>
    public static TheoryData<int, int, bool, int> Days => new()
    {
        // stored days, last played (days before today) → due, days
        { 0, 0, true, 1 },
        { 3, 1, true, 4 },
        { 3, 0, false, 1 },
        { 3, 3, true, 1 },
        { 3, -2, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_local_rule_counts_consecutive_days_by_calendar_date(int stored, int daysAgo, bool due, int days)
    {
        // Half past midnight, paired with a last play at 23:00, tells dates from elapsed hours:
        // one day ago is just an hour and a half earlier, yet counts as the previous day.
        var now = new DateTime(2026, 3, 14, 0, 30, 0);

        Assert.Equal((due, days), DailyBonusManager.ConsecutiveDays(stored, now.Date.AddDays(-daysAgo).AddHours(23), now));
    }

    /// <summary>
    /// Level 0 must give the same ladder as level 1, so a player without a level still gets
    /// rewards.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_ladder_of_the_first_levels_is_1000_to_2500(int level) =>
        Assert.Equal([1000L, 1200, 1400, 1600, 1800, 2000, 2500], DailyBonusManager.CalculateRewards(level));

    // The classic screen's total is claimed under the cycle's claim id; the server's amount is
    // credited once, the server's consecutive days are stored, and the lobby hears the collect.
    [Fact]
    public void The_classic_collect_claims_the_cycle_once_and_credits_the_servers_amount()
    {
        using var rig = new CollectorsRig();
        var start = rig.Player.getBalance();
        var manager = new DailyBonusManager(null, rig.Player, "lobby", string.Empty, 1f);
        var collects = 0;
        manager.OnCollect += () => collects++;
        manager.HandleServerValidation();
        rig.Answer("{\"duration\":0,\"rewards\":" + Fifteen + ",\"streak_bonus\":5000,\"concurrent_days_played\":12,\"claim_id\":\"d-7\",\"reward_index\":7}");

        // Both calls come before any verdict, so the second must be dropped while the first claim
        // is still open.
        manager.dailyBonusCollected(23_750);
        manager.dailyBonusCollected(23_750);
        rig.Answer("""{"approved":true,"amount":23750}""");

        // The transport also holds the opening request, so claims are picked out by their action
        // value.
        var claims = rig.Transport.Requests.Where(r => r.Fields.Any(f => f.Key == "action" && f.Value == "ON_CLAIMED")).ToList();
        Assert.Single(claims);
        Assert.Contains(new KeyValuePair<string, string>("claim_id", "d-7"), claims[0].Fields);
        Assert.Equal(7, manager.RewardIndex);
        Assert.Equal(start + 23_750, rig.Player.getBalance());
        Assert.Equal(1, collects);
        // The 12 comes from the first reply's concurrent_days_played, not from the local date
        // rule.
        Assert.Equal(12, rig.Player.getConcurrentDaysPlayed());
        Assert.True(CollectorClaims.IsCredited("d-7"));
    }

    [Fact]
    public void A_classic_screen_gets_the_streak_record_and_the_servers_sector()
    {
        using var rig = new CollectorsRig();
        var manager = new DailyBonusManager(null, rig.Player, "lobby", string.Empty, 1f);
        manager.HandleServerValidation();
        rig.Answer("{\"duration\":0,\"rewards\":" + Fifteen + ",\"streak_bonus\":5000,\"concurrent_days_played\":12,\"claim_id\":\"d-7\",\"reward_index\":7}");
        var template = rig.Host.Engine.Templates.Get(CollectorsDailyBonusManager.REWARD_SCREEN, CollectorAbstract.COLLECTOR_REQUEST_TAG)!;
        var screen = rig.Host.Engine.Instantiate(template, rig.Root).Get<CollectorsDailyBonusScreen>()!;

        // No STREAK entry is passed in; the manager adds that row itself from the reply, which is
        // why four panels are active at the end.
        manager.InitDailyBonusScreen(screen, new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
        {
            [eCollectorsDailyBonusMultiplierType.BET] = new(0f, 0, [1f]),
            [eCollectorsDailyBonusMultiplierType.LOYALTY] = new(0f, 0, [1f]),
            [eCollectorsDailyBonusMultiplierType.MAGIC_WAND] = new(0f, 0, [0f]),
        });

        Assert.Equal([5000f], screen.Rows[eCollectorsDailyBonusMultiplierType.STREAK].MultiplierOptions);
        Assert.Equal(12f, screen.Rows[eCollectorsDailyBonusMultiplierType.STREAK].Progress);
        Assert.Equal(7, screen.m_WheelComponent!.m_RewardIndex);
        Assert.Equal(4, screen.ActivePanels.Count);
    }
}

/*
 * Exercises the request-and-claim cycle of three collectors, all through two helpers: AskAsync
 * fetches the open cycle with its claim id, and ClaimAsync sends that id back to be paid. Order
 * matters: an id exists only after a request, and the next request after an approved claim shows a
 * new cycle with its own wait. Time moves through server.Clock, so waits of days take no real
 * time. Amounts follow from the small round numbers in RewardsFile, and the row count of
 * collector_claims shows how many grants were really stored.
 */
using System.Net;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>
/// The collectors' endpoints on a real server: the open cycle a "REQUEST" answers, and a claim
/// ("ON_CLAIMED") granted once per player and claim id for the server's own amount, whatever is
/// repeated, forged, early, another player's or sent many times at once.
/// </summary>
public sealed class CollectorsTests
{
    /// <summary>
    /// The path selects the collector, and a claim id is valid only on the path that issued it.
    /// </summary>
    private const string Daily = "SlotFrelvik/DailyBonus/DailyBonus.php";

    private const string Hourly = "SlotFrelvik/Collectors/HourlyCollect/getHourlyCollectData.php";

    private const string Instant = "SlotFrelvik/Collectors/InstantGift/getInstantGiftData.php";

    // Every wheel sector pays the same, so the server's draw of the sector does not change an amount.
    private static string RewardsFile(bool video = false) => $$"""
        {
          "collectors": {
            "bet_multipliers": [1, 2, 3, 4, 5],
            "video_doubling": {{(video ? "true" : "false")}},
            "daily_bonus": {
              "interval_seconds": 86400,
              "rewards": [
                { "from_level": 1, "amounts": [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000] },
                { "from_level": 20, "amounts": [9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000, 9000] }
              ],
              "streak_bonus": [0, 500, 900]
            },
            "hourly_collect": { "interval_seconds": 60, "collects_per_cycle": 5, "rewards": [ { "from_level": 1, "amounts": [2000] } ] },
            "instant_gift": { "interval_seconds": 30, "rewards": [ { "from_level": 1, "amounts": [700] } ] }
          }
        }
        """;

    /// <summary>
    /// The rewards file is written by the prepare callback, so the server reads these amounts
    /// instead of any defaults; video sets only the video_doubling switch in it.
    /// </summary>
    private static Task<TestServer> StartAsync(bool video = false) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), RewardsFile(video)));

    /// <summary>
    /// Level 3 falls in the band from level 1, which pays 1000 a day. From level 20 on, the daily
    /// band pays 9000.
    /// </summary>
    private static Task<(HttpStatusCode Status, JsonObject Body)> AskAsync(TestServer server, string path, string token, string level = "3") =>
        server.PostAsync(path, token, ("level", level), ("action", "REQUEST"));

    /// <summary>
    /// The level and loyalty_tier sent here are constants that must not affect the payment: tier 5
    /// is reported on every claim, yet a player without stored points gets no bonus. The amount
    /// counts only on the last hourly collect, so its default of "0" is harmless elsewhere but
    /// would not be a meaningful report there.
    /// </summary>
    private static Task<(HttpStatusCode Status, JsonObject Body)> ClaimAsync(TestServer server, string path, string token, string claimId, string bet = "1", string amount = "0", string video = "0") =>
        server.PostAsync(path, token, ("level", "3"), ("loyalty_tier", "5"), ("action", "ON_CLAIMED"), ("claim_id", claimId), ("amount", amount), ("bet_multiplier", bet), ("video", video));

    private static string ClaimId(JsonObject reply) => reply["claim_id"]!.GetValue<string>();

    [Fact]
    public async Task A_first_request_opens_a_cycle_ready_at_once_that_a_second_request_answers_unchanged()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();

        var (_, first) = await AskAsync(server, Daily, token);
        // Both the passing time and the new level 40, which belongs to the 9000 band, would change
        // the reply if the cycle were built afresh. The equal texts below therefore show that the
        // open cycle is stored and returned.
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        var (_, second) = await AskAsync(server, Daily, token, level: "40");
        var (_, hourly) = await AskAsync(server, Hourly, token);

        Assert.Equal(0, first["duration"]!.GetValue<long>());
        Assert.Equal(15, first["rewards"]!.AsArray().Count);
        // InRange includes both ends, so 0 to 14 are exactly the valid indexes into the 15
        // rewards.
        Assert.InRange(first["reward_index"]!.GetValue<int>(), 0, 14);
        Assert.Equal(1, first["concurrent_days_played"]!.GetValue<int>());
        // The first day takes the first entry of streak_bonus, which is 0.
        Assert.Equal(0, first["streak_bonus"]!.GetValue<long>());
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        Assert.Equal(0, hourly["collect_number"]!.GetValue<int>());
        Assert.Equal(60, hourly["collect_interval_seconds"]!.GetValue<long>());
        Assert.Equal([2000L], hourly["rewards"]!.AsArray().Select(n => n!.GetValue<long>()));
        Assert.NotEqual(ClaimId(first), ClaimId(hourly));
    }

    /// <summary>
    /// The amount is reward × step × loyalty bonus. A step between two rungs falls to the lower one
    /// (2.5 pays as 2), one above the ladder is held at its top (9 pays as 5), and unreadable text
    /// pays as 1. Stored points add a share: 1000 points turn 3000 into 3300, 5000 points turn it
    /// into 3750, 20000 points turn the hourly 4000 into 6000, and 100000 points double the instant
    /// 3500 to 7000.
    /// </summary>
    public static TheoryData<string, string, long, long> Amounts => new()
    {
        // collector, named ladder step, stored loyalty points, amount granted
        { Daily, "1", 0, 1000 },
        { Daily, "3", 0, 3000 },
        { Daily, "2.5", 0, 2000 },
        { Daily, "9", 0, 5000 },
        { Daily, "many", 0, 1000 },
        { Daily, "3", 5000, 3750 },
        { Daily, "3", 1000, 3300 },
        { Hourly, "2", 20000, 6000 },
        { Instant, "5", 100000, 7000 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public async Task A_claim_pays_the_cycle_times_the_named_step_and_the_stored_tier_never_the_reported_one(string path, string bet, long points, long granted)
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        // The points are stored before the claim, and the same tier index 1 is sent for every row.
        // The bonuses still differ from row to row, so it is the points that decide.
        await server.PostAsync("updateLoyaltyData.php", token, ("loyalty_pts", points.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("loyalty_tier_index", "1"));
        var (_, open) = await AskAsync(server, path, token);

        // The huge reported amount must leave no trace in the payment.
        var (status, reply) = await ClaimAsync(server, path, token, ClaimId(open), bet, amount: "999999999");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.True(reply["approved"]!.GetValue<bool>());
        Assert.Equal(granted, reply["amount"]!.GetValue<long>());
    }

    [Fact]
    public async Task A_repeated_claim_is_answered_alike_also_after_a_restart_and_the_next_cycle_waits_its_interval()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var (_, open) = await AskAsync(server, Instant, token);

        var (_, first) = await ClaimAsync(server, Instant, token, ClaimId(open), bet: "2");
        // The repeat names step 5, which would pay 3500 if it were worked out again. The answer
        // must stay at the 1400 of the first claim (700 × 2), so a client that lost the reply can
        // ask again without changing the result.
        var (_, repeat) = await ClaimAsync(server, Instant, token, ClaimId(open), bet: "5");
        // After the restart the answer can only come from what was stored, and the token must
        // still be accepted too.
        await server.RestartAsync();
        var (_, afterRestart) = await ClaimAsync(server, Instant, token, ClaimId(open), bet: "5");
        var (_, next) = await AskAsync(server, Instant, token);

        Assert.Equal(1400, first["amount"]!.GetValue<long>());
        Assert.Equal(first.ToJsonString(), repeat.ToJsonString());
        Assert.Equal(first.ToJsonString(), afterRestart.ToJsonString());
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM collector_claims;"));
        Assert.NotEqual(ClaimId(open), ClaimId(next));
        Assert.Equal(30, next["duration"]!.GetValue<long>());
        // end_date is an absolute Unix time in seconds, taken from the same clock the test reads,
        // while duration is the remaining wait. Both describe the 30 seconds of instant_gift.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds() + 30, next["end_date"]!.GetValue<long>());
    }

    [Fact]
    public async Task A_forged_early_or_other_collectors_claim_id_is_refused_and_grants_nothing()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var (_, hourlyOpen) = await AskAsync(server, Hourly, token);
        var (_, instantOpen) = await AskAsync(server, Instant, token);
        // The first instant cycle is claimed so that the next one has a wait to run; a fresh
        // player's first cycle is ready at once and could not be claimed too early.
        await ClaimAsync(server, Instant, token, ClaimId(instantOpen));
        var (_, waiting) = await AskAsync(server, Instant, token);

        var (_, forged) = await ClaimAsync(server, Instant, token, "0123456789abcdef0123456789abcdef");
        var (_, empty) = await ClaimAsync(server, Instant, token, "");
        // Both of these ids are real and belong to this player, but each is sent to the wrong
        // collector. The second has already been paid on its own path, and that stored answer must
        // not be given out on another.
        var (_, otherCollector) = await ClaimAsync(server, Instant, token, ClaimId(hourlyOpen));
        var (_, pastAsOther) = await ClaimAsync(server, Hourly, token, ClaimId(instantOpen));
        var (_, early) = await ClaimAsync(server, Instant, token, ClaimId(waiting));
        // Exactly the interval is enough: the id refused at 0 seconds is accepted at 30, so the
        // boundary itself counts as due and the early attempt did not use up the cycle.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        var (_, due) = await ClaimAsync(server, Instant, token, ClaimId(waiting));

        // The whole body is compared, so a refusal carries no amount and no reason.
        Assert.All([forged, empty, otherCollector, pastAsOther, early], r => Assert.Equal("{\"approved\":false}", r.ToJsonString()));
        Assert.True(due["approved"]!.GetValue<bool>());
        // The two rows are the first instant claim and the due one; the five refusals stored
        // nothing.
        Assert.Equal(["2"], server.Query("SELECT COUNT(*) FROM collector_claims;"));
        var (_, hourlyStill) = await AskAsync(server, Hourly, token);
        Assert.Equal(ClaimId(hourlyOpen), ClaimId(hourlyStill));
    }

    [Fact]
    public async Task Another_players_claim_id_is_refused_and_stays_claimable_by_its_player()
    {
        await using var server = await StartAsync();
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();
        var (_, aliceOpen) = await AskAsync(server, Daily, alice);
        // Bob opens a cycle of his own, so his refusal is due to the foreign id and not to having
        // nothing open.
        await AskAsync(server, Daily, bob);

        var (_, stolen) = await ClaimAsync(server, Daily, bob, ClaimId(aliceOpen));
        var (_, own) = await ClaimAsync(server, Daily, alice, ClaimId(aliceOpen));
        // Once Alice has been paid, her id has a stored answer. Repeats are answered from it only
        // for her, so Bob is refused after her claim just as before it.
        var (_, stolenAfter) = await ClaimAsync(server, Daily, bob, ClaimId(aliceOpen));

        Assert.False(stolen["approved"]!.GetValue<bool>());
        Assert.True(own["approved"]!.GetValue<bool>());
        Assert.False(stolenAfter["approved"]!.GetValue<bool>());
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM collector_claims;"));
    }

    [Fact]
    public async Task Concurrent_claims_of_one_cycle_grant_it_once_and_answer_every_one_the_same()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var (_, open) = await AskAsync(server, Hourly, token);

        // WhenAll runs through the sequence and starts all twelve claims before awaiting any, so
        // they overlap on the server. Every caller must see the approval for 2000 × 3 = 6000, not
        // just the one whose claim was stored first.
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => ClaimAsync(server, Hourly, token, ClaimId(open), bet: "3")));

        Assert.All(replies, r => Assert.Equal("{\"approved\":true,\"amount\":6000}", r.Body.ToJsonString()));
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM collector_claims;"));
        var (_, next) = await AskAsync(server, Hourly, token);
        // One grant moves the counter from 0 to 1; a claim counted twice would show here even if
        // the stored row were single.
        Assert.Equal(1, next["collect_number"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_hourly_cycle_counts_five_collects_and_its_last_pays_what_the_slot_showed_up_to_six_rewards()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var numbers = new List<int>();
        var amounts = new List<long>();
        // The slot showed 9,000 (within 6 × 2,000 × 2), then a forged 99,999 the next cycle (capped at 24,000).
        string[] reported = ["0", "0", "0", "0", "9000", "0", "0", "0", "0", "99999"];
        // Collects 0 to 3 pay 2000 × 2 = 4000 whatever is reported, and only collect 4 looks at
        // the amount. Afterwards the number returns to 0.
        foreach (var amount in reported)
        {
            var (_, open) = await AskAsync(server, Hourly, token);
            numbers.Add(open["collect_number"]!.GetValue<int>());
            var (_, claim) = await ClaimAsync(server, Hourly, token, ClaimId(open), bet: "2", amount: amount);
            amounts.Add(claim["amount"]!.GetValue<long>());
            // The clock moves before the next request, and the claim then follows at once. The 60
            // seconds must therefore run from the previous claim and not from the request, or the
            // claim would be early.
            server.Clock.Advance(TimeSpan.FromSeconds(60));
        }

        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4], numbers);
        Assert.Equal([4000L, 4000, 4000, 4000, 9000, 4000, 4000, 4000, 4000, 24000], amounts);
    }

    [Fact]
    public async Task A_final_collect_without_a_reported_amount_is_refused_and_stays_open()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        // Four ordinary collects bring the counter to 4, the last of the cycle, where the reported
        // amount is used.
        for (var i = 0; i < 4; i++)
        {
            var (_, step) = await AskAsync(server, Hourly, token);
            await ClaimAsync(server, Hourly, token, ClaimId(step));
            server.Clock.Advance(TimeSpan.FromSeconds(60));
        }

        var (_, open) = await AskAsync(server, Hourly, token);
        // Text that is no number cannot be priced, so the claim is refused without closing the
        // cycle. The same claim id then pays the 3000 reported next, below the cap of 6 × 2000 × 1
        // = 12000.
        var (_, refused) = await ClaimAsync(server, Hourly, token, ClaimId(open), amount: "lots");
        var (_, paid) = await ClaimAsync(server, Hourly, token, ClaimId(open), amount: "3000");

        Assert.False(refused["approved"]!.GetValue<bool>());
        Assert.Equal(3000, paid["amount"]!.GetValue<long>());
    }

    [Fact]
    public async Task Daily_claims_on_following_days_raise_the_streak_and_a_missed_day_starts_it_over()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var days = new List<int>();
        var paid = new List<long>();
        // Each wait follows the claim of its round. After three waits of one day the fourth claim
        // is day 4; the three-day gap then makes the fifth day 1 again. The final zero only fills
        // the last round.
        TimeSpan[] waits = [TimeSpan.FromDays(1), TimeSpan.FromDays(1), TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.Zero];
        foreach (var wait in waits)
        {
            var (_, open) = await AskAsync(server, Daily, token);
            days.Add(open["concurrent_days_played"]!.GetValue<int>());
            var (_, claim) = await ClaimAsync(server, Daily, token, ClaimId(open));
            paid.Add(claim["amount"]!.GetValue<long>());
            server.Clock.Advance(wait);
        }

        Assert.Equal([1, 2, 3, 4, 1], days);
        // Each payment is 1000 plus the streak entry of that day: 0, 500, 900. Day 4 has no entry
        // of its own and keeps the last one, giving 1900 again, and the reset drops back to 1000.
        Assert.Equal([1000L, 1500, 1900, 1900, 1000], paid);
    }

    /// <summary>
    /// Doubling needs both the switch in the file and video "1" in the claim; with only one of them
    /// the amount stays 1000.
    /// </summary>
    [Theory]
    [InlineData(false, "1", 1000)]
    [InlineData(true, "0", 1000)]
    [InlineData(true, "1", 2000)]
    public async Task A_video_doubles_the_daily_bonus_only_where_the_rewards_file_allows_it(bool allowed, string video, long granted)
    {
        await using var server = await StartAsync(video: allowed);
        var token = await server.HandshakeAsync();
        var (_, open) = await AskAsync(server, Daily, token);

        var (_, claim) = await ClaimAsync(server, Daily, token, ClaimId(open), video: video);

        Assert.Equal(granted, claim["amount"]!.GetValue<long>());
    }

    [Fact]
    public async Task The_level_band_of_a_cycle_is_fixed_when_it_opens()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var (_, low) = await AskAsync(server, Daily, token, level: "19");
        // Posted without ClaimAsync because that helper always sends level 3, and the claim must
        // come from a level of the higher band. It still pays the 1000 fixed at level 19; the 9000
        // band appears only in the cycle opened afterwards.
        var (_, claim) = await server.PostAsync(Daily, token, ("level", "25"), ("action", "ON_CLAIMED"), ("claim_id", ClaimId(low)), ("bet_multiplier", "1"));
        var (_, high) = await AskAsync(server, Daily, token, level: "25");

        Assert.Equal(1000, claim["amount"]!.GetValue<long>());
        Assert.All(high["rewards"]!.AsArray(), n => Assert.Equal(9000, n!.GetValue<long>()));
    }

    /// <summary>
    /// Each find text must occur in RewardsFile() with video off. The ladder must rise and may not
    /// start at 0. The third row cuts two entries, leaving 13 of the 15 daily amounts, and the
    /// fourth gives two bands the same first level. The emptied video_doubling row shows that the
    /// key is required, and instant_gifts that an unknown key is refused.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        // find, replace, what the fault names
        { "\"bet_multipliers\": [1, 2, 3, 4, 5]", "\"bet_multipliers\": [1, 3, 2]", "bet_multipliers" },
        { "\"bet_multipliers\": [1, 2, 3, 4, 5]", "\"bet_multipliers\": [0, 1]", "bet_multipliers" },
        { "1000, 1000, 1000] }", "1000] }", "15 amounts" },
        { "\"from_level\": 20", "\"from_level\": 1", "level bands" },
        { "\"collects_per_cycle\": 5", "\"collects_per_cycle\": 0", "collects_per_cycle" },
        { "\"interval_seconds\": 30", "\"interval_seconds\": -30", "instant_gift.interval_seconds" },
        { "\"streak_bonus\": [0, 500, 900]", "\"streak_bonus\": []", "streak_bonus" },
        { "\"video_doubling\": false,", "", "video_doubling" },
        { "\"instant_gift\"", "\"instant_gifts\"", "instant_gifts" },
        { "[2000]", "[-2000]", "amounts" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task A_rewards_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        // The folder name is a new GUID, so tests running side by side do not share a database or
        // rewards file.
        var root = Path.Combine(Path.GetTempPath(), "frelvik-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            var path = Path.Combine(root, "rewards.json");
            var text = RewardsFile().Replace(find, replace, StringComparison.Ordinal);
            // Stops a row whose find text no longer matches, which would otherwise start the
            // server with a valid file.
            Assert.NotEqual(RewardsFile(), text);
            await File.WriteAllTextAsync(path, text);

            var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
                new GameServerOptions { DatabasePath = Path.Combine(root, "server.db"), RewardsFilePath = path, LogToConsole = false }));

            Assert.Contains(named, error.Message, StringComparison.Ordinal);
            Assert.Contains(path, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs also when an assertion fails. The delete is recursive because the folder holds
            // at least the rewards file.
            Directory.Delete(root, recursive: true);
        }
    }
}

/*
 * Checks the lock boxes through the HTTP endpoint and, where the odds matter, by calling
 * LockBoxStore.Open directly. A wand counts as earned when other features' records say so: a daily
 * bonus claim in collector_claims for gold, the completion mission in daily_mission_claims for
 * silver. Tests therefore claim through those endpoints or insert rows before they open a box.
 * Inserted rows name player 1, the first player of a fresh database. Draws are made repeatable by
 * a seed in the server limits or by a scripted draw function.
 */
using System.Net;
using System.Text.Json.Nodes;
using Frelvik.Server.Logging;
using Frelvik.Server.Modules;
using Frelvik.Server.Races;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Tests;

/// <summary>
/// The lock boxes on the test clock (Saturday 2026-03-14 15:09:26, the last day of the week that
/// starts on Sunday 2026-03-08): the week's answer, the opens the server allows, its own draws and
/// the spent boxes it keeps.
/// </summary>
public sealed class LockBoxTests
{
    private const string Path = "SlotFrelvik/LockBoxes/LockBoxes.php";
    private const string DailyBonus = "SlotFrelvik/DailyBonus/DailyBonus.php";
    /// <summary>
    /// The Sunday that names the week inside mission ids: gold_2026-03-08_7 is the gold box of
    /// Saturday the 14th.
    /// </summary>
    private const string Week = "2026-03-08";

    /// <summary>
    /// A refused open also answers with status 200; the refusal is in the body, as approved and
    /// reason, which callers read for themselves.
    /// </summary>
    private static async Task<JsonObject> Open(TestServer server, string token, string missionId)
    {
        var (status, body) = await server.PostAsync(Path, token, ("action", "open"), ("mission_id", missionId));
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    // The daily bonus's own records of a claim on each given day of the week (1 = Sunday), for the first player.
    private static void ClaimDailyBonusOn(TestServer server, params int[] days)
    {
        using var connection = server.OpenDatabase();
        foreach (var day in days)
        {
            // Day 1 gives 7 + 1, the 8th, and day 7 gives the 14th. Nine in the morning UTC lies
            // well inside the day and, for Saturday, before the test clock's time.
            var at = new DateTimeOffset(2026, 3, 7 + day, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            connection.Run(
                "INSERT INTO collector_claims (player_id, claim_id, collector, amount, claimed_at_ms) VALUES (1, $claim, 'DailyBonus', 1000, $at);",
                ("$claim", "seeded-" + day), ("$at", at));
        }
    }

    /// <summary>
    /// Meant for approved replies; a reply without reward_type fails here, so callers look at
    /// approved first where a refusal is possible.
    /// </summary>
    private static string Kind(JsonObject reply) => reply["reward_type"]!.GetValue<string>();

    [Fact]
    public async Task The_week_is_two_single_groups_of_seven_dated_wands_to_saturdays_end_with_one_coins_box_each()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, week) = await server.PostAsync(Path, token);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(new DateTimeOffset(2026, 3, 14, 15, 9, 26, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture), week["serverDateTime"]!.GetValue<string>());
        var groups = week["groups"]!.AsArray().Select(g => g!.AsObject()).ToList();
        // The order is checked too, because the loop below takes the groups by position.
        Assert.Equal(["GOLD", "SILVER"], groups.Select(g => g["mission_group"]!.GetValue<string>()));
        foreach (var (group, prefix, type) in new[] { (groups[0], "gold", "COLLECT_GOLD_WAND_FOR_LOCKED_BOX"), (groups[1], "silver", "COLLECT_SILVER_WAND_FOR_LOCKED_BOX") })
        {
            Assert.Equal("SINGLE", group["timer_type"]!.GetValue<string>());
            var missions = group["missions"]!.AsArray().Select(m => m!.AsObject()).ToList();
            Assert.Equal(Enumerable.Range(1, 7).Select(d => $"{prefix}_{Week}_{d}"), missions.Select(m => m["mission_id"]!.GetValue<string>()));
            Assert.Equal(Enumerable.Range(8, 7).Select(d => $"2026-03-{d:00}T00:00:00"), missions.Select(m => m["start_date"]!.GetValue<string>()));
            // All seven missions share one duration, counted from now to the week's end and not
            // from each start date: 8 hours, 50 minutes and 34 seconds are 28800 + 3000 + 34 =
            // 31834.
            Assert.All(missions, m =>
            {
                Assert.Equal(type, m["mission_type"]!.GetValue<string>());
                Assert.Equal("2", m["block_size"]!.GetValue<string>());
                Assert.Equal("1", m["milestone_target1"]!.GetValue<string>());

                // Saturday 15:09:26 to Sunday 00:00.
                Assert.Equal("31834", m["duration_in_seconds"]!.GetValue<string>());
            });
            // Which day shows the coins is left open; only the split of one coins box and six
            // empty ones is fixed.
            Assert.Single(missions, m => m["milestone_reward_type1"]!.GetValue<string>() == "Coins");
            Assert.Equal(6, missions.Count(m => m["milestone_reward_type1"]!.GetValue<string>() == "None"));
        }
    }

    [Fact]
    public async Task A_wand_opens_on_the_weeks_last_day_only_once_per_wand_the_records_show_earned()
    {
        // Seeded so Saturday's box holds nothing: a coins draw there would spend Friday's box before its wand is tried.
        await using var server = await TestServer.StartAsync(limits: new ServerLimits(DrawSeed: 2));
        var token = await server.HandshakeAsync();
        var saturday = $"gold_{Week}_7";

        Assert.Equal("wand_not_earned", (await Open(server, token, saturday))["reason"]!.GetValue<string>());

        // Saturday's daily bonus, claimed as the game claims it, earns Saturday's gold wand (and no other).
        var (_, bonus) = await server.PostAsync(DailyBonus, token, ("action", "REQUEST"));
        // The claim needs the id that the request before it handed out.
        var (_, claim) = await server.PostAsync(DailyBonus, token, ("action", "ON_CLAIMED"), ("claim_id", bonus["claim_id"]!.GetValue<string>()), ("bet_multiplier", "1"));
        Assert.True(claim["approved"]!.GetValue<bool>());
        // Saturday's bonus must not count for Friday's box, although both are gold and of the same
        // week.
        Assert.Equal("wand_not_earned", (await Open(server, token, $"gold_{Week}_6"))["reason"]!.GetValue<string>());

        var opened = await Open(server, token, saturday);
        Assert.True(opened["approved"]!.GetValue<bool>());
        Assert.False(opened["already_claimed"]!.GetValue<bool>());
        Assert.Equal(saturday, opened["mission_id"]!.GetValue<string>());
        Assert.Equal("None", Kind(opened));

        // A repeat (a lost reply) gets the same draw, marked claimed; nothing is drawn again.
        var again = await Open(server, token, saturday);
        Assert.True(again["already_claimed"]!.GetValue<bool>());
        Assert.Equal(Kind(opened), Kind(again));
        Assert.Equal(opened["amount"]!.GetValue<long>(), again["amount"]!.GetValue<long>());
        // The refused opens and the repeat left no row of their own.
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM lockbox_opens;"));

        // No silver wand without the day's all-missions grant; no box of another week or a made-up id.
        Assert.Equal("wand_not_earned", (await Open(server, token, $"silver_{Week}_7"))["reason"]!.GetValue<string>());
        // In turn: the week before, a week that starts on a Monday, a day past 7, an unknown
        // colour, an empty id and one without any parts. They must fail as unknown, not as
        // unearned.
        foreach (var id in new[] { "gold_2026-03-01_7", "gold_2026-03-09_1", $"gold_{Week}_8", $"bronze_{Week}_1", "", "x" })
        {
            Assert.Equal("unknown_mission", (await Open(server, token, id))["reason"]!.GetValue<string>());
        }

        // Earned on Friday, asked for on Friday: the boxes stay locked until Saturday.
        ClaimDailyBonusOn(server, 6);
        // The clock goes back to the last second before Saturday. The wand is now earned, so the
        // day is the only reason left to refuse.
        server.Clock.Set(new DateTimeOffset(2026, 3, 13, 23, 59, 59, TimeSpan.Zero));
        Assert.Equal("not_last_day", (await Open(server, token, $"gold_{Week}_6"))["reason"]!.GetValue<string>());
        // Midnight itself already belongs to the last day.
        server.Clock.Set(new DateTimeOffset(2026, 3, 14, 0, 0, 0, TimeSpan.Zero));
        Assert.True((await Open(server, token, $"gold_{Week}_6"))["approved"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_silver_wand_is_the_days_collect_of_the_daily_missions_completion_mission()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        const string Missions = "SlotFrelvik/DailyMissions/DailyMissions.php";

        // Another of today's missions earns no silver wand.
        var (_, spins) = await server.PostAsync(Missions, token, ("action", "collect"), ("mission_id", "regular_2026-03-14_spins"), ("TotalBetSum", "0"));
        Assert.True(spins["collected"]!.GetValue<bool>());
        Assert.Equal("wand_not_earned", (await Open(server, token, $"silver_{Week}_7"))["reason"]!.GetValue<string>());

        // Saturday's completion mission, collected as the game collects it, earns Saturday's silver wand only.
        var (_, complete) = await server.PostAsync(Missions, token, ("action", "collect"), ("mission_id", "regular_2026-03-14_complete"), ("TotalBetSum", "0"));
        Assert.True(complete["collected"]!.GetValue<bool>());
        Assert.Equal("wand_not_earned", (await Open(server, token, $"silver_{Week}_6"))["reason"]!.GetValue<string>());
        var opened = await Open(server, token, $"silver_{Week}_7");
        Assert.True(opened["approved"]!.GetValue<bool>());

        // Friday's completion claim earns Friday's wand.
        using (var connection = server.OpenDatabase())
        {
            // Inserted directly because the clock stands on Saturday. The claim time is 0, far
            // from this week, so the box can open only if the day is taken from the row's mission
            // id or day and not from its time.
            connection.Run("INSERT INTO daily_mission_claims (player_id, mission_id, day, amount, claimed_at_ms) VALUES (1, 'regular_2026-03-13_complete', '2026-03-13', 1, 0);");
        }

        var friday = await Open(server, token, $"silver_{Week}_6");
        // No seed is set here, so Saturday's silver box may have drawn the coins. Friday's box is
        // then spent, and that refusal is accepted as well.
        Assert.True(friday["approved"]!.GetValue<bool>() || friday["reason"]!.GetValue<string>() == "box_spent");
    }

    /// <summary>
    /// The scripted draws and the box at which the coins must come. A draw of 0 is the coins and 1
    /// is an empty box, so 1, 1, 1, 0 gives three empty boxes and the coins in the fourth. In the
    /// last row the seventh draw has a bound of 1, where 0 is the only possible value.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 1, 0 }, 2)]
    [InlineData(new[] { 1, 1, 1, 0 }, 4)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 0 }, 7)]
    public void Each_draw_is_one_in_the_unspent_boxes_and_the_coins_spend_the_rest(int[] draws, int coinsAt)
    {
        using var folder = new TempFolder();
        using var log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        using var database = GameDatabase.Open(folder.File("server.db"));
        MigrationRunner.Apply(database, [.. ServerModules.All().Select(m => new ModuleSchema(m.Name, m.Migrations))], log);
        using (var connection = database.Connect())
        {
            // All seven gold wands are earned before the first open, so a later refusal can come
            // only from spent boxes.
            for (var day = 1; day <= 7; day++)
            {
                connection.Run(
                    "INSERT INTO collector_claims (player_id, claim_id, collector, amount, claimed_at_ms) VALUES (1, $claim, 'DailyBonus', 1, $at);",
                    ("$claim", "c" + day), ("$at", new DateTimeOffset(2026, 3, 7 + day, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds()));
            }
        }

        var bounds = new List<int>();
        var next = 0;
        // Stands in for the random source: it notes the bound it is asked for and returns the next
        // scripted number. One draw too many would run past the end of the array and throw.
        int Draw(int bound)
        {
            bounds.Add(bound);
            return draws[next++];
        }

        var kinds = new List<string>();
        for (var day = 1; day <= coinsAt; day++)
        {
            var outcome = LockBoxStore.Open(database, 1, new LockBoxMission(LockBoxWeek.Gold, new DateOnly(2026, 3, 8), day), 0, Draw);
            Assert.Equal(LockBoxVerdict.Opened, outcome.Verdict);
            kinds.Add(outcome.Kind);
            // An empty box must carry an amount of 0, not the coins it missed.
            Assert.Equal(outcome.Kind == "Coins" ? 5_000_000 : 0, outcome.Amount);
        }

        // 1/7, 1/6, ... : the bound is the boxes not spent yet, earned or not; the last always holds the coins.
        Assert.Equal(Enumerable.Range(0, coinsAt).Select(i => 7 - i), bounds);
        Assert.Equal([.. Enumerable.Repeat("None", coinsAt - 1), "Coins"], kinds);
        for (var day = coinsAt + 1; day <= 7; day++)
        {
            Assert.Equal(LockBoxVerdict.Spent, LockBoxStore.Open(database, 1, new LockBoxMission(LockBoxWeek.Gold, new DateOnly(2026, 3, 8), day), 0, Draw).Verdict);
        }

        // The spent boxes were refused without asking for a draw, so the number of bounds has not
        // grown.
        Assert.Equal(coinsAt, bounds.Count);
    }

    [Fact]
    public async Task Seeded_draws_repeat_and_the_spent_boxes_outlive_a_restart()
    {
        // Opens the seven gold boxes in day order and sums up each reply in one word: the kind of
        // reward if approved, the reason if refused.
        async Task<List<string>> OpenAll(TestServer server, string token)
        {
            var kinds = new List<string>();
            for (var day = 1; day <= 7; day++)
            {
                var reply = await Open(server, token, $"gold_{Week}_{day}");
                kinds.Add(reply["approved"]!.GetValue<bool>() ? Kind(reply) : reply["reason"]!.GetValue<string>());
            }

            return kinds;
        }

        // Two servers with separate databases and the same seed, so equal results can come only
        // from the seed.
        await using var first = await TestServer.StartAsync(limits: new ServerLimits(DrawSeed: 98));
        await using var second = await TestServer.StartAsync(limits: new ServerLimits(DrawSeed: 98));
        var firstToken = await first.HandshakeAsync();
        var secondToken = await second.HandshakeAsync();
        ClaimDailyBonusOn(first, 1, 2, 3, 4, 5, 6, 7);
        ClaimDailyBonusOn(second, 1, 2, 3, 4, 5, 6, 7);

        var drawn = await OpenAll(first, firstToken);
        Assert.Equal(drawn, await OpenAll(second, secondToken));
        var coins = drawn.IndexOf("Coins");
        // IndexOf gives -1 when no box held the coins, which this range refuses; the two checks
        // after it then split the list at a real position.
        Assert.InRange(coins, 0, 6);
        Assert.All(drawn.Take(coins), k => Assert.Equal("None", k));
        Assert.All(drawn.Skip(coins + 1), k => Assert.Equal("box_spent", k));

        // After a restart the opened boxes answer as before, and the rest stay spent.
        await first.RestartAsync();
        var after = new List<string>();
        for (var day = 1; day <= 7; day++)
        {
            // The token from before the restart is used again, so the player and the earned wands
            // must also come from the database.
            var reply = await Open(first, firstToken, $"gold_{Week}_{day}");
            // A plus marks a reward answered from an earlier open and a minus a fresh draw, so a
            // box drawn again after the restart would show even if the kind were the same.
            after.Add(reply["approved"]!.GetValue<bool>() ? Kind(reply) + (reply["already_claimed"]!.GetValue<bool>() ? "+" : "-") : reply["reason"]!.GetValue<string>());
        }

        // With the coins in the third box this expects None+, None+, Coins+ and then box_spent
        // four times.
        Assert.Equal(drawn.Select(k => k is "Coins" or "None" ? k + "+" : k), after);
    }
}

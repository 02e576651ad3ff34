/*
 * Drives the daily missions endpoint over HTTP with a server whose clock the test controls. A
 * request without an action lists the day's groups of missions, and a collect names one mission by
 * its dated id and reports a bet sum. The tests follow a grant from the first collect through a
 * repeat, a restart and a change of day, and read the claims table to see that a refusal stores
 * nothing. Mission ids carry the date, so the expected values hold only while the clock stands on
 * the day named by the constant below.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The server's daily missions on the test clock (2026-03-14 15:09:26 UTC): the built-in races file's
/// missions, the day's configuration in the game's reply form, and the collect granted once per player and mission.
/// </summary>
public sealed class DailyMissionsTests
{
    /// <summary>
    /// Inside this class the name Path means this constant and hides System.IO.Path, which is why
    /// the file paths further down are written with the full namespace.
    /// </summary>
    private const string Path = "SlotFrelvik/DailyMissions/DailyMissions.php";
    /// <summary>
    /// Must equal the date on which the test clock starts, because it is built into each expected
    /// mission id and start date.
    /// </summary>
    private const string Day = "2026-03-14";

    /// <summary>
    /// Asserts status 200 for each call, refused collects included, so a refusal has to be read
    /// from the "collected" field and not from the status.
    /// </summary>
    private static async Task<JsonObject> Ask(TestServer server, string token, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(Path, token, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// The bet sum is passed as text so that a test can also send values that are no number, such
    /// as "12abc".
    /// </summary>
    private static Task<JsonObject> Collect(TestServer server, string token, string missionId, string betSum = "0") =>
        Ask(server, token, ("action", "collect"), ("mission_id", missionId), ("TotalBetSum", betSum));

    private static string Type(string type) => $$"""{ "type": "{{type}}", "title": "t", "description": "d", "minScore": 1, "maxScore": 2 }""";

    /// <summary>
    /// GetValue&lt;string&gt; throws on a JSON number, so reading a field this way also proves that
    /// the server sends it as a string, as with "31834".
    /// </summary>
    private static string Text(JsonNode? node, string field) => node![field]!.GetValue<string>();

    [Fact]
    public async Task The_day_brings_the_dated_regular_missions_with_their_completion_and_one_special_mission_alike_for_every_ask()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync("install-ada");

        var reply = await Ask(server, token);

        // Exact equality to the millisecond works because the test clock moves only when a test
        // advances it.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture), Text(reply, "serverDateTime"));
        var groups = reply["groups"]!.AsArray();
        Assert.Equal(["REGULAR:1:GLOBAL", "SPECIAL:2:PER_MISSION"], groups.Select(g => $"{Text(g, "mission_group")}:{Text(g, "sort_group")}:{Text(g, "timer_type")}"));
        var regular = groups[0]!["missions"]!.AsArray();
        // The order is part of the check: the completion mission has to come last, and the next
        // assertion picks it by that position.
        Assert.Equal(
            [$"regular_{Day}_spins", $"regular_{Day}_wins", $"regular_{Day}_bet", $"regular_{Day}_dailybonus", $"regular_{Day}_complete"],
            regular.Select(m => Text(m, "mission_id")));
        Assert.Equal("COMPLETE_DAILY_MISSIONS", Text(regular[^1], "mission_type"));
        var special = Assert.Single(groups[1]!["missions"]!.AsArray());
        Assert.Equal(($"special_{Day}_cherry", "fv_cherryclassic"), (Text(special, "mission_id"), Text(special, "related_stages")));

        // 15:09:26 leaves 8 h 50 min 34 s of the day; every mission starts at its midnight.
        Assert.All(regular.Append(special), m =>
        {
            // 8 * 3600 + 50 * 60 + 34 = 31834 seconds, sent as text.
            Assert.Equal("31834", Text(m, "duration_in_seconds"));
            Assert.Equal($"{Day}T00:00:00", Text(m, "start_date"));
            Assert.Equal("2", Text(m, "block_size"));
        });

        var other = await server.HandshakeAsync("install-bo");
        // Comparing the whole reply as text shows that nothing in it depends on the player, as
        // long as neither has collected anything.
        Assert.Equal(reply.ToJsonString(), (await Ask(server, other)).ToJsonString());
    }

    /// <summary>
    /// The spins rows fit a base of 20000 plus 2% of the bet sum: 1000000 adds 20000 and gives
    /// 40000. At 50000000 that would add 1000000, but the row expects 420000, so the addition stops
    /// at 400000. The dailybonus row pays 15000 in spite of a large bet sum.
    /// </summary>
    [Theory]
    [InlineData("spins", "0", "20000")]
    [InlineData("spins", "1000000", "40000")]
    [InlineData("spins", "50000000", "420000")]
    [InlineData("dailybonus", "9000000", "15000")]
    [InlineData("complete", "0", "100000")]
    public async Task A_collect_pays_the_servers_own_reward_with_the_bet_sum_capped_and_only_once(string key, string betSum, string amount)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync("install-ada");
        var id = $"regular_{Day}_{key}";

        var first = await Collect(server, token, id, betSum);
        // The repeat reports a far larger bet sum, so getting the first amount back shows that the
        // stored grant is answered and not a new calculation.
        var repeat = await Collect(server, token, id, "99999999");

        Assert.Equal((true, id, "Coins", amount, false), (first["collected"]!.GetValue<bool>(), Text(first, "mission_id"), Text(first, "reward_type"), Text(first, "amount"), first["already_claimed"]!.GetValue<bool>()));
        Assert.Equal((amount, true), (Text(repeat, "amount"), repeat["already_claimed"]!.GetValue<bool>()));
        var other = await server.HandshakeAsync("install-bo");
        Assert.False((await Collect(server, other, id, betSum))["already_claimed"]!.GetValue<bool>());
    }

    /// <summary>
    /// The rows cover yesterday's id, an unknown key, an empty id, a negative sum and digits
    /// followed by letters.
    /// </summary>
    [Theory]
    [InlineData("regular_2026-03-13_spins", "0")]
    [InlineData("regular_2026-03-14_nosuch", "0")]
    [InlineData("", "0")]
    [InlineData("regular_2026-03-14_spins", "-5")]
    [InlineData("regular_2026-03-14_spins", "12abc")]
    public async Task A_collect_of_no_mission_of_today_or_with_a_bet_sum_that_is_no_count_is_refused_and_grants_nothing(string id, string betSum)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync("install-ada");

        var reply = await Collect(server, token, id, betSum);

        Assert.False(reply["collected"]!.GetValue<bool>());
        Assert.Null(reply["amount"]);
        // The count is read from the table itself, since a reply could refuse and still leave a
        // claim behind.
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM daily_mission_claims"));
    }

    [Fact]
    public async Task A_grant_outlives_a_restart_and_the_next_day_refuses_the_old_ids_and_offers_new_ones()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync("install-ada");
        var id = $"special_{Day}_cherry";
        var first = await Collect(server, token, id, "1000000");

        await server.RestartAsync();
        // The bet sum is now 0, so the earlier amount can only come from the grant kept in the
        // database across the restart.
        var repeat = await Collect(server, token, id, "0");
        Assert.Equal((Text(first, "amount"), true), (Text(repeat, "amount"), repeat["already_claimed"]!.GetValue<bool>()));
        Assert.Equal("180000", Text(first, "amount"));

        // 15:09:26 plus nine hours is 00:09:26 on 2026-03-15, just past the midnight at which the
        // ids change.
        server.Clock.Advance(TimeSpan.FromHours(9));
        Assert.False((await Collect(server, token, id))["collected"]!.GetValue<bool>());
        var next = await Ask(server, token);
        Assert.Equal("special_2026-03-15_cherry", Text(next["groups"]![1]!["missions"]![0], "mission_id"));
        Assert.False((await Collect(server, token, "special_2026-03-15_cherry"))["already_claimed"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_races_file_without_missions_offers_only_the_completion_mission()
    {
        // TYPE stands for the race type filled in below. The replacement is case-sensitive, so the
        // key "types" is left alone.
        const string schedule = """
            { "startAt": "2026-03-14T15:09:26Z", "raceSeconds": 600, "pauseSeconds": 120, "machines": ["fv_goldenlines"], "prizes": [1000],
              "groupSize": 3, "pollIntervalSeconds": 12, "minBet": 100, "maxBet": 5000, "types": [TYPE] }
            """;
        var races = "{ \"frelvik\": " + schedule.Replace("TYPE", Type("COLLECT_WINNING_SPINS"), StringComparison.Ordinal)
            + ", \"yaltor\": " + schedule.Replace("TYPE", Type("COLLECT_COINS"), StringComparison.Ordinal) + " }";
        // The file has to be written by the prepare step, before the server starts.
        await using var server = await TestServer.StartAsync(prepare: root => System.IO.File.WriteAllText(System.IO.Path.Combine(root, TestServer.RacesFileName), races));
        var token = await server.HandshakeAsync("install-ada");

        var groups = (await Ask(server, token))["groups"]!.AsArray();

        Assert.Equal([$"regular_{Day}_complete"], groups[0]!["missions"]!.AsArray().Select(m => Text(m, "mission_id")));
        // The special group stays in the reply with an empty list, so its index is still valid.
        Assert.Empty(groups[1]!["missions"]!.AsArray());
    }
}

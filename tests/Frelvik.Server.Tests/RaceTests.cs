/*
 * Plays the two race timetables against a test server whose clock is moved by hand, and checks the
 * rules for reading the races file. File builds the settings text from Schedule and Type,
 * StartAsync writes it into the server's root, and Info, Update and Reward post the three race
 * actions through Ask. The order of calls matters: Info enters the player in the running race,
 * Update then reports totals, and Reward has a prize to answer once the race is over. Slot n
 * starts 720 seconds times n after the clock's start, so advances of 600 and 720 seconds land
 * exactly on an end and on a next start.
 */
using System.Net;
using System.Text.Json.Nodes;
using Frelvik.Server.Races;

namespace Frelvik.Server.Tests;

/// <summary>
/// The server-run races on the test clock (2026-03-14 15:09:26): a timetable of 600 s races with
/// 120 s pauses from that very moment, groups of three whose two opponents all finish on 100, and
/// prizes of 1,000, 500 and 200 coins.
/// </summary>
public sealed class RaceTests
{
    private const string Frelvik = "SlotFrelvik/FrelvikRace/FrelvikRace.php";
    private const string Yaltor = "YaltorRace.php";

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and a double brace inserts a value. The
    /// exact spacing matters beyond this method, because the table of bad files finds its places by
    /// text such as "raceSeconds": 600.
    /// </summary>
    private static string Schedule(string types, int groupSize = 3, long min = 100, long max = 100) => $$"""
        {
          "startAt": "2026-03-14T15:09:26Z", "raceSeconds": 600, "pauseSeconds": 120,
          "machines": ["fv_goldenlines", "fv_cherryclassic"], "prizes": [1000, 500, 200],
          "groupSize": {{groupSize}}, "pollIntervalSeconds": 12, "minBet": 100, "maxBet": 5000,
          "types": [{{types}}]
        }
        """;

    private static string Type(string type, long min = 100, long max = 100) =>
        $$"""{ "type": "{{type}}", "title": "{{type}} race", "description": "Do {{type}}", "minScore": {{min}}, "maxScore": {{max}} }""";

    /// <summary>
    /// Frelvik has one race type and Yaltor two, so Yaltor's second slot shows the change of type.
    /// The method's name hides the framework's File class inside this class, which is why file
    /// calls are written out as System.IO.File.
    /// </summary>
    private static string File(int groupSize = 3, long min = 100, long max = 100) =>
        $$"""{ "frelvik": {{Schedule(Type("COLLECT_WINNING_SPINS", min, max), groupSize)}}, "yaltor": {{Schedule(Type("COLLECT_COINS", min, max) + "," + Type("HIGHEST_WIN", min, max), groupSize)}} }""";

    /// <summary>
    /// Without an argument the usual file is written, with a group of three and finals of 100. The
    /// pictures are written under the names RaceGroup itself gives, with portraits counted from 1
    /// up to and including PortraitCount.
    /// </summary>
    private static Task<TestServer> StartAsync(string? races = null, bool pictures = false) =>
        TestServer.StartAsync(prepare: root =>
        {
            System.IO.File.WriteAllText(Path.Combine(root, TestServer.RacesFileName), races ?? File());
            if (pictures)
            {
                for (var i = 1; i <= RaceGroup.PortraitCount; i++)
                {
                    System.IO.File.WriteAllBytes(Path.Combine(root, "content", RaceGroup.PortraitName(i)), [0x89, 0x50, 0x4E, 0x47]);
                }

                foreach (var code in RaceGroup.FlagCodes)
                {
                    System.IO.File.WriteAllBytes(Path.Combine(root, "content", RaceGroup.FlagName(code)), [0x89, 0x50, 0x4E, 0x47]);
                }
            }
        });

    /// <summary>
    /// Without fields the action is getInfo. Otherwise the value of the first field is the action,
    /// its name is ignored and the rest is sent as given. The status must be 200 even for refusals,
    /// which are told in the body by updateSuccess false or reward_type -1.
    /// </summary>
    private static async Task<JsonObject> Ask(TestServer server, string path, string token, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(path, token, [("race_action", fields.Length == 0 ? "getInfo" : fields[0].Item2), .. fields.Skip(1)]);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// More than a read: a player who has not asked for the race is not in it, and an update from
    /// that player is refused.
    /// </summary>
    private static Task<JsonObject> Info(TestServer server, string path, string token) => Ask(server, path, token);

    /// <summary>
    /// The numbers are strings so that tests can post values that are no numbers at all.
    /// </summary>
    private static Task<JsonObject> Update(TestServer server, string path, string token, string raceId, string score, string bet = "1000", string wins = "500") =>
        Ask(server, path, token, ("race_action", "update"), ("race_score", score), ("total_bet", bet), ("total_wins", wins), ("race_id", raceId));

    /// <summary>
    /// Without a credited race this asks for the oldest prize still open and can be repeated with
    /// the same answer. Naming a race marks its prize as credited first, and the reply then holds
    /// the next open prize or -1.
    /// </summary>
    private static Task<JsonObject> Reward(TestServer server, string path, string token, string? credited = null) =>
        credited is null
            ? Ask(server, path, token, ("race_action", "reward"))
            : Ask(server, path, token, ("race_action", "reward"), ("credited_race_id", credited));

    private static List<JsonObject> Opponents(JsonObject info) =>
        info["playerGroupDetails"]!.AsArray().Select(p => p!.AsObject()).Where(p => !p["is_player_me"]!.GetValue<bool>()).ToList();

    /// <summary>
    /// Fails when the group holds no entry for the player or more than one, so each use also checks
    /// that.
    /// </summary>
    private static JsonObject Me(JsonObject info) =>
        Assert.Single(info["playerGroupDetails"]!.AsArray(), p => p!["is_player_me"]!.GetValue<bool>())!.AsObject();

    [Theory]
    [InlineData(Frelvik)]
    [InlineData(Yaltor)]
    public async Task Two_players_and_a_restarted_server_meet_the_same_opponents_and_nothing_private_is_sent(string path)
    {
        // Scores from 50 to 5000 in a group of eight leave room for opponents to differ, so equal
        // lists mean the same opponents and not merely the same fixed final. At 300 seconds the
        // race is half over, and the clock then stays still so that scores from separate requests
        // can be compared.
        await using var server = await StartAsync(File(groupSize: 8, min: 50, max: 5000), pictures: true);
        var ada = await server.HandshakeAsync("install-ada");
        var bo = await server.HandshakeAsync("install-bo");
        server.Clock.Advance(TimeSpan.FromSeconds(300));
        var adaInfo = await Info(server, path, ada);
        var raceId = adaInfo["raceID"]!.GetValue<string>();
        Assert.True((await Update(server, path, ada, raceId, "987654"))["updateSuccess"]!.GetValue<bool>());

        var boInfo = await Info(server, path, bo);
        var before = server.BaseUrl.ToString();
        await server.RestartAsync();
        var again = await Info(server, path, bo);

        // The pictures' addresses name the server's port, which a restart picks anew.
        List<string> Shown(JsonObject info, string origin) =>
            Opponents(info).Select(o => o.ToJsonString().Replace(origin, "/", StringComparison.Ordinal)).Order().ToList();
        // Seven is the group of eight less the player. The lists are sorted as text because Ada's
        // high score and Bo's zero put the player in different places of the group.
        var opponents = Shown(adaInfo, before);
        Assert.Equal(7, opponents.Count);
        Assert.Equal(opponents, Shown(boInfo, before));
        Assert.Equal(opponents, Shown(again, server.BaseUrl.ToString()));
        Assert.Equal(raceId, boInfo["raceID"]!.GetValue<string>());
        // Counts distinct ids other than 1, so seven means that no two opponents share an id and
        // none has the player's own.
        Assert.Equal(7, Opponents(adaInfo).Select(o => o["player_id"]!.GetValue<int>()).Distinct().Count(id => id != 1));
        Assert.All(Opponents(adaInfo), o => Assert.StartsWith(before + "content/race_player_", o["player_image"]!.GetValue<string>(), StringComparison.Ordinal));
        if (path == Yaltor)
        {
            Assert.All(Opponents(adaInfo), o => Assert.Matches("^[A-Z][a-z]+$", o["player_name"]!.GetValue<string>()));
            Assert.All(Opponents(adaInfo), o => Assert.Contains("content/race_flag_", o["country_link"]!.GetValue<string>(), StringComparison.Ordinal));
        }

        // Bo sees his own totals under the same group id 1, never Ada's score, token or install.
        var boMe = Me(boInfo);
        Assert.Equal(1, boMe["player_id"]!.GetValue<int>());
        Assert.Equal("0", boMe["race_score"]!.GetValue<string>());
        // Joins the replies from before and after the restart, so a leak in either is found. Ada's
        // score of 987654 lies far above the 5000 an opponent can reach, so finding it would mean
        // her score was sent.
        var text = boInfo.ToJsonString() + again.ToJsonString();
        foreach (var secret in new[] { "987654", ada, bo, "install-ada", "install-bo", "deviceId" })
        {
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Opponents_rise_toward_their_finals_and_the_group_is_sorted_with_the_player_first_among_equals()
    {
        await using var server = await StartAsync(File(groupSize: 3, min: 100, max: 100));
        var token = await server.HandshakeAsync();

        var start = await Info(server, Frelvik, token);
        server.Clock.Advance(TimeSpan.FromSeconds(300));
        var middle = await Info(server, Frelvik, token);
        await Update(server, Frelvik, token, middle["raceID"]!.GetValue<string>(), "100");
        // 300 and 299 seconds make 599, one second before the end. The opponents are then at 99 or
        // 100, and the player's 100 is a tie at worst, which the player must win by standing
        // first.
        server.Clock.Advance(TimeSpan.FromSeconds(299));
        var late = await Info(server, Frelvik, token);

        long Score(JsonObject o) => long.Parse(o["race_score"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(Opponents(start), o => Assert.Equal(0, Score(o)));
        Assert.All(Opponents(middle), o => Assert.InRange(Score(o), 1, 99));
        Assert.All(Opponents(late), o => Assert.InRange(Score(o), 99, 100));
        Assert.Equal(1, late["timeLeftInSeconds"]!.GetValue<double>());
        var scores = late["playerGroupDetails"]!.AsArray().Select(p => Score(p!.AsObject())).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.True(late["playerGroupDetails"]!.AsArray()[0]!["is_player_me"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_pause_answers_no_race_with_the_time_to_the_next_and_its_machines_and_the_next_slot_is_a_new_race()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var first = await Info(server, Yaltor, token);
        // 610 seconds is 10 into the pause, which leaves 720 - 610 = 110 until the next race.
        // Advancing by exactly those 110 lands on the first moment of slot 1, which must already
        // count as the new race.
        server.Clock.Advance(TimeSpan.FromSeconds(610));

        var pause = await Info(server, Yaltor, token);
        server.Clock.Advance(TimeSpan.FromSeconds(110));
        var next = await Info(server, Yaltor, token);

        Assert.Equal("yaltor_0", first["raceID"]!.GetValue<string>());
        Assert.Equal("COLLECT_COINS", first["raceType"]!.GetValue<string>());
        Assert.Equal(["1000", "500", "200"], first["racePrizes"]!.AsArray().Select(p => p!.GetValue<string>()));
        Assert.Equal((100L, 5000L, 12), (first["minRaceBet"]!.GetValue<long>(), first["maxRaceBet"]!.GetValue<long>(), first["infoPollInterval"]!.GetValue<int>()));
        Assert.True(pause["couldNotFindRace"]!.GetValue<bool>());
        Assert.Equal(110, pause["timeLeftForUpcomingRace"]!.GetValue<double>());
        // The machines are joined with a hyphen, so a tag containing one could not be told apart
        // from two tags; the settings refuse such a tag.
        Assert.Equal("fv_goldenlines-fv_cherryclassic", pause["raceMachines"]!.GetValue<string>());
        Assert.Equal(("yaltor_1", "HIGHEST_WIN", "HIGHEST_WIN race"), (next["raceID"]!.GetValue<string>(), next["raceType"]!.GetValue<string>(), next["raceTitle"]!.GetValue<string>()));
        Assert.Equal("0", Me(next)["race_score"]!.GetValue<string>());
    }

    /// <summary>
    /// The rows change race id, score, bet or wins against a valid update of frelvik_0. The value
    /// beyond 64 bits is one more than 9223372036854775807, which another test posts and sees
    /// stored. In the rows with a wrong race the score of 50 is above the stored 40, so an update
    /// taken by mistake would show in the totals.
    /// </summary>
    public static TheoryData<string, string, string, string, string> RefusedUpdates => new()
    {
        { "frelvik_1", "50", "1", "1", "another slot's race" },
        { "yaltor_0", "50", "1", "1", "the other timetable's race" },
        { "", "50", "1", "1", "no race" },
        { "frelvik_0", "-5", "1", "1", "a negative score" },
        { "frelvik_0", "5", "1.5", "1", "a fraction" },
        { "frelvik_0", "5", "1", "9223372036854775808", "beyond 64 bits" },
        { "frelvik_0", "5", "", "1", "an empty total" },
        { "frelvik_0", " 5", "1", "1", "a padded score" },
        { "frelvik_0", "5e3", "1", "1", "an exponent" },
    };

    [Theory]
    [MemberData(nameof(RefusedUpdates))]
    public async Task An_update_for_no_open_race_of_the_player_or_with_a_value_that_is_no_count_is_refused_and_keeps_the_totals(string raceId, string score, string bet, string wins, string why)
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        await Info(server, Frelvik, token);
        await Update(server, Frelvik, token, "frelvik_0", "40", "400", "300");

        var refused = await Update(server, Frelvik, token, raceId, score, bet, wins);
        var me = Me(await Info(server, Frelvik, token));

        Assert.False(refused["updateSuccess"]!.GetValue<bool>(), why);
        Assert.Equal(("40", "400", "300"), (me["race_score"]!.GetValue<string>(), me["total_bet"]!.GetValue<string>(), me["total_wins"]!.GetValue<string>()));
    }

    [Fact]
    public async Task Updates_keep_the_larger_values_and_are_refused_before_joining_and_after_the_end()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var stranger = await server.HandshakeAsync();
        await Info(server, Frelvik, token);

        var higher = await Update(server, Frelvik, token, "frelvik_0", "70", "9000", "100");
        // Each total is kept by itself: after 70/9000/100 and 30/8000/9223372036854775807 the
        // entry holds 70, 9000 and the large wins. A lower report is still answered as a success.
        var lower = await Update(server, Frelvik, token, "frelvik_0", "30", "8000", "9223372036854775807");
        var notJoined = await Update(server, Frelvik, stranger, "frelvik_0", "30");
        var me = Me(await Info(server, Frelvik, token));
        // Exactly 600 seconds, so the end itself is already too late for an update.
        server.Clock.Advance(TimeSpan.FromSeconds(600));
        var late = await Update(server, Frelvik, token, "frelvik_0", "999");

        Assert.True(higher["updateSuccess"]!.GetValue<bool>());
        Assert.True(lower["updateSuccess"]!.GetValue<bool>());
        Assert.False(notJoined["updateSuccess"]!.GetValue<bool>());
        Assert.False(late["updateSuccess"]!.GetValue<bool>());
        Assert.Equal(("70", "9000", "9223372036854775807"), (me["race_score"]!.GetValue<string>(), me["total_bet"]!.GetValue<string>(), me["total_wins"]!.GetValue<string>()));
        Assert.Empty(server.Query("SELECT race_id FROM race_entries WHERE score = 999"));
    }

    /// <summary>
    /// With both opponents on 100, a score of 101 or a tie at 100 is first, while 99 has two ahead
    /// and is third. Second place and its 500 cannot occur. A score of 0 would be third as well but
    /// earns no prize.
    /// </summary>
    public static TheoryData<string, string, long?, string?> Finishes => new()
    {
        // Both opponents finish on 100 in a group of three.
        { Frelvik, "101", 1000, "1st" },
        { Frelvik, "100", 1000, "1st" },
        { Frelvik, "99", 200, "3rd" },
        { Frelvik, "0", null, null },
        { Yaltor, "100", 1000, "You finished 1st in COLLECT_COINS race!" },
        { Yaltor, "1", 200, "You finished 3rd in COLLECT_COINS race!" },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public async Task A_prize_place_with_a_score_above_0_is_answered_until_named_credited_then_never_again(string path, string score, long? prize, string? place)
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        var raceId = (await Info(server, path, token))["raceID"]!.GetValue<string>();
        await Update(server, path, token, raceId, score);

        // Asked while the race is still open, so the answer must be -1 even for a score that goes
        // on to win.
        var during = await Reward(server, path, token);
        server.Clock.Advance(TimeSpan.FromSeconds(600));
        var first = await Reward(server, path, token);
        // Asking again without naming a race stands for a client whose first reply was lost: the
        // prize must still be there. Naming a race that does not exist must not use it up either.
        var lost = await Reward(server, path, token);
        var wrongName = await Reward(server, path, token, "race_that_never_ran");
        var credited = await Reward(server, path, token, raceId);
        // The race is named as credited once more after the restart, which shows that the credit
        // is stored and that repeating it pays nothing again.
        await server.RestartAsync();
        var afterRestart = await Reward(server, path, token, raceId);

        Assert.Equal(-1, during["reward_type"]!.GetValue<int>());
        foreach (var answer in prize is null ? [first] : new[] { first, lost, wrongName })
        {
            if (prize is null)
            {
                Assert.Equal(-1, answer["reward_type"]!.GetValue<int>());
                continue;
            }

            Assert.Equal(0, answer["reward_type"]!.GetValue<int>());
            Assert.Equal(prize.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), answer["amount"]!.GetValue<string>());
            Assert.Equal(raceId, answer["race_id"]!.GetValue<string>());
            // Frelvik tells the place in rank, Yaltor in a whole sentence under text.
            Assert.Equal(place, answer[path == Frelvik ? "rank" : "text"]!.GetValue<string>());
        }

        Assert.Equal(-1, credited["reward_type"]!.GetValue<int>());
        Assert.Equal(-1, afterRestart["reward_type"]!.GetValue<int>());
        Assert.Equal(prize is null ? ["0"] : ["1"], server.Query("SELECT COUNT(*) FROM race_grants WHERE credited_at_ms IS NOT NULL"));
    }

    [Fact]
    public async Task Grants_of_several_races_come_oldest_first_and_a_credited_name_of_the_other_timetable_credits_nothing()
    {
        await using var server = await StartAsync();
        var token = await server.HandshakeAsync();
        // Each round asks for the race to join it, reports a score and moves on one whole slot.
        // Afterwards 1440 seconds have passed and two prizes are open: 500 beats the opponents for
        // 1000 coins, and 50 is third for 200.
        foreach (var race in new[] { "frelvik_0", "frelvik_1" })
        {
            await Info(server, Frelvik, token);
            await Update(server, Frelvik, token, race, race == "frelvik_0" ? "500" : "50");
            server.Clock.Advance(TimeSpan.FromSeconds(720));
        }

        var oldest = await Reward(server, Frelvik, token);
        // The Yaltor script is given a Frelvik race id. It has no prize of its own for this
        // player, and the next Frelvik answer must still be frelvik_0.
        var otherKind = await Reward(server, Yaltor, token, "frelvik_0");
        var stillOldest = await Reward(server, Frelvik, token);
        var next = await Reward(server, Frelvik, token, "frelvik_0");
        var done = await Reward(server, Frelvik, token, "frelvik_1");

        Assert.Equal(("frelvik_0", "1000"), (oldest["race_id"]!.GetValue<string>(), oldest["amount"]!.GetValue<string>()));
        Assert.Equal(-1, otherKind["reward_type"]!.GetValue<int>());
        Assert.Equal("frelvik_0", stillOldest["race_id"]!.GetValue<string>());
        Assert.Equal(("frelvik_1", "200", "3rd"), (next["race_id"]!.GetValue<string>(), next["amount"]!.GetValue<string>(), next["rank"]!.GetValue<string>()));
        Assert.Equal(-1, done["reward_type"]!.GetValue<int>());
    }

    /// <summary>
    /// Most rows swap one piece of the valid text. A swap that finds nothing leaves the file valid,
    /// and the test then fails for want of an exception, so a change to the text in Schedule or
    /// Type has to be followed here. A swap may hit both timetables, and the raceSeconds row
    /// expects the fault to be told for frelvik. The row for empty types moves the old list under
    /// the key x to keep the JSON well formed.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{}", "\"frelvik\" is missing" },
        { File().Replace("\"raceSeconds\": 600", "\"raceSeconds\": 0", StringComparison.Ordinal), "\"frelvik\".\"raceSeconds\" is 0" },
        { File().Replace("\"fv_cherryclassic\"", "\"fv-cherry\"", StringComparison.Ordinal), "'fv-cherry' is no machine tag" },
        { File().Replace("[1000, 500, 200]", "[1000, -5]", StringComparison.Ordinal), "no positive whole number" },
        { File().Replace("[1000, 500, 200]", "[9223372036854775807, 1]", StringComparison.Ordinal), "beyond the 64-bit range" },
        { File(groupSize: 2), "has 3 places for a group of 2" },
        { File().Replace("\"pollIntervalSeconds\": 12", "\"pollIntervalSeconds\": 0.5", StringComparison.Ordinal), "\"pollIntervalSeconds\" is missing or not a whole number" },
        { File().Replace("\"maxBet\": 5000", "\"maxBet\": 50", StringComparison.Ordinal), "\"maxBet\" is 50, outside 100" },
        { File().Replace("COLLECT_WINNING_SPINS\", \"title", "HIGHEST_WIN\", \"title", StringComparison.Ordinal), "'HIGHEST_WIN' is no race type of this race" },
        { File().Replace("\"types\": [{", "\"types\": [], \"x\": [{", StringComparison.Ordinal), "\"types\" is empty" },
        { File(min: 200, max: 100), "\"maxScore\" is 100, outside 200" },
        { File().Replace("2026-03-14T15:09:26Z", "soon", StringComparison.Ordinal), "is no date and time: 'soon'" },
        { "[1]", "holds no JSON object" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_races_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string text, string fault)
    {
        // Load is called directly, with no server. The name is unique so that rows running at the
        // same time cannot share a file, and the finally block deletes it even when an assertion
        // fails.
        var path = Path.Combine(Path.GetTempPath(), "frelvik-races-" + Guid.NewGuid().ToString("N") + ".json");
        System.IO.File.WriteAllText(path, text);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => RaceSettings.Load(path));
            Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            System.IO.File.Delete(path);
        }
    }

    [Fact]
    public void The_built_in_races_file_is_valid_and_runs_both_races_with_every_sibling_type()
    {
        // Null selects the built-in settings. Frelvik's types must match in order, while both
        // Yaltor lists are sorted first, so there the set of types counts and not its order.
        var races = RaceSettings.Load(null);

        Assert.Equal(RaceSettings.FrelvikTypes, races.Frelvik.Types.Select(t => t.Type));
        Assert.Equal(RaceSettings.YaltorTypes.Order(), races.Yaltor.Types.Select(t => t.Type).Order());
    }
}

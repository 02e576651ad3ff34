/*
 * Checks which odds a machine is sent and which odds files the server refuses to start with. The
 * reply tests start a TestServer, do the handshake for a token, post a stage name to
 * "getgameconstants.php" and read the JSON. Tests of custom odds derive their file from the
 * OneMachine text by one string replacement, then either write it under the server's root before
 * the start or hand its path straight to GameServerHost and expect the start to fail. The last
 * test reads the embedded odds resource directly, with no server. No state is shared between tests
 * beyond constants and data rows.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>"getgameconstants.php": the odds of the machine the request names, from the built-in machine odds or an odds file, and the rules an odds file must meet.</summary>
public sealed class MachineOddsTests
{
    /// <summary>
    /// A small valid odds file with one machine, one reel row and one item for each of two side
    /// experiences. Other tests edit it by exact text match, so its spacing matters: "[ " after
    /// "sideExperiences" is the insertion point, and the regular row differs from the additional
    /// row in columns nine and ten so that a replacement hits only the regular one.
    /// </summary>
    internal const string OneMachine = """
        {
          "machines": {
            "fv_testrespin": {
              "odds_id": "TEST_1",
              "regular": { "oddsType": "RegularSpinsOdds", "maxSpinsDuration": -1, "probabilitiesArray": [[1,2,3,4,5,6,7,8,9,10,11,0]] },
              "additional": [ { "oddsType": "AdditionalOdds", "oddsIdentifier": "RespinOdds", "maxSpinsDuration": -1, "probabilitiesArray": [[1,2,3,4,5,6,7,8,0,0,11,0]] } ],
              "sideExperiences": [ { "type": "RESPIN_EXPERIENCE", "respinOdds": 1, "secondarySymbolOdds": 0.5, "configurations": [ { "weight": 1, "respins_weights": [3] } ] }, { "type": "ALL_WAYS_WILD_EXPERIENCE", "allWaysWildReelOdds": [0,4,7,10,0] } ]
            }
          }
        }
        """;

    /// <summary>
    /// The machines share the RESPIN_EXPERIENCE item but name their extra table differently.
    /// Pairing each stage with its table name catches a table that was attached to the wrong
    /// machine.
    /// </summary>
    [Theory]
    [InlineData("fv_emberrespins", "RespinOdds")]
    [InlineData("fv_lockedtreasure", "VaultOdds")]
    [InlineData("fv_fieryphoenix", "PhoenixOdds")]
    public async Task The_respin_machine_gets_its_whole_odds_with_a_table_for_its_respins_and_its_respin_odds(string stage, string respinTable)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", stage), ("sideExperiences", "RESPIN_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        var info = reply["oddsInfo"]!.AsObject();
        // Assert.Single fails on an empty list as well as on a second entry, and returns the one
        // element, so the count and the content are checked in one step.
        Assert.Equal("RegularSpinsOdds", Assert.Single(info["spinsOddsList"]!.AsArray())!["oddsType"]!.GetValue<string>());
        var respinSet = Assert.Single(info["additionalSpinsOddsList"]!.AsArray())!;
        // Comparing a tuple reports both values when either is wrong, which helps to tell a wrong
        // kind of set from a wrong identifier.
        Assert.Equal(("AdditionalOdds", respinTable), (respinSet["oddsType"]!.GetValue<string>(), respinSet["oddsIdentifier"]!.GetValue<string>()));
        // One entry of added symbols for each of the five reels.
        Assert.Equal(5, reply["addedsymbols"]!.AsArray().Count);
        var respin = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        Assert.Equal("RESPIN_EXPERIENCE", respin["type"]!.GetValue<string>());
        // The JSON kind is tested, not the amount: the odds can be retuned without touching this
        // test, but a number written as text, such as "0.5", fails.
        Assert.All(["respinOdds", "secondarySymbolOdds"], key => Assert.Equal(System.Text.Json.JsonValueKind.Number, respin[key]!.GetValueKind()));
        var run = Assert.Single(respin["configurations"]!.AsArray())!;
        Assert.NotEmpty(run["respins_weights"]!.AsArray());
        // As with the odds above, only the kind of the weight is fixed. The list of respin weights
        // must hold at least one entry, or there would be nothing to draw from.
        Assert.Equal(System.Text.Json.JsonValueKind.Number, run["weight"]!.GetValueKind());
    }

    /// <summary>
    /// Unlike the respin test, this one fixes the exact amounts, so retuning the puzzle in the
    /// built-in odds means changing the expected values here too.
    /// </summary>
    [Fact]
    public async Task The_puzzle_machine_gets_its_regular_odds_and_the_puzzle_s_chance_and_share()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_postcardtrail"), ("sideExperiences", "PUZZLE_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        // Five rows, one per reel, in the only regular set.
        Assert.Equal(5, Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray().Count);
        var puzzle = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        Assert.Equal(("PUZZLE_EXPERIENCE", 10, 0.01), (puzzle["type"]!.GetValue<string>(), puzzle["chanceToGetPiece"]!.GetValue<int>(), puzzle["totalBetModifier"]!.GetValue<double>()));
    }

    /// <summary>
    /// Both machines use the same item type and the same share of 0.01, but goals of 750 and 20.
    /// Running both shows that the goal comes from the named machine and not from a value common to
    /// the type.
    /// </summary>
    [Theory]
    [InlineData("fv_wonderbar", 750)]
    [InlineData("fv_rizazevadivuvi", 20)]
    public async Task The_side_bar_machine_gets_its_regular_odds_and_the_bar_s_goal_and_share(string stage, int goal)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", stage), ("sideExperiences", "SYMBOL_SIDE_BAR_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        Assert.Equal(5, Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray().Count);
        var bar = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        // The goal is read as an int and the share as a double; a goal written with a fraction
        // would make GetValue<int> throw and fail the test.
        Assert.Equal(("SYMBOL_SIDE_BAR_EXPERIENCE", goal, 0.01), (bar["type"]!.GetValue<string>(), bar["goal"]!.GetValue<int>(), bar["totalBetModifier"]!.GetValue<double>()));
    }

    // The detective game draws its spins from its own table: a reply that replaces the machine's
    // sets must bring it, with the suspect (NORMAL_8, the eighth column) more likely on every reel.
    [Fact]
    public async Task The_detective_machine_gets_its_game_table_beside_its_regular_odds()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_detective"), ("sideExperiences", string.Empty));

        Assert.True(reply["override"]!.GetValue<bool>());
        var info = reply["oddsInfo"]!.AsObject();
        // The regular table is kept so that the game's table can be compared with it reel by reel
        // below.
        var regular = Assert.Single(info["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray();
        var game = Assert.Single(info["additionalSpinsOddsList"]!.AsArray())!;
        Assert.Equal(("AdditionalOdds", "CluedoOdds"), (game["oddsType"]!.GetValue<string>(), game["oddsIdentifier"]!.GetValue<string>()));
        var rows = game["probabilitiesArray"]!.AsArray();
        // Asserted before the loop, because the loop runs over these rows: an empty table would
        // otherwise pass without one comparison.
        Assert.Equal(5, rows.Count);
        for (var reel = 0; reel < rows.Count; reel++)
        {
            // Index 7 is the eighth column, counted from zero. Raw weights are compared, not
            // shares of the row, so raising the other columns of the game table could make the
            // suspect rarer without failing here. Equal weights fail, as the comparison is strict.
            Assert.True(rows[reel]![7]!.GetValue<int>() > regular[reel]![7]!.GetValue<int>(), $"reel {reel + 1} lands no more suspects in the game");
        }
    }

    [Fact]
    public async Task The_tornado_machine_gets_its_follow_up_table_beside_its_regular_odds()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_tornadoalley"), ("sideExperiences", string.Empty));

        Assert.True(reply["override"]!.GetValue<bool>());
        var info = reply["oddsInfo"]!.AsObject();
        var regular = Assert.Single(info["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray();
        var followUp = Assert.Single(info["additionalSpinsOddsList"]!.AsArray())!;
        Assert.Equal(("AdditionalOdds", "TORNADO_FOLLOW_UP_ODDS"), (followUp["oddsType"]!.GetValue<string>(), followUp["oddsIdentifier"]!.GetValue<string>()));
        // Both tables must have five rows. A follow-up table with fewer rows would leave some
        // reels without weights for the follow-up spin.
        Assert.Equal((5, 5), (regular.Count, followUp["probabilitiesArray"]!.AsArray().Count));
        Assert.Equal(5, reply["addedsymbols"]!.AsArray().Count);
    }

    /// <summary>
    /// The weights are fixed exactly and in order, since a weight has its meaning by its position
    /// in the list. They sum to 100, so drawn in proportion the first value would come up 60 times
    /// in 100.
    /// </summary>
    [Fact]
    public async Task The_frog_machine_gets_its_regular_odds_and_its_wild_multiplier_weights()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_froghop"), ("sideExperiences", "WILD_MULTIPLIER_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        Assert.Equal(5, Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray().Count);
        var multiplier = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        Assert.Equal("WILD_MULTIPLIER_EXPERIENCE", multiplier["type"]!.GetValue<string>());
        Assert.Equal([60, 30, 10], multiplier["weightedValues"]!.AsArray().Select(w => w!.GetValue<int>()));
    }

    [Fact]
    public async Task The_red_riding_hood_machine_gets_its_regular_odds_and_its_shared_multiplier_weights()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_redridinghood"), ("sideExperiences", "WILD_MULTIPLIER_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        var regular = Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!["probabilitiesArray"]!.AsArray();
        // Twelve weights per row is the rule an odds file must meet too; a row of three is refused
        // at the start, as the BrokenFiles rows show.
        Assert.All(regular, row => Assert.Equal(12, row!.AsArray().Count));
        var multiplier = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        Assert.Equal("WILD_MULTIPLIER_EXPERIENCE", multiplier["type"]!.GetValue<string>());
        // One weight for each of ×1, ×2 and ×3, ×1 the most likely.
        Assert.Equal([85, 11, 4], multiplier["weightedValues"]!.AsArray().Select(w => w!.GetValue<int>()));
    }

    [Fact]
    public async Task The_lucky_numbers_machine_gets_its_number_and_extra_spins_tables()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // Several side experiences are asked for in one field, separated by commas without spaces.
        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_luckynumbers"), ("sideExperiences", "FREE_SPIN_NUMBER_GENERATOR,ADDITIONAL_FREESPINS_FROM_SYMBOL"));

        Assert.True(reply["override"]!.GetValue<bool>());
        var regular = Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!;
        Assert.All(regular["probabilitiesArray"]!.AsArray(), row => Assert.Equal(12, row!.AsArray().Count));
        var items = reply["sideExperiences"]!.AsArray();
        // The item is looked up by type, so the order of the two items in the reply does not
        // matter, while a duplicate of the type still fails.
        var numbers = Assert.Single(items, f => f!["type"]!.GetValue<string>() == "FREE_SPIN_NUMBER_GENERATOR")!;
        // The two lists are parallel: the weight at an index belongs to the number at the same
        // index. Different lengths would leave a number without a weight or a weight without a
        // number.
        Assert.Equal(numbers["Numbers"]!.AsArray().Count, numbers["oddsPerNumber"]!.AsArray().Count);
        Assert.All(numbers["Numbers"]!.AsArray(), n => Assert.True(n!.GetValue<int>() >= 1));
        var extras = Assert.Single(items, f => f!["type"]!.GetValue<string>() == "ADDITIONAL_FREESPINS_FROM_SYMBOL")!;
        // Read together with the next line, the weights 10, 5 and 2 belong to 1, 2 and 3 extra
        // spins. They sum to 17, so drawn in proportion one extra spin has 10 chances in 17 and
        // three have 2 in 17.
        Assert.Equal([10, 5, 2], extras["oddsPerFreeSpins"]!.AsArray().Select(w => w!.GetValue<int>()));
        Assert.Equal([1, 2, 3], extras["numberOfFreeSpins"]!.AsArray().Select(w => w!.GetValue<int>()));
    }

    [Fact]
    public async Task The_all_ways_wild_machine_gets_its_regular_odds_and_its_reel_weights()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_pillarwilds"), ("sideExperiences", "ALL_WAYS_WILD_EXPERIENCE"));

        Assert.True(reply["override"]!.GetValue<bool>());
        var regular = Assert.Single(reply["oddsInfo"]!["spinsOddsList"]!.AsArray())!;
        Assert.All(regular["probabilitiesArray"]!.AsArray(), row => Assert.Equal(12, row!.AsArray().Count));
        // This machine has no extra table, and the list must then be present and empty: a missing
        // list would be null and fail here.
        Assert.Empty(reply["oddsInfo"]!["additionalSpinsOddsList"]!.AsArray());
        var item = Assert.Single(reply["sideExperiences"]!.AsArray())!;
        Assert.Equal("ALL_WAYS_WILD_EXPERIENCE", item["type"]!.GetValue<string>());
        // One weight per reel, with zero for the first and the last. The middle weights sum to 21,
        // so in a proportional draw the fourth reel has 10 chances in 21. The position carries the
        // meaning, hence the ordered comparison.
        Assert.Equal([0, 4, 7, 10, 0], item["allWaysWildReelOdds"]!.AsArray().Select(w => w!.GetValue<int>()));
    }

    /// <summary>
    /// A custom file takes the place of the built-in odds as a whole and is not merged with them.
    /// That is why fv_emberrespins, which gets an override from the built-in odds in the respin
    /// test above, gets none here and answers "DEFAULT".
    /// </summary>
    [Theory]
    [InlineData("fv_testrespin", true, "TEST_1")]
    [InlineData("fv_emberrespins", false, "DEFAULT")]
    [InlineData(null, false, "DEFAULT")]
    public async Task An_odds_file_replaces_the_built_in_odds_and_a_machine_it_lacks_keeps_its_own(string? stage, bool overrides, string oddsId)
    {
        // The file is written in the prepare step, under the name TestServer looks for, so that it
        // is in place when the server loads its odds.
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.OddsFileName), OneMachine));
        var token = await server.HandshakeAsync();

        // For a null stage the field is left out of the request altogether, which is a different
        // case from naming a machine the file lacks. Both must end in the same reply.
        var (_, reply) = await server.PostAsync("getgameconstants.php", token, stage is null ? [] : [("stage_name", stage)]);

        // "odds_id" is answered even without an override, so it can be read in each of the three
        // cases.
        Assert.Equal((overrides, oddsId), (reply["override"]!.GetValue<bool>(), reply["odds_id"]!.GetValue<string>()));
        if (overrides)
        {
            // The respin item comes first because it is first in the file, and it is sent although
            // the request named no side experiences.
            Assert.Equal(1, reply["sideExperiences"]![0]!["respinOdds"]!.GetValue<int>());
            // OneMachine states no added symbols and has a single reel row, yet the reply carries
            // one entry for that row.
            Assert.Single(reply["addedsymbols"]!.AsArray());
        }
    }

    // The reel-state machines' forced wild reels come from their own settings on every spin: the
    // server sends them no odds, so they keep the ones they ship with.
    [Theory]
    [InlineData("fv_wildcolumns")]
    [InlineData("fv_ruvezeradiziro")]
    public async Task The_reel_state_machines_keep_the_odds_they_ship_with(string stage)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", stage), ("sideExperiences", "DETECT_REEL_STATE,ENFORCE_REEL_STATE"));

        // The reply says false outright; a missing "override" would be null and fail.
        Assert.False(reply["override"]!.GetValue<bool>());
        // The JsonNode indexer gives null both for an absent property and for a JSON null, so
        // either form passes.
        Assert.Null(reply["oddsInfo"]);
    }

    /// <summary>
    /// Each row holds a text to find in OneMachine, its replacement, and a fragment the error must
    /// contain. A row changes one thing, so the error can only come from that rule. For instance,
    /// turning 11 into -11 keeps twelve entries but is still refused with "12 weights", so that
    /// message covers the sign as well as the count.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "\"machines\": {", "\"machinez\": {", "machines" },
        { "\"oddsType\": \"RegularSpinsOdds\"", "\"oddsType\": \"FreeSpinsOdds\"", "RegularSpinsOdds" },
        { "[[1,2,3,4,5,6,7,8,9,10,11,0]]", "[[1,2,3]]", "12 weights" },
        { "[[1,2,3,4,5,6,7,8,9,10,11,0]]", "[[1,2,3,4,5,6,7,8,9,10,-11,0]]", "12 weights" },
        { "\"oddsIdentifier\": \"RespinOdds\", ", "", "oddsIdentifier" },
        { "[0,4,7,10,0]", "[0,-4,7,10,0]", "allWaysWildReelOdds" },
        { "[0,4,7,10,0]", "[0,4,7]", "allWaysWildReelOdds" },
    };

    /// <summary>
    /// The server must refuse to start on a broken odds file instead of starting with other odds,
    /// and the error must let an operator find both the fault and the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task An_odds_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("odds.json");
        var text = OneMachine.Replace(find, replace, StringComparison.Ordinal);
        // Guards the test itself: if OneMachine is reworded and the find text no longer matches,
        // the file stays valid. This line then shows the cause, where the failed expectation below
        // would not.
        Assert.NotEqual(OneMachine, text);
        await File.WriteAllTextAsync(path, text);

        // The host is started directly, not through TestServer, because the start is expected to
        // fail and the test needs to know the path it passed in.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), OddsFilePath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // The full path must be in the message, which tells which file was read when several are
        // around.
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_genie_machine_gets_its_genie_and_symbol_swapping_odds_from_the_configuration()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // No side experiences are named in this request, and both items are expected all the same.
        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_desertlamp"));

        Assert.True(reply["override"]!.GetValue<bool>());
        // ToDictionary throws on a repeated key, so a machine that was sent the same item type
        // twice fails here.
        var items = reply["sideExperiences"]!.AsArray().ToDictionary(f => f!["type"]!.GetValue<string>(), f => f!.AsObject());
        // The keys are sorted before the comparison, so only the set of types counts, not their
        // order in the reply. An extra type fails too.
        Assert.Equal(["GENIE_SIDE_EXPERIENCE", "SYMBOL_SWAPPING_EXPERIENCE"], items.Keys.Order());
        // These are checked for being numbers and not for their amounts, so the tuning stays free.
        Assert.All(["ExperienceDisplayOdds", "spinsCoolDown", "minNumOfWildsToChange", "maxNumOfWildsToChange"],
            key => Assert.Equal(System.Text.Json.JsonValueKind.Number, items["GENIE_SIDE_EXPERIENCE"][key]!.GetValueKind()));
        Assert.NotEmpty(items["SYMBOL_SWAPPING_EXPERIENCE"]["oddsPerNumberOfSymbols"]!.AsArray());

        // The mystery symbol (NORMAL_9) has no column of its own: the game reads it from each reel's added symbols.
        var added = reply["addedsymbols"]!.AsArray();
        Assert.Equal(5, added.Count);
        // A reel without a NORMAL_9 entry fails as well as one with zero, since the missing value
        // cannot be read as a number. On such a reel the mystery symbol could not land.
        Assert.All(added, reel => Assert.True(reel!["NORMAL_9"]!.GetValue<int>() > 0));
    }

    /// <summary>
    /// Two machines carry the same item, and the checks leave their amounts free, so each can be
    /// tuned on its own.
    /// </summary>
    [Theory]
    [InlineData("fv_dragonmatch")]
    [InlineData("fv_volcanomatch")]
    public async Task The_match_any_machines_get_their_match_any_odds_from_the_configuration(string machine)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", machine));

        Assert.True(reply["override"]!.GetValue<bool>());
        // The predicate picks the item out of whatever else the machine is sent; the dragon
        // machine, for one, also has a WILD_DRAGON_EXPERIENCE item.
        var item = Assert.Single(reply["sideExperiences"]!.AsArray(), f => f!["type"]!.GetValue<string>() == "MATCH_ANY_EXPERIENCE")!.AsObject();
        Assert.All(["forceLoseOdds", "wildExperienceOdds", "genieExperienceOdds", "genieExperienceSpinCooldown"],
            key => Assert.Equal(System.Text.Json.JsonValueKind.Number, item[key]!.GetValueKind()));
        // Six weights are a rule of this item: a list of five stops the start, as an
        // IncompleteFeatures row shows.
        Assert.Equal(6, item["regularWildTransformationWeights"]!.AsArray().Count);
        // These machines have six rows of regular odds, where the others checked above have five.
        Assert.Equal(6, reply["oddsInfo"]!["spinsOddsList"]![0]!["probabilitiesArray"]!.AsArray().Count);
    }

    [Fact]
    public async Task The_dragon_match_machine_gets_its_wild_dragon_odds_from_the_configuration()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_dragonmatch"));

        var item = Assert.Single(reply["sideExperiences"]!.AsArray(), f => f!["type"]!.GetValue<string>() == "WILD_DRAGON_EXPERIENCE")!.AsObject();
        // 0.00125 is 1 in 800. It is fixed exactly, while the replacement odds below are only held
        // to a range.
        Assert.Equal(0.00125, item["ExperienceDisplayOdds"]!.GetValue<double>());
        // Zero is a valid setting here and must be sent as it is, not left out.
        Assert.Equal(0, item["BuildupDisplayOdds"]!.GetValue<double>());
        // InRange includes both ends, so 0 and 1 are accepted. Reading the value as a double also
        // fails on a number written as text.
        Assert.All(["symbolReplaceOdds", "FreeSpinSymbolReplaceOdds", "FreeSpinExperienceDisplayOdds"],
            key => Assert.InRange(item[key]!.GetValue<double>(), 0, 1));
    }

    /// <summary>
    /// Each row is one side experience item with a single fault, and a fragment of the error
    /// expected for it. The faults are a missing field, a number written as text, a value out of
    /// range, a negative weight, or lists that do not fit together. Limits show in the rows: the
    /// genie's maximum of 4 is refused beside a minimum of 4, so equal bounds are not enough; a
    /// puzzle chance of 0.5 is below 1; match-any needs six weights and a row with five is refused.
    /// </summary>
    public static TheoryData<string, string> IncompleteFeatures => new()
    {
        { "{ \"type\": \"GENIE_SIDE_EXPERIENCE\", \"ExperienceDisplayOdds\": 0.5, \"spinsCoolDown\": 3, \"minNumOfWildsToChange\": 4 }", "GENIE_SIDE_EXPERIENCE" },
        { "{ \"type\": \"GENIE_SIDE_EXPERIENCE\", \"ExperienceDisplayOdds\": 0.5, \"spinsCoolDown\": 3, \"minNumOfWildsToChange\": 4, \"maxNumOfWildsToChange\": 4 }", "maxNumOfWildsToChange" },
        { "{ \"type\": \"GENIE_SIDE_EXPERIENCE\", \"ExperienceDisplayOdds\": 1.5, \"spinsCoolDown\": 3, \"minNumOfWildsToChange\": 4, \"maxNumOfWildsToChange\": 6 }", "GENIE_SIDE_EXPERIENCE" },
        { "{ \"type\": \"SYMBOL_SWAPPING_EXPERIENCE\", \"symbolSwappingOdds\": 0.2, \"oddsPerNumberOfSymbols\": [5, -3, 2] }", "oddsPerNumberOfSymbols" },
        { "{ \"type\": \"SYMBOL_SWAPPING_EXPERIENCE\", \"oddsPerNumberOfSymbols\": [5, 3, 2] }", "symbolSwappingOdds" },
        { "{ \"type\": \"MATCH_ANY_EXPERIENCE\", \"forceLoseOdds\": 0.3, \"wildExperienceOdds\": 0.1, \"shouldWildExperienceBeActive\": true, \"regularWildTransformationWeights\": [40, 25, -15, 10, 7, 3], \"genieExperienceOdds\": 0.02, \"genieExperienceSpinCooldown\": 40 }", "regularWildTransformationWeights" },
        { "{ \"type\": \"MATCH_ANY_EXPERIENCE\", \"forceLoseOdds\": 0.3, \"wildExperienceOdds\": 0.1, \"shouldWildExperienceBeActive\": true, \"regularWildTransformationWeights\": [40, 25, 15, 10, 7], \"genieExperienceOdds\": 0.02, \"genieExperienceSpinCooldown\": 40 }", "regularWildTransformationWeights" },
        { "{ \"type\": \"MATCH_ANY_EXPERIENCE\", \"forceLoseOdds\": 0.3, \"wildExperienceOdds\": 0.1, \"regularWildTransformationWeights\": [40, 25, 15, 10, 7, 3], \"genieExperienceOdds\": 0.02, \"genieExperienceSpinCooldown\": 40 }", "shouldWildExperienceBeActive" },
        { "{ \"type\": \"WILD_DRAGON_EXPERIENCE\", \"symbolReplaceOdds\": 0.5, \"FreeSpinSymbolReplaceOdds\": 0.5, \"BuildupDisplayOdds\": 0, \"ExperienceDisplayOdds\": 0.01 }", "FreeSpinExperienceDisplayOdds" },
        { "{ \"type\": \"WILD_DRAGON_EXPERIENCE\", \"symbolReplaceOdds\": 0.5, \"FreeSpinSymbolReplaceOdds\": 0.5, \"BuildupDisplayOdds\": -0.2, \"ExperienceDisplayOdds\": 0.01, \"FreeSpinExperienceDisplayOdds\": 0.01 }", "BuildupDisplayOdds" },
        { "{ \"type\": \"WILD_DRAGON_EXPERIENCE\", \"symbolReplaceOdds\": \"0.5\", \"FreeSpinSymbolReplaceOdds\": 0.5, \"BuildupDisplayOdds\": 0, \"ExperienceDisplayOdds\": 0.01, \"FreeSpinExperienceDisplayOdds\": 0.01 }", "symbolReplaceOdds" },
        { "{ \"type\": \"FREE_SPIN_NUMBER_GENERATOR\", \"oddsPerNumber\": [3, 2] }", "Numbers" },
        { "{ \"type\": \"FREE_SPIN_NUMBER_GENERATOR\", \"oddsPerNumber\": [3, -2], \"Numbers\": [4, 8] }", "oddsPerNumber" },
        { "{ \"type\": \"ADDITIONAL_FREESPINS_FROM_SYMBOL\", \"oddsPerFreeSpins\": [10, 5, 2], \"numberOfFreeSpins\": [1, 2] }", "same length" },
        { "{ \"type\": \"ADDITIONAL_FREESPINS_FROM_SYMBOL\", \"oddsPerFreeSpins\": [], \"numberOfFreeSpins\": [] }", "oddsPerFreeSpins" },
        { "{ \"type\": \"SYMBOL_SIDE_BAR_EXPERIENCE\", \"goal\": 750 }", "totalBetModifier" },
        { "{ \"type\": \"SYMBOL_SIDE_BAR_EXPERIENCE\", \"goal\": \"750\", \"totalBetModifier\": 0.01 }", "goal" },
        { "{ \"type\": \"SYMBOL_SIDE_BAR_EXPERIENCE\", \"goal\": 0, \"totalBetModifier\": 0.01 }", "goal must be 1 or more" },
        { "{ \"type\": \"PUZZLE_EXPERIENCE\", \"chanceToGetPiece\": 10 }", "totalBetModifier" },
        { "{ \"type\": \"PUZZLE_EXPERIENCE\", \"chanceToGetPiece\": \"10\", \"totalBetModifier\": 0.01 }", "chanceToGetPiece" },
        { "{ \"type\": \"PUZZLE_EXPERIENCE\", \"chanceToGetPiece\": 0.5, \"totalBetModifier\": 0.01 }", "chance must be 1 or more" },
        { "{ \"type\": \"PUZZLE_EXPERIENCE\", \"chanceToGetPiece\": 10, \"totalBetModifier\": -0.01 }", "share of the bets 0 or more" },
        { "{ \"type\": \"LUCKY_CALL_DATA\", \"odds\": 0.00002 }", "multiplier" },
        { "{ \"type\": \"LUCKY_CALL_DATA\", \"odds\": -1, \"multiplier\": 500 }", "chance must be 0 or more" },
        { "{ \"type\": \"LUCKY_CALL_DATA\", \"odds\": 0.5, \"multiplier\": 0 }", "multiplier 1 or more" },
        { "{ \"type\": \"COIN_RAIN\", \"onceEveryXSpins\": 300 }", "totalBetModifier" },
        { "{ \"type\": \"COIN_RAIN\", \"onceEveryXSpins\": -3, \"totalBetModifier\": 3 }", "0 or more" },
    };

    /// <summary>
    /// The rows reach beyond the types in the method's name: number generator, extra free spins,
    /// side bar, puzzle, lucky call and coin rain items go through the same check.
    /// </summary>
    [Theory]
    [MemberData(nameof(IncompleteFeatures))]
    public async Task An_incomplete_genie_symbol_swapping_match_any_or_wild_dragon_item_stops_the_start_naming_it(string item, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("odds.json");
        // The item goes in front of the existing ones, followed by a comma, so the list stays
        // valid JSON and the error comes from the item's rule and not from the parser. The rest of
        // the file is left valid for the same reason.
        var text = OneMachine.Replace("\"sideExperiences\": [ ", "\"sideExperiences\": [ " + item + ", ", StringComparison.Ordinal);
        Assert.NotEqual(OneMachine, text);
        await File.WriteAllTextAsync(path, text);

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), OddsFilePath = path, LogToConsole = false }));

        // The fragment is a field name where one field is at fault, and otherwise the item type or
        // the wording of the rule.
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // The word "incomplete" is expected for wrong values too, not only for missing fields.
        Assert.Contains("incomplete", error.Message, StringComparison.Ordinal);
    }

    // A machine carrying the rare rewards is sent their items as its odds file writes them.
    [Fact]
    public async Task A_machine_whose_odds_carry_the_lucky_call_and_the_coin_rain_gets_both_items_from_the_configuration()
    {
        // Both items are written with amounts that differ from each other where it counts, so a
        // mix-up of the two fields of an item would show in the comparisons below.
        const string items = "{ \"type\": \"LUCKY_CALL_DATA\", \"odds\": 1, \"multiplier\": 40 }, { \"type\": \"COIN_RAIN\", \"onceEveryXSpins\": 1, \"totalBetModifier\": 3 }";
        var text = OneMachine.Replace("\"sideExperiences\": [ ", "\"sideExperiences\": [ " + items + ", ", StringComparison.Ordinal);
        Assert.NotEqual(OneMachine, text);
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.OddsFileName), text));
        var token = await server.HandshakeAsync();

        // The two added items are named in the request; the items OneMachine already had are not.
        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_testrespin"), ("sideExperiences", "LUCKY_CALL_DATA,COIN_RAIN"));

        var features = reply["sideExperiences"]!.AsArray();
        // Looked up by type, so the respin and all-ways-wild items of OneMachine may be in the
        // list without disturbing the test.
        var call = Assert.Single(features, f => f!["type"]!.GetValue<string>() == "LUCKY_CALL_DATA")!;
        var rain = Assert.Single(features, f => f!["type"]!.GetValue<string>() == "COIN_RAIN")!;
        // The file has whole numbers, and they are read as doubles, so the comparison holds
        // whether the server writes 40 or 40.0.
        Assert.Equal((1d, 40d), (call["odds"]!.GetValue<double>(), call["multiplier"]!.GetValue<double>()));
        Assert.Equal((1d, 3d), (rain["onceEveryXSpins"]!.GetValue<double>(), rain["totalBetModifier"]!.GetValue<double>()));
    }

    /// <summary>
    /// Counterpart of the wild dragon rows in IncompleteFeatures: a complete item is accepted and
    /// reaches the client with its amounts unchanged.
    /// </summary>
    [Fact]
    public async Task A_machine_whose_odds_name_the_wild_dragon_gets_its_item_from_the_configuration()
    {
        // The five amounts are all different, so two swapped fields cannot pass.
        const string dragon = "{ \"type\": \"WILD_DRAGON_EXPERIENCE\", \"symbolReplaceOdds\": 0.55, \"FreeSpinSymbolReplaceOdds\": 0.6, \"BuildupDisplayOdds\": 0, \"ExperienceDisplayOdds\": 0.00125, \"FreeSpinExperienceDisplayOdds\": 0.002 }";
        var text = OneMachine.Replace("\"sideExperiences\": [ ", "\"sideExperiences\": [ " + dragon + ", ", StringComparison.Ordinal);
        Assert.NotEqual(OneMachine, text);
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.OddsFileName), text));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getgameconstants.php", token, ("stage_name", "fv_testrespin"), ("sideExperiences", "WILD_DRAGON_EXPERIENCE"));

        var item = Assert.Single(reply["sideExperiences"]!.AsArray(), f => f!["type"]!.GetValue<string>() == "WILD_DRAGON_EXPERIENCE")!;
        // Expected amounts and field names are paired by position; a new field must be added at
        // the same place in both lists.
        Assert.Equal(
            [0.55, 0.6, 0, 0.00125, 0.002],
            new[] { "symbolReplaceOdds", "FreeSpinSymbolReplaceOdds", "BuildupDisplayOdds", "ExperienceDisplayOdds", "FreeSpinExperienceDisplayOdds" }.Select(k => item[k]!.GetValue<double>()));
    }

    // The game reads a served set's flying sack from it, and logs an error for a set without one; the
    // built-in odds bring every set's sack, so no machine's served odds log that.
    [Fact]
    public void Every_built_in_served_set_brings_its_flying_sack()
    {
        // The resource is looked up by its exact manifest name. A renamed or no longer embedded
        // file yields null, and the test then fails while parsing.
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var machines = System.Text.Json.Nodes.JsonNode.Parse(stream)!["machines"]!.AsObject();
        // A sack counts as complete only with all eight fields, four for the plain sack and four
        // with the "diamond_" prefix.
        string[] fields = ["prob", "interval", "minwin", "maxwin", "diamond_prob", "diamond_interval", "diamond_minwin", "diamond_maxwin"];
        // For each machine the regular set is joined with its additional sets, if it has a list of
        // them, so fv_emberrespins contributes two sets. A set is reported when its "sackprob" is
        // no object, or when one of the fields is absent or not a JSON number. The result holds
        // machine names, and a machine with two faulty sets is listed twice.
        var missing = machines
            .SelectMany(m => new[] { m.Value!["regular"]! }.Concat(m.Value!["additional"]?.AsArray() ?? []).Select(set => (m.Key, Set: set!)))
            .Where(x => x.Set["sackprob"] is not System.Text.Json.Nodes.JsonObject sack || !fields.All(f => sack[f] is System.Text.Json.Nodes.JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number))
            .Select(x => x.Key)
            .ToList();
        // Collecting the names first makes the failure list the faulty machines, instead of
        // stopping at the first.
        Assert.Empty(missing);
    }
}

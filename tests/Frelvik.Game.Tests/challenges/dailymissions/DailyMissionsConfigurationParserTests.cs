/*
 * Builds missions replies as JSON, runs them through the configuration parser and checks what
 * survives. MissionNode, Group and Reply assemble a valid reply, which a test then damages in one
 * place. The local Parse helper captures the error log, draws the parser's waits to the end and
 * returns configuration, errors and waits together. Faults act at different levels: a bad value
 * may cost a milestone, a mission, a group or the whole configuration, some with a message and
 * some silently.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The missions reply parsed into a configuration: which groups and missions are kept, the texts
/// read, the milestones left out, the order of the groups, and that the parse always completes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionsConfigurationParserTests
{
    /// <summary>
    /// Values are sent as text, numbers included. The third milestone has a reward type the game
    /// does not know and a multiplier of 2, so its target of 30 becomes 60. The extra text follows
    /// the last field directly, so it must begin with a comma.
    /// </summary>
    private static JsonObject MissionNode(string id, string extra = "")
    {
        var text = $$"""
            { "mission_id": "{{id}}", "is_visible": "1", "mission_group": "REGULAR", "order_id": "0", "layer_id": "0", "block_size": "2",
              "mission_type": "collect_spins", "title": "Spin", "description": "Spin a lot", "start_date": "2024-05-01T00:00:00",
              "milestone_reward_type1": "coins", "milestone_reward_const_value1": "100", "milestone_target1": "10", "milestone_percentage_reward_value1": "0.01", "milestone_multiplier1": "1",
              "milestone_reward_type2": "Gems", "milestone_reward_const_value2": "200", "milestone_target2": "20", "milestone_percentage_reward_value2": "0.01", "milestone_multiplier2": "1",
              "milestone_reward_type3": "Sand", "milestone_reward_const_value3": "300", "milestone_target3": "30", "milestone_percentage_reward_value3": "0.01", "milestone_multiplier3": "2"
              {{extra}} }
            """;
        return JsonNode.Parse(text)!.AsObject();
    }

    /// <summary>
    /// The server time is in milliseconds since 1970, sent as text; 1700000000000 is 14 November
    /// 2023, 22:13:20.
    /// </summary>
    private static JsonObject Reply(params JsonObject[] groups) => new() { ["serverDateTime"] = "1700000000000", ["groups"] = new JsonArray(groups) };

    /// <summary>
    /// Nodes passed in become children of the new array. A JsonNode can have just one parent, so a
    /// mission cannot be put into two groups.
    /// </summary>
    private static JsonObject Group(string id, string sort, params JsonObject[] missions) => new()
    {
        ["mission_group"] = id,
        ["sort_group"] = sort,
        ["timer_type"] = "global",
        ["backgroundImageUrl"] = "bg/" + id + ".png",
        ["missions"] = new JsonArray(missions),
    };

    private static (DailyMissionsConfiguration? Configuration, List<string> Errors, List<float> Waits) Parse(JsonObject? reply, eConfigurationType type = eConfigurationType.LogicOnly)
    {
        using var services = GameServices.Scope();
        var host = new HeadlessHost();
        var log = LogManager.Over(host.Engine);
        // Installed before parsing so that the errors the parser logs end up in the log read
        // below.
        services.Install(LogManager.Slot, log);
        DailyMissionsConfiguration? parsed = null;
        var completed = 0;
        // The parser hands out waits between its steps; ToList draws them without sleeping, so the
        // parse has run to its end before the next line.
        var waits = DailyMissionsConfigurationParser.Parse(reply, type, [], c => { parsed = c; completed++; }).ToList();
        // The callback must come exactly once, also for a reply that gives no configuration, so
        // each test using this helper checks it too.
        Assert.Equal(1, completed);
        // Cuts the text up to the first colon and space from each logged error, leaving the
        // message itself to compare.
        return (parsed, [.. log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message[(l.message.IndexOf(": ", StringComparison.Ordinal) + 2)..])], waits);
    }

    [Fact]
    public void A_full_mission_is_read_with_its_texts_milestones_and_the_server_time()
    {
        var (configuration, errors, waits) = Parse(Reply(Group("REGULAR", "1", MissionNode("regular_2024-05-01_spins", ""","duration_in_seconds": "-4", "extra_data": " a,,b ", "related_stages": "fv_a,ALL_STAGES" """))));

        Assert.Empty(errors);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20), configuration!.ServerDateTime);
        var group = Assert.Single(configuration.Groups);
        Assert.Equal(("REGULAR", 1, eDailyMissionsTimerType.GLOBAL), (group.Id, group.SortId, group.TimerType));
        var mission = Assert.Single(group.Missions);
        Assert.Equal((eDailyMissionType.COLLECT_SPINS, "Spin", 2, new DateTime(2024, 5, 1)), (mission.Type, mission.Title, mission.BlockSize, mission.StartDate));
        Assert.Equal((0L, true), (mission.DurationInSeconds, mission.IsExpired));
        // The text is trimmed at its ends and split at commas, and the empty entry between them is
        // kept, so positions in the list hold.
        Assert.Equal(["a", "", "b"], mission.ExtraData);
        Assert.Equal(["fv_a"], mission.RelatedStages);
        // The unknown type becomes None and the milestone stays. Its multiplier scales the target
        // to 60 but leaves the value at 300.
        Assert.Equal(
            [(eRewardedItemTypeOf("Coins"), 10L, 100L), (eRewardedItemTypeOf("Gems"), 20L, 200L), (eRewardedItemTypeOf("None"), 60L, 300L)],
            mission.Milestones.Select(m => (m.Type, m.Target, m.Value)));
        // One wait for the single mission, then one for its group.
        Assert.Equal([DailyMissionsConfigurationParser.MISSION_STEP_SECONDS, DailyMissionsConfigurationParser.GROUP_STEP_SECONDS], waits);
    }

    private static Game.Kernel.Helpers.eRewardedItemType eRewardedItemTypeOf(string name) => Enum.Parse<Game.Kernel.Helpers.eRewardedItemType>(name);

    /// <summary>
    /// ALL_STAGES is dropped from the list, so alone it leaves an empty list. Other entries keep
    /// their blanks, as the leading space of the second machine shows.
    /// </summary>
    [Theory]
    [InlineData(""" "related_stages": " ALL_STAGES " """, "")]
    [InlineData(""" "related_stages": "fv_a,ALL_STAGES" """, "fv_a")]
    [InlineData(""" "related_stages": "fv_a, fv_b" """, "fv_a| fv_b")]
    public void Related_stages_are_split_as_sent_with_all_stages_standing_for_every_machine(string field, string stages)
    {
        var (configuration, _, _) = Parse(Reply(Group("REGULAR", "1", MissionNode("m", "," + field))));

        // The expected stages are parted by a bar so their blanks stay visible. The empty text
        // needs its own case, because splitting it would give one empty entry and not an empty
        // list.
        Assert.Equal(stages.Length == 0 ? [] : stages.Split('|'), configuration!.Groups[0].Missions[0].RelatedStages);
    }

    /// <summary>
    /// A hidden mission is skipped without a message, the others with one. The order_id and title
    /// rows send a bare number where text is required, so the JSON type matters as well as the
    /// value.
    /// </summary>
    [Theory]
    [InlineData(""" "is_visible": "0" """, null)]
    [InlineData(""" "order_id": 3 """, "Failed get full data about mission \"m\"")]
    [InlineData(""" "mission_type": "SPIN_THE_MOON" """, "Failed get full data about mission \"m\"")]
    [InlineData(""" "block_size": "two" """, "Failed get full data about mission \"m\"")]
    [InlineData(""" "mission_group": "" """, "Failed get full data about mission \"m\"")]
    [InlineData(""" "title": 5 """, "Failed get full data about mission \"m\"")]
    public void A_hidden_or_broken_mission_is_left_out_and_the_next_one_is_read(string field, string? error)
    {
        var broken = MissionNode("m");
        var replacement = JsonNode.Parse("{" + field + "}")!.AsObject();
        foreach (var (key, value) in replacement)
        {
            // The value still belongs to the replacement object, and a JsonNode with a parent
            // cannot be added to another one, hence the clone.
            broken[key] = value?.DeepClone();
        }

        var (configuration, errors, _) = Parse(Reply(Group("REGULAR", "1", broken, MissionNode("next"))));

        Assert.Equal(["next"], configuration!.Groups[0].Missions.Select(m => m.Id));
        Assert.Equal(error == null ? [] : [error], errors);
    }

    /// <summary>
    /// Here a zero target, a negative multiplier and an unreadable amount each cost their own
    /// milestone, and the other two stay with their targets, counting the third as 30 × 2 = 60.
    /// </summary>
    [Theory]
    [InlineData("milestone_target2", "0", "10,60")]
    [InlineData("milestone_multiplier1", "-1", "20,60")]
    [InlineData("milestone_reward_const_value3", "lots", "10,20")]
    public void A_milestone_with_a_value_not_above_zero_is_left_out_silently(string field, string value, string targets)
    {
        var mission = MissionNode("m");
        mission[field] = value;

        var (configuration, errors, _) = Parse(Reply(Group("REGULAR", "1", mission)));

        Assert.Empty(errors);
        Assert.Equal(targets, string.Join(",", configuration!.Groups[0].Missions[0].Milestones.Select(m => m.Target)));
    }

    [Fact]
    public void A_mission_missing_a_milestone_field_or_without_any_good_milestone_is_left_out_with_its_message()
    {
        var missing = MissionNode("missing");
        // A missing field is treated more strictly than a bad value: it costs the whole mission,
        // with one message about the item and one about the mission.
        missing.Remove("milestone_multiplier2");
        var none = MissionNode("none");
        foreach (var n in new[] { "1", "2", "3" })
        {
            // Zero targets remove the milestones one by one, and a mission left with none is
            // dropped too.
            none["milestone_target" + n] = "0";
        }

        var (configuration, errors, _) = Parse(Reply(Group("REGULAR", "1", missing, none)));

        // The group itself remains although it has lost both missions.
        Assert.Empty(configuration!.Groups[0].Missions);
        Assert.Equal(["Missing item reward type or item reward amount or item target value", "mission \"missing\" has wrong items", "mission \"none\" has no items"], errors);
    }

    [Fact]
    public void Groups_come_sorted_and_a_full_request_drops_a_group_without_background_and_an_empty_group_stays()
    {
        var bare = Group("SPECIAL", "0", MissionNode("s"));
        // Without a background the group passes a LogicOnly parse but not a Full one. Its sort
        // value 0 puts it first although it was sent last.
        bare.Remove("backgroundImageUrl");
        var reply = Reply(Group("B", "2"), Group("A", "1"), Group("C", "3"), bare);

        Assert.Equal(["SPECIAL", "A", "B", "C"], Parse(reply).Configuration!.Groups.Select(g => g.Id));
        Assert.Equal(["A", "B", "C"], Parse(reply, eConfigurationType.Full).Configuration!.Groups.Select(g => g.Id));
    }

    /// <summary>
    /// The server time must be there, as text and readable: the second row sends it as a bare
    /// number and fails. A missing groups list fails as well.
    /// </summary>
    [Theory]
    [InlineData("""{"groups": []}""")]
    [InlineData("""{"serverDateTime": 1700000000000, "groups": []}""")]
    [InlineData("""{"serverDateTime": "1700000000000"}""")]
    [InlineData("""{"serverDateTime": "soon", "groups": []}""")]
    [InlineData("""[1, 2]""")]
    public void A_reply_without_its_server_time_as_text_or_its_groups_gives_no_configuration(string text)
    {
        // The array row is not an object, so the cast yields null and the parser is handed a null
        // reply.
        Assert.Null(Parse(JsonNode.Parse(text) as JsonObject).Configuration);
    }

    [Fact]
    public void A_group_with_a_wrong_timer_or_no_missions_is_left_out_with_a_message()
    {
        var wrong = Group("X", "1", MissionNode("x"));
        wrong["timer_type"] = "HOURLY";
        var empty = Group("Y", "2");
        // Removing the key is a fault, whereas the empty missions list in the sorting test is
        // accepted.
        empty.Remove("missions");

        var (configuration, errors, _) = Parse(Reply(wrong, empty, Group("REGULAR", "3", MissionNode("m"))));

        Assert.Equal(["REGULAR"], configuration!.Groups.Select(g => g.Id));
        // One message for the unknown timer type and one for the missing list, while the valid
        // third group is still read.
        Assert.Equal(2, errors.Count);
    }
}

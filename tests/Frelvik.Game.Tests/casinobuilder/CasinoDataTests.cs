/*
 * Covers the casino model as kept in the player's store: the document under casinodata, its save
 * counter, and the tutorial flags and input answers stored beside it. Most tests fill the store or
 * a model and call NewPlayer, whose set-up loads the document and makes the model
 * CasinoData.instance; a second call plays a restart. Until the casinoStart flag is set, the
 * set-up also clears story and task progress and saves, so several tests call SeeCasinoStart
 * first. JSON texts are mostly compared whole, which fixes the order of members as well as their
 * values.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// CasinoData.instance and CasinoData.EventCounter are static. xUnit does not run the tests of one
/// collection in parallel with each other, so another test in it cannot replace them midway.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDataTests : IDisposable
{
    /// <summary>
    /// Fixes the order in which members are written, and that empty lists and objects are written
    /// out instead of left off.
    /// </summary>
    private const string EmptyDocument =
        """{"playerEmblem":{"backgroundItemId":"","mainItemId":""},"module":{"placements":[]},"CollectibleItems":[],"taskProgressList":[],"CasinoChallengesChaptersList":[],"m_AvailableSectionsIDs":[],"Members":0}""";

    /// <summary>
    /// The steps that resetTutorialsSeen puts back to false. A flag outside this list, such as
    /// firstTimeMiniLobby, keeps its value.
    /// </summary>
    private static readonly string[] ResetSteps = ["spinButtonFocus", "challengeWinFocus", "firstSpinWin", "casinoStart", "firstTimeChallengesScreen", "casinoBackFromMachine"];

    private readonly PlayerStore fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_new_casino_is_the_empty_document_saved_at_its_set_up_with_counter_0()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal(EmptyDocument, casino.ToJson());
        // The test never calls Save: casinoStart is unseen, so the set-up made its reset and
        // saved, and that first save has counter 0.
        Assert.Equal(EmptyDocument, fixture.Store.GetString(fixture.Key("casinodata")));
        Assert.Equal("0", fixture.Store.GetString(fixture.Key("casinodata_event_counter")));
        Assert.Same(casino, CasinoData.instance);
    }

    [Fact]
    public void A_saved_casino_is_loaded_by_the_next_start_and_each_save_counts()
    {
        // With the step seen the set-up makes no save, so the two calls below are the first ones
        // and give counters 0 and 1. The restart reads the 1 back without adding to it.
        SeeCasinoStart();
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.Members = 14;
        casino.Save();
        casino.Save();

        var restarted = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal(14, restarted.Members);
        Assert.Equal(1, CasinoData.EventCounter);
        Assert.Equal("1", fixture.Store.GetString(fixture.Key("casinodata_event_counter")));
    }

    [Fact]
    public void Members_the_model_does_not_know_pass_through_a_load_and_save()
    {
        // The stored document names just two members. Loading takes those and leaves the others at
        // their defaults, and the save writes the full document, so module appears although it was
        // not stored.
        var stored = new JsonObject { ["Members"] = 3, ["CollectibleItems"] = new JsonArray(new JsonObject { ["itemName"] = "fountain", ["level"] = 2 }) };
        fixture.Store.SetString(fixture.Key("casinodata"), JsonTree.Write(stored));

        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.Save();

        var saved = JsonTree.ParseObject(fixture.Store.GetString(fixture.Key("casinodata")), out _)!;
        Assert.Equal(3, casino.Members);
        Assert.Equal("fountain", saved.ReadArray("CollectibleItems")![0]!.AsObject().ReadString("itemName"));
        Assert.True(saved.HasField("module"));
    }

    [Fact]
    public void An_unreadable_document_is_logged_and_the_casino_starts_empty()
    {
        // The closing brace is missing, so the text cannot be parsed.
        fixture.Store.SetString(fixture.Key("casinodata"), "{\"Members\": 3");

        var casino = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal(0, casino.Members);
        Assert.Contains(fixture.Errors, error => error.Contains("casinodata", StringComparison.Ordinal));
        // The unreadable text stays in the store as it was. That matters because casinoStart is
        // unseen here, a state in which the set-up otherwise saves and would have put an empty
        // casino in its place.
        Assert.Equal("{\"Members\": 3", fixture.Store.GetString(fixture.Key("casinodata")));
    }

    [Fact]
    public void A_filled_casino_is_written_member_by_member_in_the_table_order_and_reads_back_whole()
    {
        // Without the seen flag the second set-up would clear the chapters and the task progress,
        // and the two documents would differ.
        SeeCasinoStart();
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.playerEmblem.backgroundItemId = "emblem_bg_1";
        casino.module.placements.Add(new Placement("reception_desk", "desk_wood", true));
        casino.CollectibleItems.Add(new CollectibleItem("emblem_main_2") { level = 3 });
        casino.taskProgressList.Add(new CasinoTaskPlayerProgress { CurrentTask = "task_7", Accumulated = 19 });
        casino.CasinoChallengesChaptersList.Add(Chapter("chapter_1", ("R0_Build_Reception", true)));
        var reward = casino.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoRewardData;
        reward.RewardType = eCasinoMissionRewardType.CRATE;
        // The three arguments come out in the JSON as CrateType 5, which is FIXED, CrateOdds 5 and
        // CrateSlotIndex 2.
        reward.crateReward = new Crate(eCrateType.FIXED, 5, 2) { FixedItem = "plant_1" };
        var mission = casino.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData;
        // Does not fit in 32 bits, so the cost has to stay a long through both writing and
        // reading.
        mission.Cost = 3_000_000_000;
        mission.MissionType = eCasinoLobbyMissionType.OPEN_CRATE;
        mission.Finished = true;
        casino.m_AvailableSectionsIDs.Add("section_lobby");
        casino.Members = 12;
        casino.Save();

        var restarted = fixture.NewPlayer().CasinoPlayerData!;

        // The expected text uses single quotes for legibility and Replace turns them into JSON's
        // double quotes, which works as long as no value contains an apostrophe.
        Assert.Equal(
            ("{'playerEmblem':{'backgroundItemId':'emblem_bg_1','mainItemId':''},'module':{'placements':[{'name':'reception_desk','item':'desk_wood',"
            + "'enabled':true}]},'CollectibleItems':[{'itemName':'emblem_main_2','level':3}],'taskProgressList':[{'CurrentTask':'task_7',"
            + "'Accumulated':19}],'CasinoChallengesChaptersList':[{'Title':'','ChapterID':'chapter_1','RequiredChapterIDs':[],"
            + "'ChallengesList':[{'RequiredIDs':[],'CasinoChallengeNodeID':'R0_Build_Reception','StartingStoryNodeID':'','EndingStoryNodeID':'',"
            + "'FinishStoryNodeID':'','Title':'','Info':'','icon':'','CasinoMissionData':{'Cost':3000000000,'Completed':true,'finished':true,"
            + "'MissionType':2,'ItemToPlace':'','Placement':'','TimerBubblePlacement':'','TimeInSeconds':0,'finishDateBinary':0},"
            + "'CasinoRewardData':{'RewardType':2,'Items':[],'Placement':'','crateReward':{'CrateType':5,'CrateOdds':5,'CrateSlotIndex':2,"
            + "'FixedItem':'plant_1','crateId':'crate_casino_entrance'},'Amount':0},'ShouldEnterMachineAfterChallenge':false,"
            + "'notificationConfiguration':{'notificationHeader':'','notificationBody':''}}]}],'m_AvailableSectionsIDs':['section_lobby'],'Members':12}").Replace('\'', '"'),
            fixture.Store.GetString(fixture.Key("casinodata")));
        // Equal texts show that the restart read back each member the first model wrote, nested
        // ones included.
        Assert.Equal(casino.ToJson(), restarted.ToJson());
    }

    // Until the casino-start step is seen each start resets every tutorial flag and the story and
    // task progress, and saves; what else the casino holds stays.
    [Theory]
    [InlineData(false, 0, 0, 1)]
    [InlineData(true, 1, 1, 0)]
    public void The_set_up_resets_the_story_and_tasks_until_the_casino_start_step_is_seen(bool seen, int chapters, int tasks, int saves)
    {
        // Made without a player, just to produce the JSON that goes into the store.
        var stored = new CasinoData();
        stored.playerEmblem.mainItemId = "emblem_main_1";
        stored.module.placements.Add(new Placement("bar", "bar_1", true));
        stored.CollectibleItems.Add(new CollectibleItem("bar_1"));
        stored.CasinoChallengesChaptersList.Add(Chapter("chapter_1", ("R0_Build_Reception", false)));
        stored.taskProgressList.Add(new CasinoTaskPlayerProgress { CurrentTask = "task_1", Accumulated = 4 });
        stored.m_AvailableSectionsIDs.Add("section_lobby");
        stored.Members = 9;
        fixture.Store.SetString(fixture.Key("casinodata"), stored.ToJson());
        fixture.Store.SetString(fixture.Key("casinodata_event_counter"), "6");
        fixture.Store.SetInt(fixture.Key("firstTimeMiniLobby_CF_Tutorial_Seen"), 1);
        fixture.Store.SetInt(fixture.Key("casinoStart_CF_Tutorial_Seen"), seen ? 1 : 0);

        var casino = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal((chapters, tasks), (casino.CasinoChallengesChaptersList.Count, casino.taskProgressList.Count));
        Assert.Equal(("emblem_main_1", "bar", "bar_1", "section_lobby", 9), (casino.playerEmblem.mainItemId, casino.module.placements[0].name, casino.CollectibleItems[0].itemName, casino.m_AvailableSectionsIDs[0], casino.Members));
        // The stored counter is 6. An unseen start saves once and gives 7; a seen one saves
        // nothing and stays at 6.
        Assert.Equal(6 + saves, CasinoData.EventCounter);
        Assert.Equal(casino.ToJson(), fixture.Store.GetString(fixture.Key("casinodata")));
        // The reset does not mark the step as seen, so an unseen start stays unseen and the next
        // one would reset again.
        Assert.Equal(seen, casino.getTutorialSeen("casinoStart"));
        // This flag is not among the six that are reset, so the 1 stored above survives in both
        // rows.
        Assert.True(casino.getTutorialSeen("firstTimeMiniLobby"));
    }

    // Columns: the entries before, what is asked (progress twice, an update to 21, the latest), of which task, the entries after, the saves it made.
    [Theory]
    [InlineData("", "progress", "task_9", "task_9:0", 1)]
    [InlineData("task_1:4", "progress", "task_1", "task_1:4", 0)]
    [InlineData("task_1:4", "update", "task_9", "task_1:4 task_9:21", 2)]
    [InlineData("task_1:4", "update", "task_1", "task_1:21", 1)]
    [InlineData("", "latest", "task_first", "task_first:0", 1)]
    [InlineData("task_1:4 task_2:0", "latest", "task_2", "task_1:4 task_2:0", 0)]
    public void Task_progress_is_made_on_first_touch_and_saved_as_it_changes(string before, string ask, string task, string after, int saves)
    {
        SeeCasinoStart();
        using var scope = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        // Supplies the task id that getLatestTask begins with when there is no progress yet.
        scope.Install(CasinoData.TaskCatalogue, new Catalogue("task_first"));
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        foreach (var entry in before.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split(':')))
        {
            // Entries go straight into the list, which saves nothing, so the counter read below
            // measures the asked call alone.
            casino.taskProgressList.Add(new CasinoTaskPlayerProgress { CurrentTask = entry[0], Accumulated = int.Parse(entry[1], CultureInfo.InvariantCulture) });
        }

        // The latest task is the last one first touched, not the one updated last.
        casino.taskProgressList.FirstOrDefault()?.Accumulated = 4;
        var counter = CasinoData.EventCounter;
        // Updating an unknown task saves twice, once when its entry is made at 0 and once when it
        // is set to 21; a known task needs the second save alone. Reading an entry that exists
        // saves nothing.
        var answer = ask switch
        {
            "progress" => casino.getTaskProgress(task),
            "update" => Update(casino, task, 21),
            _ => casino.getLatestTask(),
        };

        Assert.Equal(task, answer.CurrentTask);
        // The answer has to be the list's own entry: a change made to a detached copy would not
        // reach the saved document.
        Assert.Contains(answer, casino.taskProgressList);
        if (ask == "progress")
        {
            // Asking again must find the entry made the first time. A duplicate would also show in
            // the list and the save count compared below.
            Assert.Same(answer, casino.getTaskProgress(task));
        }

        Assert.Equal(after, string.Join(' ', casino.taskProgressList.Select(e => e.CurrentTask + ":" + e.Accumulated)));
        Assert.Equal(saves, CasinoData.EventCounter - counter);
    }

    // Columns: the id asked for, the answer, whether it is logged as missing.
    [Theory]
    [InlineData("R1_Bar", true, false)]
    [InlineData("R1_Stage", false, false)]
    [InlineData("R0_Build_Reception", false, false)]
    [InlineData("r1_bar", false, true)]
    [InlineData("R9_Nowhere", false, true)]
    public void A_task_is_looked_up_in_the_chapters_in_order_by_its_exact_id(string id, bool complete, bool logged)
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.CasinoChallengesChaptersList.Add(Chapter("chapter_1", ("R0_Build_Reception", false)));
        // R0_Build_Reception is in both chapters, open in the first and completed in the second,
        // so the answer false shows that the first match ends the search. "r1_bar" differs from
        // the completed R1_Bar in case alone and is still not found.
        casino.CasinoChallengesChaptersList.Add(Chapter("chapter_2", ("R1_Bar", true), ("R1_Stage", false), ("R0_Build_Reception", true)));

        Assert.Equal(complete, casino.isChallengeComplete(id));
        // An open task and a missing one both answer false; the logged error is what tells them
        // apart.
        Assert.Equal(logged, fixture.Errors.Contains("Challenge could not be found by id: " + id));
    }

    [Fact]
    public void Tutorial_flags_are_kept_per_step_and_a_reset_writes_false_to_six_of_them()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        Assert.False(casino.getTutorialSeen("firstTimeMiniLobby"));
        // Asking for a flag writes nothing. This needs a step outside ResetSteps, because the
        // set-up's reset has already dealt with those.
        Assert.False(fixture.Store.HasKey(fixture.Key("firstTimeMiniLobby_CF_Tutorial_Seen")));

        casino.setTutorialSeen("casinoStart");
        casino.setTutorialSeen("firstTimeMiniLobby");
        Assert.Equal((true, false), (casino.getTutorialSeen("casinoStart"), casino.getTutorialSeen("casinoBackFromMachine")));

        // Sets the flags first, so that the zeros found afterwards come from the reset and not
        // from steps left unseen.
        CasinoFrelvikTutorials.SetAllTutorialsSeen();
        Assert.All(ResetSteps, step => Assert.True(casino.getTutorialSeen(step)));
        casino.resetTutorialsSeen();

        Assert.All(ResetSteps, step => Assert.Equal(0, fixture.Store.GetInt(fixture.Key(step + "_CF_Tutorial_Seen"))));
        Assert.True(casino.getTutorialSeen("firstTimeMiniLobby"));
    }

    [Fact]
    public void Input_answers_are_stored_beside_the_document_and_an_unanswered_field_reads_empty()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        var document = casino.ToJson();

        // An unanswered field reads as empty text, not null, and isPlayerInputFieldSet says
        // whether there is an answer at all.
        Assert.Equal((false, string.Empty), (casino.isPlayerInputFieldSet("player_name"), casino.getPlayerInputField("player_name")));
        casino.setPlayerInputField("player_name", "Ada");

        Assert.Equal((true, "Ada"), (casino.isPlayerInputFieldSet("player_name"), casino.getPlayerInputField("player_name")));
        Assert.Equal("Ada", fixture.Store.GetString(fixture.Key("player_name_casino_frelvik_input_key")));
        // The answer has a key of its own, made of the field's name and a suffix, so the casino
        // document stays as it was.
        Assert.Equal(document, casino.ToJson());
    }

    [Fact]
    public void Members_added_stay_within_0_and_the_32_bit_range()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;

        casino.AddMemebers(5);
        Assert.Equal(5, casino.Members);
        // 5 + 2,147,483,647 does not fit in an int and would wrap to a negative number; the total
        // is held at the maximum instead.
        casino.AddMemebers(int.MaxValue);
        Assert.Equal(int.MaxValue, casino.Members);
        // 2,147,483,647 - 2,147,483,648 = -1, which is raised to 0.
        casino.AddMemebers(int.MinValue);
        Assert.Equal(0, casino.Members);
        // The set-up's save had counter 0, and each of the three additions saves once, including
        // the two that ran into a limit.
        Assert.Equal(3, CasinoData.EventCounter);
    }

    [Fact]
    public void A_visited_casino_is_read_apart_and_never_saved()
    {
        var own = fixture.NewPlayer().CasinoPlayerData!;
        var counter = CasinoData.EventCounter;

        var visited = CasinoData.loadVisitorCasino("""{"Members":77,"m_AvailableSectionsIDs":["section_bar"]}""");
        // On the player's own model this call would save and raise the counter. Here it changes
        // the visited object alone, 77 to 78, and the checks below find the instance, the counter
        // and the stored document untouched.
        visited.AddMemebers(1);

        Assert.Equal((78, "section_bar"), (visited.Members, visited.m_AvailableSectionsIDs[0]));
        Assert.Null(visited.m_Player);
        Assert.Same(own, CasinoData.instance);
        Assert.Equal(counter, CasinoData.EventCounter);
        Assert.Equal(own.ToJson(), fixture.Store.GetString(fixture.Key("casinodata")));
        // Text that cannot be parsed gives an empty casino, not null or an exception.
        Assert.Equal(0, CasinoData.loadVisitorCasino("not json").Members);
    }

    [Fact]
    public void A_model_asked_for_before_any_player_reads_the_stored_document_and_gives_way_to_the_players()
    {
        SeeCasinoStart();
        fixture.Store.SetString(fixture.Key("casinodata"), """{"Members":4}""");

        // Asking for the instance with no player makes a model from the stored document, with
        // m_Player left null.
        var early = CasinoData.instance;
        Assert.Equal((4, null), (early.Members, early.m_Player));
        // Stores 4 + 1 = 5. The player's model is a new object that reads the store, so this save
        // is what carries the change over to it.
        early.AddMemebers(1);
        // The bet-reward seed is absent until a player's set-up stores it, as the last line
        // checks.
        Assert.False(fixture.Store.HasKey(fixture.Key(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER)));

        var player = fixture.NewPlayer();

        Assert.Same(player.CasinoPlayerData, CasinoData.instance);
        Assert.Same(player, CasinoData.instance.m_Player);
        Assert.Equal(5, CasinoData.instance.Members);
        Assert.True(fixture.Store.HasKey(fixture.Key(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER)));
    }

    /// <summary>
    /// Returns the entry after the update. The entry exists by then, so getTaskProgress makes none
    /// and adds no save to the ones being counted.
    /// </summary>
    private static CasinoTaskPlayerProgress Update(CasinoData casino, string task, int accumulated)
    {
        casino.UpdateTaskProgress(task, accumulated);
        return casino.getTaskProgress(task);
    }

    private static CasinoChallengesChapter Chapter(string id, params (string Id, bool Completed)[] nodes)
    {
        var chapter = new CasinoChallengesChapter { ChapterID = id };
        foreach (var (nodeId, completed) in nodes)
        {
            // Sets Completed and leaves Finished at its default, as isChallengeComplete goes by
            // Completed.
            chapter.ChallengesList.Add(new CasinoChallengeNode { CasinoChallengeNodeID = nodeId, CasinoMissionData = new CasinoMissionData { Completed = completed } });
        }

        return chapter;
    }

    /// <summary>
    /// The constant is called a prefix but follows the step's name, giving a key that begins with
    /// casinoStart_CF_Tutorial_Seen.
    /// </summary>
    private void SeeCasinoStart() => PlayerPreferencesWriter.SetBool("casinoStart" + CasinoFrelvikTutorials.CASINO_FRELVIK_TUTORIAL_PREFIX, true);

    private sealed class Catalogue(string first) : ICasinoTaskCatalogue
    {
        public string? FirstTaskId => first;
    }
}

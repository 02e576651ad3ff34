/*
 * Checks a chapter's task logic in memory, with no store, server or player. Most chapters are
 * built by the Chapter helper from pairs of an id and the ids it requires; a test then sets the
 * missions' flags and asks the chapter what is available, next, playable and complete. Completed
 * and Finished are separate flags, and the answers differ in which of the two they follow. The
 * copy and saved-form tests compare whole JSON texts from FieldSerializer, so a member that is
 * lost or moved shows up as a difference.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// The story chapters' tasks: which are available, done and next as their missions move from
/// open to running to done, the chapter's lookups and progress, the deep copies the lobby makes
/// from the content, and the saved form of a task.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoChaptersTests
{
    private static readonly DateTime Now = new(2026, 12, 31, 10, 0, 0, DateTimeKind.Utc);

    // Tasks: A needs nothing, B needs A, C needs B, D needs A and B. States: o open, r running (completed, timer going), d done.
    public static TheoryData<string, string, string?, string?, float, bool> States => new()
    {
        { "oooo", "A", "A", null, 0f, false },
        { "rooo", "A", "A", null, 0f, false },
        { "dooo", "B", "B", "A", 0.25f, false },
        { "droo", "B", "B", "A", 0.25f, false },
        { "ddoo", "C D", "C", "B", 0.5f, false },
        { "dddr", "D", "D", "C", 0.75f, true },
        { "dddd", "", null, "D", 1f, true },
        { "oodo", "A", "A", "C", 0.25f, false },
    };

    /// <summary>
    /// Availability, the next task, the playable one and the progression follow Finished, while
    /// chapter completion follows Completed. In "dddr" three of four tasks are finished, so the
    /// progression is 3/4 = 0.75 and D is still available, yet the chapter already counts as
    /// complete. In "oodo" C is done ahead of its turn: A is still next, and the playable machine
    /// is C, the last finished task in the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Tasks_become_available_when_the_tasks_they_require_are_done_and_leave_when_done_themselves(string states, string available, string? next, string? playable, float progression, bool complete)
    {
        var chapter = Chapter(("A", ""), ("B", "A"), ("C", "B"), ("D", "A B"));
        // The letter at position i sets the task at position i, so a state string needs one letter
        // per task. 'r' sets Completed alone, 'd' sets both flags.
        for (var i = 0; i < states.Length; i++)
        {
            var mission = chapter.ChallengesList[i].CasinoMissionData;
            mission.Completed = states[i] is 'r' or 'd';
            mission.Finished = states[i] == 'd';
        }

        Assert.Equal(available, string.Join(' ', chapter.AvailableChallenges.Select(n => n.ChallengeID)));
        Assert.Equal(next, chapter.getNextCasinoChallenge()?.ChallengeID);
        Assert.Equal(playable, chapter.getNextCasinoPlayableMachine()?.ChallengeID);
        Assert.Equal(progression, chapter.getChapterProgression(), 5);
        Assert.Equal(complete, chapter.isChapterComplete());
    }

    [Fact]
    public void Lookups_take_the_first_task_of_an_id_and_answer_none_or_false_for_an_unknown_one()
    {
        // Two tasks share the id B and just the first gets completed, so a true answer for B must
        // come from the first.
        var chapter = Chapter(("A", ""), ("B", "A"), ("B", ""));
        chapter.ChallengesList[1].CasinoMissionData.Completed = true;
        chapter.RequiredChapterIDs = ["ch0", "ch1"];

        Assert.Same(chapter.ChallengesList[1], chapter.getCasinoChallengesDataByID("B"));
        Assert.True(chapter.isChallengeComplete("B"));
        Assert.False(chapter.isChallengeComplete("a"));
        Assert.Null(chapter.getCasinoChallengesDataByID("Z"));
        Assert.False(chapter.hasChallenge("Z"));
        // Each required id must be in the given list. The list's order and the extra "ch7" do not
        // matter, while "ch0" alone leaves "ch1" unmet.
        Assert.True(chapter.IsChapterAvailable(["ch1", "ch0", "ch7"]));
        Assert.False(chapter.IsChapterAvailable(["ch0"]));
        Assert.True(new CasinoChallengesChapter().IsChapterAvailable([]));
        // A chapter without tasks has nothing left open and so is complete, yet its progression is
        // 0; a bare floating-point 0/0 would give NaN.
        Assert.True(new CasinoChallengesChapter().isChapterComplete());
        Assert.Equal(0f, new CasinoChallengesChapter().getChapterProgression());
    }

    // The lobby copies the authored chapters into the saved model: the copy is the same document
    // and shares nothing the model changes (requirements, missions, rewards, their crates).
    [Fact]
    public void A_chapter_copy_is_the_same_document_and_changing_it_leaves_the_original()
    {
        var chapter = Chapter(("A", ""), ("B", "A"));
        var node = chapter.ChallengesList[1];
        // The second task gets values of its own in its mission, reward, crate and notification,
        // so one that the copy dropped would make the two texts differ.
        node.CasinoMissionData.Completed = true;
        node.CasinoMissionData.Finished = true;
        node.CasinoMissionData.FinishDate = Now;
        node.CasinoRewardData.RewardType = eCasinoMissionRewardType.CRATE;
        node.CasinoRewardData.Items = ["fountain"];
        node.CasinoRewardData.crateReward = new Crate(eCrateType.FIXED, 3, 2) { FixedItem = "statue", crateId = "crate_lounge" };
        node.notificationConfiguration = new TaskNotificationConfiguration { notificationHeader = "Come back" };
        var original = FieldSerializer.ToJson(chapter);

        var copy = new CasinoChallengesChapter(chapter);
        Assert.Equal(original, FieldSerializer.ToJson(copy));

        // Each change goes into a different object or list of the copy. One that was shared by
        // reference would change the source chapter too, and its text would no longer match the
        // one taken before the copy.
        copy.RequiredChapterIDs.Add("x");
        copy.ChallengesList[1].RequiredIDs.Add("x");
        copy.ChallengesList[1].CasinoMissionData.Completed = false;
        copy.ChallengesList[1].CasinoRewardData.Items.Add("x");
        copy.ChallengesList[1].CasinoRewardData.crateReward.FixedItem = "x";
        Assert.Equal(original, FieldSerializer.ToJson(chapter));
    }

    [Fact]
    public void A_task_is_saved_member_by_member_in_the_documents_order_with_enumerations_as_integers()
    {
        var node = new CasinoChallengeNode(["R0"]) { CasinoChallengeNodeID = "R1", Title = "Bar", icon = "bar_icon" };
        // Above the 32-bit limit of 2,147,483,647, so a cost narrowed to an int would not come
        // through.
        node.CasinoMissionData.Cost = 5_000_000_000;
        node.CasinoMissionData.MissionType = eCasinoLobbyMissionType.OPEN_CRATE;
        node.CasinoMissionData.TimeInSeconds = 60;
        // Complete sets Completed, leaves the mission unfinished and puts the finish date at Now
        // plus TimeInSeconds, here 60 seconds, so the time has to be set first.
        node.CasinoMissionData.Complete(Now);
        node.CasinoRewardData.RewardType = eCasinoMissionRewardType.SECTION;
        node.CasinoRewardData.Placement = "section_bar";

        var json = FieldSerializer.ToJson(node);

        // Members that were not set are written with their defaults: a SECTION reward still
        // carries a full crateReward with slot index -1. OPEN_CRATE is saved as 2 and SECTION as
        // 4, so renumbering either enumeration would change what saved documents mean.
        Assert.Equal(
            "{\"RequiredIDs\":[\"R0\"],\"CasinoChallengeNodeID\":\"R1\",\"StartingStoryNodeID\":\"\",\"EndingStoryNodeID\":\"\",\"FinishStoryNodeID\":\"\",\"Title\":\"Bar\",\"Info\":\"\",\"icon\":\"bar_icon\","
            + "\"CasinoMissionData\":{\"Cost\":5000000000,\"Completed\":true,\"finished\":false,\"MissionType\":2,\"ItemToPlace\":\"\",\"Placement\":\"\",\"TimerBubblePlacement\":\"\",\"TimeInSeconds\":60,\"finishDateBinary\":" + CasinoDates.Encode(Now.AddSeconds(60)) + "},"
            + "\"CasinoRewardData\":{\"RewardType\":4,\"Items\":[],\"Placement\":\"section_bar\",\"crateReward\":{\"CrateType\":0,\"CrateOdds\":0,\"CrateSlotIndex\":-1,\"FixedItem\":\"\",\"crateId\":\"crate_casino_entrance\"},\"Amount\":0},"
            + "\"ShouldEnterMachineAfterChallenge\":false,\"notificationConfiguration\":{\"notificationHeader\":\"\",\"notificationBody\":\"\"}}",
            json);

        var read = FieldSerializer.FromJson<CasinoChallengeNode>(json, out _)!;
        Assert.Equal(json, FieldSerializer.ToJson(read));
        // The JSON holds the date as the encoded finishDateBinary, so this checks that it decodes
        // to the same instant.
        Assert.Equal(Now.AddSeconds(60), read.CasinoMissionData.FinishDate);
    }

    /// <summary>
    /// Requires is a space-separated list of ids. RemoveEmptyEntries turns "" into an empty list;
    /// without it the split would give one empty id, a requirement that no task here fulfils.
    /// </summary>
    private static CasinoChallengesChapter Chapter(params (string Id, string Requires)[] nodes) => new()
    {
        ChapterID = "chapter_0",
        ChallengesList = [.. nodes.Select(n => new CasinoChallengeNode(n.Requires.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList()) { CasinoChallengeNodeID = n.Id })],
    };
}

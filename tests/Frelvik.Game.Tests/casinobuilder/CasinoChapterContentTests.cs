/*
 * Guards the casino's chapter content as data and the code that reads it. The text comes from two
 * places, a plain resource file and an entry in the bundle. CasinoChapterContent.Load chooses
 * between them, Read turns a text into chapters and logs faults under the asset's name, and
 * CopyInto moves the chapters into a player's casino. Tests of the content rules read the built-in
 * text directly, while the loading tests watch a LogCapture opened before the call, so that its
 * errors are caught.
 */
using System.IO.Compression;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// The authored chapters: the bundle's copy and the built-in copy are one text in the saved
/// model's form, the first chapter opens with the reception, every requirement names a task or
/// chapter before it, the machine tasks wait only for tasks that exist, and the lobby's first copy
/// into the model is made once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoChapterContentTests
{
    /// <summary>
    /// Returned as raw text and not as a model, so that the bundle can be compared character by
    /// character.
    /// </summary>
    private static string BuiltIn => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "fv_casinobuilder", "CasinoFrelvikChallenges.json"));

    [Fact]
    public void The_bundle_and_the_built_in_copy_are_one_text_and_read_without_a_fault()
    {
        // The bundle is an ordinary zip archive, so its entry is read here without the game's
        // bundle loader.
        using var archive = ZipFile.OpenRead(Path.Combine(AppContext.BaseDirectory, "content", "fv_casinobuilder.bundle"));
        using var reader = new StreamReader(archive.GetEntry("CasinoFrelvikChallenges.json")!.Open());
        using var log = new LogCapture();

        Assert.Equal(BuiltIn, reader.ReadToEnd());
        var chapters = CasinoChapterContent.Load(isCasinoLocal: true)!;

        Assert.Empty(log.Errors);
        // Read back whole: every member of the text is one the records save.
        Assert.Equal(JsonTree.Write(JsonTree.ParseObject(BuiltIn, out _)!), FieldSerializer.ToJson(chapters));
    }

    [Fact]
    public void The_first_chapter_opens_with_the_reception_and_every_requirement_names_an_earlier_task_or_chapter()
    {
        var chapters = CasinoChapterContent.Read(BuiltIn, "test")!.ChaptersList;
        var first = chapters[0].ChallengesList[0];
        Assert.Equal(("R0_Build_Reception", 0), (first.ChallengeID, first.RequiredIDs.Count));
        Assert.Empty(chapters[0].RequiredChapterIDs);

        var ids = chapters.SelectMany(c => c.ChallengesList).Select(n => n.ChallengeID).ToList();
        // IDs must differ across all chapters, not just within one, because isChallengeComplete
        // looks a task up by its ID alone.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        for (var c = 0; c < chapters.Count; c++)
        {
            // Take(c) yields just the chapters before this one: the third may name the first two,
            // the first none. A circle of chapters waiting for each other is therefore impossible.
            Assert.All(chapters[c].RequiredChapterIDs, id => Assert.Contains(id, chapters.Take(c).Select(ch => ch.ChapterID)));
            var nodes = chapters[c].ChallengesList;
            for (var n = 0; n < nodes.Count; n++)
            {
                var node = nodes[n];
                var mission = node.CasinoMissionData;
                // The same rule inside a chapter: a task may wait only for tasks above it in its
                // own chapter's list. Waiting for another chapter is expressed by
                // RequiredChapterIDs.
                Assert.All(node.RequiredIDs, id => Assert.Contains(id, nodes.Take(n).Select(x => x.ChallengeID)));
                // Every task costs premium coins but the first, which completes by itself.
                Assert.True(mission.Cost > 0 || (c == 0 && n == 0), node.ChallengeID);
                // Progress lives in the same records as the content, so a flag or date left in the
                // text would hand new players a task already done.
                Assert.False(mission.Completed || mission.Finished || mission.FinishDate.HasValue, node.ChallengeID);
                // Reads as "if timed, then a bubble placement is named"; untimed tasks pass
                // without one. The next check has the same form for PLACE_ITEM, which needs both
                // an item and a place.
                Assert.True(!mission.IsTimedTask || mission.TimerBubblePlacement.Length > 0, node.ChallengeID);
                Assert.True(mission.MissionType != eCasinoLobbyMissionType.PLACE_ITEM || (mission.ItemToPlace.Length > 0 && mission.Placement.Length > 0), node.ChallengeID);
                var reward = node.CasinoRewardData;
                // Each of these reward types needs its own field filled, for example an amount
                // above 0 for MEMBERS; the remaining types have no such demand here.
                Assert.True(reward.RewardType switch
                {
                    eCasinoMissionRewardType.ITEM => reward.Items.Count > 0,
                    eCasinoMissionRewardType.MEMBERS => reward.Amount > 0,
                    eCasinoMissionRewardType.SECTION => reward.Placement.Length > 0,
                    eCasinoMissionRewardType.CRATE => reward.crateReward.crateId.Length > 0,
                    _ => true,
                }, node.ChallengeID);
            }
        }

        // An empty requiredChallengeID means the machine task waits for nothing, so only the named
        // ones are looked up.
        Assert.All(CasinoTasks.Tasks.Where(t => t.requiredChallengeID.Length > 0), t => Assert.Contains(t.requiredChallengeID, ids));
    }

    [Fact]
    public void The_chapters_go_into_an_empty_casino_once_and_a_casino_with_chapters_keeps_its_own()
    {
        using var fixture = new PlayerStore();
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        var content = CasinoChapterContent.Read(BuiltIn, "test")!;
        // The counter is static and may already have moved, so the check compares against this
        // starting value.
        var saves = CasinoData.EventCounter;

        Assert.True(CasinoChapterContent.CopyInto(casino, content));
        // Leaves a mark in the casino's own copy: if the second CopyInto overwrote the chapters,
        // the completion would be lost.
        casino.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData.Complete(fixture.Clock.UtcNow);
        Assert.False(CasinoChapterContent.CopyInto(casino, content));

        // Only the first copy raises the counter; completing the mission and the refused second
        // copy add nothing.
        Assert.Equal(saves + 1, CasinoData.EventCounter);
        Assert.True(casino.isChallengeComplete("R0_Build_Reception"));
        // Completing the player's task must not reach back into the loaded content, so the copy
        // may not share its mission records.
        Assert.False(content.ChaptersList[0].ChallengesList[0].CasinoMissionData.Completed);
        Assert.Equal(FieldSerializer.ToJson(content.ChaptersList[1]), FieldSerializer.ToJson(casino.CasinoChallengesChaptersList[1]));
    }

    /// <summary>
    /// Each row gives the text, whether chapters still come back, and the expected log fragment. A
    /// missing text or a list at the root yields none; a number where ChapterID expects text loses
    /// just that value and the rest is kept.
    /// </summary>
    public static TheoryData<string?, bool, string> Faults => new()
    {
        { null, false, "is missing" },
        { "[1, 2]", false, "cannot be read" },
        { "{\"ChaptersList\": [{\"ChapterID\": 7, \"ChallengesList\": []}]}", true, "unreadable value at ChaptersList[0].ChapterID" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Missing_or_unreadable_chapters_are_logged_and_give_none_or_the_readable_rest(string? text, bool read, string logged)
    {
        using var log = new LogCapture();

        var chapters = CasinoChapterContent.Read(text, "test asset");

        Assert.Equal(read, chapters is not null);
        // One log entry must carry both the asset's name and the reason, so that the faulty source
        // can be found from it.
        Assert.Contains(log.Errors, e => e.Contains("test asset", StringComparison.Ordinal) && e.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_loaded_bundle_the_built_in_chapters_serve_and_it_is_logged()
    {
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        // An empty slot plays the case where no bundle manager is there to supply the chapters.
        services.Install(AssetBundleManager.Slot, null);
        using var log = new LogCapture();

        // Asks for the bundle's copy on purpose; the built-in one must step in, and the error is
        // what reveals the switch.
        var chapters = CasinoChapterContent.Load(isCasinoLocal: false)!;

        Assert.Equal("R0_Build_Reception", chapters.ChaptersList[0].ChallengesList[0].ChallengeID);
        Assert.Contains(log.Errors, e => e.Contains("fv_casinobuilder is not loaded", StringComparison.Ordinal));
    }
}

/*
 * Checks a small catalogue of five tasks for what it lists as open, active and next, and the
 * built-in catalogue against the built-in machines. The tests get a casino from CasinoWithChapter,
 * which adds a chapter with R0 completed and R1 open, then record progress on it and query the
 * catalogue. The order of the progress entries is part of the state under test, since the last
 * entry decides the active task. Listing is not a pure read: it adds entries, so each case starts
 * with a fresh casino.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Challenges;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// The machine task catalogue: the built-in tasks stand on playable built-in machines, a machine's
/// open tasks are its own whose chapter task is completed and whose progress is short of the
/// target (listing records them), the latest and next task follow the catalogue's order, and the
/// stage data a task opens its machine with.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTasksTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    /// <summary>
    /// The next-task cases count on this order. The requiredChallengeID values cover a completed
    /// chapter task (R0), one that no chapter holds (R_missing) and one still open (R1), so of the
    /// fv_a tasks just a_spins and a_bets can be open.
    /// </summary>
    private static readonly CasinoTasks Catalogue = new(
    [
        Task("a_spins", "fv_a", 20),
        Task("b_spins", "fv_b", 10),
        Task("a_bets", "fv_a", 500) with { requiredChallengeID = "R0" },
        Task("a_wilds", "fv_a", 5) with { requiredChallengeID = "R_missing" },
        Task("a_streaks", "fv_a", 3) with { requiredChallengeID = "R1" },
    ]);

    [Fact]
    public void The_built_in_tasks_count_what_their_playable_non_composite_machine_gives()
    {
        var log = new EngineLog();
        var errors = new List<string>();
        // Subscribed before the first machine loads, so an error logged while reading a task's
        // machine fails the final assert even if usable settings come back.
        log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        var bundles = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles.Select(b => b.name).ToHashSet(StringComparer.Ordinal);
        var tasks = CasinoTasks.Tasks;

        Assert.NotEmpty(tasks);
        Assert.Equal(tasks.Count, tasks.Select(t => t.id).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(tasks[0].id, CasinoTasks.Instance.FirstTaskId);
        foreach (var task in tasks)
        {
            // The check compares the enum's numbers, so it depends on the order of the members: a
            // kind inserted between these two would be accepted as well.
            Assert.InRange((int)task.ChallengeType, (int)eChallengeType.SYMBOL_COLLECTION_CHALLENGE, (int)eChallengeType.ACCUMULATED_BET_CHALLENGE);
            Assert.True(task.Target > 0, task.id);
            Assert.Contains(task.Machine, bundles);
            var settings = BuiltInMachines.Load(task.Machine, log).Settings;
            Assert.NotEqual(MachineType.COMPOSITE, settings.data.machineType);
            Assert.Null(new ChallengeConstructorData(task.id, task.ChallengeType, "", "", task.Machine, task.Target).Fault());
            if (task.ChallengeType == eChallengeType.SYMBOL_COLLECTION_CHALLENGE)
            {
                // A symbol task could not progress on a machine without its symbol, so the symbol
                // has to be in the machine's height configuration.
                Assert.Contains(settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Values, s => s.symbolIdentifier == task.SymbolToCollect);
            }
        }

        Assert.Empty(errors);
    }

    // Chapter task R0 is running (completed, timer going), R1 open; R_missing is in no chapter.
    public static TheoryData<string, string, string, string> Listings => new()
    {
        // machine, progress before ("task=count"), open tasks, progress entries after
        { "fv_a", "", "a_spins a_bets", "a_spins=0 a_bets=0" },
        { "fv_a", "a_spins=19", "a_spins a_bets", "a_spins=19 a_bets=0" },
        { "fv_a", "a_spins=20 a_bets=499", "a_bets", "a_spins=20 a_bets=499" },
        { "fv_a", "a_bets=900 a_spins=25", "", "a_bets=900 a_spins=25" },
        { "fv_b", "a_spins=3", "b_spins", "a_spins=3 b_spins=0" },
        { "fv_A", "", "", "" },
    };

    /// <summary>
    /// The third row traces the limit: a_spins at 20 of 20 is closed, a_bets at 499 of 500 is still
    /// open. Counts past the target, such as 900 of 500, stay closed and are not cut back. The fv_A
    /// row shows that machine names are matched by case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Listings))]
    public void A_machines_open_tasks_are_its_own_with_the_chapter_task_completed_and_progress_short_of_the_target(string machine, string before, string open, string after)
    {
        var casino = CasinoWithChapter();
        foreach (var entry in Entries(before))
        {
            casino.UpdateTaskProgress(entry.Task, entry.Count);
        }

        var listed = Catalogue.OpenTasksOf(machine, casino);

        Assert.Equal(open, string.Join(' ', listed.Select(t => t.id)));
        Assert.Equal(after, string.Join(' ', casino.taskProgressList.Select(p => p.CurrentTask + "=" + p.Accumulated)));
        // Only a_wilds needs R_missing, and its chapter task is looked up just when its own
        // machine is listed: one error for fv_a, none for the other names.
        Assert.Equal(machine == "fv_a" ? 1 : 0, fixture.Errors.Count(e => e == "Challenge could not be found by id: R_missing"));
    }

    [Fact]
    public void Listing_two_new_tasks_records_both_and_the_last_becomes_the_latest()
    {
        var casino = CasinoWithChapter();
        var saves = CasinoData.EventCounter;

        Catalogue.OpenTasksOf("fv_a", casino);

        // Each new progress entry raises the event counter by one, so two open tasks mean two. The
        // entries are added in catalogue order, which leaves a_bets last and therefore active.
        Assert.Equal(saves + 2, CasinoData.EventCounter);
        Assert.Equal("a_bets", casino.getLatestTask().CurrentTask);
        Assert.Equal("a_bets", Catalogue.ActiveTaskOf(casino)!.id);
    }

    // The latest task is the last progress entry; none recorded: the catalogue's first.
    public static TheoryData<string, string, string?> Order => new()
    {
        { "", "a_spins", "b_spins" },
        { "b_spins", "b_spins", "a_bets" },
        { "a_bets b_spins", "b_spins", "a_bets" },
        { "a_streaks", "a_streaks", null },
        { "gone", "", "a_spins" },
    };

    /// <summary>
    /// Next is the task after the active one in the catalogue, whatever its own progress: with
    /// "a_bets b_spins" the active b_spins is followed by a_bets, although a_bets already has an
    /// entry. After a_streaks, the last, there is none. The id "gone" is not in the catalogue, so
    /// no task is active and next is the first one, a_spins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Order))]
    public void The_active_and_next_task_follow_the_catalogue_order_from_the_latest_progress(string touched, string active, string? next)
    {
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        services.Install(CasinoData.TaskCatalogue, Catalogue);
        var casino = CasinoWithChapter();
        foreach (var task in touched.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Asking for a task's progress is enough to create its entry, even for an id outside
            // the catalogue, so the order of ids in the row becomes the order of entries.
            casino.getTaskProgress(task);
        }

        Assert.Equal(active, Catalogue.ActiveTaskOf(casino)?.id ?? "");
        Assert.Equal(next, Catalogue.NextTaskOf(casino)?.id);
        Assert.Null(new CasinoTasks([]).NextTaskOf(casino));
        Assert.Null(Catalogue.TaskFor("nope"));
    }

    public static TheoryData<eChallengeType, string, int, string> Kinds => new()
    {
        { eChallengeType.SYMBOL_COLLECTION_CHALLENGE, "", 0, "Collect {0} symbols" },
        { eChallengeType.WINNING_SPINS_CHALLENGE, "", 250, "Get {0} winning spins" },
        { eChallengeType.WINNING_STREAKS_CHALLENGE, "", 0, "Get {0} winning streaks" },
        { eChallengeType.WIN_WITH_WILD_CHALLENGE, "", 0, "Get {0} winning spins with a wild" },
        { eChallengeType.ACCUMULATED_BET_CHALLENGE, "", 1000, "Bet at least {0} to finish the challenge" },
        { eChallengeType.WIN_CRATE, "", 0, "" },
        { eChallengeType.WIN_CRATE, "Win {0} crates", 0, "Win {0} crates" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_task_opens_its_machine_with_one_milestone_at_its_target_its_saved_count_and_the_kinds_text(eChallengeType kind, string given, int minBet, string info)
    {
        var task = Task("t", "fv_goldenlines", 20) with { ChallengeType = kind, minBet = minBet, SymbolToCollect = OddsData.SYMBOLS.WILD, ShouldDisableCrateSideExperience = true };
        // Built directly so that it can be given a text: a given text is kept, as in the last row,
        // while an empty one is filled in from the kind.
        var built = new CasinoChallengeConstructorData("t", kind, "", given, minBet, "fv_goldenlines", 20);

        var data = CasinoChallengeConstructorData.ForTask(task, 19, "chapter_2");

        Assert.Equal(info, built.info);
        // WIN_CRATE has no text of its own and the task supplies none, so the info stays empty
        // here even in the row whose direct build was given one.
        Assert.Equal(kind == eChallengeType.WIN_CRATE ? "" : info, data.info);
        Assert.Equal(("t", kind, "", 19, 20), (data.id, data.m_challengeType, data.title, data.accumulated, data.target));
        Assert.Equal([new ChallengeTargetMilestone(20, 0)], data.targetMilestones);
        Assert.Equal(ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION, data.calculationType);
        Assert.Equal(0f, data.regularStageRewardFactor);
        Assert.Equal(("fv_goldenlines", "frelvik_challenge_icons", "fv_casinobuilder"), (data.challengeMachineTag, data.prefabRequestTag, data.lobbyTag));
        // The flag follows from the amount: 250 turns the minimum bet on, 0 leaves it off.
        Assert.Equal((minBet > 0, minBet), (data.hasMinimumBet, data.minimumBet));
        Assert.Equal((OddsData.SYMBOLS.WILD, true, "chapter_2"), (data.symbolToCollect, data.ShouldDisableCrateSideExperience, data.chapterID));
        Assert.Null(data.Fault());
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The clock is not moved after R0 completes, so its 600-second timer is still running when the
    /// tests ask for tasks. R1 is left untouched and therefore counts as not completed.
    /// </summary>
    private CasinoData CasinoWithChapter()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        var running = new CasinoChallengeNode { CasinoChallengeNodeID = "R0" };
        running.CasinoMissionData.TimeInSeconds = 600;
        running.CasinoMissionData.Complete(fixture.Clock.UtcNow);
        casino.CasinoChallengesChaptersList.Add(new CasinoChallengesChapter { ChapterID = "chapter_0", ChallengesList = [running, new CasinoChallengeNode { CasinoChallengeNodeID = "R1" }] });
        return casino;
    }

    /// <summary>
    /// Turns "a_spins=20 a_bets=499" into (a_spins, 20) and (a_bets, 499), keeping the order. An
    /// empty text gives no pairs; a count that is not a number throws and fails the test.
    /// </summary>
    private static IEnumerable<(string Task, int Count)> Entries(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('=')).Select(p => (p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));

    private static CasinoTaskDefinition Task(string id, string machine, int target) =>
        new() { id = id, Machine = machine, Target = target, ChallengeType = eChallengeType.WINNING_SPINS_CHALLENGE };
}

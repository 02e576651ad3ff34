/*
 * Drives the machine side of the daily missions with spin grids and reads back what was counted,
 * stored, marked and reported. Most tests open a MissionsRig, whose manager already stands on
 * "fv_goldenlines", feed it missions, and then pass a grid to the side experience or straight to
 * the manager. Progress ends up in the rig's Logic as strings under keys, while marks end up on
 * the grid itself. The last theory starts from such marks without a rig: the director turns them
 * into a win and the displayer ends it. Missions must be fed before a spin or a lookup by id.
 */
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Missions;
using static Frelvik.Game.Tests.Challenges.DailyMissions.MissionsRig;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The missions on a machine ("fv_goldenlines"): the spin phases through the side experience, the
/// bet sums with feature tax, the marks on the result set and the director's wins, the group's
/// completion mission, the kinds left out, the analytics and the machine picked for a chosen mission.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineDailyMissionsTests
{
    private static readonly Game.SpinEngine.Settings.MachineSettings Settings = TestMachines.Make(Game.SpinEngine.Settings.MachineTableType.TABLE_3X5);

    /// <summary>
    /// Picks only the daily mission records out of the grid's side experience data, in the order
    /// they were added and with repeats kept, so two spins on one grid list a mission twice.
    /// </summary>
    private static List<string> Marks(Game.SpinEngine.Results.ResultSet grid) =>
        [.. grid.sideExperiencesResultData.OfType<DailyMissionsSideExperienceResultData>().Select(d => d.DailyMissionId)];

    /// <summary>
    /// Each mission shows one case: "spins" gains and is marked; "wins" gains nothing on a lost
    /// spin, so it has no mark but still sums the bet; "elsewhere" belongs to another machine and
    /// is marked with nothing stored; "bonus" is neither marked nor summed.
    /// </summary>
    [Fact]
    public void After_the_wins_every_machine_mission_sums_the_stake_with_tax_and_only_a_gain_marks_the_spin_even_where_the_store_refuses()
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager,
            new TestMission("spins", Target: 10), new TestMission("wins", eDailyMissionType.GET_WIN_SPINS, Target: 10),
            new TestMission("elsewhere", Target: 10, Stages: ["fv_cherryclassic"]), new TestMission("bonus", eDailyMissionType.COLLECT_DAILY_BONUS, Target: 10));
        var feature = new DailyMissionsSideExperience(rig.Player, Settings, rig.Manager);
        var grid = Grid(Settings, (_, _) => 0);

        // The same grid goes in twice to show the adding up: the last argument, 120, is the one
        // summed, giving 240, where the 100 before it would give 200.
        feature.ModifyResultSetAfterCalculation(grid, 100, false, 0, 100, 120);
        feature.ModifyResultSetAfterCalculation(grid, 100, false, 0, 100, 120);

        Assert.Equal(["spins", "elsewhere", "spins", "elsewhere"], Marks(grid));
        Assert.Equal(("2", "240"), (rig.Mission("spins").GetProgressData("ScoreTag"), rig.Mission("spins").GetProgressData("TotalBetSum")));
        Assert.Equal(("0", "240"), (rig.Mission("wins").GetProgressData("ScoreTag"), rig.Mission("wins").GetProgressData("TotalBetSum")));
        // Null means the key was never written, unlike the stored "0" of "wins", so the mark for
        // "elsewhere" is no proof that its progress was kept.
        Assert.Null(rig.Mission("elsewhere").GetProgressData("TotalBetSum"));
        Assert.Null(rig.Mission("bonus").GetProgressData("TotalBetSum"));
    }

    [Fact]
    public void Different_machines_count_once_each_with_the_machine_kept_as_a_progress_key()
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager, new TestMission("machines", eDailyMissionType.PLAY_DIFFERENT_MACHINES, Target: 5));
        var grid = Grid(Settings, (_, _) => 0);

        rig.Manager.UpdateProgressToModifyResultSetAfterCalculationMissions(rig.Player, grid, 100, false, 0, 100, 100);
        rig.Manager.UpdateProgressToModifyResultSetAfterCalculationMissions(rig.Player, grid, 100, false, 0, 100, 100);
        // Initializing again moves the same manager to another machine and the progress survives
        // it: the first two spins count 1 together, and the third brings the score to 2.
        rig.Manager.Initialize("fv_cherryclassic", null, true);
        rig.Manager.UpdateProgressToModifyResultSetAfterCalculationMissions(rig.Player, grid, 100, false, 0, 100, 100);

        var mission = rig.Mission("machines");
        // Each machine is stored with its name as both key and value, so one already counted can
        // be told from a new one.
        Assert.Equal(("2", "fv_goldenlines", "fv_cherryclassic"), (mission.GetProgressData("ScoreTag"), mission.GetProgressData("fv_goldenlines"), mission.GetProgressData("fv_cherryclassic")));
    }

    [Fact]
    public void Finishing_the_last_other_mission_of_a_group_completes_its_completion_mission_and_reports_it()
    {
        using var rig = new MissionsRig();
        // The completion mission needs 2 although its group holds one other mission: finishing
        // "spin" gives the first gain and the check set off by it gives the second. "special" is
        // in another group, so being unfinished it does not hold "all" back.
        MissionsData.Feed(rig.Manager, new TestMission("spin", Target: 1), new TestMission("all", eDailyMissionType.COMPLETE_DAILY_MISSIONS, Target: 2),
            new TestMission("special", Group: "SPECIAL", Target: 9));
        var grid = Grid(Settings, (_, _) => 0);

        rig.Manager.UpdateProgressToModifyResultSetAfterCalculationMissions(rig.Player, grid, 100, false, 0, 100, 100);

        Assert.True(rig.Mission("all").IsFinallyCompleted);
        Assert.Equal("2", rig.Mission("all").GetProgressData("ScoreTag"));
        // The completion mission's first gain is reported after the check it sets off has completed it:
        // the spin's mission and both of its gains report a completion, no milestone report comes, and
        // the special mission, one spin of nine, reports its progress.
        var reported = rig.Analytics.Reported.Where(r => r.EventTag.StartsWith("DAILY_MISSION_", StringComparison.Ordinal)).Select(r => r.EventTag + ":" + r.Parameters["challenge_id"]).ToList();
        Assert.Equal(["DAILY_MISSION_COMPLETE:all", "DAILY_MISSION_COMPLETE:all", "DAILY_MISSION_COMPLETE:spin", "DAILY_MISSION_PROGRESS:special"], reported);
    }

    [Fact]
    public void Kinds_the_machines_do_not_count_are_left_out_an_unsupported_one_with_its_message_and_the_merge_goes_on()
    {
        using var rig = new MissionsRig();

        // With "spin" last in the feed, finding it afterwards shows that neither of the dropped
        // missions before it stops the merge.
        MissionsData.Feed(rig.Manager, new TestMission("free", eDailyMissionType.GET_FREE_SPINS), new TestMission("bar", eDailyMissionType.FILL_MACHINE_BAR), new TestMission("spin"));

        Assert.Equal(["spin"], rig.Logic.GetMissions().Select(m => m.Id));
        // One message is expected for two dropped missions: GET_FREE_SPINS is named in an error,
        // while FILL_MACHINE_BAR goes without a "not supported" line.
        Assert.Equal(["The mission type GET_FREE_SPINS not supported"], rig.Errors.Where(e => e.Contains("not supported", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With every stage played, or with no stages at all, the mission can still be chosen, but the
    /// event then carries null in place of a machine.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fv_a", "fv_b" }, new[] { "fv_a" }, "fv_b")]
    [InlineData(new[] { "fv_a" }, new[] { "fv_a" }, null)]
    [InlineData(new string[0], new string[0], null)]
    public void A_chosen_mission_picks_a_machine_not_yet_played_for_it(string[] stages, string[] played, string? pick)
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager, new TestMission("m", Target: 9, Stages: stages));
        // The machine name is key and value alike, the same shape in which counted machines are
        // stored as progress.
        var progress = played.ToDictionary(p => p, p => p);
        rig.Logic.TryUpdateMissionProgress("m", progress, null, true);
        var chosen = new List<(string, string?)>();
        rig.Manager.OnDailyMissionChoosed += (id, stage) => chosen.Add((id, stage));

        rig.Manager.TryShowMainView(null, true);
        Assert.True(MissionsData.Play(rig.Manager, "m"));
        // An unknown id returns false and leaves no trace: the event list and m_ChoosedMissions
        // below hold just "m".
        Assert.False(MissionsData.Play(rig.Manager, "unknown"));

        Assert.Equal([("m", pick)], chosen);
        Assert.Equal(["m"], rig.Manager.m_ChoosedMissions);
    }

    /// <summary>
    /// The number of marks decides the entries, not the number of wins: two marks give one win with
    /// two entries. After a level-up position the spin must also have levelled up, and after the
    /// lines even a marked spin gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0)]
    [InlineData(2, false, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 2)]
    [InlineData(1, true, SideExperienceWinPosition.AFTER_LEVELUP, 1)]
    [InlineData(1, false, SideExperienceWinPosition.AFTER_LEVELUP, 0)]
    [InlineData(1, true, SideExperienceWinPosition.AFTER_LINE_DISPLAY, 0)]
    public void A_spin_with_marks_gives_one_win_before_its_lines_and_after_a_level_up_which_the_displayer_ends_at_once_with_nothing(int marks, bool levelUp, SideExperienceWinPosition position, int entries)
    {
        var grid = Grid(Settings, (_, _) => 0);
        for (var i = 0; i < marks; i++)
        {
            grid.AddSideExperienceResultData(new DailyMissionsSideExperienceResultData("m" + i));
        }

        var win = new DailyMissionsSideExperienceDirector().getExperienceWinForPosition(Spin(grid, levelUp: levelUp), position);

        // A missing win and a win without entries both count as 0, so the rows that expect 0
        // accept either.
        Assert.Equal(entries, win?.SideExperienceResultData?.Count ?? 0);
        if (win != null)
        {
            var displayer = new DailyMissionsSideExperienceDisplayer(null);
            // Starts as null so that a final 0 proves the callback ran; as no frame runs in
            // between, it must have run within the DisplaySideExperience call.
            long? ended = null;
            Assert.True(displayer.hasSideExperienceToDisplay(win));
            displayer.DisplaySideExperience(win, false, amount => ended = amount);
            Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, 0L, 0L), (win.getWinType(), win.getWinAmount(), ended));
        }
    }
}

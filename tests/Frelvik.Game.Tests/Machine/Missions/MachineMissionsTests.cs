/*
 * Tests the traffic between a running machine and the daily missions and lock box managers that
 * came with its stage data. MissionsMachine builds the whole set; a test then either calls the
 * machine as a button would or raises an event on a manager, and reads the effect from the views,
 * the HUD badge and the recorded stage changes. Those changes appear in two places:
 * Rig.App.Pending holds a stage name with the data handed on to it, and Root.Replaced holds the
 * stages really opened. Tests that need a download to fail install a bundle manager without a
 * cache through the services callback, which runs before the machine starts.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Tests.Challenges.LockBoxes;
using Frelvik.Game.Tests.Missions;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Platform.Audio;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.Tests.Machines.Stage;
using static Frelvik.Game.Tests.Machines.Missions.MissionsMachine;

namespace Frelvik.Game.Tests.Machines.Missions;

/// <summary>
/// A machine opened from the daily missions: it takes the managers from its stage data, its buttons
/// open their views, the HUD counts the missions to collect, a collected "complete the missions" task
/// ends in every case (with a silver wand only when earned), and a machine chosen in the missions view
/// closes the view, opens with the missions, or keeps the player when it cannot.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineMissionsTests
{
    [Fact]
    public void The_machine_takes_its_missions_from_the_stage_data_counts_them_and_its_buttons_open_their_views()
    {
        using var machine = new MissionsMachine(missions: [new("a", Completed: true), new("b", Completed: true), new("c", Target: 5)]);
        DailyMissionsCollectedFlags.MarkCollected(machine.Missions.m_DailyMissionsLogic!.GetMission("b")!);
        // Recounts after the collection: a and b are completed, b is already collected and c has
        // no progress towards its 5, which leaves "1" on the badge.
        machine.Rig.Machine.onRemainingDailyMissionsAmountChanged();

        Assert.Equal(Tag, machine.Missions.m_CurrentStageName);
        Assert.Same(machine.Data, machine.Rig.Machine.m_DailyMissionsStageData);
        Assert.Equal("1", machine.Badge);
        Assert.True(machine.Rig.Hud.m_DailyMissionsButton!.Object.ActiveSelf);
        Assert.True(machine.Rig.Hud.m_LockBoxesButton!.Object.ActiveSelf);

        machine.Rig.Machine.OpenDailyMissions();
        Assert.True(machine.Missions.IsMainViewOpen);
        // Checked so that a mix-up of the two buttons' views would show.
        Assert.False(machine.LockBoxes!.ViewsManager.IsMainViewOpen);

        // The lock-box button opens the hub as the lobby's does: nothing before the week is polled.
        machine.Rig.Machine.OpenLockBoxes();
        Assert.False(machine.LockBoxes.ViewsManager.IsMainViewOpen);
        machine.LockBoxes.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 200_000));
        machine.Rig.Machine.OpenLockBoxes();
        Assert.True(machine.LockBoxes.ViewsManager.IsMainViewOpen);

        machine.LockBoxes.RaiseWandsSaturday(true);
        Assert.True(machine.Rig.Hud.m_LockBoxShine!.Object.ActiveSelf);
    }

    [Fact]
    public void The_lock_boxes_keep_the_saturday_the_machine_hears_and_their_closing_screen_brings_the_spin_sound_back()
    {
        using var machine = new MissionsMachine();
        var lockBoxes = machine.LockBoxes!;
        var sound = SoundManager.Slot.Value;

        lockBoxes.RaiseWandsSaturday(true);
        Assert.True(lockBoxes.isSaturday);
        Assert.True(machine.Rig.Hud.m_LockBoxShine!.Object.ActiveSelf);
        lockBoxes.RaiseWandsSaturday(false);
        Assert.False(lockBoxes.isSaturday);
        Assert.False(machine.Rig.Hud.m_LockBoxShine.Object.ActiveSelf);

        // The clip must be known under this name before the closing screen can ask for it; eight
        // zero samples are enough, as only the name is compared.
        AudioService.Of(machine.Rig.Engine).Clips.Register(new SoundClip(Machine.LOCK_BOXES_SPIN_SOUND, new short[8]));
        // Emptied first, so that the name found afterwards can only have been set by the screen's
        // closing.
        sound.backgroundSource!.Clip = null;
        lockBoxes.RaiseScreenClosed();
        Assert.Equal(Machine.LOCK_BOXES_SPIN_SOUND, sound.backgroundSource.Clip?.Name);

        // A machine that went hears the lock boxes no more.
        machine.Rig.Machine.Object.Destroy();
        // The frame lets the destruction run its course before the event is raised again.
        machine.Rig.Host.RunFrames(1);
        lockBoxes.RaiseWandsSaturday(true);
        // The flag was left false above. That it stays so after a true event shows that the
        // machine's handler is what writes it, and that the handler is gone.
        Assert.False(lockBoxes.isSaturday);
    }

    [Fact]
    public void A_machine_opened_without_missions_records_its_buttons_and_shows_no_count()
    {
        // A bare rig has neither stage data nor an installed missions road, so there is no manager
        // to find and both buttons stay hidden.
        using var rig = new MachineStageRig();

        rig.Machine.OpenDailyMissions();
        rig.Machine.OpenLockBoxes();

        Assert.Null(rig.Machine.m_DailyMissionsManager);
        Assert.False(rig.Hud.m_DailyMissionsButton!.Object.ActiveSelf);
        Assert.False(rig.Hud.m_LockBoxesButton!.Object.ActiveSelf);
        // The calls are expected in the order pressed; the prefix filter leaves out whatever else
        // was recorded while the machine started.
        Assert.Equal(["Machine.OpenDailyMissions", "Machine.OpenLockBoxes"], StubCalls.Calls.Where(c => c.StartsWith("Machine.Open", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, false, "1")]
    [InlineData(false, true, "1")]
    [InlineData(false, false, null)]
    public void A_mission_that_completed_or_expired_refreshes_the_count_and_other_progress_does_not(bool completed, bool expired, string? badge)
    {
        using var machine = new MissionsMachine(missions: [new("a", Target: 5), new("b", Target: 5)]);
        Assert.Null(machine.Badge);

        // The collectable count moves with the missions; only a finally completed or expired change shows it.
        var live = machine.Missions.m_DailyMissionsLogic!;
        // Brings a to 5 of 5, so one mission is collectable in all three cases, though the badge
        // has not been told yet.
        live.TryUpdateMissionProgress("a", DailyMissionsManager.getScoreProgressData(5), null, true);
        // The first case reports a, which is complete. The other two report b, still at 0 of 5:
        // once expired, which refreshes the badge to "1" on account of a, and once merely
        // unfinished, which leaves it hidden although the count is 1.
        var reported = live.GetMission(completed ? "a" : "b")!;
        if (expired)
        {
            // With no duration left the mission counts as expired, whatever its progress.
            reported.DurationInSeconds = 0;
        }

        machine.Missions.RaiseProgressChanged(reported);

        Assert.Equal(badge, machine.Badge);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_collected_complete_the_missions_task_always_ends_and_earns_a_silver_wand_only_with_lock_boxes_and_every_such_mission_done(bool lockBoxes, bool allDone, int wands)
    {
        // The special group decides the wand. With "other" alone it can be finished; "hard" adds a
        // target of 50 that nothing here advances, so the group stays open and no wand is due.
        TestMission[] special = allDone
            ? [new("other", eDailyMissionType.COMPLETE_DAILY_MISSIONS, BundledPackDailyMissionData.SPECIAL_GROUP)]
            : [new("other", eDailyMissionType.COMPLETE_DAILY_MISSIONS, BundledPackDailyMissionData.SPECIAL_GROUP), new("hard", Group: BundledPackDailyMissionData.SPECIAL_GROUP, Target: 50)];
        using var machine = new MissionsMachine(lockBoxes, [new("all", eDailyMissionType.COMPLETE_DAILY_MISSIONS), .. special]);
        var collected = 0;
        machine.Missions.OnTaskCollected += () => collected++;
        // The mission is flagged as collected before the manager is told, so it no longer counts
        // towards the badge checked below.
        DailyMissionsCollectedFlags.MarkCollected(machine.Missions.m_DailyMissionsLogic!.GetMission("all")!);

        machine.Missions.onTaskCollected("all");

        // Input must be released in all three cases; a path that skipped the ending when no wand
        // is due would leave the player stuck.
        Assert.False(machine.Missions.isInputBlocked);
        Assert.Equal(1, collected);
        // Without lock boxes the fixture's manager is null, which counts as zero wands.
        Assert.Equal(wands, machine.LockBoxes?.silverWandsCollected ?? 0);
        // With the group finished one mission still waits to be collected, with or without lock
        // boxes.
        Assert.Equal(allDone ? "1" : null, machine.Badge);
    }

    [Fact]
    public void Without_a_complete_the_missions_mission_no_wand_is_given_and_the_continuation_still_runs()
    {
        using var machine = new MissionsMachine(missions: [new("spin", Completed: true)]);
        var ran = 0;

        machine.Rig.Machine.onDailyMissionRewardWand(() => ran++);

        // The continuation has to run exactly once even though no wand is given, because whoever
        // passed it waits for it to go on.
        Assert.Equal((1, 0), (ran, machine.LockBoxes!.silverWandsCollected));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_from_an_unlock_screen_or_a_machine_promotion_takes_the_missions_along(bool promotion)
    {
        using var machine = new MissionsMachine();
        var unlock = new RecordingUnlock();

        if (promotion)
        {
            machine.Rig.Machine.onWillChangeStageFromMachinePromo("fv_frostpeaks", unlock);
        }
        else
        {
            machine.Rig.Machine.onWillChangeStageFromUnlock("fv_frostpeaks", unlock);
        }

        // Comparing the whole list also proves that neither Reset nor ChangeStageCanceled was
        // called.
        Assert.Equal(["ChangeStage(fv_frostpeaks)"], unlock.Calls);
        // The same stage data object must travel along, otherwise the next machine would open
        // without its missions. The cast only gives the tuple the element type that Pending uses.
        Assert.Equal([("fv_frostpeaks", machine.Data as Frelvik.Game.SpinEngine.Stages.IStageData)], machine.Rig.App.Pending);
    }

    [Fact]
    public void Choosing_this_machine_only_closes_the_missions_view()
    {
        using var machine = new MissionsMachine();
        machine.Rig.Machine.OpenDailyMissions();

        // Tag is the stage already being played, so there is nothing to open and no opener may be
        // created.
        machine.Missions.RaiseChoosed("m1", Tag);

        Assert.False(machine.Missions.IsMainViewOpen);
        Assert.Empty(machine.Root.Replaced);
        Assert.Null(machine.Rig.Machine.stageOpener);
    }

    [Fact]
    public void Choosing_a_machine_whose_bundles_are_there_closes_the_view_and_opens_it_with_the_missions()
    {
        using var machine = new MissionsMachine();
        machine.Rig.Machine.OpenDailyMissions();

        machine.Missions.RaiseChoosed("m1", "fv_cherryclassic");

        Assert.False(machine.Missions.IsMainViewOpen);
        // The data is queued for the chosen stage as well as the stage being opened; the next
        // machine takes its managers from that data.
        Assert.Equal([("fv_cherryclassic", machine.Data as Frelvik.Game.SpinEngine.Stages.IStageData)], machine.Rig.App.Pending);
        Assert.Equal(["fv_cherryclassic"], machine.Root.Replaced.Select(r => r.Stage));

        // Another opener's call back to this machine, or a second one, changes nothing more.
        machine.Rig.Machine.openStage("fv_frostpeaks", machine.Rig.Machine);
        Assert.Single(machine.Root.Replaced);
    }

    [Fact]
    public void A_chosen_machine_without_bundle_configuration_is_logged_and_the_view_stays()
    {
        const string stage = "fv_nosuchmachine";
        using var machine = new MissionsMachine();
        machine.Rig.Machine.OpenDailyMissions();

        machine.Missions.RaiseChoosed("m1", stage);

        // The view may close only once the choice is known to be possible, so here it stays and
        // the player can choose again.
        Assert.True(machine.Missions.IsMainViewOpen);
        Assert.Empty(machine.Root.Replaced);
        Assert.Empty(machine.Rig.App.Pending);
        Assert.Contains(machine.Rig.Lines, l => l.Type == LogType.Error && l.Message.Contains($"'{stage}' chosen for mission 'm1' has no bundle configuration", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_download_of_the_chosen_machine_is_shown_on_the_missions_and_keeps_the_player()
    {
        // A bundle manager without a cache fetches nothing: every download fails.
        using var machine = new MissionsMachine(missions: [new("m1", Stages: ["fv_cherryclassic"])], services: s => s.Install(AssetBundleManager.Slot, new AssetBundleManager()));
        machine.Rig.Machine.OpenDailyMissions();

        Assert.True(MissionsData.Play(machine.Missions, "m1"));

        // The tile shows the download's bar in its play button's place; a failed download leaves it so.
        Assert.True(machine.Missions.IsMainViewOpen);
        var tile = MissionsData.Tile(machine.Missions, "m1")!;
        Assert.True(tile.IsDownloading);
        Assert.False(tile.Button!.Object.ActiveSelf);
        Assert.Empty(machine.Root.Replaced);
        Assert.Empty(machine.Rig.App.Pending);
        // The machine must keep its wiring after the failure, since the player goes on playing it.
        Assert.True(machine.Rig.Machine.isWired);
        // Even a success reported for the chosen stage opens nothing while the third argument, the
        // flag varied in the next test, is false.
        Assert.False(machine.Rig.Machine.shouldOpenStageAfterDownload(new DownloadCompletionInfo(null, "fv_cherryclassic", false, DownloadCompletionResult.DownloadSucceeded)));
    }

    [Theory]
    [InlineData(true, "fv_frostpeaks", true)]
    [InlineData(false, "fv_frostpeaks", false)]
    [InlineData(false, null, false)]
    public void A_finished_download_opens_a_machine_only_when_it_was_this_machines_own(bool fromCache, string? stage, bool opens)
    {
        using var machine = new MissionsMachine();

        // The result is a success in all rows, so the flag decides: true opens the stage, while
        // false refuses it with or without a stage name.
        Assert.Equal(opens, machine.Rig.Machine.shouldOpenStageAfterDownload(new DownloadCompletionInfo(null, stage, fromCache, DownloadCompletionResult.DownloadSucceeded)));
    }

    [Fact]
    public void The_opener_a_choice_made_goes_with_the_machine()
    {
        // Since the download cannot succeed, the machine is not replaced and its opener is still
        // there to be examined.
        using var machine = new MissionsMachine(services: s => s.Install(AssetBundleManager.Slot, new AssetBundleManager()));
        machine.Missions.RaiseChoosed("m1", "fv_cherryclassic");
        // Makes sure there is an opener at all; otherwise the null check after the destruction
        // would prove nothing.
        Assert.NotNull(machine.Rig.Machine.stageOpener);

        machine.Rig.Root.Destroy();
        machine.Rig.Host.RunFrames(1);

        Assert.Null(machine.Rig.Machine.stageOpener);

        // Only the manager's own three handlers stay (its group completion follows its own events).
        Assert.Equal(3, machine.Missions.Listeners);
    }

    /// <summary>
    /// Stands in for both the unlock screen and the machine promotion, so one list of calls, with
    /// their arguments and in order, serves both cases.
    /// </summary>
    private sealed class RecordingUnlock : Frelvik.Game.Machines.Ports.IStageUnlock, Frelvik.Game.Machines.Ports.IMachinePromoScreen
    {
        public List<string> Calls { get; } = [];

        public void ChangeStage(string stageName) => Calls.Add($"ChangeStage({stageName})");

        public void Reset() => Calls.Add("Reset");

        public void ChangeStageCanceled() => Calls.Add("ChangeStageCanceled");
    }
}

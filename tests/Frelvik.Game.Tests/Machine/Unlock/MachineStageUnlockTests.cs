/*
 * Checks how a machine announces newly unlocked machines and how it leaves for one of them.
 * RecordingUnlocks is installed in the unlock slot, supplies the list of unlocked names and
 * records what the machine asks for, shows and marks; RecordingSource records the calls made when
 * the stage changes. The machine comes from MachineStageRig and is driven either directly or
 * through whole spins. The recorder has to be installed before the machine is asked to announce.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Machines.Unlock;

/// <summary>
/// The machine's side of a level-up unlock: after the level-up's spin (free spins over) it
/// announces the first machine that is not its own in the big screen, or all of them in corner
/// popups when it asks for the small form or the player minimised unlocks; each announced machine
/// is marked; a change of stage asks the exit question and resets the announcement on "no".
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageUnlockTests
{
    private const string Own = "fv_goldenlines";

    /// <summary>
    /// In the first row the big screen takes frostpeaks alone, and jaguarways is neither shown nor
    /// marked. In the second the machine's own name stands first and nothing is announced, although
    /// another name follows. The small form shows and marks the whole list, the own name included,
    /// as the fourth row has it.
    /// </summary>
    [Theory]
    // small popup asked for, player minimised, unlocked → big screen for, small popups for, marked
    [InlineData(false, false, "fv_frostpeaks,fv_jaguarways", "fv_frostpeaks", "", "fv_frostpeaks")]
    [InlineData(false, false, Own + ",fv_jaguarways", "", "", "")]
    [InlineData(true, false, "fv_frostpeaks,fv_jaguarways", "", "fv_frostpeaks,fv_jaguarways", "fv_frostpeaks,fv_jaguarways")]
    [InlineData(false, true, Own + ",fv_jaguarways", "", Own + ",fv_jaguarways", Own + ",fv_jaguarways")]
    [InlineData(false, false, "", "", "", "")]
    public void The_machine_announces_its_first_other_unlock_big_or_every_unlock_small_and_marks_what_it_announced(
        bool small, bool minimized, string unlocked, string big, string smallOnes, string marked)
    {
        using var rig = new MachineStageRig(Own, configureStage: s => s.data.levelUpConfiguration.useSmallUnlockPopup = small);
        using var scope = GameServices.Scope();
        var unlocks = new RecordingUnlocks(Split(unlocked));
        scope.Install(MachinePorts.StageUnlocks, unlocks);
        StageUnlockTemplates.Register(rig.Engine);
        rig.Player.minimizeStageUnlockScreen = minimized;

        rig.Machine.displayMachinesUnlocked();
        rig.Host.RunFrames(3);

        Assert.Equal(Split(big), unlocks.Big.Select(a => a.stageName));
        Assert.Equal(Split(smallOnes), unlocks.Small);
        Assert.Equal(Split(marked), unlocks.Marked);
        // The small notification must be active exactly when the row expects small popups, so the
        // big and empty rows also check that none was queued.
        Assert.Equal(smallOnes.Length > 0, MinimizedScreenManager.SharedManager.ActiveSmallNotification is QueuedSmallStageUnlock);
    }

    [Fact]
    public void A_level_reached_before_a_spin_end_is_announced_at_that_end_and_only_once()
    {
        using var rig = new MachineStageRig(Own);
        using var scope = GameServices.Scope();
        var unlocks = new RecordingUnlocks(["fv_frostpeaks"]);
        scope.Install(MachinePorts.StageUnlocks, unlocks);
        rig.Machine.machineSettings!.data.levelUpConfiguration.hasStageUnlockPopup = true;
        rig.SpinToEnd();
        // A spin that ends without a new level must not even ask for the unlocked machines.
        Assert.Equal(0, unlocks.Asked);

        // The needed score is rounded up and one point added, so the total surely passes the
        // threshold of the current level.
        rig.Player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(rig.Player.getLevel())) + 1);
        rig.Machine.processLevel();
        rig.SpinToEnd();
        // The second spin end brings no new level, so a repeated announcement would raise Asked to
        // 2.
        rig.SpinToEnd();

        Assert.Equal(1, unlocks.Asked);
    }

    [Fact]
    public void A_change_of_stage_from_an_unlock_cleans_up_and_changes_on_yes()
    {
        using var rig = new MachineStageRig(Own);
        var source = new RecordingSource();

        rig.Machine.onWillChangeStageFromUnlock("fv_frostpeaks", source);

        // The test answers no question: the call itself leads to the change. Comparing the whole
        // list also rules out a Reset or a second change.
        Assert.Equal(["ChangeStage(fv_frostpeaks)"], source.Calls);
    }

    /// <summary>
    /// An empty string is handled apart because Split would return one empty name for it, and the
    /// rows need an empty list.
    /// </summary>
    private static string[] Split(string list) => list.Length == 0 ? [] : list.Split(',');

    private sealed class RecordingUnlocks(IReadOnlyList<string> unlocked) : IMachineStageUnlocks
    {
        public int Asked { get; private set; }

        public List<string> Marked { get; } = [];

        public List<MachineUnlockAnnouncement> Big { get; } = [];

        public List<string> Small { get; } = [];

        /// <summary>
        /// Gives the same list on each call, even after markAnnounced, so announcing only once has
        /// to come from the machine and is not helped by the recorder.
        /// </summary>
        public IReadOnlyList<string> getNewMachinesUnlockedForPlayer(IPlayer player)
        {
            Asked++;
            return unlocked;
        }

        public void markAnnounced(string stageName) => Marked.Add(stageName);

        public void setUpBigUnlock(Screen screen, MachineUnlockAnnouncement announcement) => Big.Add(announcement);

        /// <summary>
        /// Keeps the names from the machines list, which is how the rows see every small unlock,
        /// and reports success with true.
        /// </summary>
        public bool setUpSmallUnlock(AbstractMinimizedScreen screen, MachineUnlockAnnouncement announcement, IReadOnlyList<string> machines)
        {
            Small.AddRange(machines);
            return true;
        }
    }

    private sealed class RecordingSource : IStageUnlock
    {
        public List<string> Calls { get; } = [];

        public void ChangeStage(string stageName) => Calls.Add($"ChangeStage({stageName})");

        public void Reset() => Calls.Add("Reset");
    }
}

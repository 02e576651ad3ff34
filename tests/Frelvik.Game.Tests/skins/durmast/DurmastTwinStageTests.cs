/*
 * Drives a Durmast machine stage through MachineStageRig, running frames until a piece appears and
 * then asserting on the live scene. The private Rig helper registers the twin's templates, dresses
 * the HUD template and sets whether the build has a first-time experience. The level-up test also
 * installs the nested Unlocks stub in a GameServices scope before it asks the machine to display
 * its unlocks, so the machine name it checks comes from the stub.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.Tests.Machines.Stage;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>A Durmast twin's machine stage as the app opens it: its HUD takes the skin's win box and drop-down, a new player gets the tutorial, a spin moves it on, the build-up frames come from the skin, and a level-up's unlock notice is the skin's.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastTwinStageTests
{
    [Fact]
    public void A_new_player_s_durmast_machine_has_the_skin_s_hud_pieces_tutorial_and_build_up_frame()
    {
        using var rig = Rig(firstTime: true);
        rig.RunUntil(() => rig.Root.GetInChildren<DurmastFirstTimeExperienceAnimator>() is not null, 300, "the tutorial");

        Assert.IsType<DurmastSlotsMachineGUIWinBoxComponent>(rig.Hud.winBoxComponent);
        Assert.IsType<DurmastSlotsSettingsDropDownMenu>(rig.Hud.dropDownGUIMenu);
        // The conditional casts turn an unexpected view or animator type into null, so the IsType
        // assertion fails instead of a cast throwing.
        var buildup = ((rig.Machine.machineView as Frelvik.Game.Presentation.View.MachineView)?.m_LineAnimator as BaseLineAnimator)?.ScatterBuildupExecutor;
        Assert.IsType<DurmastAnticipationExcecutor>(buildup);
        var tutorial = rig.Root.GetInChildren<DurmastFirstTimeExperienceAnimator>()!;
        rig.RunUntil(() => tutorial.m_SpinToolTip!.Object.ActiveSelf, 60, "the spin tooltip");

        rig.Hud.spinButton!.UIButton!.SimulateClick();
        rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");
        rig.RunUntil(() => tutorial.m_LevelToolTip!.Object.ActiveSelf, 120, "the level tooltip");
        Assert.False(tutorial.m_SpinToolTip!.Object.ActiveSelf);
    }

    [Fact]
    public void The_unlock_notice_of_a_level_up_stays_through_a_spin_within_5_seconds_and_closes_at_the_first_spin_after()
    {
        using var rig = Rig(firstTime: false);
        using var scope = GameServices.Scope();
        // The stub must be in place before displayMachinesUnlocked runs, because the notice's
        // machine name comes from its list.
        scope.Install(MachinePorts.StageUnlocks, new Unlocks(["jadedragondurmastslots"]));
        rig.Machine.displayMachinesUnlocked();
        rig.RunUntil(() => rig.Root.GetInChildren<DurmastStageUnlockDisplay>() is not null, 30, "the notice");
        var notice = rig.Root.GetInChildren<DurmastStageUnlockDisplay>()!;
        Assert.Equal("jadedragondurmastslots", notice.machine);

        rig.SpinToEnd();
        Assert.True(notice.IsAlive);
        // The first spin ran inside the notice's window and left it alive. These 150 frames, five
        // seconds at 30 a second, carry it past the window, so the next spin start closes it; 20
        // more frames let the closing finish.
        rig.Host.RunFrames(5 * 30);
        rig.SpinToEnd();
        rig.Host.RunFrames(20);

        Assert.False(notice.IsAlive);
    }

    private static MachineStageRig Rig(bool firstTime) => new(
        tag: DurmastRig.TAG,
        hud: engine =>
        {
            DurmastMachineTemplates.RegisterTwin(engine, DurmastRig.TAG);
            var template = engine.Templates.Get(MachineHudTemplates.HUD)!;
            // DressHud alters the template it is given, and that same object is returned to the
            // rig as its HUD.
            DurmastMachineTemplates.DressHud(engine, template);
            return template;
        },
        configureBuild: build => build.hasMachineFirstTimeExperience = firstTime);

    // The lobby's side of the unlocks: these machines are new, and the small notices queue them.
    private sealed class Unlocks(IReadOnlyList<string> unlocked) : IMachineStageUnlocks
    {
        public IReadOnlyList<string> getNewMachinesUnlockedForPlayer(IPlayer player) => unlocked;

        /// <summary>
        /// Records nothing, so the stub reports the same machines however often it is asked.
        /// </summary>
        public void markAnnounced(string stageName)
        {
        }

        public void setUpBigUnlock(Screen screen, MachineUnlockAnnouncement announcement)
        {
        }

        public bool setUpSmallUnlock(AbstractMinimizedScreen screen, MachineUnlockAnnouncement announcement, IReadOnlyList<string> machines)
        {
            // Another kind of screen is refused with false and left untouched. For a queue, the
            // player and the stage-change callback are set before the machines are added.
            if (screen is not QueuedSmallStageUnlock queue)
            {
                return false;
            }

            queue.Construct(announcement.player, announcement.onWillChangeStage);
            queue.addMachineUnlock(machines);
            return true;
        }
    }
}

using Frelvik.Game.Machines.Art;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Skins.Durmast.Machine;
using Frelvik.Game.Tests.Machines.Stage;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>A Durmast twin's machine stage as the app opens it: its HUD takes the skin's win box and drop-down, a new player gets the tutorial, a spin moves it on, and the build-up frames come from the skin.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastTwinStageTests
{
    [Fact]
    public void A_new_player_s_durmast_machine_has_the_skin_s_hud_pieces_tutorial_and_build_up_frame()
    {
        using var rig = new MachineStageRig(
            tag: DurmastRig.TAG,
            hud: engine =>
            {
                DurmastMachineTemplates.RegisterTwin(engine, DurmastRig.TAG);
                var template = engine.Templates.Get(MachineHudTemplates.HUD)!;
                DurmastMachineTemplates.DressHud(engine, template);
                return template;
            },
            configureBuild: build => build.hasMachineFirstTimeExperience = true);
        rig.RunUntil(() => rig.Root.GetInChildren<DurmastFirstTimeExperienceAnimator>() is not null, 300, "the tutorial");

        Assert.IsType<DurmastSlotsMachineGUIWinBoxComponent>(rig.Hud.winBoxComponent);
        Assert.IsType<DurmastSlotsSettingsDropDownMenu>(rig.Hud.dropDownGUIMenu);
        var buildup = ((rig.Machine.machineView as Frelvik.Game.Presentation.View.MachineView)?.m_LineAnimator as BaseLineAnimator)?.ScatterBuildupExecutor;
        Assert.IsType<DurmastAnticipationExcecutor>(buildup);
        var tutorial = rig.Root.GetInChildren<DurmastFirstTimeExperienceAnimator>()!;
        rig.RunUntil(() => tutorial.m_SpinToolTip!.Object.ActiveSelf, 60, "the spin tooltip");

        rig.Hud.spinButton!.UIButton!.SimulateClick();
        rig.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");
        rig.RunUntil(() => tutorial.m_LevelToolTip!.Object.ActiveSelf, 120, "the level tooltip");
        Assert.False(tutorial.m_SpinToolTip!.Object.ActiveSelf);
    }
}

/*
 * Covers the stage's life from opening to destruction: refusal of a machine it cannot run, the
 * values it opens with, and the handlers it attaches and releases. The rig builds the stage and
 * runs one frame, so a refusal has already shown its dialog and asked for the lobby when a test
 * starts checking. Handlers are tested from outside, by pressing HUD buttons and by asking the
 * recording app whether anyone still listens.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>What the stage is set up with, what it refuses, and what it lets go of.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageSetUpTests
{
    public static TheoryData<string> Refusals => new() { "no settings template", "HUD without MachineGUI", "view refuses the machine" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_machine_that_cannot_be_set_up_is_refused_with_a_dialog_logged_and_left_for_the_lobby(string fault)
    {
        // Each fault enters at another point: the settings template is never registered, the HUD
        // object lacks its MachineGUI, or the settings ask for a custom spin animator that the
        // view refuses.
        using var rig = fault switch
        {
            "no settings template" => new MachineStageRig(registerSettings: false),
            "HUD without MachineGUI" => new MachineStageRig(hud: _ => new SceneObject("Bare HUD")),
            _ => new MachineStageRig(configure: s => s.data.specialEffects.hasCustomSpinAnimator = true),
        };

        Assert.False(rig.Machine.isSetUp);
        Assert.NotNull(rig.Machine.refusal);
        Assert.Equal(["Lobby"], rig.App.Replaced);
        Assert.True(DialogManager.sharedManager.isDialogDisplayed(Machine.REFUSED_DIALOG_NAME));
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("cannot be set up", StringComparison.Ordinal));
        Assert.False(rig.Machine.isWired);

        // A refused stage ignores the HUD's and its own requests.
        rig.Machine.spin();
        // Both ways of starting a spin are tried, and the frames after them give a delayed start
        // time to show up as an event.
        rig.Machine.onAutoSpin();
        rig.Host.RunFrames(5);
        Assert.DoesNotContain("Spin Pressed", rig.Analytics.Events);
    }

    [Fact]
    public void The_stage_opens_on_the_machine_settings_and_player_values_and_lets_go_of_every_handler_when_destroyed()
    {
        using var rig = new MachineStageRig(preparePlayer: p => p.setLastBetIndex(1));
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        var settings = machine.machineSettings!;

        Assert.Equal("fv_goldenlines", machine.getStageName());
        Assert.Equal(settings.NUMBER_OF_LINES, machine.getLines());
        Assert.Equal(1, machine.currentBetIndex);
        Assert.Equal(Tools.getNumericFormatString(machine.getBet()), rig.Hud.betLabelText!.Text);
        Assert.Equal(Tools.getNumericFormatString(machine.getTotalBetWithFeatureTax()), rig.Hud.totalBetLabelText!.Text);
        Assert.True(rig.App.HasListeners);

        rig.Root.Destroy();
        // A frame is run after Destroy before the release is checked. The HUD is then pressed once
        // more, and the index staying at 1 shows that the machine no longer hears it.
        rig.Host.RunFrames(1);

        Assert.False(machine.isWired);
        Assert.False(rig.App.HasListeners);
        rig.Hud.betUpPress();
        Assert.Equal(1, machine.currentBetIndex);
    }

    [Fact]
    public void A_disabled_stage_hears_nothing_and_listens_again_when_enabled()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);

        rig.Root.SetActive(false);
        rig.Hud.betUpPress();
        Assert.Equal(0, machine.currentBetIndex);

        // A press made while disabled is dropped, not kept for later: after enabling, one press
        // gives index 1, where a kept one would give 2.
        rig.Root.SetActive(true);
        rig.Hud.betUpPress();
        Assert.Equal(1, machine.currentBetIndex);
    }

    [Fact]
    public void The_line_win_gain_animation_is_made_when_the_settings_ask_for_it()
    {
        using var with = new MachineStageRig(configure: s => s.data.specialEffects.showLineWinAmount = true);
        Assert.NotNull(with.Machine.lineWinGainAnimation);
        // The first rig is closed before the second opens, since both install into the same
        // service slots. Its using declaration disposes it again at the end of the method, so the
        // rig's Dispose must bear a second call.
        with.Dispose();

        using var without = new MachineStageRig(configure: s => s.data.specialEffects.showLineWinAmount = false);
        Assert.Null(without.Machine.lineWinGainAnimation);
    }
}

/*
 * Scripts one hold-and-release session on the spin button that a real hud skin builds. Create
 * wires a recorder to the button's auto-spin event, then queues steps that drive it by pointer, by
 * hud calls and by a simulated click. The steps share the button's state, so their order matters:
 * the hold brings the auto-spin request, and stopping auto-spin brings the speed back that the
 * next assertion reads.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product spin button: its glow, the anticipation sparks of a hold, auto-spin asked for at
/// quick speed after a second, the return to default speed when it stops, and the quick-spin burst.
/// </summary>
public sealed class SpinButtonTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<SPIN_SPEED_SETTINGS> autoSpins = [];
    private FVSpinButton button = null!;
    private ScenePointer? pointer;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var hud = HudSkinScene.Build(root, Machine);
        button = (FVSpinButton)hud.spinButton!;
        // The speed is read inside the event, so the list keeps what was chosen at the moment of
        // the request; the later return to default cannot change it.
        button.onAutoSpin += () => autoSpins.Add(button.getChosenSpinSpeed());
        var at = new Vector2(button.Object.Position.X, button.Object.Position.Y);

        AddUntilStep("the button glows", () => button.m_SpinButtonBreatheParticle!.IsPlaying);
        AddStep("hold the button", () => Pointer().Press(at));
        AddUntilStep("the anticipation sparks gather", () => button.m_anticipationParticle is not null && !button.m_SpinButtonBreatheParticle!.IsPlaying);
        // Exactly one request has to be recorded; a second one arriving before this check would
        // keep it from passing.
        AddUntilStep("after a second auto-spin is asked for at quick speed", () => autoSpins.Count == 1 && autoSpins[0] == SPIN_SPEED_SETTINGS.QUICK);
        AddStep("let go and show auto-spin", () =>
        {
            Pointer().Release();
            hud.showAutoSpin();
        });
        AddStep("stop auto-spin", hud.disableAutoSpin);
        AddAssert("the speed is back at default", () => button.getChosenSpinSpeed() == SPIN_SPEED_SETTINGS.DEFAULT);
        AddStep("the spin ends", () => button.SetButtonState(SpinButton.SPIN));
        AddAssert("the glow is back", () => button.m_SpinButtonBreatheParticle!.IsPlaying);
        AddStep("switch quick spin on", () => button.btn_quick!.Object.Get<UiButton>()!.SimulateClick());
        AddAssert("a burst flies over the toggle", () => button.m_activeQuickSpinParticle is { IsDestroyRequested: false });
    }

    /// <summary>
    /// Created on first use and then kept, so the release goes through the same pointer that made
    /// the press.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}

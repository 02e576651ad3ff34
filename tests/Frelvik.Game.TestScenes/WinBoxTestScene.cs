using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.WinBox;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product HUD's win box: "GOOD LUCK!" while spinning, a win of two total bets counting for
/// 5 s with the counter sound, the pulse at spin end, then a win of twenty bets counting fast.
/// </summary>
public sealed class WinBoxTestScene : Frelvik.Platform.Hosting.TestScene
{
    private MachineGUI hud = null!;

    public override string? DefaultMachine => "fv_goldenlines";

    private FVMachineGUIWinBoxComponent Box => (FVMachineGUIWinBoxComponent)hud.winBoxComponent!;

    protected override void Create(SceneObject root)
    {
        hud = HudSkinScene.Build(root, Machine);

        AddStep("a spin starts", hud.onPerformSpin);
        AddUntilStep("the title reads GOOD LUCK!", () => Box.m_titleText!.Text == "GOOD LUCK!" && Box.m_winText!.Tint.A == 0f);
        AddStep("the spin wins two total bets", () => hud.setWinAmount(5_000, 2_500, eWinTextAnimationType.REGULAR));
        AddUntilStep("the amount is counting under WIN!", () => Box.m_titleText!.Text == "WIN!" && Box.WinAmountProp is > 1_000 and < 5_000);
        AddUntilStep("it reaches the win after five seconds", () => hud.winLabelText!.Text == "5,000" && Box.m_amountTween is null, maxFrames: 400);
        AddStep("the spin ends", hud.OnSpinEnd);
        AddAssert("the amount pulses", () => Box.m_winTextAnimation!.IsPlaying);
        AddStep("the next spin starts", hud.onPerformSpin);
        AddUntilStep("GOOD LUCK! comes back 0.8 s later", () => Box.m_titleText!.Text == "GOOD LUCK!");
        AddStep("a win of twenty total bets", () => hud.setWinAmount(50_000, 2_500, eWinTextAnimationType.REGULAR));
        AddUntilStep("counts in a second", () => hud.winLabelText!.Text == "50,000", maxFrames: 80);
        AddStep("the next spin starts", hud.onPerformSpin);
        AddAssert("after a fast count GOOD LUCK! shows at once", () => Box.m_titleText!.Text == "GOOD LUCK!");
    }
}

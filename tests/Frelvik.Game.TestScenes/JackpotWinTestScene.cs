/*
 * Opens the jackpot win screen twice on one scene machine: once waiting for a tap on its button,
 * once left alone until it closes. Both callbacks raise the same counter, so the steps depend on
 * their order: 1 after the first screen, 2 after the second.
 */
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The product's jackpot screen: title, sparks and coins, the count to 2,500,000, the collect; then one in auto-spin that closes by itself.</summary>
public sealed class JackpotWinTestScene : Frelvik.Platform.Hosting.TestScene
{
    private CelebrationSceneServices scene = null!;
    private int closed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        FVJackpotWinScreen? screen = null;
        AddStep("open the jackpot screen of 2,500,000", () => screen = AbstractJackpotWinScreen.Create(CelebrationSceneServices.TAG, scene.Machine, 2_500_000, () => closed++, false) as FVJackpotWinScreen);
        // Passes only on a value between start and end: the length test rejects an empty or
        // one-digit label, the comparison rejects the final text.
        AddUntilStep("the amount counts up", () => screen?.m_textJackpotWinAmount?.Text is { Length: > 1 } text && text != "2,500,000");
        AddStep("hold the count", () => held = 0);
        AddUntilStep("the count is on screen", () => ++held >= 60, 80);
        AddUntilStep("the count reaches 2,500,000", () => screen!.m_textJackpotWinAmount!.Text == "2,500,000", 900);
        // The tap sits inside the polled condition, so it can be sent repeatedly; the exact count
        // of 1 would catch a callback that ran twice.
        AddUntilStep("collect closes it and the machine hears once", () => scene.Tap("CloseButton") && closed == 1 && scene.OpenScreens == 0, 300);
        AddStep("open one in auto-spin", () => AbstractJackpotWinScreen.Create(CelebrationSceneServices.TAG, scene.Machine, 40_000, () => closed++, true));
        AddUntilStep("it closes by itself", () => closed == 2 && scene.OpenScreens == 0, 1200);
    }
}

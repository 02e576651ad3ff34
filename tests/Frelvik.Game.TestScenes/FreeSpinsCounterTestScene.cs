using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product free-spins counter on a machine whose free spins double line wins: ten free spins
/// won show the count with the multiplier reveal, a retrigger of five shows its popup, and the
/// counter hides again when the series ends.
/// </summary>
public sealed class FreeSpinsCounterTestScene : Frelvik.Platform.Hosting.TestScene
{
    private int shown;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var hud = HudSkinScene.Build(root, Machine, s =>
        {
            s.data.hasCustomFreeSpinsContainer = true;
            s.data.scatterConfiguration.freespinsLineWinMultiplier = 2;
        });
        var counter = (FVFreeSpinsContainer)hud.freeSpinsContainerScript!;

        AddStep("ten free spins are won", () => hud.setFreeSpins(10, false, true));
        AddAssert("the counter shows 10 in place of the spin button", () => hud.IsfreeSpinsContainerActive() && counter.freeSpinsText!.Text == "10" && !hud.spinButton!.Object.ActiveSelf);
        AddUntilStep("the multiplier caption flies in and settles on its marker", () => !counter.MultiplierLineTextObject!.ActiveSelf && counter.MultiplierIndicationLine!.LocalScale.X == 1f, maxFrames: 240);
        AddUntilStep("the marker stays lit", () => Frames(ref shown, 60), maxFrames: 80);
        AddStep("a retrigger adds five", () =>
        {
            hud.setFreeSpins(15, false, false);
            hud.addedFreeSpinsAnimation(5, false);
        });
        AddAssert("the counter shows 15 with the popup over it", () => counter.freeSpinsText!.Text == "15" && counter.freeSpinsTextObject!.Children.Count > 0);
        AddStep("the series ends", () => hud.setFreeSpins(0, false, false));
        AddAssert("the spin button is back", () => !hud.IsfreeSpinsContainerActive() && hud.spinButton!.Object.ActiveSelf);
    }

    // True once it has been asked this many times: a pause of that many frames for a look.
    private static bool Frames(ref int count, int frames) => ++count >= frames;
}

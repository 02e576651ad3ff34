using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The wolves' popup for a scatter of 10 free spins that chose the sled (position 6): the ice blocks
/// blow in, the third block is picked and shows the sled, the others show the other symbols faded,
/// shatter, and the sled flies to the centre; the popup shrinks and the machine hears once.
/// </summary>
public sealed class WolvesScatterOddsPopupTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 60;

    private CelebrationSceneServices scene = null!;
    private WolvesSymbolOddsScatterChangePopup? popup;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        ScatterOddsPopupTemplates.Register(root.Engine);
        AddStep("open the wolves' popup for 10 free spins that chose the sled", () =>
        {
            var settings = BuiltInMachines.Load(ScatterOddsPopupTemplates.WOLVES_TAG, root.Engine.Log).Settings;
            MachineSymbolArt.Build(settings);
            var win = new ScatterWin(10, true) { SideExperienceResultData = [new SymbolOddsScatterChangeSideExperienceResultData(6, 25)] };
            popup = ScatterWinScreenFactory.Create(settings, win, null, scene.Machine, () => completed++, false) as WolvesSymbolOddsScatterChangePopup;
        });
        Hold("the frozen blocks");
        AddUntilStep("the third block is picked", () => scene.Tap("IceBlock3") && popup!.PickedButton == 2, 60);
        AddUntilStep("every block shows its symbol", () => popup!.buttons.All(b => b.Object.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()?.Object.ActiveSelf == true), 240);
        Hold("the reveal");
        AddUntilStep("the sled flies to the centre and the machine hears once", () => completed == 1, 600);
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}

/// <summary>
/// The pirates' popup for a scatter of 15 free spins that chose the golden key (position 8): the
/// cannon slides in under the wheel, the title breathes, the wheel spins, FIRE! stops it on the
/// key, the other symbols go, and START FREE SPINS closes the popup; the machine hears once.
/// </summary>
public sealed class PiratesScatterOddsPopupTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 60;

    private CelebrationSceneServices scene = null!;
    private YaltorPiratesSymbolOddsScatterChangePopup? popup;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        ScatterOddsPopupTemplates.Register(root.Engine);
        AddStep("open the pirates' popup for 15 free spins that chose the golden key", () =>
        {
            var settings = BuiltInMachines.Load(ScatterOddsPopupTemplates.PIRATES_TAG, root.Engine.Log).Settings;
            MachineSymbolArt.Build(settings);
            var win = new ScatterWin(15, true) { SideExperienceResultData = [new SymbolOddsScatterChangeSideExperienceResultData(8, 25)] };
            popup = ScatterWinScreenFactory.Create(settings, win, null, scene.Machine, () => completed++, false) as YaltorPiratesSymbolOddsScatterChangePopup;
        });
        AddUntilStep("the wheel spins and the cannon waits", () => popup!.CanFire, 600);
        Hold("the spinning wheel");
        AddUntilStep("fire", () => scene.Tap("FireButton") && popup!.cannon!.finished, 60);
        AddUntilStep("the wheel stops on the key", () => popup!.symbolWheel!.spinBlurredReel == false, 60);
        Hold("the key under the cannon");
        AddUntilStep("the close button comes", () => popup!.CanClose, 900);
        Hold("the closing title");
        AddUntilStep("start the free spins; the machine hears once", () => scene.Tap("CloseButton") && completed == 1, 60);
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}

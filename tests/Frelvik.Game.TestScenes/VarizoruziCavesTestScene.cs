/*
 * Opens the cave screen for a scatter win, taps one cave and follows the reveal until the screen
 * has closed. The first step creates the screen and stores it in caves, which the later steps
 * read, so it must run first. The screen's completion callback raises completed, and the last wait
 * needs exactly one call and no open screen.
 */
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The thunder-cat cave choice: four caves come in, the yellow one is tapped, it lights up and the
/// thunder cat the spin engine drew rises out of it, then the screen closes and the machine hears once.
/// </summary>
public sealed class VarizoruziCavesTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 90;

    private CelebrationSceneServices scene = null!;
    private VarizorUzisCaveSelectionScreen? caves;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        AddStep("open the caves for a series of the thunder cat", () =>
        {
            var settings = BuiltInMachines.Load(VarizoruziReels.TAG, root.Engine.Log).Settings;
            MachineSymbolArt.Build(settings);
            // The result already names NORMAL_9, so the reveal is expected to show the thunder cat
            // whichever cave is tapped.
            var win = new ScatterWin(9, true) { SideExperienceResultData = [new VarizorUziSideExperienceResultData(true, OddsData.SYMBOLS.NORMAL_9)] };
            // Another screen type would leave caves null, and the next wait would then never come
            // true.
            caves = ScatterWinScreenFactory.Create(settings, win, null, scene.Machine, () => completed++, false) as VarizorUzisCaveSelectionScreen;
        });
        AddUntilStep("the caves have come in and answer", () => caves is { CavesEnabled: true }, 240);
        Hold("the caves");
        // The tap is tried on each poll until it succeeds and the screen has recorded cave 3.
        AddUntilStep("the yellow cave is tapped", () => scene.Tap("YellowCave") && caves!.m_ChosenCave == 3, 60);
        AddUntilStep("the thunder cat rises out of the lit cave", () => caves!.m_SymbolSprite is { } sprite && sprite.Sprite == "varizoruzi_thundercat" && sprite.Object.LocalScale.X > 0.99f, 240);
        Hold("the revealed thunder cat");
        AddUntilStep("the caves close and the machine hears once", () => completed == 1 && scene.OpenScreens == 0, 240);
    }

    private void Hold(string what)
    {
        // Reset in a step, not in Hold itself, since both holds share the counter and are
        // registered before either runs.
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}

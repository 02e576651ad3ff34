/*
 * Checks two free-spins screens made by the same factory: a plain announcement and a pick between
 * packages. Different MachineSettings lead to the different screens, and both report to the one
 * completed counter, which therefore reads 1 after the first screen and 2 after the second. Each
 * screen is held in view for a while before a tap closes it.
 */
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The free-spins screens: the product's announcement of 12 free spins (its items pop in, then the
/// spin button closes it), and the pick screen of three packages where the middle one gives 15.
/// </summary>
public sealed class ScatterWinTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 90;

    private CelebrationSceneServices scene = null!;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        var settings = new MachineSettings { machineTag = CelebrationSceneServices.TAG };
        FVWinScatterScreen? announcement = null;
        AddStep("open the free-spins screen of 12", () => announcement = ScatterWinScreenFactory.Create(settings, new ScatterWin(12, true), null, scene.Machine, () => completed++, false) as FVWinScatterScreen);
        // Besides the intro flag and the count of 12, the title must have grown to nearly full
        // scale.
        AddUntilStep("its items have popped in and it shows 12", () => announcement is { IsIntroOver: true, FreeSpins: 12 } && announcement.youWonTitle!.LocalScale.X > 0.99f);
        Hold("the free-spins screen");
        // The condition is tried again until it holds, so the tap is part of the wait; the counter
        // and the open screens are looked at only when Tap returns true.
        AddUntilStep("its spin button closes it and the machine hears once", () => scene.Tap("CloseButton") && completed == 1 && scene.OpenScreens == 0);

        var picks = new MachineSettings { machineTag = CelebrationSceneServices.TAG };
        picks.data.scatterConfiguration.scatterScreenName = SelectionScatterWinScreen.TEMPLATE;
        // The packages are added in the order 8, 15, 25, which is why PickButton2 is expected to
        // give 15.
        foreach (var spins in new[] { 8, 15, 25 })
        {
            picks.data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions.Add(new OddsTableFreeSpinsDefinition { freeSpinsToTrigger = spins });
        }

        // The win is created outside the step so that the last assert can read the same object the
        // screen changed.
        var win = new ScatterWin(10, true);
        AddStep("open the pick screen for a scatter of 10", () => ScatterWinScreenFactory.Create(picks, win, null, scene.Machine, () => completed++, false));
        Hold("the pick screen");
        AddUntilStep("the middle orb picks 15 free spins instead of 10", () => scene.Tap("PickButton2") && completed == 2 && scene.OpenScreens == 0);
        AddAssert("the win now gives 15", () => win.getWinAmount() - win.DecreaseFreeSpins == 15);
    }

    private void Hold(string what)
    {
        // Both holds share the field held, so it is reset in a step of its own, when the hold
        // begins and not when Create runs.
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}

/*
 * Opens the dragon scatter screen through the screen factory and picks one of its three offers.
 * The settings name the screen and list the free spins of each dragon, the win object carries the
 * scatter, and the tap on the red dragon must both close the screen and change that same win.
 */
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The three-dragon pick on a scatter of 8: the green, red and blue dragons hold up 20, 12 and 8
/// free spins; tapping the red one settles the scatter at 12 and closes the screen once.
/// </summary>
public sealed class DragonPickTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 90;

    private CelebrationSceneServices scene = null!;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        var settings = new MachineSettings { machineTag = CelebrationSceneServices.TAG };
        // The factory is given no screen type, so this name in the settings is what selects the
        // dragons screen.
        settings.data.scatterConfiguration.scatterScreenName = DragonsWinScatterSelectionScreen.TEMPLATE;
        settings.data.sideExperiencesConfiguration.featureReels =
        [
            new FeatureReels { fetuareReelsTag = "green", freeSpins = 20 },
            new FeatureReels { fetuareReelsTag = "red", freeSpins = 12 },
            new FeatureReels { fetuareReelsTag = "blue", freeSpins = 8 },
        ];
        var win = new ScatterWin(8, true);
        DragonsWinScatterSelectionScreen? screen = null;
        // The cast yields null for any other screen, which makes the pattern in the next check
        // fail instead of throwing.
        AddStep("open the dragons screen for a scatter of 8", () => screen = ScatterWinScreenFactory.Create(settings, win, null, scene.Machine, () => completed++, false) as DragonsWinScatterSelectionScreen);
        AddAssert("the dragons offer 20, 12 and 8", () => screen is { m_optOne: 20, m_optTwo: 12, m_optThree: 8 });
        AddStep("hold the dragons screen", () => held = 0);
        AddUntilStep("the dragons screen stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
        // The tap is tried at each check, and the completion and open-screen counts are read only
        // when it returns true.
        AddUntilStep("the red dragon picks 12 and the machine hears once", () => scene.Tap("RedDragon") && completed == 1 && scene.OpenScreens == 0);
        AddAssert("the scatter now gives 12", () => win.getWinAmount() - win.DecreaseFreeSpins == 12);
    }
}

/*
 * Queues steps that open the bonus-win screen over the shared celebration services, hold it for
 * ninety polls and then collect it; the screen's two callbacks append to one list, whose order the
 * last step checks.
 */
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The bonus-win screen in the product's look: 126,000 coins pop in, collect closes it (start closing, then close pressed).</summary>
public sealed class BonusWinTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<string> events = [];
    private CelebrationSceneServices scene = null!;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        AddStep("open the bonus win of 126,000", () =>
        {
            var screen = WinBonusScreen.Create(CelebrationSceneServices.TAG, scene.Machine);
            screen.BonusWin = 126_000;
            screen.onStartClosing += () => events.Add("start");
            screen.onClosePressed += () => events.Add("closed");
        });
        AddStep("hold the bonus win", () => held = 0);
        AddUntilStep("the bonus win is on screen", () => ++held >= 90, 100);
        // Tap is called again on every poll, and one poll must see it succeed with both events in
        // and no screen left open.
        AddUntilStep("collect closes it", () => scene.Tap("CloseButton") && events.Count == 2 && scene.OpenScreens == 0, 300);
        AddAssert("closing started before the close was reported, once each", () => events.SequenceEqual(["start", "closed"]));
    }
}

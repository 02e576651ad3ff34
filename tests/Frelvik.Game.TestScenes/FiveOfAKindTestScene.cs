/*
 * Opens two celebration screens one after the other and counts their closings in one shared field,
 * so the first step group must end at 1 and the second at 2.
 */
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The five-of-a-kind screen plays its animation to the end and closes once by itself; a second one closes on its button.</summary>
public sealed class FiveOfAKindTestScene : Frelvik.Platform.Hosting.TestScene
{
    private CelebrationSceneServices scene = null!;
    private int closes;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        AddStep("open the five-of-a-kind screen", Open);
        // The null-conditional chain reads as not playing until the controller and its animation
        // exist, so polling can start right after the open.
        AddUntilStep("its animation plays", () => scene.Machine.GetInChildren<FiveOfAKindScreenController>()?.mAnimation?.IsPlaying == true);
        AddUntilStep("it closes once at the animation's end", () => closes == 1 && scene.OpenScreens == 0, 400);
        AddStep("open another", Open);
        AddUntilStep("collect closes it", () => scene.Tap("CloseButton") && closes == 2 && scene.OpenScreens == 0, 300);
    }

    private void Open()
    {
        var original = Engine.Templates.Get(FiveOfAKindScreenController.TEMPLATE)!;
        // A fresh instance is built per call and hooked to the same counter, which is never reset;
        // the totals are therefore cumulative.
        Engine.Instantiate(original, scene.Machine).Get<Screen>()!.onClose += _ => closes++;
    }
}

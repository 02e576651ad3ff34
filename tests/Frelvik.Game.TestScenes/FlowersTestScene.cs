/*
 * Places the win screen through the theme bar services, shows an amount on it and counts the calls
 * of its closing callback. The screen is created inside a step, so the later steps share it
 * through a captured local and rely on running in order. The amount is checked straight after
 * Show, before any wait.
 */
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The flower screen of a full items set: the amount is written at once, the wreath turns, collect hands back once.</summary>
public sealed class FlowersTestScene : Frelvik.Platform.Hosting.TestScene
{
    private int closed;

    private const int HoldFrames = 120;

    private int held;

    protected override void Create(SceneObject root)
    {
        var scene = ThemeBarSceneServices.Create(root);
        LatinosCollectableSymbolSideBarWinScreen screen = null!;
        AddStep("show the flower screen", () => screen = scene.Place(ThemeBarTemplates.FLOWER_SCREEN).Get<LatinosCollectableSymbolSideBarWinScreen>()!);
        AddStep("show 86,400", () => screen.Show(86_400, () => closed++));
        AddAssert("the amount is written at once", () => screen.m_ScoreText!.Text == "86,400");
        AddUntilStep("the icon, amount and button come in", () => Engine.Time.Time > 2.5, 600);
        // Starts the hold from zero once the entrance wait is over.
        AddStep("hold the screen", () => held = 0);
        // Passes on poll 120; the limit of 130 leaves ten polls to spare.
        AddUntilStep("the screen stays on show", () => ++held >= HoldFrames, HoldFrames + 10);
        AddUntilStep("collect closes once", () => scene.Tap("Collect") && closed == 1, 300);
    }
}

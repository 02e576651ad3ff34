/*
 * Sets up the theme bar services, then queues steps that place the win screen, show an amount on
 * it and poll its text and close callback; the first step assigns the screen the later ones read,
 * so their order matters.
 */
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The sledge screen of a full items set: the sledge crosses the sky, the amount 125,000 shows only after it, collect hands back once.</summary>
public sealed class SledgeTestScene : Frelvik.Platform.Hosting.TestScene
{
    private int closed;

    private const int HoldFrames = 120;

    private int held;

    protected override void Create(SceneObject root)
    {
        var scene = ThemeBarSceneServices.Create(root);
        SantasreindeerCollectableSymbolSideBarWinScreen screen = null!;
        AddStep("show the sledge screen", () => screen = scene.Place(ThemeBarTemplates.SLEDGE_SCREEN).Get<SantasreindeerCollectableSymbolSideBarWinScreen>()!);
        AddStep("show 125,000", () => screen.Show(125_000, () => closed++));
        AddAssert("the amount waits for the sledge", () => screen.m_ScoreText!.Text == "0");
        AddUntilStep("the sledge lands and the amount shows", () => screen.m_ScoreText!.Text == "125,000", 1200);
        // Compares the engine's own clock with a fixed 9.5, so the wait does not start from the
        // end of the step before.
        AddUntilStep("the button slides in", () => Engine.Time.Time > 9.5, 600);
        AddStep("hold the screen", () => held = 0);
        AddUntilStep("the screen stays on show", () => ++held >= HoldFrames, HoldFrames + 10);
        AddUntilStep("collect closes once", () => scene.Tap("Collect") && closed == 1, 300);
    }
}

using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The phoenix pick of a full bar with multiplier ×5: the instructions leave on start, every egg
/// hatches a phoenix into its nest, the last one fills the X5 nest, and the summary shows 9,650, X5
/// and 48,250; collect closes the screen once.
/// </summary>
public sealed class PhoenixPickTestScene : Frelvik.Platform.Hosting.TestScene
{
    private ThemeBarSceneServices scene = null!;
    private PhoenixSymbolSideBarWinScreen screen = null!;
    private int closed;
    private int egg;

    private const int HoldFrames = 120;

    private int held;

    protected override void Create(SceneObject root)
    {
        scene = ThemeBarSceneServices.Create(root);
        AddStep("open the pick for a ×5 bar win", () =>
        {
            screen = scene.Place(ThemeBarTemplates.PHOENIX_SCREEN).Get<PhoenixSymbolSideBarWinScreen>()!;
            screen.Object.Get<Screen>()!.onClose += _ => closed++;
            screen.init(new SymbolSideBarSideExperienceWin(new SymbolSideExperienceData { multiplier = 5, progressiveValue = 9_650, currentReward = 48_250, progress = 1f }, []));
        });
        AddAssert("the pick list ends on the X5 nest", () => screen.m_SelectionIndexes[^1] == 2);
        AddUntilStep("a tap on the instructions dismisses them", () => scene.Tap("Instructions") && screen.m_Instructions is null, 200);
        AddUntilStep("the eggs are picked one by one", () =>
        {
            if (Engine.Time.FrameCount % 30 == 0 && egg < screen.m_SelectionItems.Count)
            {
                screen.m_SelectionItems[egg++].SimulateClick();
            }

            return screen.m_BonusEnded;
        }, 1200);
        AddUntilStep("the summary counts up", () => screen.summary is { TotalWinValue: 48_250 }, 1200);
        AddAssert("the X5 nest holds four phoenixes", () => screen.m_PhoenixBuckets[2]!.numberOfItemsInBuck == 4);
        AddStep("hold the screen", () => held = 0);
        AddUntilStep("the screen stays on show", () => ++held >= HoldFrames, HoldFrames + 10);
        AddUntilStep("collect closes the screen once", () => scene.Tap("Collect") && closed == 1, 600);
    }
}

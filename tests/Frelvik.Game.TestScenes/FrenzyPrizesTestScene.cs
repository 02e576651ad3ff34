using Frelvik.Game.Features.Frenzy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fortune-frenzy cabinet: its intro holding the spin button off until it is idle, the four
/// counters at bet × base, a thousand spins growing them, the wheel paying MAJOR (its counter back
/// to bet × base) and a bet up.
/// </summary>
public sealed class FrenzyPrizesTestScene : TestScene
{
    private FrenzyPrizesShowcase? showcase;

    private FrenzyPrizesShowcase Show => showcase!;

    protected override void Create(SceneObject root)
    {
        FrenzyScenes.Install(root.Engine);
        FrenzyMachineTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        AddStep("open the fortune-frenzy cabinet", () =>
        {
            showcase = FrenzyPrizesShowcase.Build(new SceneObject("Machine", root));
            Show.Open();
        });
        AddAssert("the intro plays with the spin button off", () => Show.Counters.IsPlayingIntro && Show.HudControls is FrenzyPrizesShowcase.Hud { SpinEnabled: false });
        AddUntilStep("the intro returns to Idle and the spin button comes back", () => !Show.Counters.IsPlayingIntro && Show.HudControls is FrenzyPrizesShowcase.Hud { SpinEnabled: true }, 900);
        AddUntilStep("the counters show bet × base", () => Show.Texts.SequenceEqual(Show.TextsFor(400_000, 40_000, 4_000, 400)), 120);
        AddStep("a thousand spins at the bet grow the prizes", () => Show.Spin(1000));
        AddUntilStep("each prize has grown by its rate of the stakes", () => Show.Texts.SequenceEqual(Show.TextsFor(400_025, 40_042, 4_062, 520)), 120);
        AddStep("the wheel lands on MAJOR", () => Show.PayMajor());
        AddUntilStep("the MAJOR counter is back at bet × base, the others stay", () => Show.Texts.SequenceEqual(Show.TextsFor(400_025, 40_000, 4_062, 520)), 60);
        AddStep("bet up", () => Show.BetUp());
        AddUntilStep("the counters count to the new bet's values", () => Show.Texts.SequenceEqual(Show.TextsFor(400_000, 40_000, 4_000, 400)), 120);
    }
}

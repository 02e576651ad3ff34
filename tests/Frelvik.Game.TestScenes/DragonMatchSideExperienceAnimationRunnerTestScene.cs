using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The dragon machine's match-any show over its 6 x 6 reels: the bone dragon nods up and roars,
/// the frame catches fire and two groups of three fireballs hit the new wilds, last record first;
/// then the fire goes out and control returns once.
/// </summary>
public sealed class DragonMatchSideExperienceAnimationRunnerTestScene : TestScene
{
    private MatchAnyAnimationController controller = null!;
    private DragonMatchSideExperienceAnimationRunner runner = null!;
    private List<Symbol> symbols = [];
    private List<MatchAnySideExperienceSymbolData> records = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the dragon machine's reels and its dragon", () =>
        {
            var (settings, placed, template) = MatchAnyReels.Place(root, MatchAnyTemplates.DRAGON_TAG);
            symbols = placed;
            controller = template.Get<MatchAnyAnimationController>()!;
            runner = template.Get<DragonMatchSideExperienceAnimationRunner>()!;
            controller.SetMachineSettings(settings);
            records = MatchAnyReels.Special(symbols, 2, 9, 13, 20, 27, 33);
        });
        AddAssert("the dragon idles and the frame does not burn", () => runner.dragonAnimationScript?.AnimationName == DragonMatchSideExperienceAnimationRunner.IDLE && runner.topFireParticle is { IsPlaying: false });
        AddStep("the dragon rains six special wilds", () => controller.RunMatchAnyAnimation(records, () => completions++));
        AddUntilStep("it roars", () => runner.dragonAnimationScript?.AnimationName == DragonMatchSideExperienceAnimationRunner.HEAD_NOD_UP, 400);
        AddUntilStep("the frame burns", () => runner.topFireParticle is { IsPlaying: true }, 600);
        AddUntilStep("the first fireballs fly", () => runner.FireBalls.Any(b => b is { IsAlive: true, ActiveSelf: true }), 900);
        AddUntilStep("the six cells stand as wilds and control returned once", () => completions == 1, 1800);
        AddAssert("every cell shows its reveal", () => records.All(r => r.symbol!.sprite is { } face && !face.Object.ActiveSelf) && completions == 1);
    }
}

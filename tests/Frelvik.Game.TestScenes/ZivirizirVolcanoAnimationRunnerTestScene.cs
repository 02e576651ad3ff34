using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The volcano machine's match-any show over its 6 x 6 reels: the volcano smokes and shakes,
/// erupts, and one meteor after another falls on the six new wilds; the effects stop and control
/// returns once.
/// </summary>
public sealed class ZivirizirVolcanoAnimationRunnerTestScene : TestScene
{
    private MatchAnyAnimationController controller = null!;
    private ZivirizirVolcanoAnimationRunner runner = null!;
    private List<Symbol> symbols = [];
    private List<MatchAnySideExperienceSymbolData> records = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the volcano machine's reels and its volcano", () =>
        {
            var (settings, placed, template) = MatchAnyReels.Place(root, MatchAnyTemplates.VOLCANO_TAG);
            symbols = placed;
            controller = template.Get<MatchAnyAnimationController>()!;
            runner = template.Get<ZivirizirVolcanoAnimationRunner>()!;
            controller.SetMachineSettings(settings);
            records = MatchAnyReels.Special(symbols, 3, 8, 14, 19, 25, 30);
        });
        AddAssert("the volcano rests", () => runner.FindVolcano() is { } volcano && volcano.Played.Count == 0);
        AddStep("the volcano rains six special wilds", () => controller.RunMatchAnyAnimation(records, () => completions++));
        AddUntilStep("it erupts", () => runner.mAnimationController!.Played.Contains(VolcanoAnimationType.ERUPTION), 900);
        AddUntilStep("the first meteor lands", () => records.Any(r => r.symbol!.sprite is { } face && !face.Object.ActiveSelf), 400);
        AddUntilStep("the six cells stand as wilds and control returned once", () => completions == 1, 1500);
        AddAssert("the effects stopped", () => runner.mAnimationController!.Played[^1] == VolcanoAnimationType.NONE && completions == 1);
    }
}

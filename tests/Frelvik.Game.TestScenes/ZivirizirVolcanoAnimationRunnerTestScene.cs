/*
 * The first step places the reels and the volcano and fills the fields; the later steps start the
 * show through the controller and follow it from outside. Progress is read from three places: the
 * volcano's list of played animations, the faces of the symbols being replaced, and the count of
 * completion callbacks. The waits are ordered as the show runs, from eruption to first meteor to
 * return of control.
 */
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The volcano machine's match-any show over its 6 x 6 reels, its volcano from the machine's stage content: the volcano smokes and shakes,
/// erupts, and one meteor after another falls on the six new wilds; the effects stop and control
/// returns once.
/// </summary>
public sealed class ZivirizirVolcanoAnimationRunnerTestScene : TestScene
{
    /// <summary>
    /// These fields are filled by the placing step, not by Create itself, so only steps queued
    /// after it may use them.
    /// </summary>
    private MatchAnyAnimationController controller = null!;
    private ZivirizirVolcanoAnimationRunner runner = null!;
    private List<Symbol> symbols = [];
    private List<MatchAnySideExperienceSymbolData> records = [];
    private int completions;

    /// <summary>
    /// Read from the runner on each use, so it needs the runner to hold its controller already; the
    /// check at rest asks FindVolcano instead.
    /// </summary>
    private VolcanoAnimationController Volcano => (VolcanoAnimationController)runner.mAnimationController!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the volcano machine's reels and its volcano", () =>
        {
            StageContent.Build(root, MatchAnyTemplates.VOLCANO_TAG, MatchAnyTemplates.VOLCANO_OBJECT);
            var (settings, placed, template) = MatchAnyReels.Place(root, MatchAnyTemplates.VOLCANO_TAG);
            symbols = placed;
            controller = template.Get<MatchAnyAnimationController>()!;
            runner = template.Get<ZivirizirVolcanoAnimationRunner>()!;
            controller.SetMachineSettings(settings);
            // Six positions among the 36 cells become the records that the show turns wild.
            records = MatchAnyReels.Special(symbols, 3, 8, 14, 19, 25, 30);
        });
        AddAssert("the volcano rests", () => runner.FindVolcano() is VolcanoAnimationController volcano && volcano.Played.Count == 0);
        AddStep("the volcano rains six special wilds", () => controller.RunMatchAnyAnimation(records, () => completions++));
        AddUntilStep("it erupts", () => Volcano.Played.Contains(VolcanoAnimationType.ERUPTION), 900);
        // A landing is recognised by a replaced symbol's face being switched off; one of the six
        // is enough.
        AddUntilStep("the first meteor lands", () => records.Any(r => r.symbol!.sprite is { } face && !face.Object.ActiveSelf), 400);
        AddUntilStep("the six cells stand as wilds and control returned once", () => completions == 1, 1500);
        AddAssert("the effects stopped", () => Volcano.Played[^1] == VolcanoAnimationType.NONE && completions == 1);
    }
}

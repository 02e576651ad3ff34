using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Themes.Genie;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fairy wishes machine's fairy over its garden and reels: the screen darkens with the symbols
/// held in front, the fairy flies in from the right, flies to four cells of the losing grid one by
/// one, points her wand and each cell turns wild in a burst of sparkles; she flies out to the left
/// and control returns once, the symbols back at their depth.
/// </summary>
public sealed class FairyAnimationControllerTestScene : TestScene
{
    public const string TAG = GenieThemeTemplates.FAIRY_WISHES_TAG;

    // Reel by reel, top to bottom: no two neighbouring reels share a symbol.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [NORMAL_1, NORMAL_5, NORMAL_8],
        [NORMAL_2, NORMAL_6, NORMAL_3],
        [NORMAL_7, NORMAL_4, NORMAL_1],
        [NORMAL_5, NORMAL_8, NORMAL_2],
        [NORMAL_3, NORMAL_7, NORMAL_6],
    ];

    private FairyAnimationController fairy = null!;
    private List<Symbol> symbols = [];
    private readonly List<Symbol> turned = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        GenieThemeTemplates.Register(root.Engine);
        AddStep("place the fairy garden, its reels and its fairy", () =>
        {
            StageContent.Build(root, TAG, "Background");
            var (settings, placed) = MachineReels.Place(root, TAG, Grid, 0.85f, 40f);
            symbols = placed;
            var template = root.Engine.Templates.Get(GenieSideExperienceDisplayer.TEMPLATE, TAG)!;
            fairy = root.Engine.Instantiate(template, root).Get<FairyAnimationController>()!;
            fairy.SetupGenie(settings);
            turned.AddRange(new[] { 1, 5, 9, 13 }.Select(i => symbols[i]));
        });
        AddAssert("the fairy waits hidden, her sparkles off", () => fairy.m_FairyObject is { ActiveSelf: false } && fairy.m_FairyParticles is { Object.ActiveSelf: false });
        AddStep("the fairy grants four wilds to the losing spin", () => fairy.RunGenieAnimation([.. turned], symbols, () => completions++));
        AddUntilStep("the fairy has flown in to the centre", () => fairy.m_FairyObject is { ActiveSelf: true } && fairy.m_FairyObject.Position.X == fairy.m_screenCenter.X, 1200);
        AddUntilStep("she points her wand at the first cell", () => fairy.m_FairyAnimator?.GetBool(FairyAnimationController.POINT) == true, 1200);
        AddUntilStep("the first cell turns wild in her sparkles", () => symbols.Any(s => s.symbolIndex == (int)WILD) && fairy.m_FairyParticles is { Object.ActiveSelf: true }, 480);
        AddUntilStep("the four cells stand as wilds and control returned once", () => completions == 1 && symbols.Count(s => s.symbolIndex == (int)WILD) == 4, 6000);
        AddAssert("the fairy has gone and the symbols are back at their depth", () => fairy.m_FairyObject is { ActiveSelf: false } && symbols.All(s => s.getSymbolPosition().Z == fairy.m_OriginalSymbolZorder));
    }
}

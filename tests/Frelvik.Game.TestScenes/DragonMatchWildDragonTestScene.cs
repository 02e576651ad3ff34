using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The wild dragon over the dragon match-any machine's 6 x 6 reels: the large dragon sweeps the
/// grid once each way breathing fire and the burnt cells of each half turn wild one after another;
/// then the small dragon's build-up passes over one cell. Each returns once.
/// </summary>
public sealed class DragonMatchWildDragonTestScene : TestScene
{
    private WildDragonAnimationController dragon = null!;
    private List<Symbol> symbols = [];
    private readonly List<Symbol> burnt = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WildDragonTemplates.Register(root.Engine);
        AddStep("place the dragon machine's reels and the wild dragon", () =>
        {
            var (settings, placed, _) = MatchAnyReels.Place(root, MatchAnyTemplates.DRAGON_TAG);
            symbols = placed;
            var template = root.Engine.Templates.Get(WildDragonSideExperienceDisplayer.TEMPLATE, WildDragonTemplates.DRAGON_MATCH_TAG)!;
            dragon = root.Engine.Instantiate(template, root).Get<WildDragonAnimationController>()!;
            dragon.SetMachineSettings(settings);
            dragon.Init(null, symbols[0].Object.Parent?.Parent);
            burnt.AddRange(new[] { 1, 4, 8, 13, 15, 20, 22, 27, 29, 34 }.Select(i => symbols[i]));
        });
        AddStep("the dragon burns ten cells in two passes", () => dragon.RunSymbolsBurnAnimation(burnt, () => completions++));
        AddUntilStep("the ten cells stand as wilds and control returned once", () => completions == 1 && burnt.All(s => s.symbolIndex == (int)WILD), 1800);
        AddAssert("the other cells kept their faces", () => symbols.Except(burnt).All(s => s.symbolIndex != (int)WILD));
        AddStep("the build-up passes over one cell", () => dragon.RunBuildUpBurnAnimation([symbols[9]], () => completions++));
        AddUntilStep("the build-up's cell stands as a wild and control returned once more", () => completions == 2 && symbols[9].symbolIndex == (int)WILD, 900);
    }
}

using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The wild dragon over a 5 × 3 machine's reels: the large dragon crosses the screen once each way
/// breathing fire, the cells of each half it sweeps catch fire, and the burnt cells turn into wilds
/// one after another; then the small dragon's build-up passes over one cell. Each returns once.
/// </summary>
public sealed class WildDragonExperienceTestScene : TestScene
{
    private WildDragonAnimationController dragon = null!;
    private List<Symbol> symbols = [];
    private readonly List<Symbol> burnt = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WildDragonTemplates.Register(root.Engine);
        AddStep("place the reels and the dragon", () =>
        {
            var (settings, placed) = DesertLampReels.Place(root);
            symbols = placed;
            var template = root.Engine.Templates.Get(WildDragonSideExperienceDisplayer.TEMPLATE, WildDragonTemplates.DRAGON_MATCH_TAG)!;
            dragon = root.Engine.Instantiate(template, root).Get<WildDragonAnimationController>()!;
            dragon.SetMachineSettings(settings);
            dragon.Init(null, symbols[0].Object.Parent?.Parent);
            burnt.AddRange(new[] { 0, 4, 5, 8, 9, 11, 13 }.Select(i => symbols[i]));
        });
        AddStep("the dragon burns seven cells in two passes", () => dragon.RunSymbolsBurnAnimation(burnt, () => completions++));
        AddUntilStep("the seven cells stand as wilds and control returned once", () => completions == 1 && burnt.All(s => s.symbolIndex == (int)WILD), 1800);
        AddAssert("the other cells kept their faces", () => symbols.Except(burnt).All(s => s.symbolIndex != (int)WILD));
        AddStep("the build-up passes over one cell", () => dragon.RunBuildUpBurnAnimation([symbols[2]], () => completions++));
        AddUntilStep("the build-up's cell stands as a wild and control returned once more", () => completions == 2 && symbols[2].symbolIndex == (int)WILD, 900);
    }
}

using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.Genie;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The desert lamp's genie over its reels: the screen darkens with the symbols held in front, the
/// lamp comes up in blue smoke, the genie rises out of it between walls of fire, flies to five cells
/// of the losing grid one by one, sways before each and sets it on fire, and it stands as a wild;
/// everything fades and control returns once, the symbols back at their depth.
/// </summary>
public sealed class GenieAnimationControllerTestScene : TestScene
{
    private GenieAnimationController genie = null!;
    private List<Symbol> symbols = [];
    private readonly List<Symbol> turned = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        GenieThemeTemplates.Register(root.Engine);
        AddStep("place the desert lamp's reels and its genie", () =>
        {
            var (settings, placed) = DesertLampReels.Place(root);
            symbols = placed;
            var template = root.Engine.Templates.Get(GenieSideExperienceDisplayer.TEMPLATE, GenieThemeTemplates.DESERT_LAMP_TAG)!;
            genie = root.Engine.Instantiate(template, root).Get<GenieAnimationController>()!;
            genie.SetupGenie(settings);
            turned.AddRange(new[] { 1, 4, 7, 10, 14 }.Select(i => symbols[i]));
        });
        AddAssert("the genie stands hidden at rest", () => genie.m_GenieObject is { ActiveSelf: false } && genie.m_lamp is { ActiveSelf: false });
        AddStep("the genie rescues the losing spin with five wilds", () => genie.RunGenieAnimation([.. turned], symbols, () => completions++));
        AddUntilStep("the genie has risen between the fire walls", () => genie.m_GenieObject is { ActiveSelf: true } && genie.m_fireWalls is { ActiveSelf: true }, 600);
        AddUntilStep("the first cell stands as a wild", () => turned.Any(s => s.symbolIndex == (int)WILD), 1800);
        AddUntilStep("the five cells stand as wilds and control returned once", () => completions == 1 && turned.All(s => s.symbolIndex == (int)WILD), 6000);
        AddAssert("the genie has gone and the symbols are back at their depth", () => genie.m_GenieObject is { ActiveSelf: false } && symbols.All(s => s.getSymbolPosition().Z == genie.m_OriginalSymbolZorder));
        AddAssert("the other cells kept their faces", () => symbols.Except(turned).All(s => s.symbolIndex != (int)WILD) && completions == 1);
    }
}

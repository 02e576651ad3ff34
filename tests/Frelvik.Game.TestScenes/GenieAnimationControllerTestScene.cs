using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The desert lamp's genie over its reels: the screen darkens with the symbols held in front, the
/// lamp comes up, the genie rises out of its smoke between walls of fire, and five cells of the
/// losing grid burst into fire one by one and stand as wilds; control returns once.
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
        GenieTemplates.Register(root.Engine);
        AddStep("place the desert lamp's reels and its genie", () =>
        {
            var (settings, placed) = DesertLampReels.Place(root);
            symbols = placed;
            var template = root.Engine.Templates.Get(GenieSideExperienceDisplayer.TEMPLATE, GenieTemplates.DESERT_LAMP_TAG)!;
            genie = root.Engine.Instantiate(template, root).Get<GenieAnimationController>()!;
            genie.SetupGenie(settings);
            turned.AddRange(new[] { 1, 4, 7, 10, 14 }.Select(i => symbols[i]));
        });
        AddAssert("the genie stands hidden at rest", () => genie.m_genie is { ActiveSelf: false } && genie.m_lamp is { ActiveSelf: false });
        AddStep("the genie rescues the losing spin with five wilds", () => genie.RunGenieAnimation(turned, symbols, () => completions++));
        AddUntilStep("the five cells stand as wilds and control returned once", () => completions == 1 && turned.All(s => s.symbolIndex == (int)WILD), 900);
        AddUntilStep("the genie has faded and the symbols are back at their depth", () => genie.m_genie is { ActiveSelf: false } && symbols.All(s => s.Object.LocalPosition.Z == 0f), 240);
        AddAssert("the other cells kept their faces", () => symbols.Except(turned).All(s => s.symbolIndex != (int)WILD) && completions == 1);
    }
}

/*
 * Builds one progressive panel from its template, then drives it only through amounts and
 * qualified flags and reads the result back from the pot items. The steps depend on their order:
 * banners must have left before the next change is made, so that a raised animated flag can only
 * come from that change. A shared poll counter holds the scene on show while the pots burn and
 * again while they are cold.
 */
using System.Numerics;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The flaming progressive pots of their machine's panel: all three burn at a bet that reaches
/// them and play their banner; a lower bet puts silver and gold out (their cold face, the amount
/// dimmed, their banner once); a click on a pot at rest plays its banner again.
/// </summary>
public sealed class FlamingJackpotsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly eJackpotType[] Kinds = [eJackpotType.BRONZE, eJackpotType.SILVER, eJackpotType.GOLD];
    private ProgressiveJackpotsGUI panel = null!;
    /// <summary>
    /// Polls made in the current hold; it has to go back to zero before it is used for a second
    /// hold.
    /// </summary>
    private int held;

    public override string Name => "FlamingJackpots";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Flaming Jackpots", "the pots burn while the bet qualifies and go cold below it");
        ProgressiveJackpotTemplates.Register(Engine);
        // The panel template is looked up by name and machine together, and only after Register
        // has filled the engine's templates.
        var template = Engine.Templates.Get(ProgressiveJackpotsGUI.TEMPLATE, ProgressiveJackpotTemplates.FLAMING_PANEL_MACHINE)!;
        var holder = new SceneObject("PanelHolder", root) { LocalPosition = new Vector3(0f, 60f, 0f), LocalScale = new Vector3(0.9f, 0.9f, 1f) };
        panel = Engine.Instantiate(template, holder).Get<ProgressiveJackpotsGUI>()!;

        AddStep("show the pots at a bet that reaches them all", () =>
        {
            panel.setProgressiveJackpotAmount(eJackpotType.BRONZE, 52_340);
            panel.setProgressiveJackpotAmount(eJackpotType.SILVER, 254_870);
            panel.setProgressiveJackpotAmount(eJackpotType.GOLD, 1_048_225);
            foreach (var kind in Kinds)
            {
                panel.setProgressiveJackpotStatus(kind, true);
            }
        });
        // The increment stands first, so polls count even while the pots are not ready. The
        // earliest pass is poll 61, and 120 polls is the limit.
        AddUntilStep("all three burn with their banner down", () => ++held > 60 && Kinds.All(k => Pot(k) is { m_isQualified: true, m_isAnimated: true }), 120);
        AddUntilStep("the banners leave", () => Kinds.All(k => !Pot(k).m_isAnimated), 400);
        AddStep("lower the bet below silver and gold", () =>
        {
            panel.setProgressiveJackpotStatus(eJackpotType.SILVER, false);
            panel.setProgressiveJackpotStatus(eJackpotType.GOLD, false);
            // The first hold left this above 60; without the reset the next wait could pass on its
            // first poll.
            held = 0;
        });
        // Gold stands for the cold state here: its burning object must be off, its cold one on,
        // and its banner running.
        AddUntilStep("silver and gold go cold and dim, their banners down", () => ++held > 60 && Pot(eJackpotType.GOLD) is { qualified.ActiveSelf: false, unqualified.ActiveSelf: true, m_isAnimated: true }, 120);
        AddUntilStep("their banners leave", () => !Pot(eJackpotType.GOLD).m_isAnimated, 400);
        // Bronze kept its qualified flag and its banner left before the bet was lowered, so the
        // flag asserted next is raised by this click.
        AddStep("click the burning bronze pot", () => Pot(eJackpotType.BRONZE).button!.SimulateClick());
        AddAssert("its banner plays again", () => Pot(eJackpotType.BRONZE).m_isAnimated);
        AddUntilStep("and leaves", () => !Pot(eJackpotType.BRONZE).m_isAnimated, 400);
    }

    /// <summary>
    /// Looked up afresh on each call. The cast demands the flaming kind of item, so a panel built
    /// from another template fails here rather than in a later check.
    /// </summary>
    private FlamingProgressiveJackpotItem Pot(eJackpotType kind) => (FlamingProgressiveJackpotItem)panel.getItemByJacpotType(kind)!;
}

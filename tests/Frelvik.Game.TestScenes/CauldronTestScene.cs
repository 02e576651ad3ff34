using System.Numerics;
using Frelvik.Game.Bonuses.Cauldron;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Cauldron filling started with the score of <c>--arg score=N</c>: GO clears the instructions,
/// ingredients drop from the four spouts, the cauldron glides under the lowest one (as a finger
/// would drag it; in the window the player may drag it too), each catch shows its "+N" and fills the
/// pot, and after the last value the cauldron glows in the middle and the game hands back the score once.
/// </summary>
public sealed class CauldronTestScene : TestScene
{
    private const float GlidePerFrame = 18f;
    private readonly List<long> ended = [];
    private CauldronFillingBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "500", "the bonus score the strip is split from"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        CauldronTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(CauldronTemplates.TEMPLATE, CauldronTemplates.TAG)!, root);
        bonus = game.Get<CauldronFillingBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.goButton?.SimulateClick());
        AddUntilStep("the cauldron catches the ingredients until the game hands back once", () =>
        {
            Follow();
            return ended.Count == 1;
        }, 60 * 240);
    }

    private void Follow()
    {
        if (bonus.phase != CauldronFillingBonus.Phase.Dropping || bonus.cauldron is not { } pot)
        {
            return;
        }

        var lowest = bonus.generatedItems.Where(g => g.IsAlive && g.ActiveSelf && g.Position.Y > pot.Position.Y).OrderBy(g => g.Position.Y).FirstOrDefault();
        if (lowest is null)
        {
            return;
        }

        var step = Math.Clamp(lowest.Position.X - pot.Position.X, -GlidePerFrame, GlidePerFrame);
        pot.Position = new Vector3(pot.Position.X + step, pot.Position.Y, pot.Position.Z);
    }
}

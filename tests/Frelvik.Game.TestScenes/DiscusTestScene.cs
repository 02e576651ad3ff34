using Frelvik.Game.Bonuses.DiscusThrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The discus bonus started with the score of <c>--arg score=N</c>: the go button is pressed, the
/// head opens its mouth and spits discs; every disc that comes within <c>--arg reach=Z</c> units of
/// the camera is tapped, except every <c>--arg miss=K</c>-th one (0: none missed), which flies past
/// and shakes the scene. The game hands back the score once.
/// </summary>
public sealed class DiscusTestScene : TestScene
{
    private readonly List<long> ended = [];
    private readonly HashSet<SceneObject> seen = [];
    private readonly HashSet<SceneObject> spared = [];
    private DiscusBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "2000", "the bonus score the strip is split from"),
        new("reach", "1200", "how near the camera (scene units) a disc is tapped"),
        new("miss", "4", "every how many discs one is let past (0: none)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        DiscusTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000_000);
        var reach = IntArgument("reach", 0, 3000);
        var miss = IntArgument("miss", 0, 100);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(DiscusTemplates.TEMPLATE, DiscusTemplates.TAG)!, root);
        bonus = game.Get<DiscusBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press go", () => bonus.startGame());
        AddUntilStep("the discs are tapped until the game hands back the score once", () =>
        {
            foreach (var disc in bonus.Object.GetAllInChildren<Discus>())
            {
                if (seen.Add(disc.Object) && miss > 0 && seen.Count % miss == 0)
                {
                    spared.Add(disc.Object);
                }

                // Tapped where it shows on the picture, so the tap goes down the bonus camera's ray.
                if (!disc.IsGone && disc.discIsFired && disc.Object.Position.Z <= reach && !spared.Contains(disc.Object)
                    && bonus.ShownPointOf(disc.Object.Position) is { } shown)
                {
                    bonus.TouchAt(shown);
                }
            }

            return ended.Count == 1 && ended[0] == score;
        }, 60 * 240);
    }
}

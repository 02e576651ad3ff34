using System.Numerics;
using Frelvik.Game.Bonuses.SkeletonSmash;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Skeleton smash started with the score of <c>--arg score=N</c>: the go on the picture is touched,
/// then every skeleton that is up is slammed; the items fly into the score, the closing snake ends
/// the game and the panel counts up to the score, which is handed back once.
/// </summary>
public sealed class SkeletonSmashTestScene : TestScene
{
    private readonly List<long> ended = [];
    private SkeletonSmashBonus bonus = null!;
    private int wait;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the items are drawn from"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        SkeletonSmashTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(SkeletonSmashTemplates.TEMPLATE, SkeletonSmashTemplates.TAG)!, root);
        bonus = game.Get<SkeletonSmashBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("touch go", () => bonus.ClickAt(bonus.MainWorldOf(Flat(bonus.goButton!.Object.Position))));
        AddUntilStep("smash the skeletons until the snake", SmashWhenUp, 60 * 600);
        AddUntilStep("the game hands back the score once", () => ended.Count == 1 && ended[0] == score, 60 * 30);
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private bool SmashWhenUp()
    {
        if (bonus.isFinished)
        {
            return true;
        }

        if (wait-- > 0 || bonus.hammer is not { hammerBusy: false })
        {
            return false;
        }

        if (bonus.generatedItems.FirstOrDefault(s => s.IsAlive && s.readyToCrush && s.Object.LocalScale.Y > 0.9f) is { } up)
        {
            bonus.ClickAt(bonus.MainWorldOf(Flat(bonus.holes[up.holeIndex].Object.Position) + new Vector2(0f, 80f)));
            wait = 40;
        }

        return false;
    }
}

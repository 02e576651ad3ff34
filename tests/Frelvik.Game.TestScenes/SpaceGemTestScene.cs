using System.Numerics;
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Space gem started with the score of <c>--arg score=N</c> (the game ignores it): GO lifts the
/// start panel, then the scene fires at the nearest item on the field, leading it by the beam's
/// travel, until the points reach <c>--arg target=N</c> (0 fires nothing), and waits for the
/// countdown, the last item and the close.
/// </summary>
public sealed class SpaceGemTestScene : TestScene
{
    private readonly List<long> ended = [];
    private readonly Dictionary<GemObject, Vector3> lastSeen = [];
    private spaceGemController game = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("target", "200", "the points after which the scene stops firing (0 fires nothing)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        SpaceGemTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var target = IntArgument("target", 0, 10_000);
        var built = root.Engine.Instantiate(root.Engine.Templates.Get(SpaceGemTemplates.TEMPLATE, SpaceGemTemplates.TAG)!, root);
        game = built.Get<spaceGemController>()!;
        game.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep("press GO", () => game.goButton?.SimulateClick());
        AddUntilStep("fire at the items until the target is reached and the countdown is over", () =>
        {
            if (game.score < target)
            {
                FireAtNearest();
            }

            return game.time <= 0f;
        }, 60 * 45);
        AddUntilStep("the game hands back once", () => ended.Count == 1, 60 * 20);
        AddAssert("the win handed back is the points collected", () => ended[0] == game.score);
    }

    // Leads the nearest item by how far it moved since the last frame times the frames the beam needs.
    private void FireAtNearest()
    {
        var items = game.Object.GetAllInChildren<GemObject>().Where(g => g.IsActiveAndEnabled && g.gem is not null).ToList();
        var seen = items.ToDictionary(i => i, i => i.Object.Position);
        if (game.Cannons.Any(c => c.CanShoot()))
        {
            var muzzle = game.laser1?.Position ?? Vector3.Zero;
            var pick = items.Where(i => lastSeen.ContainsKey(i) && MathF.Abs(i.Object.Position.X) < 820f && i.Object.Position.Y < 250f)
                .OrderBy(i => Vector3.Distance(i.Object.Position, muzzle)).FirstOrDefault();
            if (pick is not null)
            {
                var step = pick.Object.Position - lastSeen[pick];
                var frames = Vector3.Distance(pick.Object.Position, muzzle) / (LaserBeam.DEFAULT_REACH / LaserBeam.SHOT_SECONDS / 60f);
                var aim = pick.Object.Position + (step * frames);
                game.Fire(Engine.WorldToScreen(new Vector2(aim.X, aim.Y)));
            }
        }

        lastSeen.Clear();
        foreach (var (item, at) in seen)
        {
            lastSeen[item] = at;
        }
    }
}

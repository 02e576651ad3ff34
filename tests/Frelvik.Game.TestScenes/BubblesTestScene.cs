using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The bubble game started with the score of <c>--arg score=N</c> (the game ignores it and pays its
/// own): the start panel shows, then PLAY (the scene pops the lowest bubble every fifth of a second
/// once the pile has settled) or, with <c>--arg mode=auto</c>, AUTO PLAY; after the 30 seconds the
/// screen closes and hands the score back once.
/// </summary>
public sealed class BubblesTestScene : TestScene
{
    private readonly List<long> ended = [];
    private BubbleBonusController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("mode", "play", "play (the scene presses the lowest bubble) or auto (the game's auto-play)"),
        new("gems", "0", "gems dropped on the pile once it has settled, each pressed until it pays (4 make a combo)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BubbleTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var auto = string.Equals(Argument("mode"), "auto", StringComparison.OrdinalIgnoreCase);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BubbleTemplates.TEMPLATE, BubbleTemplates.TAG)!, root);
        bonus = game.Get<BubbleBonusController>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep(auto ? "press AUTO PLAY" : "press PLAY", () => (auto ? bonus.autoplayButton : bonus.playButton)?.SimulateClick());
        var gems = IntArgument("gems", 0, 12);
        var frame = 0;
        var dropped = new List<BubbleHandler>();
        AddUntilStep("play until the time is up and the game hands back", () =>
        {
            if (++frame == 150)
            {
                for (var i = 0; i < gems; i++)
                {
                    dropped.Add(bonus.bubbleSpawnerScript!.CreateBubble(6, new System.Numerics.Vector3(-300f + (i % 5 * 150f), 500f + (i / 5 * 80f), 0f))!);
                }
            }

            if (frame > 200 && frame % 10 == 0 && dropped.Find(g => g.IsAlive && !g.HasPopped) is { } gem)
            {
                gem.bubbleClick();
            }

            if (!auto && frame > 150 && frame % 12 == 0)
            {
                bonus.bubbleList.Where(b => b.IsAlive && !b.HasPopped).MinBy(b => b.Object.Position.Y)?.popButton?.SimulateClick();
            }

            return ended.Count == 1;
        }, 60 * 45);
    }
}

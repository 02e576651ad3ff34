using System.Numerics;
using Frelvik.Game.Bonuses.Diving;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The dive started with the score of <c>--arg score=N</c> (the game ignores it): the instructions
/// show, the play button is tapped, and the diver is steered by taps to <c>--arg chests=N</c> chests
/// in turn (nearest first), then back up to the surface to wait out the clock; the game hands back
/// the chests' sum (at least 150 more when under 150) once.
/// </summary>
public sealed class DivingTestScene : TestScene
{
    private readonly List<long> ended = [];
    private DivingUnderwaterBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("chests", "3", "the chests the diver is steered to (0 to 8)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        DivingTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var wanted = IntArgument("chests", 0, 8);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(DivingTemplates.TEMPLATE, DivingTemplates.TAG)!, root);
        bonus = game.Get<DivingUnderwaterBonus>()!;
        bonus.StartBonus(score, ended.Add);
        var pointer = ScenePointer.For(root.Engine);

        var waited = 0;
        AddUntilStep("the instructions show over the sea", () => ++waited > 60, 120);
        AddStep("tap the play button", () => bonus.m_PlayButton?.SimulateClick());
        var collected = 0;
        var wait = 0;
        AddUntilStep("steer the diver to the chests, then up for air, until the game hands back once", () =>
        {
            if (DivingUnderwaterBonus.GameState == DivingUnderwaterBonus.eGameState.Play && !pointer.IsBusy && --wait <= 0 && bonus.m_Player is { } diver)
            {
                collected = (DivingTemplates.FloorChests.Count + DivingTemplates.MovableChests) - bonus.m_AllChests.Count;
                var at = new Vector2(diver.Object.Position.X, diver.Object.Position.Y);
                var next = bonus.m_AllChests.Where(c => !c.IsDead).OrderBy(c => Vector2.Distance(at, new Vector2(c.Object.Position.X, c.Object.Position.Y))).FirstOrDefault();
                var to = collected < wanted && next != null ? new Vector2(next.Object.Position.X, next.Object.Position.Y) : new Vector2(at.X, DivingTemplates.SURFACE_Y + 40f);
                pointer.Tap(to);
                wait = 20;
            }

            return ended.Count == 1;
        }, 60 * 60);
    }
}

using System.Numerics;
using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Cut the rope started with the score of <c>--arg score=N</c> (the game ignores it): the chests sway
/// for a moment, then a swipe crosses the rope of chest <c>--arg chest=1..3</c> above the chests; the
/// chest falls and opens, the win panel flies out with the prize and the game hands it back once.
/// In the window, a drag across a rope cuts it.
/// </summary>
public sealed class CutTheRopeTestScene : TestScene
{
    private readonly List<long> ended = [];
    private CutTheRopeBonusController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("chest", "2", "the chest whose rope the swipe cuts, 1 to 3"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        CutTheRopeTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var chest = IntArgument("chest", 1, CutTheRopeTemplates.ChestXs.Length) - 1;
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(CutTheRopeTemplates.TEMPLATE, CutTheRopeTemplates.TAG)!, root);
        bonus = game.Get<CutTheRopeBonusController>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the chests sway", () => ++waited > 150, 200);
        AddStep("swipe across the rope of chest " + (chest + 1), () =>
        {
            var x = bonus.m_chests[chest].m_Rope!.Position.X;
            bonus.isRopeCut(new Vector3(x - 120f, 260f, 0f), new Vector3(x + 120f, 240f, 0f));
        });
        AddAssert("that chest was cut", () => bonus.m_pickedChest == bonus.m_chests[chest]);
        AddUntilStep("the win panel shows the prize", () => bonus.m_winScreen!.ActiveSelf, 60 * 5);
        AddUntilStep("the game hands back once", () => ended.Count == 1, 60 * 8);
    }
}

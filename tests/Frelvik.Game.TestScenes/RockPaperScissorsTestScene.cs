using Frelvik.Game.Bonuses.RockPaperScissorsDuel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The rock-paper-scissors duel started with the score of <c>--arg score=N</c>: rock, paper and
/// scissors are chosen in turn whenever the duel waits for a weapon, each clash flies, strikes and
/// lights the score board, and the start score is handed back when one side has three clashes.
/// </summary>
public sealed class RockPaperScissorsTestScene : TestScene
{
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "1000", "the bonus score the duel starts with"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        RockPaperScissorsTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 100_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(RockPaperScissorsTemplates.SCENE, RockPaperScissorsTemplates.TAG)!, root);
        var duel = game.Get<RockPaperScissors>()!;
        duel.StartBonus(score, ended.Add);

        var chosen = 0;
        var pause = 0;
        AddUntilStep("choose weapons until the duel is over", () =>
        {
            if (duel.HasEndStarted)
            {
                return true;
            }

            if (duel.AwaitsWeapon && ++pause > 20)
            {
                pause = 0;
                duel.buttons[chosen++ % duel.buttons.Count].myButton?.SimulateClick();
            }

            return false;
        }, 6000);
        AddUntilStep("the duel hands back its score once", () => ended.Count == 1 && ended[0] == score, 900);
    }
}

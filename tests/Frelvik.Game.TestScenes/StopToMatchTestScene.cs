using Frelvik.Game.Bonuses.StopToMatch;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Stop-to-match started with the score of <c>--arg score=N</c> at a denomination of 25: GO clears
/// the dialog, each round's three reels are stopped one by one, the matches fly up and add to the
/// board, and the game hands the start score back.
/// </summary>
public sealed class StopToMatchTestScene : TestScene
{
    private readonly List<long> ended = [];
    private StopToMatchBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game spreads over its nine stops"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        StopToMatchTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(StopToMatchTemplates.TEMPLATE, StopToMatchTemplates.TAG)!, root);
        bonus = game.Get<StopToMatchBonus>()!;
        bonus.SetBonusDenominator(25);
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start dialog shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus._startDialog?._goButtonItem?.SimulateClick());
        for (var round = 0; round < StopToMatchBonus.ROUNDS; round++)
        {
            AddUntilStep("the reels spin", () => bonus.StopButtonOn, 600);
            for (var reel = 0; reel < 3; reel++)
            {
                var frames = 0;
                AddUntilStep("the reel runs a moment", () => ++frames > 30, 60);
                AddStep("press STOP", () => bonus._stopButtonItem?.SimulateClick());
            }
        }

        AddUntilStep("the game hands the score back once", () => ended.Count == 1 && ended[0] == score, 1_200);
    }
}

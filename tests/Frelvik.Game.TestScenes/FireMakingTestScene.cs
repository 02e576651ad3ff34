using Frelvik.Game.Bonuses.FireMaking;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fire-making game started with the score of <c>--arg score=N</c>: START clears the
/// instructions, the lit button is pressed every few frames (right, left, right …) until the
/// strip is used up, the fire burns, the panel rises and the start score is handed back.
/// </summary>
public sealed class FireMakingTestScene : TestScene
{
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "150", "the bonus score the game starts with"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        FireMakingTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 100_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(FireMakingTemplates.SCENE, FireMakingTemplates.TAG)!, root);
        var logic = game.Get<VivoruvaCrusoeBonusLogics>()!;
        game.Get<TwoButtonsBonus>()!.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 20 || logic.IsEnding, 60);
        AddStep("press START", () => logic.instructionsButton?.SimulateClick());
        var pause = 0;
        AddUntilStep("press the lit button until the fire burns", () =>
        {
            if (logic.IsEnding)
            {
                return true;
            }

            if (++pause % 6 == 0)
            {
                (logic.rightButton is { Enabled: true } ? logic.rightButton : logic.leftButton)?.SimulateClick();
            }

            return false;
        }, 2400);
        AddUntilStep("the game hands back its score once", () => ended.Count == 1 && ended[0] == score, 900);
    }
}

using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The pinata started with the score of <c>--arg score=N</c> (split in units of
/// <c>--arg unit=N</c>): the go is pressed, then the bat on the pinata's side swings each time it
/// hangs near the middle; every strike reveals a value and the last breaks the pinata; the game
/// hands back the score once.
/// </summary>
public sealed class PinataTestScene : TestScene
{
    private readonly List<long> ended = [];
    private PinataGameController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "500", "the bonus score the strip is split from"),
        new("unit", "25", "the machine's lowest bonus denomination"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        PinataTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var unit = IntArgument("unit", 1, 1000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(PinataTemplates.TEMPLATE, PinataTemplates.TAG)!, root);
        bonus = game.Get<PinataGameController>()!;
        bonus.SetBonusDenominator(unit);
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start dialog shows", () => ++waited > 40, 60);
        AddStep("press go", () => bonus._startDialog?._goButton?.Object.Get<Frelvik.Platform.Ui.UiButton>()?.SimulateClick());
        AddUntilStep("strike until the pinata breaks", StrikeWhenNear, 60 * 600);
        AddUntilStep("the game hands back the score once", () => ended.Count == 1 && ended[0] == score, 60 * 30);
    }

    private bool StrikeWhenNear()
    {
        if (bonus._currState == PinataGameController.State.GameOver)
        {
            return true;
        }

        var x = bonus._pinata!.Object.LocalPosition.X;
        var left = x <= 0f;
        var bat = left ? bonus._leftBat : bonus._rightBat;
        if (MathF.Abs(x) < 60f && bat?._animator?.IsInState("Idle") == true)
        {
            (left ? bonus._leftHitButton : bonus._rightHitButton)?.Object.Get<UiButton>()?.SimulateClick();
        }

        return false;
    }
}

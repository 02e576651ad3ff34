using Frelvik.Game.Bonuses.SpinTheWheel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The prize wheels started with the score of <c>--arg score=N</c> (the game ignores it): SPIN sets
/// the three wheels turning, STOP stops them one by one, each lands on its own slot, the lights
/// flash and the game hands back the sum of the three rewards.
/// </summary>
public sealed class SpinTheWheelTestScene : TestScene
{
    private readonly List<long> ended = [];
    private SpinTheWheelBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        SpinTheWheelTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(SpinTheWheelTemplates.TEMPLATE, SpinTheWheelTemplates.TAG)!, root);
        bonus = game.Get<SpinTheWheelBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the wheels wait for spin", () => ++waited > 30, 60);
        AddStep("press SPIN", () => bonus.m_spinButton?.SimulateClick());
        for (var i = 0; i < SpinTheWheelTemplates.Wheels.Length; i++)
        {
            var wheel = i;
            AddUntilStep("stop is offered", () => bonus.AwaitsStop, 900);
            var turned = 0;
            AddUntilStep("the wheels turn a while", () => ++turned > 50, 120);
            AddStep("press STOP", () => bonus.m_stopButton?.SimulateClick());
            AddUntilStep("the wheel rests", () => bonus.m_wheels[wheel].HasStopped, 900);
        }

        AddUntilStep("the game hands back the three rewards once", () => ended.Count == 1 && ended[0] == bonus.m_score, 900);
    }
}

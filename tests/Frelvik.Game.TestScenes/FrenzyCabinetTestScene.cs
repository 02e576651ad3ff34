using Frelvik.Game.Features.Frenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The cabinet form of the fortune-frenzy machine, with its 3D wheel stage in place, walked through its animator graph as the wheel
/// bonus drives it: up to the wheel stage, in on the big wheel, close on the small wheel, down to
/// the money catch with the fan turning, and home, each relay event checked as it comes. With
/// <c>--arg shot=N</c> the walk stops at that shot (1 wheel stage, 2 big wheel, 3 small wheel,
/// 4 money catch, 5 home) so a screenshot shows it.
/// </summary>
public sealed class FrenzyCabinetTestScene : TestScene
{
    private readonly List<string> events = [];
    private Animator animator = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("shot", "5", "where the walk stops: 1 wheel stage, 2 big wheel, 3 small wheel, 4 money catch, 5 home"),
    ];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        FrenzyCabinetTemplates.Register(root.Engine);
        Themes.FortuneFrenzy.FrenzyWheelStage3DTemplates.Register(root.Engine);
        Themes.FortuneFrenzy.FrenzyCabinetWheelStage.Register(root.Engine);
        var shot = IntArgument("shot", 1, 5);
        var cabinet = root.Engine.Templates.Instantiate(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, "fv_frenzycabinet", root)!;
        animator = cabinet.GetInChildren<Animator>()!;
        var relay = cabinet.GetInChildren<RedovadIradodAnimationController>()!;
        relay.OnBonusWheelIntroEnd += () => events.Add("intro");
        relay.OnMoneyDispenserInrto += () => events.Add("dispenser");
        relay.OnBonusWheelReelsReturn += () => events.Add("home");

        Walk("the camera pans up to the wheel stage", FrenzyCabinetGraph.WHEEL_INTRO, "WheelIntro", "intro");
        if (shot >= 2)
        {
            Walk("it zooms in on the big wheel", FrenzyCabinetGraph.ZOOM_IN_WHEEL, FrenzyCabinetGraph.BIG_WHEEL_STATE, "intro");
        }

        if (shot >= 3)
        {
            Walk("it closes up on the small wheel", FrenzyCabinetGraph.CAMERA_CLOSE_UP, FrenzyCabinetGraph.SMALL_WHEEL_CLOSE_UP_STATE, "intro");
        }

        if (shot >= 4)
        {
            AddStep("the fan turns up", () => animator.SetTrigger(FrenzyCabinetGraph.FAN_ANIMATION));
            Walk("it drops to the money catch", FrenzyCabinetGraph.MONEY_CATCH_INTRO, FrenzyCabinetGraph.MONEY_CATCH_STATE, "intro dispenser");
        }

        if (shot >= 5)
        {
            AddStep("the fan stops", () => animator.SetTrigger(FrenzyCabinetGraph.FAN_STOP_ANIMATION));
            Walk("it comes home to the reels", FrenzyCabinetGraph.WHEEL_REELS_RETURN, RedovadIradodAnimationController.IDLE_STATE, "intro dispenser home");
        }
    }

    private void Walk(string step, string trigger, string state, string raised)
    {
        AddStep(step, () => animator.SetTrigger(trigger));
        var frames = 0;
        AddUntilStep("the cabinet rests in " + state, () => ++frames > 150 && animator.IsInState(state), 300);
        AddAssert("the relay has raised: " + raised, () => string.Join(' ', events) == raised);
    }
}

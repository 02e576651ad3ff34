using System.Globalization;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The cabinet's money catch on its own: the instructions, the play button starting the fan, the
/// bills drifting at their depths, each touch one pick counted up on the tally, then the shining
/// title and the close 8.5 s after the last catch. The tally comes from <c>--arg score=N</c>, the
/// number of catches from <c>--arg picks=N</c>; <c>--arg catches=N</c> stops catching after N, to
/// look at the bills in play (0 stays on the instructions).
/// </summary>
public sealed class MoneyCatch3DTestScene : TestScene
{
    private readonly List<int> ends = [];
    private MoneyCatch3DController? game;

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("score", "1500", "the tally the picks add up to"),
        new("picks", "20", "the number of catches, 1 to 100"),
        new("catches", "100", "how many bills to catch before the scene stops (0: the instructions stay)"),
    ];

    protected override void Create(SceneObject root)
    {
        FrenzyScenes.Install(root.Engine);
        MoneyCatch3DTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var score = IntArgument("score", 0, 1_000_000);
        var picks = IntArgument("picks", 1, 100);
        var catches = Math.Min(IntArgument("catches", 0, 100), picks);
        var machine = new SceneObject("Machine", root).Add(new Animator());
        AddStep("open the money catch for " + picks + " picks worth " + score, () =>
        {
            game = Engine.Instantiate(Engine.Templates.Get(MoneyCatch3DTemplates.TEMPLATE)!, root).Get<MoneyCatch3DController>()!;
            var record = FrenzyScenes.CatchFor(score, picks);
            game.SetupBonus(record.Picks, record.PickResults, ends.Add, machine);
        });
        AddUntilStep("the instructions wait for play, no bill in sight", () => game!.m_ButtonToRigidBodyDict.Count == 0 && game.InstructionsScreen is { IsAlive: true }, 60);
        if (catches == 0)
        {
            return;
        }

        AddStep("press play", () => game!.m_PlayButton!.SimulateClick());
        AddUntilStep("the fan starts and twenty bills blow about", () => game!.m_ButtonToRigidBodyDict.Count == game.MAX_NUM_OF_BILLS && machine.IsTriggerSet(MoneyCatch3DController.FAN_TRIGGER), 30);
        AddUntilStep("the bills spread out", () => game!.m_ButtonToRigidBodyDict.Values.Count(b => b.Object.LocalPosition.Y < 150f) >= 6, 240);
        for (var i = 0; i < catches; i++)
        {
            var left = picks - i - 1;
            AddStep("catch a bill", () => game!.m_ButtonToRigidBodyDict.Keys.FirstOrDefault(b => b.IsActiveAndEnabled)?.SimulateClick());
            AddUntilStep(left + " catches are left", () => game!.NumberOfCatches == left, 30);
        }

        if (catches < picks)
        {
            return;
        }

        AddUntilStep("the tally reaches " + score, () => game!.m_ScoreText?.Text == score.ToString(CultureInfo.InvariantCulture), 100);
        AddUntilStep("the title shines in over the dark layer", () => game!.EndScreen is { ActiveSelf: true } && game.NiceJobTitle!.Tint.A > 0.99f, 400);
        AddUntilStep("the tally is handed back once and the catch closes", () => ends.Count == 1 && ends[0] == score && !game!.IsAlive, 600);
    }
}

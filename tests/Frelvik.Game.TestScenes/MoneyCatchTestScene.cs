using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The money catch on its own: twenty bills blown about, each touch one pick counted up on the
/// tally, the tally shown and handed back 6 s after the last catch. The tally comes from
/// <c>--arg score=N</c>, the number of catches from <c>--arg picks=N</c>.
/// </summary>
public sealed class MoneyCatchTestScene : TestScene
{
    private readonly List<int> ends = [];
    private MoneyCatchController? game;

    public override IReadOnlyList<SceneArgument> Arguments =>
        [new("score", "1500", "the tally the picks add up to"), new("picks", "20", "the number of catches, 1 to 100")];

    protected override void Create(SceneObject root)
    {
        FrenzyScenes.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var score = IntArgument("score", 0, 1_000_000);
        var picks = IntArgument("picks", 1, 100);
        AddStep("open the money catch for " + picks + " picks worth " + score, () =>
        {
            game = Engine.Instantiate(Engine.Templates.Get(FrenzyBonusTemplates.MONEY_CATCH_TEMPLATE)!, root).Get<MoneyCatchController>()!;
            var record = FrenzyScenes.CatchFor(score, picks);
            game.SetupBonus(record.Picks, record.PickResults, ends.Add);
        });
        AddUntilStep("twenty bills blow about", () => game!.m_ButtonToRigidBodyDict.Count == game.MAX_NUM_OF_BILLS && game.m_CanCatch, 100);
        for (var i = 0; i < picks; i++)
        {
            var left = picks - i - 1;
            AddStep("catch a bill", () => FrenzyScenes.CatchOne(game!));
            AddUntilStep(left + " catches are left", () => game!.NumberOfCatches == left, 30);
        }

        AddUntilStep("the tally reaches " + score, () => game!.m_ScoreText?.Text == score.ToString(System.Globalization.CultureInfo.InvariantCulture), 100);
        AddUntilStep("the tally is handed back once and the catch closes", () => ends.Count == 1 && ends[0] == score && !game!.IsAlive, 600);
    }
}

using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The cabinet's 3D fortune-frenzy wheels in a stand-in cabinet: the wheel intro, one press of SPIN
/// per record, the big wheel and the needle, the lid and the small wheel, and the score handed back
/// once the cabinet is back on its reels. The score comes from <c>--arg score=N</c>.
/// </summary>
public sealed class Frenzy3DWheelTestScene : TestScene
{
    private readonly List<long> ends = [];
    private Frenzy3DCabinetFixture.Cabinet? cabinet;

    public override IReadOnlyList<SceneArgument> Arguments =>
        [new("score", "700", "the bonus score in bet units (a coin slice times a multiplier, with or without a respin before it, shows the chain that makes it)")];

    private RedovadIradod3DBonusController Bonus => cabinet!.Bonus;

    protected override void Create(SceneObject root)
    {
        FrenzyScenes.Install(root.Engine);
        FrenzyWheelStage3DTemplates.Register(root.Engine);
        Frenzy3DCabinetFixture.EnsureMoneyCatch(root.Engine, "frenzy3dscene");
        SceneSetup.CameraAndBackdrop(root);
        var score = IntArgument("score", 0, 1_000_000);
        AddStep("place the wheel stage in the cabinet", () => cabinet = Frenzy3DCabinetFixture.Build(Engine, root));
        AddStep("start the bonus for " + score, () =>
        {
            Bonus.SetResourceRequestTag("frenzy3dscene");
            Bonus.SetupBonus(FrenzyScenes.ChainFor(score));
            Bonus.StartBonus(score, ends.Add);
        });
        var records = FrenzyScenes.ChainFor(score).WheelResultsList.Count;
        for (var i = 0; i < records; i++)
        {
            AddUntilStep("the wheel intro ends and SPIN shows", () => Bonus.m_WheelDisplayer!.SpinButton is { IsActiveAndEnabled: true }, 600);
            AddStep("press SPIN", () => Bonus.m_WheelDisplayer!.SpinButton!.SimulateClick());
        }

        AddUntilStep("the cabinet is back on its reels and the score is handed back once", () => ends.Count == 1 && ends[0] == score, 6000);
    }
}
